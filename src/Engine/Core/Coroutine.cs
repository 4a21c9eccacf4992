using System.Collections;

namespace Vimo.Engine;

/// <summary>
/// A running timed routine. Keep the handle to stop it; stopping a finished routine does nothing.
/// A routine can wait for another by yielding its handle.
/// </summary>
public sealed class Coroutine
{
    internal enum Wait { None, NextFrame, GameTime, RealTime, EndOfFrame, FixedUpdate, Routine, Async, Until, While }

    internal readonly Component owner;
    internal readonly List<IEnumerator> stack = new(2);
    internal Wait wait;
    internal double until;
    internal object? waitTarget;
    internal int stepFrame;
    string? cachedName;

    public bool isFinished { get; internal set; }

    internal Coroutine(Component owner, IEnumerator root)
    {
        this.owner = owner;
        stack.Add(root);
    }

    /// <summary>The name of the iterator method that made this routine ("RespawnTimer").</summary>
    public string name => cachedName ??= MethodName(stack.Count > 0 ? stack[0] : null);

    internal static string MethodName(IEnumerator? e)
    {
        if (e == null) return "";
        var n = e.GetType().Name; // compiler-generated: "<RespawnTimer>d__12"
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        return open >= 0 && close > open ? n[(open + 1)..close] : n;
    }
}
