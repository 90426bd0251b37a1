using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The speech panel a closing-story component runs on: its own screen-space object, placed beside
/// a speaker, with a typed label and an animator whose "foramoment" hides it between lines.
/// </summary>
internal readonly struct StoryPanel
{
    public const string BetweenLines = "foramoment";
    public const string Gone = "isgone";
    public const string BarsIn = "gelis";

    public static readonly Color Red = new(255, 0, 0);
    public static readonly Color Blue = new(0, 0, 255);
    public static readonly Color Black = new(0, 0, 0);

    private readonly Component owner;
    private readonly UiText? label;
    private readonly Animator? animator;
    private readonly WorldPointFollower? follower;

    public StoryPanel(Component owner, UiText? label)
    {
        this.owner = owner;
        this.label = label;
        animator = owner.GetComponent<Animator>();
        follower = owner.GetComponent<WorldPointFollower>();
    }

    /// <summary>Hangs the panel at the named object's position plus (dx, dy) and colours its text.</summary>
    public void Place(string speaker, float dx, float dy, Color colour)
    {
        if (follower != null)
        {
            follower.Target = owner.World.Find(speaker)?.Transform;
            follower.Offset = new Vector3(dx, dy, 0f);
            follower.Place();
        }
        if (label != null) label.Color = colour;
    }

    public void Between(bool value) => animator?.SetBool(BetweenLines, value);

    public void Leave() => animator?.SetBool(Gone, true);

    /// <summary>Types the line, holds it, clears it and waits a moment.</summary>
    public IEnumerable<Wait> Say(string line, float pause, float hold)
    {
        foreach (var w in Typewriter.TypeAndHold(label, line, pause, hold)) yield return w;
        Typewriter.Clear(label);
        yield return Wait.Seconds(0.01f);
    }

    /// <summary>Sets "gelis" on an object's animator (the cut-scene bars come in or go out).</summary>
    public static void Bars(GameObject? bars, bool coming) => bars?.GetComponent<Animator>()?.SetBool(BarsIn, coming);

    public static void SetAll(List<GameObject> objects, bool active)
    {
        for (int i = 0; i < objects.Count; i++) objects[i].SetActive(active);
    }
}
