/*
 * Holds one typed value in three storage fields, with the type deciding which one is in use.
 * Values enter through the static factories and leave through the typed getters, which throw when
 * asked for an unsuitable type. MapBuildPlan.Convert tests the type before it reads, so a mismatch
 * there becomes a load error with a location instead.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>One custom property: a name, its declared type and a value of exactly that type.</summary>
public readonly struct MapProperty
{
    /// <summary>
    /// Set for String and File, null for the other types.
    /// </summary>
    readonly string? text;
    /// <summary>
    /// Carries Int, Float, Bool (as 1 or 0) and the Object id. A double represents every int and
    /// float exactly, so casting back to the stored type loses nothing.
    /// </summary>
    readonly double number;
    readonly Color color;

    public string name { get; }
    public MapPropertyType type { get; }

    MapProperty(string name, MapPropertyType type, string? text, double number, Color color)
    {
        this.name = name;
        this.type = type;
        this.text = text;
        this.number = number;
        this.color = color;
    }

    /// <summary>
    /// The text must not be null, since stringValue returns it with the null warning suppressed.
    /// </summary>
    public static MapProperty String(string name, string value) => new(name, MapPropertyType.String, value, 0, default);
    public static MapProperty File(string name, string resolvedPath) => new(name, MapPropertyType.File, resolvedPath, 0, default);
    public static MapProperty Int(string name, int value) => new(name, MapPropertyType.Int, null, value, default);
    public static MapProperty Float(string name, float value) => new(name, MapPropertyType.Float, null, value, default);
    public static MapProperty Bool(string name, bool value) => new(name, MapPropertyType.Bool, null, value ? 1 : 0, default);
    public static MapProperty ColorValue(string name, Color value) => new(name, MapPropertyType.Color, null, 0, value);
    public static MapProperty ObjectRef(string name, int objectId) => new(name, MapPropertyType.Object, null, objectId, default);

    /// <summary>The text of a string or file property (a file path is already resolved).</summary>
    public string stringValue => type is MapPropertyType.String or MapPropertyType.File ? text! : throw WrongType("string");

    /// <summary>
    /// A float property is refused even when its value is whole; widening goes from int to float,
    /// not back.
    /// </summary>
    public int intValue => type == MapPropertyType.Int ? (int)number : throw WrongType("int");

    /// <summary>A float property, or an int one widened.</summary>
    public float floatValue => type is MapPropertyType.Float or MapPropertyType.Int ? (float)number : throw WrongType("float");

    public bool boolValue => type == MapPropertyType.Bool ? number != 0 : throw WrongType("bool");

    public Color colorValue => type == MapPropertyType.Color ? color : throw WrongType("color");

    /// <summary>The referenced object's id; 0 means the reference is unset.</summary>
    public int objectId => type == MapPropertyType.Object ? (int)number : throw WrongType("object");

    InvalidOperationException WrongType(string wanted) =>
        new($"property '{name}' is {TypeName(type)}, not {wanted}");

    /// <summary>
    /// The last arm stands for Object, and would also name a type added to the enum without an arm
    /// of its own.
    /// </summary>
    public static string TypeName(MapPropertyType t) => t switch
    {
        MapPropertyType.String => "string",
        MapPropertyType.Int => "int",
        MapPropertyType.Float => "float",
        MapPropertyType.Bool => "bool",
        MapPropertyType.Color => "color",
        MapPropertyType.File => "file",
        _ => "object",
    };

    /// <summary>
    /// MapBuildPlan.Got cuts this text at " = ", so the name-then-value form must stay. Colours
    /// print alpha first, which makes opaque red #ffff0000, and the invariant culture keeps the
    /// decimal point the same under every locale.
    /// </summary>
    public override string ToString() => type switch
    {
        MapPropertyType.String or MapPropertyType.File => $"{name} = \"{text}\"",
        MapPropertyType.Bool => $"{name} = {(number != 0 ? "true" : "false")}",
        MapPropertyType.Color => $"{name} = #{color.A:x2}{color.R:x2}{color.G:x2}{color.B:x2}",
        MapPropertyType.Object => $"{name} = object {(int)number}",
        _ => name + " = " + number.ToString(CultureInfo.InvariantCulture),
    };
}
