namespace Tharvalis.Game.Names;

/// <summary>
/// The names of scene objects that the game's code looks up by name, spelled exactly as the
/// scenes create them. Parts of one template found among its own children keep their names in
/// the template's factory.
/// </summary>
public static class ObjectNames
{
    /// <summary>The player object (tag "Player").</summary>
    public const string Hero = "FuriousTharvalis";

    /// <summary>The scene coordinator.</summary>
    public const string GameManager = "GameManager";

    /// <summary>The cut-scene manager, whose animation state gates the hero's input.</summary>
    public const string CutSceneManager = "CutSceneManager";

    public const string MainCamera = "Main Camera";
    public const string VirtualCamera = "CM vcam1";

    /// <summary>The UI root of a scene.</summary>
    public const string Canvas = "Canvas";

    /// <summary>The coin display of the HUD.</summary>
    public const string CoinDisplay = "coin";

    public const string King = "THEKING";

    // The front end: the shop panel, the menu's two sliding panels and its black panels.
    public const string Shop = "Shop";
    public const string MenuPanel = "Panel";
    public const string MenuPanel2 = "Panel2";
    public const string BlackPanel1 = "siyahpanel1";
    public const string BlackPanel2 = "siyahpanel2";

    /// <summary>Where the hero starts when no checkpoint places him.</summary>
    public const string SpawningPoint = "SpawningPoint";

    // The arena's spawn markers.
    public const string LeftEnemySpawnerPoint = "LeftEnemySpawnerPoint";
    public const string MiddleLeftEnemySpawnerPoint = "MiddleLeftEnemySpawnerPoint";
    public const string MiddleRightEnemySpawnerPoint = "MiddleRightEnemySpawnerPoint";
    public const string RightEnemySpawnerPoint = "RightEnemySpawnerPoint";

    // The patrols' far-away direction targets.
    public const string PatrolRightTarget = "DeadPoint5";
    public const string PatrolLeftTarget = "Old_man_idle_0";
}
