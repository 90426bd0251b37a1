/*
 * Tests three pieces of window logic that need no window: CanvasScaler's fit and its mapping both
 * ways, FrameClock's choice of frame time, and FocusPause's stopping and restarting of the game
 * clock. The first two are checked as plain calculations, while the pause keeps state between
 * updates, so its tests depend on the order of the calls.
 */
using System.Numerics;
using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Desktop;

/// <summary>The window's arithmetic: placing the canvas, the time handed to the game, the pause in the background.</summary>
public sealed class WindowPiecesTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the rest is split evenly. For
    /// 640 by 720 that is 0.5, a picture 360 high, and (720 - 360) / 2 = 180 above it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)] // taller: bars above and below
    [InlineData(1920, 720, 1f, 320f, 0f)] // wider: bars left and right
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void The_canvas_fills_the_window_as_far_as_its_shape_allows_and_is_centred(int w, int h, float scale, float x, float y)
    {
        var s = CanvasScaler.For(w, h);
        Assert.Equal(scale, s.Scale, 4);
        Assert.Equal(x, s.OffsetX, 3);
        Assert.Equal(y, s.OffsetY, 3);
    }

    /// <summary>
    /// The first size leaves bars at the sides, the other two above and below, so both bar checks
    /// at the end are reached.
    /// </summary>
    [Theory]
    [InlineData(1920, 720)]
    [InlineData(1000, 1000)]
    [InlineData(333, 777)]
    public void Mouse_positions_map_back_to_the_canvas_point_drawn_there(int w, int h)
    {
        var s = CanvasScaler.For(w, h);
        foreach (var canvas in new[] { Vector2.Zero, new Vector2(640, 360), new Vector2(1279, 719), new Vector2(100, 650) })
        {
            var back = s.WindowToCanvas(s.CanvasToWindow(canvas));
            Assert.Equal(canvas.X, back.X, 2);
            Assert.Equal(canvas.Y, back.Y, 2);
        }
        // A click on a black bar is off the canvas.
        if (s.OffsetX > 1f) Assert.False(CanvasScaler.OnCanvas(s.WindowToCanvas(new Vector2(s.OffsetX / 2f, h / 2f))));
        // At 1000 by 1000 the offset is 218.75, so this click at y = 109.4 is in the middle of the
        // upper bar.
        if (s.OffsetY > 1f) Assert.False(CanvasScaler.OnCanvas(s.WindowToCanvas(new Vector2(w / 2f, s.OffsetY / 2f))));
    }

    /// <summary>
    /// Zero, negative and NaN measurements all fall back to the fixed step, so the game never gets
    /// a useless time.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.05f, 0.05f)]
    [InlineData(2.5f, FrameClock.MaxFrameSeconds)] // a stall
    [InlineData(0f, FrameClock.FixedFrameSeconds)] // the very first frame has no measurement
    [InlineData(-1f, FrameClock.FixedFrameSeconds)]
    [InlineData(float.NaN, FrameClock.FixedFrameSeconds)]
    public void Live_frames_hand_over_the_measured_time_but_never_a_stall(float measured, float expected)
    {
        Assert.Equal(expected, new FrameClock(fixedStep: false).Next(measured));
    }

    [Fact]
    public void Scripted_frames_are_always_a_sixtieth_of_a_second()
    {
        var clock = new FrameClock(fixedStep: true);
        Assert.Equal(1f / 60f, clock.Next(0.5f));
        Assert.Equal(1f / 60f, clock.Next(0.001f));
    }

    [Fact]
    public void The_clock_stops_in_the_background_and_comes_back_at_the_speed_it_had()
    {
        var time = new GameTime { TimeScale = 0.5f };
        var pause = new FocusPause();
        pause.Update(focused: true, time);
        Assert.Equal(0.5f, time.TimeScale);

        pause.Update(focused: false, time);
        Assert.True(pause.Paused);
        Assert.Equal(0f, time.TimeScale);
        // A second update in the background must not take the 0 for the speed to return to, or the
        // clock would stay stopped.
        pause.Update(focused: false, time);
        Assert.Equal(0f, time.TimeScale);

        pause.Update(focused: true, time);
        Assert.False(pause.Paused);
        Assert.Equal(0.5f, time.TimeScale);
    }

    [Fact]
    public void A_clock_the_game_set_meanwhile_is_left_alone_on_return()
    {
        var time = new GameTime();
        var pause = new FocusPause();
        pause.Update(focused: false, time);
        // Slow motion starts while the window is in the background.
        time.TimeScale = 0.5f;
        // The clock no longer stands at the 0 the pause gave it, so the remembered speed must not
        // overwrite the new one.
        pause.Update(focused: true, time);
        Assert.Equal(0.5f, time.TimeScale);
    }
}
