/*
 * Checks how the game's source folders depend on each other by reading the source files from disk.
 * Two tests build a FolderGraph over src/Game and assert on its cycles and edges, a third feeds
 * the graph a small made-up tree, and the last searches the source text for a namespace. They
 * share the GameSource path, so they need src/Game next to the content root.
 */
using Vimo.Engine.Content;

namespace Vimo.Game.Tests.Architecture;

/// <summary>The game's folders use each other one way only, and the game reads input only through the engine.</summary>
public sealed class FolderGraphTests
{
    static string GameSource => Path.Combine(Path.GetDirectoryName(ContentPaths.Root)!, "src", "Game");

    [Fact]
    public void No_folder_of_the_game_uses_a_folder_that_uses_it_back()
    {
        var graph = FolderGraph.Read(GameSource, "Vimo.Game");

        var cycles = graph.Cycles();

        Assert.True(cycles.Count == 0, "folder cycles: " + string.Join(" | ", cycles.Select(graph.Describe)));
    }

    [Fact]
    public void The_designers_tools_are_used_by_no_folder_of_the_game()
    {
        // Authoring sits on top of the levels (the desktop host plugs it in); the game runs without it.
        var graph = FolderGraph.Read(GameSource, "Vimo.Game");

        // An edge runs from the folder that uses to the folders it uses. Authoring's own entry is
        // skipped, since it may use itself.
        var users = graph.Edges.Where(e => e.Key != "Authoring" && e.Value.ContainsKey("Authoring"))
            .Select(e => $"{e.Key} ({e.Value["Authoring"]})").ToList();

        Assert.True(users.Count == 0, "Authoring used by: " + string.Join(", ", users));
        // Without this a renamed or unread Authoring folder would let the check above pass on
        // nothing.
        Assert.True(graph.Edges.ContainsKey("Authoring"), "the graph does not see the Authoring folder");
    }

    [Fact]
    public void The_graph_sees_a_cycle_when_there_is_one()
    {
        string dir = Directory.CreateTempSubdirectory("vimo-graph-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "A"));
            Directory.CreateDirectory(Path.Combine(dir, "B"));
            File.WriteAllText(Path.Combine(dir, "A", "Hero.cs"), "namespace G.A; public class Hero { B.Level? level; }");
            // A reaches B by the qualified name B.Level, B reaches A through a using. Names.Hero
            // is a constant that merely shares the class's name.
            File.WriteAllText(Path.Combine(dir, "B", "Level.cs"), "using G.A; namespace G.B; public class Level { Hero? hero; string s = Names.Hero; }");
            File.WriteAllText(Path.Combine(dir, "B", "Names.cs"), "namespace G.B; public static class Names { public const string Hero = \"h\"; }");

            var graph = FolderGraph.Read(dir, "G");

            Assert.Equal(["A", "B"], Assert.Single(graph.Cycles()));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_game_reads_keys_and_buttons_only_through_the_engines_input_types()
    {
        // A plain text search, so a mention in a comment counts as use too.
        var offenders = Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(p => File.ReadAllText(p).Contains("Microsoft.Xna.Framework.Input"))
            .Select(Path.GetFileName).ToList();
        Assert.True(offenders.Count == 0, "MonoGame input used in: " + string.Join(", ", offenders));
    }
}
