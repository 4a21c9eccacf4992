namespace Vimo.Engine.Maps;

/// <summary>The custom property types a map may use.</summary>
public enum MapPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    /// <summary>A path, resolved against the folder of the file that holds the property.</summary>
    File,
    /// <summary>The id of another object of the same map (0 = none).</summary>
    Object,
}
