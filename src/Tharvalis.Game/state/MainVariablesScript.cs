namespace Tharvalis.Game.State;

/// <summary>
/// Story flags shared by every scene. They keep their values across scene loads for the whole
/// run; only their named writers change them (the restart of "yenisahne 4" puts most back).
/// </summary>
public static class MainVariablesScript
{
    /// <summary>The boss fight of episode 2 has not begun.</summary>
    public static bool isoverboss = true;

    /// <summary>A scripted conversation is running: the hero's movement, attacks, guard and powers are frozen.</summary>
    public static bool isconversation;

    /// <summary>Storage of <see cref="SonAdamZiplamaYeri"/>.</summary>
    public static bool isfalse;

    /// <summary>A music level, put back to 0.1 with the other flags when episode 2 restarts. Nothing reads it.</summary>
    public static float muzikfloat = 0.1f;

    /// <summary>The boss fight of episode 2 is running (boss music instead of the level music).</summary>
    public static bool isEpisode2Boss;

    /// <summary>The great warrior is enraged: the hero's sword and air strikes on him are not dealt.</summary>
    public static bool GucluAdamSuper;

    public static bool SonAdamZiplamaYeri
    {
        get => isfalse;
        set => isfalse = value;
    }

    /// <summary>What the restart of "yenisahne 4" after a death puts back.</summary>
    public static void ResetForEpisode2Restart()
    {
        isoverboss = true;
        isconversation = false;
        muzikfloat = 0.1f;
        isEpisode2Boss = false;
        GucluAdamSuper = false;
    }
}
