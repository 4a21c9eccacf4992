using System.Collections;

namespace Vimo.Engine;

/// <summary>
/// A scene load in the background. A routine can <c>yield return</c> it (it waits until the switch)
/// or poll <see cref="isDone"/>. While <see cref="allowSceneActivation"/> is false the load holds at 0.9.
/// </summary>
public sealed class AsyncOperation : IEnumerator
{
    internal int readyFrame;

    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>True when the load was refused (unknown scene); such an operation is done at once.</summary>
    public bool failed { get; internal set; }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !isDone;
    void IEnumerator.Reset() { }
}
