using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Desktop;

/// <summary>The sound-off sign stays clear of a boss's name and bar across the top and of the menu's top-right buttons.</summary>
public sealed class MuteIndicatorPlacementTests
{
    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var label in new[] { MuteIndicatorView.Label, MuteIndicatorView.MusicLabel })
        {
            data.Add(label, SceneNames.UndeadBoss, "UndeadHealthbar");
            data.Add(label, SceneNames.MainMenu, "ShopOpenButton");
            data.Add(label, SceneNames.MainMenu, "MenuSettingsButton");
            data.Add(label, SceneNames.MainMenu, "MenuQuitButton");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sign_covers_nothing_of(string label, string scene, string objectName)
    {
        StaticFields.ResetAll();
        try
        {
            // Enter once the menu's PLAY shows brings the strip and its top-right buttons down into place.
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Parse("300 Key:Enter\n") });
            GameScenes.Register(world);
            world.LoadSceneNow(scene);
            for (int i = 0; i < 500; i++) world.Step(1f / 60f);

            // A generous width for the label at the sign's 20 px.
            var (center, size) = MuteIndicatorView.Plate(label.Length * 20f * 0.7f);
            var sign = new UiRect(center - size / 2f, size);
            Assert.True(sign.Left >= 0f && sign.Right <= CameraView.CanvasWidth && sign.Top >= 0f, $"the sign {sign} lies on the canvas");

            var holder = world.FindIncludingInactive(objectName)!;
            var parts = new List<UiElement>();
            holder.GetComponentsInChildren(parts, includeInactive: true);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var r = part.ScreenRect;
                if (r.Width >= CameraView.CanvasWidth) continue; // a holder that spans the canvas
                bool overlaps = r.Left < sign.Right && sign.Left < r.Right && r.Top < sign.Bottom && sign.Top < r.Bottom;
                Assert.False(overlaps, $"{part.GameObject.Name} {r} is under the sign {sign}");
            }
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }
}
