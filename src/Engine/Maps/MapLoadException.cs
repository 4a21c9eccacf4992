namespace Vimo.Engine.Maps;

/// <summary>
/// A map or tileset that cannot be used. The message always names the file, and where known the object
/// (or layer, or tile) and the field, so the level author can go straight to it.
/// </summary>
public sealed class MapLoadException : Exception
{
    /// <summary>The map or tileset file.</summary>
    public string file { get; }

    /// <summary>What in the file: <c>object 12 "Zombie"</c>, <c>layer "Ground"</c>, <c>tile 3</c> (empty for the file itself).</summary>
    public string where { get; }

    /// <summary>The field at fault ("class", "data", "speed" ...), or empty.</summary>
    public string field { get; }

    public string problem { get; }

    /// <param name="fieldKind">How the field is named in the message: "field" for a file field, "property" for a custom property.</param>
    public MapLoadException(string file, string where, string field, string problem, Exception? inner = null, string fieldKind = "field")
        : base(Compose(file, where, field, fieldKind, problem), inner)
    {
        this.file = file;
        this.where = where;
        this.field = field;
        this.problem = problem;
    }

    // The message names the file alone; the full path is in <see cref="file"/>.
    static string Compose(string file, string where, string field, string fieldKind, string problem)
    {
        var text = Path.GetFileName(file);
        if (text.Length == 0) text = file;
        if (where.Length > 0) text += ": " + where;
        if (field.Length > 0) text += $": {fieldKind} \"{field}\"";
        return text + ": " + problem;
    }

    public static string DescribeObject(int id, string name) => name.Length > 0 ? $"object {id} \"{name}\"" : $"object {id}";

    public static string DescribeLayer(string name) => $"layer \"{name}\"";
}
