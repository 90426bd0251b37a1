/*
 * Feeds a StuckWatch invented times, frames and places, so no game world runs. NewScene starts its
 * wait, and Observe answers null until a minute passes without progress, then gives one report
 * line for that minute. Progress, or enough ground gained in Observe's last argument, starts the
 * wait again.
 */
using System.Numerics;
using Tharvalis.Game.Autoplay;

namespace Tharvalis.Tests.Scenarios.Autoplay;

public sealed class StuckWatchTests
{
    [Fact]
    public void A_minute_without_progress_is_reported_once_with_scene_place_and_frame_and_again_a_minute_later()
    {
        var watch = new StuckWatch();
        watch.NewScene(0);
        var at = new Vector2(-96.43f, -124.39f);
        Assert.Null(watch.Observe(59.9, 3594, "yenisahne 5", at, -96.43f));
        // The first Observe at 59.9 did not count as ground gained, so the wait still runs from
        // NewScene(0) and is full at exactly 60.0.
        string? line = watch.Observe(60.0, 3600, "yenisahne 5", at, -96.43f);
        Assert.Equal("autoplay: stuck for 60 s in \"yenisahne 5\" at (-96.43, -124.39), frame 3600", line);
        Assert.Null(watch.Observe(100, 6000, "yenisahne 5", at, -96.43f));
        Assert.Contains("stuck for 120 s", watch.Observe(120, 7200, "yenisahne 5", at, -96.43f));
        Assert.Equal(2, watch.Reports);
    }

    [Theory]
    [InlineData(1.01f, false)]
    [InlineData(0.5f, true)]
    public void Ground_gained_along_the_way_counts_as_progress_and_a_shuffle_does_not(float gain, bool reported)
    {
        var watch = new StuckWatch();
        watch.NewScene(0);
        watch.Observe(0, 0, "yenisahne 4", Vector2.Zero, 10f);
        // A gain of 1.01 restarts the wait at 50, leaving 20 s at the next look; 0.5 does not, so
        // 70 s have passed by then.
        watch.Observe(50, 3000, "yenisahne 4", Vector2.Zero, 10f + gain);
        Assert.Equal(reported, watch.Observe(70, 4200, "yenisahne 4", Vector2.Zero, 10f + gain) != null);
    }

    [Fact]
    public void An_enemy_down_or_a_new_scene_is_progress()
    {
        var watch = new StuckWatch();
        watch.NewScene(0);
        watch.Progress(45);
        // Only 55 s since the progress at 45. After the new scene at 104, second 160 is 56 s on
        // and 164 the full 60.
        Assert.Null(watch.Observe(100, 6000, "yenisahne 3", Vector2.Zero, float.NegativeInfinity));
        watch.NewScene(104);
        Assert.Null(watch.Observe(160, 9600, "MainMenu", Vector2.Zero, float.NegativeInfinity));
        Assert.NotNull(watch.Observe(164, 9840, "MainMenu", Vector2.Zero, float.NegativeInfinity));
    }

    [Fact]
    public void Carried_up_into_the_sky_is_no_progress_however_far_along()
    {
        var watch = new StuckWatch();
        watch.NewScene(0);
        watch.Observe(0, 0, "yenisahne 5", new Vector2(243f, -123.7f), 243f);
        // Rising with a fighter under him: x goes on, but so does y, far above the way.
        for (int s = 1; s < 62; s++)
            watch.Observe(s, s * 60, "yenisahne 5", new Vector2(243f + s * 4f, -123.7f + s * 20f), 243f + s * 4f);
        // The one report falls at s = 60. Had x's gain of 4 a second counted, there would be none.
        Assert.Equal(1, watch.Reports);
    }
}
