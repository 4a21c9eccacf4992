/*
 * Turns a loaded map into a full list of settings to apply, or throws at the first thing that does
 * not fit. Make walks the layers, reads their built-in settings and hands the objects of object
 * layers to PlanObject, which matches their properties against the template through Convert.
 * MapBuildSession then looks the results up by layer and by object id, without checking types
 * again.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>
/// A map checked against the templates: every class is registered, every value fits the property it sets.
/// Made before anything is built, so a bad map builds nothing.
/// </summary>
internal sealed class MapBuildPlan
{
    /// <summary>The property a template declares (as <see cref="Vector2"/>) to receive a rectangle's size.</summary>
    public const string SizeProperty = "size";
    public const string SortingOrderProperty = "sortingOrder";
    public const string TagProperty = "tag";
    public const string LayerProperty = "layer";

    public readonly TiledMap map;
    public readonly Dictionary<int, MapObjectPlan> objects = new();
    /// <summary>
    /// Keyed by the layer object rather than its name, so two layers that share a name keep
    /// separate settings.
    /// </summary>
    public readonly Dictionary<MapLayer, LayerSettings> layers = new();

    /// <summary>
    /// Null means the layer does not set the property, so the session keeps its own default, such
    /// as the running layer order for a tile layer's sortingOrder.
    /// </summary>
    public readonly record struct LayerSettings(int? sortingOrder, string? tag, int? physicsLayer);

    MapBuildPlan(TiledMap map) => this.map = map;

    /// <exception cref="MapLoadException">A class is not registered or a value does not fit.</exception>
    public static MapBuildPlan Make(TiledMap map, TemplateRegistry templates)
    {
        var plan = new MapBuildPlan(map);
        // Layer properties other than the three built-in ones are ignored here, whereas an object
        // with a template rejects unknown names.
        foreach (var layer in map.AllLayers())
        {
            var scope = new MapJsonScope(map.file, MapLoadException.DescribeLayer(layer.name));
            var p = layer.properties;
            plan.layers[layer] = new LayerSettings(
                p.Contains(SortingOrderProperty) ? Int(p, SortingOrderProperty, scope) : null,
                p.Contains(TagProperty) ? String(p, TagProperty, scope) : null,
                p.Contains(LayerProperty) ? PhysicsLayer(p, scope) : null);
            if (layer is ObjectLayer objects)
                foreach (var obj in objects.objects) plan.objects[obj.id] = PlanObject(map, obj, templates);
        }
        return plan;
    }

    static MapObjectPlan PlanObject(TiledMap map, MapObject obj, TemplateRegistry templates)
    {
        var scope = new MapJsonScope(map.file, obj.Describe());
        Template? template = null;
        if (obj.className.Length > 0 && !templates.TryGet(obj.className, out template))
            throw scope.Error("class", $"\"{obj.className}\" is not a registered template");

        // A marker (no class) takes the built-in settings; its other properties stay readable on the map object.
        var plan = new MapObjectPlan { source = obj, template = template };
        foreach (var p in obj.properties)
        {
            // The template's own properties are tried first: if it declares "tag", the value goes
            // to that property and the object's built-in tag is left alone.
            if (template != null && template.TryGetProperty(p.name, out var property))
            {
                // The size is added after the loop from the object's own dimensions, so a value
                // from the properties would compete with it.
                if (property.valueType == typeof(Vector2) && p.name == SizeProperty)
                    throw scope.PropertyError(p.name, "is the rectangle's size; resize the object instead of setting it");
                // An unset reference has id 0, which gives a null value and a false isReference,
                // so the test below drops it.
                var assignment = Convert(p, property, scope);
                // An empty object reference leaves the template's default.
                if (assignment.value != null || assignment.isReference) plan.assignments.Add(assignment);
            }
            else if (p.name == SortingOrderProperty) plan.sortingOrder = Int(obj.properties, p.name, scope);
            else if (p.name == TagProperty) plan.tag = String(obj.properties, p.name, scope);
            else if (p.name == LayerProperty) plan.layer = PhysicsLayer(obj.properties, scope);
            else if (template != null) throw scope.PropertyError(p.name, $"template \"{template.name}\" has no such property{Offer(template)}");
        }
        // Shapes with an extent pass their size on; points, polygons and polylines keep the
        // template's default.
        if (template != null && template.TryGetProperty(SizeProperty, out var size) && size.valueType == typeof(Vector2)
            && obj.shape is MapObjectShape.Rectangle or MapObjectShape.Ellipse or MapObjectShape.Tile)
            plan.assignments.Add(MapAssignment.Value(size, obj.worldSize));
        return plan;
    }

    /// <summary>
    /// Pairs the template's type with the map's type. An int 3 fits a float property, but a float 3
    /// does not fit an int one, and a file path fits a string property. A type outside this list,
    /// such as Vector2, leaves value null and ends in the error.
    /// </summary>
    static MapAssignment Convert(MapProperty p, Template.Property property, in MapJsonScope scope)
    {
        var t = property.valueType;
        object? value = null;
        if (t == typeof(bool) && p.type == MapPropertyType.Bool) value = p.boolValue;
        else if (t == typeof(int) && p.type == MapPropertyType.Int) value = p.intValue;
        else if (t == typeof(float) && p.type is MapPropertyType.Float or MapPropertyType.Int) value = p.floatValue;
        else if (t == typeof(string) && p.type is MapPropertyType.String or MapPropertyType.File) value = p.stringValue;
        else if (t == typeof(Color) && p.type == MapPropertyType.Color) value = p.colorValue;
        else if (t == typeof(GameObject) && p.type == MapPropertyType.Object) return MapAssignment.Reference(property, p.objectId);
        if (value == null) throw scope.PropertyError(p.name, $"expected {Expected(t)}, got {Got(p)}");
        return MapAssignment.Value(property, value);
    }

    /// <summary>
    /// Callers make sure the property exists; the result of TryGet is ignored, so a missing name
    /// would read a default MapProperty.
    /// </summary>
    static int Int(MapProperties props, string name, in MapJsonScope scope)
    {
        props.TryGet(name, out var p);
        return p.type == MapPropertyType.Int ? p.intValue : throw scope.PropertyError(name, $"expected int, got {Got(p)}");
    }

    static string String(MapProperties props, string name, in MapJsonScope scope)
    {
        props.TryGet(name, out var p);
        return p.type == MapPropertyType.String ? p.stringValue : throw scope.PropertyError(name, $"expected string, got {Got(p)}");
    }

    /// <summary>
    /// Takes the layer's name, not its number, and relies on NameToLayer giving a negative result
    /// for an undefined one.
    /// </summary>
    static int PhysicsLayer(MapProperties props, in MapJsonScope scope)
    {
        string name = String(props, LayerProperty, scope);
        int layer = LayerMask.NameToLayer(name);
        return layer >= 0 ? layer : throw scope.PropertyError(LayerProperty, $"\"{name}\" is not a defined layer");
    }

    /// <summary>
    /// Ends the unknown-property message with the names the template accepts, for example " (it
    /// takes speed, target)".
    /// </summary>
    static string Offer(Template template)
    {
        var names = new List<string>();
        foreach (var p in template.properties) names.Add(p.name);
        return names.Count == 0 ? " (it takes none)" : $" (it takes {string.Join(", ", names)})";
    }

    static string Expected(Type t) =>
        t == typeof(bool) ? "bool" : t == typeof(int) ? "int" : t == typeof(float) ? "float" : t == typeof(string) ? "string"
        : t == typeof(Color) ? "color" : t == typeof(GameObject) ? "object" : t.Name;

    /// <summary>
    /// Cuts the value out of MapProperty.ToString after " = " (three characters), so the two must
    /// change together. An int property speed = 3 gives "int 3"; a string gives just its quoted
    /// text.
    /// </summary>
    static string Got(MapProperty p)
    {
        string text = p.ToString();
        string value = text[(text.IndexOf(" = ", StringComparison.Ordinal) + 3)..];
        return p.type is MapPropertyType.String ? value : $"{MapProperty.TypeName(p.type)} {value}";
    }
}
