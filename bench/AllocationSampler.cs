using System.Diagnostics.Tracing;

namespace Vimo.Bench;

/// <summary>
/// Names what allocates: the runtime reports a sample about every 100 KB allocated, with the type of the
/// object that crossed the mark; over many frames the samples add up by type to where the bytes go.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, long> bytesByType = new();
    readonly object gate = new();
    bool on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    public void Start() => on = true;

    public void Stop() => on = false;

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName is not "GCAllocationTick_V4" and not "GCAllocationTick_V3" || e.Payload == null) return;
        int typeAt = e.PayloadNames!.IndexOf("TypeName"), amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        int idAt = e.PayloadNames.IndexOf("TypeID");
        if (typeAt < 0) return;
        string type = (idAt >= 0 ? Resolve(e.Payload[idAt]) : null) ?? e.Payload[typeAt] as string ?? "?";
        long amount = amountAt >= 0 ? Convert.ToInt64(e.Payload[amountAt]) : 100_000;
        lock (gate) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    /// <summary>The types by sampled bytes, largest first, each with its share of all sampled bytes.</summary>
    public IEnumerable<(string Type, long Bytes, double Share)> Top(int count)
    {
        lock (gate)
        {
            long total = Math.Max(1, bytesByType.Values.Sum());
            return bytesByType.OrderByDescending(p => p.Value).Take(count)
                .Select(p => (Named(p.Key), p.Value, p.Value / (double)total)).ToList();
        }
    }

    // The sample carries the type's own handle: it names a closure with the type it was written in, exactly.
    static string? Resolve(object? id)
    {
        if (id is not ulong and not long and not IntPtr) return null;
        try
        {
            var handle = RuntimeTypeHandle.FromIntPtr(id is IntPtr p ? p : (IntPtr)Convert.ToInt64(id));
            var t = Type.GetTypeFromHandle(handle);
            return t == null ? null : t.IsNested ? $"{t.Name} in {t.DeclaringType!.FullName}" : t.FullName;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
        {
            return null;
        }
    }

    static Type[] Types(System.Reflection.Assembly a)
    {
        try { return a.GetTypes(); }
        catch (System.Reflection.ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }

    // A closure's class comes without the type it was written in: name the candidates from the loaded assemblies
    // (the benchmark's own harness aside).
    static string Named(string type)
    {
        if (!type.StartsWith('<')) return type;
        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name is { } n && !n.StartsWith("BenchmarkDotNet", StringComparison.Ordinal) && !n.StartsWith("Perfolizer", StringComparison.Ordinal))
            .SelectMany(Types)
            .Where(t => t.IsNested && t.Name == type)
            .Select(t => t.DeclaringType!.FullName)
            .ToList();
        return owners.Count == 0 ? type : $"{type} in {string.Join(" or ", owners)}";
    }
}
