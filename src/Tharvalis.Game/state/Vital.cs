namespace Tharvalis.Game.State;

/// <summary>Why a vital value changed.</summary>
public enum VitalChange
{
    /// <summary>Set at the start of a scene: nothing happened to the hero.</summary>
    Start,

    /// <summary>It was taken from (a blow got through, whatever it took; stamina spent; the shield struck).</summary>
    Fell,

    /// <summary>It was given to (healed, refilled).</summary>
    Rose,
}

/// <summary>Told each time a <see cref="Vital"/> is set.</summary>
public interface IVitalWatcher
{
    void Changed(Vital vital, int before, VitalChange change);
}

/// <summary>
/// One of the hero's vital values (health, stamina, the shield's strength, power) as its bar shows it,
/// with its maximum, observed: whoever shows or keeps it (the bars, the hit feedback, the
/// episode's save) watches it instead of being pushed to by the hero. Setting it tells every watcher, in the order they started watching, and
/// allocates nothing.
/// </summary>
public sealed class Vital
{
    private readonly List<IVitalWatcher> watchers = new(4);

    public int Value { get; private set; }
    public int Max { get; private set; }

    public void Watch(IVitalWatcher watcher)
    {
        if (!watchers.Contains(watcher)) watchers.Add(watcher);
    }

    public void Unwatch(IVitalWatcher watcher) => watchers.Remove(watcher);

    public void Set(int value, int max, VitalChange change)
    {
        int before = Value;
        Value = value;
        Max = max;
        for (int i = 0; i < watchers.Count; i++) watchers[i].Changed(this, before, change);
    }
}
