using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// What is left of the arena's fight, top centre: "Wave 3 of 9" and how many enemies still stand
/// or are still to come on the hero's floor. It shows while a floor's waves are on and hides for
/// the story's scenes, a death, and once the floor is clear.
/// </summary>
public sealed class ArenaWaveBoard : Component
{
    public Enemyinstantiate? spawner;
    public GameObject? board;
    public UiText? label;

    private int shownWave = -1, shownTotal = -1, shownLeft = -1;

    public override void OnFrame()
    {
        var s = spawner;
        if (s == null || s.IsGone() || board == null) return;
        bool second = s.secondWaves > 0;
        int wave = second ? s.secondWaves : s.groundWaves;
        int total = second ? Enemyinstantiate.SecondFloorWaves : Enemyinstantiate.GroundFloorWaves;
        int left = second ? s.SecondFloorLeft : s.GroundFloorLeft;
        bool show = left > 0 && !(!second && s.birdefaokutsslere && s.GroundFloorStanding == 0)
                    && !StorySkip.StoryRuns(World) && !HeroDeath.IsDead(World.Find(ObjectNames.Hero));
        if (board.ActiveSelf != show) board.SetActive(show);
        if (!show || label == null || (wave == shownWave && total == shownTotal && left == shownLeft)) return;
        shownWave = wave;
        shownTotal = total;
        shownLeft = left;
        label.Text = GameText.Format("arena.wave", Number(Math.Min(wave, total)), Number(total), Number(left));
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
