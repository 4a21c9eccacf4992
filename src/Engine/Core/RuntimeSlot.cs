namespace Vimo.Engine;

/// <summary>
/// A "static" value that belongs to the running engine: the game's singletons keep their <c>instance</c>
/// here, so each runtime (each test) has its own and a finished run leaves nothing behind.
/// </summary>
public sealed class RuntimeSlot<T> where T : class
{
    public T? Value
    {
        get => EngineRuntime.CurrentOrNull is { } runtime && runtime.slots.TryGetValue(this, out var v) ? (T?)v : null;
        set
        {
            var slots = EngineRuntime.Current.slots;
            if (value is null) slots.Remove(this);
            else slots[this] = value;
        }
    }
}
