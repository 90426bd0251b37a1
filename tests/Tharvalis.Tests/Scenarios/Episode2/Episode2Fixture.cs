/*
 * Loads episode 2 through CorridorFixture, which writes the checkpoint and the continue value,
 * then runs the optional store action, all before the scene loads, so that action can override
 * both. The warrior is looked up anew on each access, inactive or not.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes.Episode2;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>The real "yenisahne 4" from saved progress, with the great warrior at hand.</summary>
public sealed class Episode2Fixture : CorridorFixture
{
    public Episode2Fixture(string checkpoint = "CheckPoint1", int continued = 1, Action<SettingsStore>? store = null)
        : base(SceneNames.Episode2, Yenisahne4Scene.FloorAt, checkpoint, continued, store)
    {
    }

    public Yenisahne4CheckPointManager Manager => (Yenisahne4CheckPointManager)Corridor;

    public GameObject Warrior => World.FindIncludingInactive("TheGreatWarrior")!;
    public TheGreatWarriorGucluAdam Fight => Warrior.GetComponent<TheGreatWarriorGucluAdam>()!;
    public Animator WarriorAnimator => Warrior.GetComponent<Animator>()!;
}
