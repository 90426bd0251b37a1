using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>When the host's on-screen controls belong on the screen: only while the hero is being played.</summary>
public static class OnScreenControls
{
    /// <summary>
    /// The hero is in the scene and alive, the game is not paused and nobody is talking: the
    /// start screen, menus, talks, cut-scenes and the death screen stay clear of the controls.
    /// </summary>
    public static bool Wanted(World world)
    {
        if (world.Time.TimeScale == 0f || MainVariablesScript.isconversation) return false;
        var hero = world.FindWithTag(Tags.Player);
        if (hero == null) return false;
        // The health bar tells (it is set on his first frame and follows every blow and heal).
        var health = hero.GetComponent<cancs>();
        return health == null || health.can == null || health.can.Value > 0f;
    }
}
