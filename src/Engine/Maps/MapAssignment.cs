namespace Vimo.Engine.Maps;

/// <summary>
/// One checked value a map gives a placed object: a template property with its converted value, or an object
/// reference (by map id) resolved once every object of the map exists.
/// </summary>
internal readonly struct MapAssignment
{
    public readonly Template.Property property;
    public readonly object? value;
    public readonly int referenceId;

    MapAssignment(Template.Property property, object? value, int referenceId)
    {
        this.property = property;
        this.value = value;
        this.referenceId = referenceId;
    }

    public static MapAssignment Value(Template.Property property, object value) => new(property, value, 0);

    public static MapAssignment Reference(Template.Property property, int objectId) => new(property, null, objectId);

    public bool isReference => referenceId != 0;
}
