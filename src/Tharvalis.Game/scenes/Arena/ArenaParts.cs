using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>What the arena builder made, for the scenes that add their story to it.</summary>
public sealed class ArenaParts
{
    public required GameObject Hero;
    public required Enemyinstantiate Spawner;
    public required MainScriptEveryKindofUnimportantstufs Coordinator;

    /// <summary>The cut-scene manager's machine: "MainCAmera" while the hero plays.</summary>
    public required Animator CutsceneManager;

    /// <summary>The booster to the top floor; its <c>cancutscene</c> starts the top floor's story.</summary>
    public required secondfloorboosterscript Booster;

    /// <summary>The king ("THEKING") on the top floor's parapet.</summary>
    public required GameObject King;

    public required AudioSource LevelMusic;
    public required AudioSource BossMusic;
    public required VirtualCamera PlayCamera;

    /// <summary>The top floor's markers ("TopFloor": "BossPoint", "HeroPoint", "KingPoint").</summary>
    public required GameObject TopFloor;
}
