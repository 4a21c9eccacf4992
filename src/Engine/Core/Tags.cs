namespace Vimo.Engine;

/// <summary>Tag strings resolved to small integers once, so comparisons per frame are int compares.</summary>
public static class Tags
{
    static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    static readonly List<string> names = new();
    static readonly object gate = new();

    public static int Id(string tag)
    {
        lock (gate)
        {
            if (ids.TryGetValue(tag, out var id)) return id;
            id = names.Count;
            names.Add(tag);
            ids[tag] = id;
            return id;
        }
    }

    public static string Name(int id)
    {
        lock (gate) return names[id];
    }
}
