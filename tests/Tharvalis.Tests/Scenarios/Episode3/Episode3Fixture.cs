/*
 * Extends the corridor fixture with lookups for the third episode's scene. Each property searches
 * the world again on every read, so it follows a scene reload, and throws if its object is
 * missing.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes.Episode3;

namespace Tharvalis.Tests.Scenarios.Episode3;

/// <summary>The real "yenisahne 5" from saved progress, with its caster and its two musics at hand.</summary>
public sealed class Episode3Fixture : CorridorFixture
{
    /// <summary>
    /// By default the opening counts as seen; passing continued as 0 plays it.
    /// </summary>
    public Episode3Fixture(string checkpoint = "CheckPoint1", int continued = 1, Action<SettingsStore>? store = null)
        : base(SceneNames.Episode3, Yenisahne5Scene.FloorAt, checkpoint, continued, store)
    {
    }

    public Yenisahne5CheckPointManager Manager => (Yenisahne5CheckPointManager)Corridor;

    /// <summary>
    /// The search includes inactive objects because the caster is switched off until the battle
    /// brings it in.
    /// </summary>
    public GameObject CasterObject => World.FindIncludingInactive("Episode3GucluAdam")!;
    public OLUMLUENEMYLOGIC Caster => CasterObject.GetComponent<OLUMLUENEMYLOGIC>()!;
    public string CasterState => CasterObject.GetComponent<Animator>()!.GetCurrentStateName(0);
    public AudioSource LevelMusic => World.FindIncludingInactive("Episode2Mainsound")!.GetComponent<AudioSource>()!;
    public AudioSource BattleMusic => World.FindIncludingInactive("BattleMusic")!.GetComponent<AudioSource>()!;
}
