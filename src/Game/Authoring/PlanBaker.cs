using System.Diagnostics;

namespace Vimo.Game.Authoring;

/// <summary>
/// A level's plan (<c>content/maps/plans/NAME.plan</c>) and its bake into the map <c>content/maps/levels/NAME.tmj</c>
/// by the art kit of the same checkout, run as its own process.
/// </summary>
public static class PlanBaker
{
    const int MaxSeconds = 120;

    /// <summary>The plan a level map is baked from, or null when it has none (a map made in Tiled only).</summary>
    public static string? PlanOf(string mapFile)
    {
        string? levels = Path.GetDirectoryName(Path.GetFullPath(mapFile));
        if (levels == null) return null;
        string plan = Path.GetFullPath(Path.Combine(levels, "..", "plans", Path.GetFileNameWithoutExtension(mapFile) + ".plan"));
        return File.Exists(plan) ? plan : null;
    }

    /// <summary>Bakes the levels' plans again; null when it went well, else what the bake said was wrong.</summary>
    public static string? Bake(string planFile)
    {
        // plans → maps → content → the checkout.
        string root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(planFile)!, "..", "..", ".."));
        string kit = Path.Combine(root, "tools", "ArtKit");
        if (!Directory.Exists(kit)) return $"{Path.GetFileName(planFile)} changed, but there is no art kit at {kit} to bake it";
        // The solution's build keeps the kit built; without a build, dotnet run makes one first (slower).
        string? built = new[] { "Debug", "Release" }.Select(c => Path.Combine(kit, "bin", c, "net10.0", "ArtKit.dll"))
            .Where(File.Exists).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments = built != null ? [built, root, "--only", "levels"] : ["run", "--project", kit, "--", root, "--only", "levels"];
        foreach (string a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var bake = Process.Start(start) ?? throw new InvalidOperationException("the process did not start");
            var output = bake.StandardOutput.ReadToEndAsync();
            var errors = bake.StandardError.ReadToEndAsync();
            if (!bake.WaitForExit(MaxSeconds * 1000))
            {
                bake.Kill(entireProcessTree: true);
                return $"the bake of {Path.GetFileName(planFile)} took over {MaxSeconds} s and was stopped";
            }
            return bake.ExitCode == 0 ? null : Complaint(errors.Result, output.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return $"cannot run the art kit to bake {Path.GetFileName(planFile)}: {e.Message}";
        }
    }

    // The first line that says something, without the runtime's wrapping ("Unhandled exception. System.FormatException: ").
    internal static string Complaint(string errors, string output)
    {
        string line = (errors + "\n" + output).Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) ?? "the bake failed";
        const string Unhandled = "Unhandled exception. ";
        if (line.StartsWith(Unhandled, StringComparison.Ordinal)) line = line[Unhandled.Length..];
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        if (colon > 0 && line[..colon].EndsWith("Exception", StringComparison.Ordinal)) line = line[(colon + 2)..];
        return line;
    }
}
