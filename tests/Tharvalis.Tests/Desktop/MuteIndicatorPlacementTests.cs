using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Desktop;

/// <summary>The sound-off sign stays clear of a boss's name and bar across the top of the screen.</summary>
public sealed class MuteIndicatorPlacementTests
{
    [Theory]
    [InlineData(MuteIndicatorView.Label)]
    [InlineData(MuteIndicatorView.MusicLabel)]
    public void The_sign_covers_no_part_of_the_undead_boss_bar(string label)
    {
        StaticFields.ResetAll();
        try
        {
            var world = new World(new WorldOptions { Storage = new MemoryStorage() });
            GameScenes.Register(world);
            world.LoadSceneNow(SceneNames.UndeadBoss);
            world.Step(1f / 60f);

            // A generous width for the label at the sign's 20 px.
            var (center, size) = MuteIndicatorView.Plate(label.Length * 20f * 0.7f);
            var sign = new UiRect(center - size / 2f, size);
            Assert.True(sign.Left >= 0f && sign.Right <= CameraView.CanvasWidth && sign.Top >= 0f, $"the sign {sign} lies on the canvas");

            var holder = world.FindIncludingInactive("UndeadHealthbar")!;
            var parts = new List<UiElement>();
            holder.GetComponentsInChildren(parts, includeInactive: true);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                if (part.GameObject == holder) continue; // the holder spans the canvas
                var r = part.ScreenRect;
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
