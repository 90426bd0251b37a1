using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// Episode 1's story in its arena: the opening over a black screen ("yenisahne 1") or the
/// music keeper of the retry ("yenisahne 3"), the undead boss on the top floor with its
/// entrance, the king's last words and the hero's answer, his finishing run at the king, the
/// arrows, the crowd turning and the closing text with the way back to the menu.
/// </summary>
public static partial class EpisodeOneStory
{
    /// <summary>
    /// The boss rises this far right of the floor's middle: clear of the hero, whom the booster
    /// sets down by the middle, and between him and the king.
    /// </summary>
    public const float EntranceOffset = 9f;

    private static Vector2 EntrancePoint(EpisodeOneStage stage) => stage.BossPoint + new Vector2(EntranceOffset, 0f);

    /// <param name="withOpening">The first entry into the episode: the opening plays.</param>
    public static void Build(World world, EpisodeOneStage stage, bool withOpening)
    {
        if (withOpening) Opening(world, stage);
        else Retry(world, stage);

        var boss = UndeadBossStage.Build(world, stage.Hero, stage.TopFloorTop,
            stage.TopFloorLeft, stage.TopFloorRight, active: false);
        boss.Boss.Transform.Position = new Vector3(EntrancePoint(stage).X, stage.TopFloorTop + 1.2f, 0f);
        // It collapses a little past the middle of the floor, clear of the king and of the hero's run.
        boss.CollapsePoint.Transform.Position = new Vector3(stage.BossPoint.X + 4f, stage.TopFloorTop + 0.9f, 0f);
        UndeadBossScene.HeroLinksToBoss(stage.Hero, boss.Death);

        var closing = Closing(world);
        var finale = Finale(world, stage, boss, closing);
        Entrance(world, stage, boss, finale);
    }
}
