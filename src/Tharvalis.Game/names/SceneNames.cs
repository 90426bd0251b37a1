namespace Tharvalis.Game.Names;

/// <summary>The names of the game's scenes, spelled exactly as the scenes are loaded by name.</summary>
public static class SceneNames
{
    /// <summary>Build index 0: the main menu.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Build index 1: episode 1, the arena with its opening.</summary>
    public const string Episode1 = "yenisahne 1";

    /// <summary>Build index 2: the episode-1 arena without its opening (the retry after a death).</summary>
    public const string Episode1Arena = "yenisahne 3";

    /// <summary>Build index 3: episode 2.</summary>
    public const string Episode2 = "yenisahne 4";

    /// <summary>Build index 4: episode 3.</summary>
    public const string Episode3 = "yenisahne 5";

    /// <summary>Build index 5: episode 4.</summary>
    public const string Episode4 = "yenisahne 6";

    /// <summary>Development scene: a quiet test ground for the hero and the window.</summary>
    public const string Sandbox = "sandbox";

    /// <summary>Development scene: one fighter of each kind in a row on a long floor, to fight one by one.</summary>
    public const string Roster = "roster";

    /// <summary>Development scene: the undead boss's fight on a stretch of top floor.</summary>
    public const string UndeadBoss = "undeadboss";

    /// <summary>Development scene: a hundred fighters around a hero they cannot bring down (the benchmark's heavy case).</summary>
    public const string Crowd = "crowd";

    /// <summary>Development scene: the crowd three times over.</summary>
    public const string LargeCrowd = "crowd 300";

    /// <summary>Development scene: the castle's bosses, the axe-blade boss, the vezir and the king.</summary>
    public const string CourtBosses = "courtbosses";

    /// <summary>Development scene: the top floor's story, from the boss's entrance to the closing text.</summary>
    public const string TopFloor = "topfloor";

    /// <summary>Development scene: the episode-1 arena from its second floor (the ground floor counted as fought).</summary>
    public const string ArenaSecondFloor = "arenasecond";

    /// <summary>Development scene: the episode-1 arena from its top floor, the hero arriving by the booster.</summary>
    public const string ArenaTopFloor = "arenatop";
}
