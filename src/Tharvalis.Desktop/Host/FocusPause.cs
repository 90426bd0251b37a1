using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Stops the game clock while the window is in the background and gives it back on return. The
/// scale is remembered when focus goes; if the game changed the clock meanwhile, its choice stays.
/// </summary>
public sealed class FocusPause
{
    private float saved = 1f;

    public bool Paused { get; private set; }

    public void Update(bool focused, GameTime time)
    {
        if (!focused && !Paused)
        {
            saved = time.TimeScale;
            time.TimeScale = 0f;
            Paused = true;
        }
        else if (focused && Paused)
        {
            if (time.TimeScale == 0f) time.TimeScale = saved;
            Paused = false;
        }
    }
}
