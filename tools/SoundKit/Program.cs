/*
 * Reads the arguments, then takes one of three paths: list the recipes, measure the music, or
 * build each recipe and save it as a .wav. Listing is tested first, so it wins over --mastering,
 * and neither of them looks at --only or --out. The exit code is 2 for bad arguments or a
 * repository that can't be found, 1 when --only matches nothing, and 0 otherwise.
 */
using System.Diagnostics;
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

// Renders every sound and music track into content/sounds and content/music; --mastering measures every track
// instead and writes the table the game streams its music with.
//   dotnet run --project tools/SoundKit [-- --only NAME] [--out DIR] [--list] [--mastering]
string? only = null;
string? outRoot = null;
bool list = false, mastering = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // Without a value after it the option falls through to the default case and is refused.
        // The ++i steps past the value so the loop doesn't read it as an option.
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        case "--out" when i + 1 < args.Length: outRoot = args[++i]; break;
        case "--list": list = true; break;
        case "--mastering": mastering = true; break;
        default:
            Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: SoundKit [--only NAME] [--out DIR] [--list] [--mastering]");
            return 2;
    }
}

var recipes = Catalog.All();
if (list)
{
    foreach (var r in recipes) Console.WriteLine($"| {Folder(r.Target)}/{r.Name}.wav | {r.Description} |");
    return 0;
}

// The working directory is tried first, so a run inside a checkout writes to that one; the
// program's own folder is the fallback.
string? repo = FindRepoRoot(Directory.GetCurrentDirectory()) ?? FindRepoRoot(AppContext.BaseDirectory);
if (mastering)
{
    if (repo is null)
    {
        Console.Error.WriteLine("cannot find the repository (Vimo.sln)");
        return 2;
    }
    var clock = Stopwatch.StartNew();
    var tracks = Catalog.Music();
    var measured = new TrackMastering[tracks.Count];
    // Each pass fills only its own slot, so no lock is needed and the table keeps the catalog's
    // order whichever track finishes first.
    Parallel.For(0, tracks.Count, i => measured[i] = TrackMastering.Measure(tracks[i].Song!));
    string path = Path.Combine(repo, MasteringTable.EntriesPath);
    File.WriteAllText(path, MasteringTable.Source(tracks.Select((t, i) => (t, measured[i]))));
    Console.WriteLine($"{tracks.Count} tracks measured into {path} ({clock.ElapsedMilliseconds} ms)");
    return 0;
}
// --out takes the place of the content folder, so rendering also works outside a repository.
string? content = outRoot ?? (repo is null ? null : Path.Combine(repo, "content"));
if (content is null)
{
    Console.Error.WriteLine("cannot find the repository (Vimo.sln); pass --out DIR");
    return 2;
}

int written = 0;
foreach (var recipe in recipes)
{
    // The match is exact, including case.
    if (only is not null && recipe.Name != only) continue;
    var clock = Stopwatch.StartNew();
    var clip = recipe.Build();
    string dir = Path.Combine(content, Folder(recipe.Target));
    Directory.CreateDirectory(dir);
    File.WriteAllBytes(Path.Combine(dir, recipe.Name + ".wav"), WavFile.Encode(clip));
    Console.WriteLine($"{recipe.Target.ToString().ToLowerInvariant(),-5} {recipe.Name,-24} {clip.Seconds,6:0.00} s  ({clock.ElapsedMilliseconds} ms)");
    written++;
}
if (only is not null && written == 0)
{
    Console.Error.WriteLine($"no recipe is named '{only}'");
    return 1;
}
return 0;

static string Folder(Target target) => target == Target.Sound ? "sounds" : "music";

static string? FindRepoRoot(string start)
{
    // Parent is null at the drive's root, which ends the climb.
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Vimo.sln"))) return dir.FullName;
    return null;
}
