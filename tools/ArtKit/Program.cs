/*
 * Loads the palette, then bakes in two passes, art files first and generator classes second, both
 * into the same sprites folder. The --only filter applies to both passes, and the baked count they
 * share decides the exit code.
 */
using Vimo.ArtKit;

// Bakes every content/art/*.art source and every IGenerator into content/sprites/.
// Usage: dotnet run --project tools/ArtKit [-- REPO_ROOT] [--only NAME]
string root = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : FindRoot();
string? only = Array.IndexOf(args, "--only") is var k and >= 0 && k + 1 < args.Length ? args[k + 1] : null;
int baked = 0;
var palette = Palette.Load(Path.Combine(root, "content", "palette.txt"));
string spritesDir = Path.Combine(root, "content", "sprites");
string artDir = Path.Combine(root, "content", "art");

if (Directory.Exists(artDir))
    foreach (var file in Directory.GetFiles(artDir, "*.art").OrderBy(f => f, StringComparer.Ordinal))
    {
        // Compared by exact case before reading, so a file that is filtered out is never parsed.
        if (only != null && Path.GetFileNameWithoutExtension(file) != only) continue;
        var sheet = ArtFile.Read(file, palette);
        sheet.Save(spritesDir);
        Console.WriteLine($"baked {sheet.Name} ({sheet.SpriteNames.Count} sprites)");
        baked++;
    }

// Generators are found by reflection, so a new concrete class is picked up without registration;
// it needs a public parameterless constructor.
foreach (var type in typeof(IGenerator).Assembly.GetTypes().Where(t => typeof(IGenerator).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface).OrderBy(t => t.Name))
{
    var generator = (IGenerator)Activator.CreateInstance(type)!;
    // Either name selects a generator: EndScreensArt answers to its class name and to
    // "endscreens".
    if (only != null && type.Name != only && generator.Name != only) continue;
    generator.Generate(palette, spritesDir);
    Console.WriteLine($"generated {generator.Name}");
    baked++;
}

// A mistyped --only must not pass for a successful bake.
if (only != null && baked == 0)
{
    Console.Error.WriteLine($"nothing is called '{only}': no content/art/{only}.art and no generator of that name");
    return 1;
}
return 0;

// Climbs from the program's own folder to the nearest one holding Vimo.sln, and falls back to the
// current directory when none does.
static string FindRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vimo.sln"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
