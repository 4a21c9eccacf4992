namespace Vimo.ArtKit.World;

/// <summary>Steps a key along its palette ramp (content/STYLE.md lists them dark → light).</summary>
public static class Ramp
{
    static readonly string[] Ramps = ["kK", "K12345w", "tSs", "rReE", "oOyY", "gGhHj", "bBcCl", "pPvV", "nNmMu", "qQaA", "xXz", "fFi"];

    /// <summary>The key <paramref name="steps"/> further along its ramp (negative = darker), held at the ramp's ends.</summary>
    public static char Shift(char key, int steps)
    {
        foreach (var r in Ramps)
        {
            int i = r.IndexOf(key);
            if (i >= 0) return r[Math.Clamp(i + steps, 0, r.Length - 1)];
        }
        return key;
    }
}
