using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The first-play line of keys: a dark plate with the line in parchment, low over the floor, clear of the hero and the HUD.</summary>
public static class ControlsHintView
{
    public static GameObject Build(World world, GameObject canvas, GameObject? cutsceneManager)
    {
        var o = world.CreateObject("ControlsHint", canvas);
        var plate = o.AddComponent<UiImage>();
        plate.Place(new Vector2(0.5f, 1f), new Vector2(0, ControlsHint.LowY), new Vector2(840, 48));
        plate.Color = new Color(20, 14, 10, 200);
        plate.CornerRadius = 10;
        plate.RaycastTarget = false;
        plate.SortingOrder = 150;
        o.AddComponent<UiCanvasGroup>().BlocksRaycasts = false;
        var line = Hud.Label(world, o, "ControlsHintText", "", new Vector2(0, 9), 24, Hud.Parchment, new Vector2(0f, 0f), TextAlign.Center);
        line.Size = new Vector2(840, 32);
        line.SortingOrder = 151;
        PromptLabel.On(line, null, "hint.controls", Prompts.Move, "jump", "attack", "guard", "power");
        var hint = o.AddComponent<ControlsHint>();
        hint.text = line;
        hint.cutsceneManager = cutsceneManager;
        return o;
    }
}
