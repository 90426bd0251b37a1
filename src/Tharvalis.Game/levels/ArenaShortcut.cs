using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// Development entries into the arena's upper floors: on its first frame it counts the floors
/// below as fought (their waves held back, the king's bridges and stairs built) and puts the
/// hero where that floor begins. For the top floor he is set into the booster, so he arrives as
/// a player does (the music and the top floor's cut-scene follow).
/// </summary>
public sealed class ArenaShortcut : Component
{
    /// <summary>2: the second floor; 3: the top floor.</summary>
    public int Floor = 2;

    public Enemyinstantiate? Spawner;
    public GameObject? Hero;
    public Vector3 SecondFloorStart;

    public override void OnFirstFrame()
    {
        if (Spawner == null || Hero == null) return;
        Spawner.SkipGroundFloor();
        Hero.Transform.Position = SecondFloorStart;
        if (Floor >= 3) Spawner.SkipSecondFloor();
        StartSequence(Arrive(), nameof(Arrive));
    }

    private IEnumerator<Wait> Arrive()
    {
        // The stairs switch the bridge's collision off as they start; a ride in the lift column
        // would switch it back on, and so does this entry.
        var bridges = Spawner!.tilemap?.GetComponent<TilemapCollider2D>();
        while (bridges != null && bridges.Enabled) yield return Wait.Frame;
        if (bridges != null) bridges.Enabled = true;
        if (Floor < 3) yield break;
        var booster = Spawner.secondFloorBooster;
        while (booster == null || !booster.ActiveInHierarchy) yield return Wait.Frame;
        var p = booster.Transform.Position;
        Hero!.Transform.Position = new Vector3(p.X, SecondFloorStart.Y, 0f);
    }
}
