using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The hero's inputs during a showing of "Watch again", as a row of key caps at the bottom: one
/// cap per action (left, right, guard, jump, attack, power) with the key it is bound to, lit
/// while the shown play holds it.
/// </summary>
public sealed class ReplayKeyCaps : Component, IDrawable
{
    private static readonly string[] Actions = { "left", "right", "guard", "jump", "attack", "power" };
    private static readonly Color Lit = new(244, 204, 110);
    private static readonly Color Dim = new(46, 34, 28, 230);
    private static readonly Color Ink = new(16, 10, 8);
    private static readonly Color Parchment = new(240, 226, 196);
    private static readonly Color Muted = new(176, 160, 138);

    public ReplayDirector? director;

    /// <summary>The right edge of the row and the caps' middle height, in canvas pixels.</summary>
    public Vector2 anchor = new(1256, 648);

    private readonly string[] keyNames = new string[Actions.Length];
    private readonly string[] actionNames = new string[Actions.Length];
    private readonly float[] widths = new float[Actions.Length];
    private int optionsVersion = -1;
    private string language = "";
    private bool shownPad;

    /// <summary>Whether the shown play holds action <paramref name="i"/> (in the order of the caps).</summary>
    public static bool Held(InputFrame f, int i) => i switch
    {
        0 => f.Horizontal < 0f,
        1 => f.Horizontal > 0f,
        2 => f.Vertical >= 1f,
        3 => f.Jump,
        4 => f.Fire1,
        _ => f.Fire2,
    };

    public void Draw(DrawList list)
    {
        var d = director;
        if (d?.Playback == null) return;
        Names(d.Live.Options, Prompts.ShowsPad(World.Input.Device));
        var input = d.Playback.Input;
        float x = anchor.X;
        for (int i = Actions.Length - 1; i >= 0; i--)
        {
            float w = widths[i];
            var center = new Vector2(x - w / 2f, anchor.Y);
            bool held = Held(input, i);
            var rect = new UiRect(center.X - w / 2f, center.Y - 24f, w, 48f);
            // A cap: a darker base under a face, the face pressed down while held.
            UiShapes.Box(list, 1000f, new UiRect(rect.X, rect.Y + 4f, rect.Width, rect.Height), Ink, 9f, Ink, 0f);
            float down = held ? 3f : 0f;
            UiShapes.Box(list, 1001f, new UiRect(rect.X, rect.Y + down, rect.Width, rect.Height - 2f), held ? Lit : Dim, 9f, held ? Ink : Muted, 2f);
            list.Text(DrawSpace.Screen, 1002f, new Vector2(center.X, center.Y - 12f + down), keyNames[i], 22f, held ? Ink : Parchment, TextAlign.Center);
            list.Text(DrawSpace.Screen, 1002f, new Vector2(center.X, center.Y + 30f), actionNames[i], 15f, held ? Lit : Muted, TextAlign.Center);
            x -= w + 10f;
        }
    }

    /// <summary>The caps name the keys of the keyboard, or the pad's buttons while the player holds a pad.</summary>
    private void Names(GameOptions o, bool pad)
    {
        if (optionsVersion == o.Version && language == GameText.Language && shownPad == pad) return;
        optionsVersion = o.Version;
        language = GameText.Language;
        shownPad = pad;
        for (int i = 0; i < Actions.Length; i++)
        {
            var keys = o.KeysOf(Actions[i]);
            keyNames[i] = pad ? GameText.Get(Prompts.PadTextKey(o.PadButtonOf(Actions[i]))) : keys.Count > 0 ? GameText.KeyName(keys[0]) : "-";
            actionNames[i] = GameText.Get(ActionKey(i));
            widths[i] = Math.Max(58f, 16f + 13f * keyNames[i].Length);
        }
    }

    private static string ActionKey(int i) => i switch
    {
        0 => "action.left",
        1 => "action.right",
        2 => "action.guard",
        3 => "action.jump",
        4 => "action.attack",
        _ => "action.power",
    };
}
