using Vimo.FontKit;

// Derives content/font/large.glyphs from small.glyphs and renders docs/font-sheet.png.
// Usage: dotnet run --project tools/FontKit [-- REPO_ROOT] [--zoom N] [--out PNG] (a closer look while drawing glyphs)
string root = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : FindRoot();
string fontDir = Path.Combine(root, "content", "font");

string small = File.ReadAllText(Path.Combine(fontDir, "small.glyphs"));
File.WriteAllText(Path.Combine(fontDir, "large.glyphs"), LargeFontDeriver.Derive(small));
Console.WriteLine("derived large.glyphs");

string docs = Path.Combine(root, "docs");
Directory.CreateDirectory(docs);
int zoom = Array.IndexOf(args, "--zoom") is var z and >= 0 ? int.Parse(args[z + 1]) : 2;
string output = Array.IndexOf(args, "--out") is var o and >= 0 ? args[o + 1] : Path.Combine(docs, "font-sheet.png");
FontSheet.Render(fontDir, output, zoom);
Console.WriteLine("rendered docs/font-sheet.png");

static string FindRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vimo.sln"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
