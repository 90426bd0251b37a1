using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>The kinds of enemy a corridor area lists.</summary>
public enum FoeKind { Skeleton, Combat, Fast, Dark, Bronze, Flyer, Spartan, Spearman, Axeman }

/// <summary>One enemy of a corridor area: its kind, where it stands along the corridor, its health and the damage of its blows.</summary>
public readonly record struct AreaFoe(float X, FoeKind Kind, int Health, int Damage);

/// <summary>The texts of an episode card, its advert and its colours (each text a key of the text table).</summary>
public sealed record EpisodeLooks(string Title, string Card, Color CardBase, Color CardAccent, string AdvertHeadline, string AdvertLine);

/// <summary>
/// One episode of the game, in one row: its scene and build index, its card, what follows it,
/// the save keys its end writes, its music, and for a corridor episode the rosters of its four
/// areas, from which the checkpoint manager counts (an area's gate opens when its roster is gone).
/// </summary>
public sealed record EpisodeDefinition(
    int Number,
    string Scene,
    int BuildIndex,
    EpisodeLooks Looks,
    string? NextScene,
    string FinishedKey,
    string? SnapshotKey,
    float LevelMusicVolume,
    AreaFoe[][] Areas)
{
    /// <summary>For episode 1: the scene a death plays again (the arena without its opening), and its build index.</summary>
    public string? RetryScene { get; init; }
    public int RetryBuildIndex { get; init; } = -1;

    /// <summary>The corridor's area groups and enemies are named "&lt;Group&gt;1", "&lt;Foe&gt;1_1", ...</summary>
    public string AreaGroupName { get; init; } = "Area";
    public string FoeName { get; init; } = "Enemy";

    /// <summary>How high the flyers patrol over the floor, and how far to each side of where they start.</summary>
    public float FlyerHeight { get; init; }
    public float FlyerPatrol { get; init; } = 5f;

    /// <summary>The corridor's colours by name ("tomb", "forest", "castle": see the corridor palettes).</summary>
    public string Palette { get; init; } = "";

    /// <summary>How far a background piece leaps when the hero passes it (0 where the backdrop stands still).</summary>
    public float BackgroundLeap { get; init; }

    /// <summary>A corridor of gates and checkpoints (episodes 2 to 4), as against the arena.</summary>
    public bool IsCorridor => Areas.Length > 0;

    /// <summary>How many enemies each area's gate waits for: the length of each roster.</summary>
    public int[] CheckpointCounts()
    {
        var counts = new int[Areas.Length];
        for (int i = 0; i < counts.Length; i++) counts[i] = Areas[i].Length;
        return counts;
    }

    /// <summary>The game's episodes, in order.</summary>
    public static readonly EpisodeDefinition[] All =
    {
        new(1, SceneNames.Episode1, 1,
            new("episode1.title", "episode1.card", new Color(168, 104, 52), new Color(246, 196, 110), "advert.arena.headline", "advert.arena.line"),
            NextScene: SceneNames.Episode2, FinishedKey: SaveKeys.Episode1Finished, SnapshotKey: null, LevelMusicVolume: 0f, Areas: [])
        {
            RetryScene = SceneNames.Episode1Arena, RetryBuildIndex = 2,
        },
        new(2, SceneNames.Episode2, 3,
            new("episode2.title", "episode2.card", new Color(70, 96, 70), new Color(170, 210, 140), "advert.episode2.headline", "advert.episode2.line"),
            NextScene: SceneNames.Episode3, FinishedKey: SaveKeys.Episode2Finished, SnapshotKey: SaveKeys.AfterEpisode2, LevelMusicVolume: 0.05f,
            Areas:
            [
                // Deeper in the tombs they are tougher: 160 + 40 health and 10 + 4 damage an area (flyers 100 + 30, 12 + 3).
                Area(160, 10, 100, 12,
                    (-106f, FoeKind.Skeleton), (-99f, FoeKind.Skeleton), (-91f, FoeKind.Combat), (4f, FoeKind.Fast), (12f, FoeKind.Skeleton),
                    (20f, FoeKind.Combat), (38f, FoeKind.Skeleton), (44f, FoeKind.Fast), (50f, FoeKind.Combat)),
                // The vault of area 2 is the flyers' roost.
                Area(200, 14, 130, 15,
                    (70f, FoeKind.Fast), (77f, FoeKind.Flyer), (84f, FoeKind.Combat), (91f, FoeKind.Flyer), (99f, FoeKind.Dark), (108f, FoeKind.Flyer), (116f, FoeKind.Flyer)),
                Area(240, 18, 160, 18,
                    (146f, FoeKind.Combat), (153f, FoeKind.Skeleton), (160f, FoeKind.Combat), (190f, FoeKind.Fast), (204f, FoeKind.Fast), (258f, FoeKind.Skeleton),
                    (266f, FoeKind.Bronze), (274f, FoeKind.Combat), (306f, FoeKind.Skeleton), (316f, FoeKind.Combat), (326f, FoeKind.Skeleton), (342f, FoeKind.Combat)),
                Area(280, 22, 190, 21,
                    (398f, FoeKind.Combat), (407f, FoeKind.Fast), (416f, FoeKind.Combat), (566f, FoeKind.Skeleton), (575f, FoeKind.Flyer), (584f, FoeKind.Combat),
                    (628f, FoeKind.Skeleton), (640f, FoeKind.Fast), (722f, FoeKind.Combat), (736f, FoeKind.Skeleton)),
            ])
        {
            Palette = "tomb", FlyerHeight = 4.2f, BackgroundLeap = 70f,
        },
        new(3, SceneNames.Episode3, 4,
            new("episode3.title", "episode3.card", new Color(36, 58, 48), new Color(120, 190, 150), "advert.episode3.headline", "advert.episode3.line"),
            NextScene: SceneNames.Episode4, FinishedKey: SaveKeys.Episode3Finished, SnapshotKey: SaveKeys.AfterEpisode3, LevelMusicVolume: 0f,
            Areas:
            [
                // Deeper in the forest they are tougher: 180 + 40 health and 12 + 4 damage a stretch (flyers 120 + 30, 14 + 3).
                Area(180, 12, 120, 14,
                    (-120f, FoeKind.Fast), (-112f, FoeKind.Skeleton), (-60f, FoeKind.Fast), (-52f, FoeKind.Fast), (-30f, FoeKind.Combat), (-20f, FoeKind.Fast), (-14f, FoeKind.Skeleton)),
                Area(220, 16, 150, 17,
                    (30f, FoeKind.Fast), (44f, FoeKind.Combat), (72f, FoeKind.Flyer), (84f, FoeKind.Fast), (90f, FoeKind.Flyer), (108f, FoeKind.Fast), (116f, FoeKind.Combat)),
                Area(260, 20, 180, 20,
                    (150f, FoeKind.Fast), (158f, FoeKind.Fast), (170f, FoeKind.Combat), (222f, FoeKind.Skeleton), (250f, FoeKind.Fast), (262f, FoeKind.Flyer),
                    (290f, FoeKind.Fast), (300f, FoeKind.Combat), (350f, FoeKind.Fast), (400f, FoeKind.Skeleton), (430f, FoeKind.Fast), (446f, FoeKind.Combat)),
                Area(300, 24, 210, 23,
                    (530f, FoeKind.Fast), (540f, FoeKind.Fast), (580f, FoeKind.Combat), (610f, FoeKind.Flyer), (650f, FoeKind.Fast), (664f, FoeKind.Skeleton),
                    (720f, FoeKind.Fast), (740f, FoeKind.Combat), (760f, FoeKind.Fast)),
            ])
        {
            Palette = "forest", FlyerHeight = 4.4f, BackgroundLeap = 85f,
        },
        new(4, SceneNames.Episode4, 5,
            new("episode4.title", "episode4.card", new Color(70, 66, 92), new Color(190, 180, 230), "advert.episode4.headline", "advert.episode4.line"),
            NextScene: null, FinishedKey: SaveKeys.Episode4Finished, SnapshotKey: null, LevelMusicVolume: 0f,
            Areas:
            [
                // The king's own guard, tougher in every hall: 200 + 40 health and 14 + 4 damage a hall.
                Area(200, 14, 0, 0,
                    (-128f, FoeKind.Skeleton), (-120f, FoeKind.Spartan), (-80f, FoeKind.Combat), (-72f, FoeKind.Skeleton), (-40f, FoeKind.Spartan), (-32f, FoeKind.Combat), (-24f, FoeKind.Spartan)),
                Area(240, 18, 0, 0,
                    (20f, FoeKind.Spartan), (28f, FoeKind.Combat), (52f, FoeKind.Axeman), (60f, FoeKind.Spartan), (84f, FoeKind.Combat), (100f, FoeKind.Spearman), (110f, FoeKind.Spartan)),
                Area(280, 22, 0, 0,
                    (150f, FoeKind.Spartan), (158f, FoeKind.Combat), (166f, FoeKind.Spartan), (210f, FoeKind.Axeman), (218f, FoeKind.Combat), (250f, FoeKind.Spartan),
                    (262f, FoeKind.Skeleton), (290f, FoeKind.Axeman), (300f, FoeKind.Combat), (345f, FoeKind.Spartan), (355f, FoeKind.Axeman), (470f, FoeKind.Bronze)),
                Area(320, 26, 0, 0,
                    (530f, FoeKind.Fast), (540f, FoeKind.Spartan), (580f, FoeKind.Axeman), (600f, FoeKind.Fast), (640f, FoeKind.Combat), (660f, FoeKind.Spartan),
                    (700f, FoeKind.Fast), (740f, FoeKind.Axeman), (760f, FoeKind.Spartan)),
            ])
        {
            Palette = "castle", AreaGroupName = "Hall", FoeName = "Guard", BackgroundLeap = 89.2f,
        },
    };

    /// <summary>An area's roster: every enemy with the area's health and damage, the flyers with theirs.</summary>
    public static AreaFoe[] Area(int health, int damage, int flyerHealth, int flyerDamage, params (float X, FoeKind Kind)[] foes)
    {
        var list = new AreaFoe[foes.Length];
        for (int i = 0; i < foes.Length; i++)
        {
            bool flyer = foes[i].Kind == FoeKind.Flyer;
            list[i] = new AreaFoe(foes[i].X, foes[i].Kind, flyer ? flyerHealth : health, flyer ? flyerDamage : damage);
        }
        return list;
    }

    /// <summary>The episode whose scene (or, for episode 1, retry scene) is <paramref name="scene"/>, or null.</summary>
    public static EpisodeDefinition? ForScene(string scene)
    {
        foreach (var e in All)
            if (e.Scene == scene || e.RetryScene == scene) return e;
        return null;
    }

    /// <summary>Episode <paramref name="number"/> (1 to 4).</summary>
    public static EpisodeDefinition Of(int number) => All[number - 1];

    /// <summary>Whether <paramref name="scene"/> is one of the corridor episodes (2 to 4), the ones that start at a checkpoint.</summary>
    public static bool IsCorridorScene(string scene) => ForScene(scene) is { IsCorridor: true };

    /// <summary>Whether <paramref name="scene"/> is the episode-1 arena, with or without its opening.</summary>
    public static bool IsArenaScene(string scene) => ForScene(scene) is { Number: 1 };
}
