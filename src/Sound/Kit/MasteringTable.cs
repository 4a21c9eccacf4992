using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vimo.Sound.Kit;

/// <summary>
/// How every music track was mastered, measured from its whole render by the kit
/// (<c>dotnet run --project tools/SoundKit -- --mastering</c>) and kept in <c>MasteringTable.Entries.cs</c>:
/// with it the game streams a track without rendering it whole first. Each entry keeps a hash of its song,
/// so a track edited since shows up; a test renders every track and fails while the table is out of date.
/// </summary>
public static partial class MasteringTable
{
    public readonly record struct Entry(string SongHash, TrackMastering Mastering);

    /// <summary>The file the kit writes, under the repository's root.</summary>
    public const string EntriesPath = "src/Sound/Kit/MasteringTable.Entries.cs";

    public static IReadOnlyCollection<string> Names => entries.Keys;

    public static Entry? For(string name) => entries.TryGetValue(name, out Entry entry) ? entry : null;

    /// <summary>The hash an entry keeps of its track's song.</summary>
    public static string HashOf(Recipe track)
    {
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(track.Definition));
        return Convert.ToHexStringLower(digest)[..16];
    }

    /// <summary>The source of <c>MasteringTable.Entries.cs</c> for these tracks, measured by rendering each whole.</summary>
    public static string Source(IEnumerable<(Recipe Track, TrackMastering Mastering)> tracks)
    {
        var text = new StringBuilder();
        text.AppendLine("// Written by `dotnet run --project tools/SoundKit -- --mastering` from whole renders of the tracks.");
        text.AppendLine("// Do not edit: run the kit again when a track or the synth changes (a test tells when).");
        text.AppendLine("namespace Vimo.Sound.Kit;");
        text.AppendLine();
        text.AppendLine("public static partial class MasteringTable");
        text.AppendLine("{");
        text.AppendLine("    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal)");
        text.AppendLine("    {");
        foreach (var (track, mastering) in tracks)
            text.AppendLine($"        [\"{track.Name}\"] = new(\"{HashOf(track)}\", {Code(mastering)}),");
        text.AppendLine("    };");
        text.AppendLine("}");
        return text.ToString();
    }

    static string Code(TrackMastering mastering) => mastering switch
    {
        LoopMastering m => $"new LoopMastering({m.Frames}, {m.Start}, {F(m.Dc)}, {F(m.Gain)})",
        OneShotMastering m => $"new OneShotMastering({m.Frames}, {m.EndedLength}, {F(m.FirstDc)}, {F(m.SecondDc)}, {F(m.Gain)})",
        _ => throw new ArgumentException($"no code for {mastering.GetType().Name}", nameof(mastering)),
    };

    // Round-trip form: the literal reads back as exactly this float.
    static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture) + "f";
}
