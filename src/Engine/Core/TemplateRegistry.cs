/*
 * Holds templates under case-sensitive class names; Register refuses a second template for a taken
 * name, while TryGet reports an unknown name as false and Get throws.
 */
namespace Vimo.Engine;

/// <summary>Templates by class name, so that maps can place them ("Zombie", "Coin", "Checkpoint").</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public void Register(string className, Template template)
    {
        if (!byName.TryAdd(className, template))
            throw new InvalidOperationException($"template class '{className}' registered twice");
    }

    public bool TryGet(string className, out Template template) => byName.TryGetValue(className, out template!);

    public Template Get(string className) =>
        byName.TryGetValue(className, out var t) ? t : throw new KeyNotFoundException($"no template for class '{className}'");

    /// <summary>
    /// A live view of the keys, so calling Register while enumerating it makes the enumeration
    /// throw.
    /// </summary>
    public IEnumerable<string> ClassNames => byName.Keys;
}
