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
/// areas (in data/corridors.json), from which the checkpoint manager counts (an area's gate opens when its roster is gone).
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
    AreaFoe[][]? Areas)
{
    private AreaFoe[][]? areas = Areas;

    /// <summary>For a corridor the rosters of its areas; a row that gives none (null) has them in data/corridors.json.</summary>
    public AreaFoe[][] Areas => areas ??= CorridorRosters.Current.Of(Number);

    /// <summary>Whether the row's rosters are in the data file.</summary>
    public bool RostersInData { get; } = Areas == null;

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
            Areas: null)
        {
            Palette = "tomb", FlyerHeight = 4.2f, BackgroundLeap = 70f,
        },
        new(3, SceneNames.Episode3, 4,
            new("episode3.title", "episode3.card", new Color(36, 58, 48), new Color(120, 190, 150), "advert.episode3.headline", "advert.episode3.line"),
            NextScene: SceneNames.Episode4, FinishedKey: SaveKeys.Episode3Finished, SnapshotKey: SaveKeys.AfterEpisode3, LevelMusicVolume: 0f,
            Areas: null)
        {
            Palette = "forest", FlyerHeight = 4.4f, BackgroundLeap = 85f,
        },
        new(4, SceneNames.Episode4, 5,
            new("episode4.title", "episode4.card", new Color(70, 66, 92), new Color(190, 180, 230), "advert.episode4.headline", "advert.episode4.line"),
            NextScene: null, FinishedKey: SaveKeys.Episode4Finished, SnapshotKey: null, LevelMusicVolume: 0f,
            Areas: null)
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
