namespace Vimo.Engine.UI;

/// <summary>A list of listeners called in the order they were added (a button's onClick, the cancel key).</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one that adds or removes listeners affects the next call, not this one's remaining order.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i]();
    }
}
