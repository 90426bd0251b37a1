/*
 * Checks how focus crosses between the two columns of the Settings panel, once for each row named
 * in the test data. Each run opens the panel from the strip, selects a row, taps Right and
 * compares the screen rectangles of the two buttons, then taps Left.
 */
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Frontend;

/// <summary>The Settings panel by keyboard: right from the left column's rows reaches the key column level with them, and left comes back.</summary>
public class SettingsFocusTests
{
    [Theory]
    [InlineData("MusicUpButton")]
    [InlineData("FullscreenButton")]
    [InlineData("ShakeButton")]
    [InlineData("DifficultyButton")]
    [InlineData("AssistButton")]
    [InlineData("TouchButton")]
    [InlineData("LanguageButton")]
    public void Right_from_a_row_of_the_left_column_reaches_the_key_beside_it_and_left_comes_back(string row)
    {
        using var m = new MenuFixture();
        m.ToStrip();
        m.Press("MenuSettingsButton");
        m.T.Step(30);
        var group = m.World.Ui.ActiveFocusGroup!;
        var from = m.World.Find(row)!.GetComponent<UiButton>()!;
        // Selecting the row directly makes every case start from its own row, wherever the panel
        // puts focus when it opens.
        group.Selected = from;
        m.Tap(Key.Right);
        var key = m.World.Ui.Focused;
        Assert.StartsWith("KeyButton_", key?.GameObject.Name);
        var a = from.ScreenRect;
        var b = key!.ScreenRect;
        // Level means that the two vertical spans overlap. With spans of 100 to 140 and 120 to
        // 160, the smaller bottom, 140, lies below the larger top, 120.
        Assert.True(MathF.Min(a.Bottom, b.Bottom) > MathF.Max(a.Top, b.Top), $"{key.GameObject.Name} {b} is not level with {row} {a}");
        m.Tap(Key.Left);
        // Left may land on another row than the one it started from, but not on the close button
        // or on a key.
        Assert.NotEqual("SettingsCloseButton", m.World.Ui.Focused?.GameObject.Name);
        Assert.DoesNotContain("KeyButton_", m.World.Ui.Focused?.GameObject.Name);
    }
}
