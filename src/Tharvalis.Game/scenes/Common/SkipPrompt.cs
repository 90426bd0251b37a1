/*
 * Builds the hidden hold-to-skip prompt under a canvas: a full-size group carries the StorySkip
 * component, and a child plate holds the label and bar. Build wires these into the component's
 * fields and returns it to the caller.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The skip of a level's scenes: "Hold to skip" with a bar that fills, bottom right, over the cut-scene bars.</summary>
public static class SkipPrompt
{
    public const string Name = "StorySkip";
    public const string PromptName = "StorySkipPrompt";

    public static StorySkip Build(World world, GameObject canvas)
    {
        var root = UiKit.Group(world, canvas, Name, sortingOrder: 990);
        var skip = root.AddComponent<StorySkip>();
        var prompt = world.CreateObject(PromptName, root);
        var plate = prompt.AddComponent<UiImage>();
        plate.Place(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(290, 62));
        plate.Color = Hud.PlateColor;
        plate.CornerRadius = 12;
        plate.RaycastTarget = false;
        var label = UiKit.Label(world, prompt, "StorySkipText", GuideTexts.HoldToSkip, new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(270, 28),
            22, UiKit.Parchment, TextAlign.Center);
        label.RaycastTarget = false;
        skip.promptText = Frontend.PromptLabel.On(label, null, StorySkip.HoldToSkipKey, Frontend.Prompts.Confirm);
        var bar = UiKit.Bar(world, prompt, "StorySkipBar", new Vector2(20, 42), new Vector2(250, 10), UiKit.Gold);
        // UiKit.Bar hands back a full 0 to 100 bar, so it is rescaled to 0 to 1 and emptied here.
        bar.MaxValue = 1f;
        bar.Value = 0f;
        bar.RaycastTarget = false;
        // Only the child is switched off; the root holding StorySkip stays active.
        prompt.SetActive(false);
        skip.prompt = prompt;
        skip.progress = bar;
        return skip;
    }
}
