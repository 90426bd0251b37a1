using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// A lift carrying the hero switches his movement off and holds it off: the combo's habit of
/// switching the movement back on between strikes must not undo it. Releasing gives it back.
/// </summary>
public static class LiftHold
{
    public static void Hold(GameObject? hero)
    {
        var move = hero?.GetComponent<Hareket>();
        if (move == null) return;
        move.heldByLift = true;
        move.Enabled = false;
    }

    public static void Release(GameObject? hero)
    {
        var move = hero?.GetComponent<Hareket>();
        if (move == null) return;
        move.heldByLift = false;
        move.Enabled = true;
    }
}
