namespace Vimo.Engine.Animation;

/// <summary>A snapshot of what an animator plays: the state, how far into it, and its clip's length.</summary>
public readonly struct AnimatorStateInfo
{
    public readonly string name;

    /// <summary>1 = the clip once through; it keeps growing while a looping clip repeats.</summary>
    public readonly float normalizedTime;

    /// <summary>Seconds for one pass through the clip.</summary>
    public readonly float length;

    public readonly bool loop;

    public AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        this.name = name; this.normalizedTime = normalizedTime; this.length = length; this.loop = loop;
    }

    public bool IsName(string state) => string.Equals(name, state, StringComparison.Ordinal);
}
