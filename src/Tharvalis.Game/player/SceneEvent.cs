namespace Tharvalis.Game.Player;

/// <summary>A parameterless event whose listeners the scene wires (the hero's landing, say).</summary>
public sealed class SceneEvent
{
    private readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public int ListenerCount => listeners.Count;

    public void Invoke()
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }
}

/// <summary>An event with one boolean argument (the hero starting or ending a crouch).</summary>
public sealed class BoolEvent
{
    private readonly List<Action<bool>> listeners = new();

    public void AddListener(Action<bool> listener) => listeners.Add(listener);

    public void RemoveListener(Action<bool> listener) => listeners.Remove(listener);

    public int ListenerCount => listeners.Count;

    public void Invoke(bool value)
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i](value);
    }
}
