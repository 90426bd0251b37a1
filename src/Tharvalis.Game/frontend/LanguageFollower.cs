using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Shows the game in the language of the options. Every scene has one: when the options name
/// another language (Settings, the first start's question), the texts switch at once and every
/// label and button already built, shown or hidden, is given its text in the new language on the
/// same frame. Labels whose owners format them again (Settings, the shop) follow on their own.
/// The check each frame compares two strings and allocates nothing.
/// </summary>
public sealed class LanguageFollower : Component
{
    public const string ObjectName = "Language";

    /// <summary>Adds the follower to a scene's world, first showing the options' language.</summary>
    public static void AddTo(World world)
    {
        Follow(world);
        world.CreateObject(ObjectName).AddComponent<LanguageFollower>();
    }

    public override void OnFrame() => Follow(World);

    /// <summary>Switches to the options' language and relabels the world when it differs; true when it switched.</summary>
    public static bool Follow(World world)
    {
        if (world.Options.Language == GameText.Language) return false;
        if (!GameText.Switch(world.Options.Language)) return false;
        Relabel(world);
        return true;
    }

    /// <summary>Gives every label and button text of the tables its text in the language shown now.</summary>
    public static void Relabel(World world)
    {
        var all = world.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].IsRemoved) continue;
            if (all[i] is UiText label)
            {
                // A line being typed goes on in the new language; a text shown whole is replaced.
                if (label.TypingLine is { } typing)
                {
                    if (GameText.TryTranslate(typing, out var line)) label.RetypeLine(line);
                }
                else if (GameText.TryTranslate(label.Text, out var text)) label.Text = text;
            }
            else if (all[i] is UiButton button && button.Label is { } shown && GameText.TryTranslate(shown, out var caption))
            {
                button.Label = caption;
            }
        }
    }
}
