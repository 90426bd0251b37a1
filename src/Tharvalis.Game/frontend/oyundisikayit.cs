using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Marks episode 1 as finished (a scene control or an animation event calls it).</summary>
public sealed class oyundisikayit : Component
{
    public void episode1isfinishedd()
    {
        World.Store.SetString(SaveKeys.Episode1Finished, SaveKeys.IsFinished);
        World.Store.SetString(SaveKeys.ContinueCancelled, SaveKeys.NotCancelled);
    }
}
