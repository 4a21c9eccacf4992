namespace Vimo.Engine.Maps;

/// <summary>
/// A map or tileset that cannot be used. The message always names the file, and where known the object
/// (or layer, or tile) and the field, so the level author can go straight to it.
/// </summary>
public sealed class MapLoadException : Exception
{
    /// <summary>The map or tileset file.</summary>
    public string file { get; }

    /// <summary>What in the file: "object 12 'Zombie'", "layer 'Ground'", "tile 3" (empty for the file itself).</summary>
    public string where { get; }

    /// <summary>The field at fault ("class", "data", "speed" ...), or empty.</summary>
    public string field { get; }

    public string problem { get; }

    public MapLoadException(string file, string where, string field, string problem, Exception? inner = null)
        : base(Compose(file, where, field, problem), inner)
    {
        this.file = file;
        this.where = where;
        this.field = field;
        this.problem = problem;
    }

    static string Compose(string file, string where, string field, string problem)
    {
        var text = file;
        if (where.Length > 0) text += ": " + where;
        if (field.Length > 0) text += ": field '" + field + "'";
        return text + ": " + problem;
    }

    public static string DescribeObject(int id, string name) => name.Length > 0 ? $"object {id} '{name}'" : $"object {id}";

    public static string DescribeLayer(string name) => $"layer '{name}'";
}
