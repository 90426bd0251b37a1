using Tharvalis.Engine;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// Where the way on lies, as a player who has seen the scene knows it: the corridors run to the
/// right; in the arena the hero fights each floor's waves where they come, takes the lift's
/// light once it shines, then the booster's, and on the top floor keeps out from under the
/// archer towers.
/// </summary>
public static class RoutePlan
{
    /// <summary>The x the hero should make for, and whether he may stand and wait there.</summary>
    public static float GoalX(World world, string scene, float heroX, float heroY, out bool hold)
    {
        hold = false;
        if (IsArena(scene))
        {
            hold = true;
            if (heroY < secondfloor.FallBackHeight)
            {
                var lift = world.FindObjectOfType<secondfloor>();
                return lift != null && lift.Enabled ? lift.Transform.Position.X : ArenaLayout.CenterX;
            }
            if (heroY < ArenaLayout.UpperLevelHeight)
            {
                // The golden hearts first: the boss above hits hard.
                var heart = world.FindWithTag(Tags.GoldenHeart);
                if (heart != null && heart.Transform.Position.Y > secondfloor.FallBackHeight) return heart.Transform.Position.X;
                var booster = world.FindObjectOfType<secondfloorboosterscript>();
                return booster != null ? booster.Transform.Position.X : ArenaLayout.CenterX;
            }
            return ArenaLayout.CenterX;
        }
        switch (scene)
        {
            case SceneNames.Episode3:
                // The clearing: the caster comes to the one who waits in it.
                if (heroX > Scenes.Episode3.Yenisahne5Layout.BossTrigger - 1f && !IsFinished(world, 3) && CasterStands(world))
                {
                    hold = true;
                    return Scenes.Episode3.Yenisahne5Layout.Stones[1].X;
                }
                break;
            case SceneNames.Episode4:
                // The throne room: the meeting and the fight, then the way to the ship once it opens.
                if (heroX > Scenes.Episode4.Yenisahne6Layout.EndTrigger - 1f)
                {
                    // Aboard, he stands and lets the ship carry him out (walking for its middle
                    // would take him off its stern as it sails).
                    var ship = world.FindObjectOfType<gemiyebinisvebitirs>();
                    if (ship != null && ship.bindim)
                    {
                        hold = true;
                        return heroX;
                    }
                    var gangway = world.Find(GangwayName);
                    if (gangway != null) return Scenes.Episode4.Yenisahne6Layout.ShipX;
                    hold = true;
                    return Scenes.Episode4.Yenisahne6Layout.EndTrigger + 3f;
                }
                break;
        }
        return heroX + 1000f;
    }

    /// <summary>The caster's object in the clearing (there from the start, shown when it comes).</summary>
    public const string CasterName = "Episode3GucluAdam";

    /// <summary>The caster has not yet fallen (it may not have come yet).</summary>
    private static bool CasterStands(World world)
    {
        var caster = world.FindIncludingInactive(CasterName)?.GetComponent<OLUMLUENEMYLOGIC>();
        return caster == null || caster.CurrentHealthValue > 0;
    }

    /// <summary>The gangway to the ship, shown once the king has fallen.</summary>
    public const string GangwayName = "sonSahneyiBitirisGroundu";

    private static bool IsFinished(World world, int episode) => world.Store.GetString(SaveKeys.EpisodeFinished(episode)) == SaveKeys.IsFinished;

    public static bool IsArena(string scene) => scene is SceneNames.Episode1 or SceneNames.Episode1Arena or SceneNames.ArenaSecondFloor
        or SceneNames.ArenaTopFloor or SceneNames.TopFloor;

    /// <summary>On the arena's top floor, the stretch the towers' archers do not cover.</summary>
    public static bool OutsideTowers(string scene, float x, float y, out float safeX)
    {
        safeX = x;
        if (!IsArena(scene) || y < ArenaLayout.UpperLevelHeight) return true;
        if (x < ArenaLayout.LeftZoneTo + 1f) safeX = ArenaLayout.LeftZoneTo + 2f;
        else if (x > ArenaLayout.RightZoneFrom - 1f) safeX = ArenaLayout.RightZoneFrom - 2f;
        else return true;
        return false;
    }

    /// <summary>The episode a scene belongs to (0 for the menu and the development scenes).</summary>
    public static int EpisodeOf(string scene) => scene switch
    {
        SceneNames.Episode1 or SceneNames.Episode1Arena => 1,
        SceneNames.Episode2 => 2,
        SceneNames.Episode3 => 3,
        SceneNames.Episode4 => 4,
        _ => 0,
    };
}
