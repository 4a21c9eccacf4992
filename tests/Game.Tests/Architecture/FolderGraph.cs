/*
 * Parses the C# files under a root, builds a directed graph of which folder names types from
 * which, and finds the cycles in it. Read walks the parsed trees twice: the first pass maps
 * namespaces to folders and type names to namespaces, and the second looks names up in those maps
 * to record edges. Cycles and Describe then work only on the Edges that Read filled.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vimo.Game.Tests.Architecture;

/// <summary>
/// Which folder of a source tree uses which: a folder uses another when one of its files names a type declared
/// there (by a simple name its usings or enclosing namespaces make visible, or by a qualified name). Read from the
/// syntax of the files, so it needs no build; a member called like a type (SceneNames.GameOver) is not a use.
/// </summary>
internal sealed class FolderGraph
{
    /// <summary>
    /// A folder that uses no other has no key and may appear only as a target, so lookups need a
    /// fallback.
    /// </summary>
    public readonly Dictionary<string, Dictionary<string, string>> Edges = new(); // from → to → an example "File.cs: Type"

    public static FolderGraph Read(string root, string rootNamespace)
    {
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(p => (path: p, folder: Folder(root, p), tree: CSharpSyntaxTree.ParseText(File.ReadAllText(p))))
            .ToList();

        // Namespace → folder, and type name → the namespaces declaring it (top-level types only).
        var folderOf = new Dictionary<string, string>();
        var typesByName = new Dictionary<string, List<string>>();
        foreach (var (_, folder, tree) in files)
            foreach (var ns in tree.GetRoot().DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>())
            {
                string name = ns.Name.ToString();
                folderOf[name] = folder;
                // Members holds direct children only, which leaves nested types out; a nested
                // namespace is a member too, gives null below and gets its own turn in the loop
                // over namespaces.
                foreach (var type in ns.Members.OfType<MemberDeclarationSyntax>())
                {
                    string? typeName = type switch
                    {
                        BaseTypeDeclarationSyntax t => t.Identifier.Text,
                        DelegateDeclarationSyntax d => d.Identifier.Text,
                        _ => null,
                    };
                    if (typeName == null) continue;
                    if (!typesByName.TryGetValue(typeName, out var list)) typesByName[typeName] = list = new List<string>();
                    if (!list.Contains(name)) list.Add(name);
                }
            }

        var graph = new FolderGraph();
        foreach (var (path, folder, tree) in files)
        {
            var root_ = tree.GetRoot();
            var ns = root_.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString() ?? rootNamespace;
            var visible = new List<string>();
            // For Vimo.Game.Core this adds Vimo.Game.Core, Vimo.Game and Vimo, as C# sees the
            // types of enclosing namespaces without a using.
            for (string n = ns; n.Length > 0; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "") visible.Add(n);
            visible.AddRange(root_.DescendantNodes().OfType<UsingDirectiveSyntax>()
                .Where(u => u.Alias == null && u.Name != null).Select(u => u.Name!.ToString()));

            foreach (var id in root_.DescendantNodes().OfType<SimpleNameSyntax>())
            {
                string name = id.Identifier.Text;
                if (!typesByName.TryGetValue(name, out var declaring)) continue;
                string? target = null;
                // A qualified name is judged by the text before it: in SceneNames.GameOver the
                // qualifier is no declaring namespace, so GameOver makes no edge. A name standing
                // alone, or first in a chain, counts only if a visible namespace declares it.
                if (id.Parent is QualifiedNameSyntax q && q.Right == id) target = Resolve(q.Left.ToString(), ns, declaring);
                else if (id.Parent is MemberAccessExpressionSyntax m && m.Name == id) target = Resolve(m.Expression.ToString(), ns, declaring);
                else if (id.Parent is not MemberAccessExpressionSyntax || ((MemberAccessExpressionSyntax)id.Parent).Expression == id)
                    target = declaring.FirstOrDefault(visible.Contains);
                if (target == null || !folderOf.TryGetValue(target, out var to) || to == folder) continue;
                if (!graph.Edges.TryGetValue(folder, out var outgoing)) graph.Edges[folder] = outgoing = new Dictionary<string, string>();
                outgoing.TryAdd(to, $"{Path.GetFileName(path)}: {name}");
            }
        }
        return graph;
    }

    // "Screens" inside Vimo.Game.Core means Vimo.Game.Screens; a full name means itself.
    static string? Resolve(string qualifier, string ns, List<string> declaring)
    {
        foreach (var candidate in declaring)
        {
            if (candidate == qualifier) return candidate;
            for (string n = ns; n.Length > 0; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "")
                if (candidate == n + "." + qualifier) return candidate;
        }
        return null;
    }

    /// <summary>
    /// A file in Core/Input under the root gives "Core/Input", a folder apart from "Core"; a file
    /// in the root itself gives the empty string.
    /// </summary>
    static string Folder(string root, string path)
    {
        string dir = Path.GetRelativePath(root, Path.GetDirectoryName(path)!).Replace(Path.DirectorySeparatorChar, '/');
        return dir == "." ? "" : dir;
    }

    /// <summary>Every cycle of folders (each strongly connected group of two or more), with the uses that close it.</summary>
    public List<List<string>> Cycles()
    {
        var nodes = Edges.Keys.Concat(Edges.Values.SelectMany(e => e.Keys)).Distinct().Order().ToList();
        int counter = 0;
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();

        // Tarjan's algorithm: index is the order of first visit, low the smallest index found
        // reachable through the stack. With A → B, B → A and B → C, A gets 0 and B 1; the edge
        // back to A lowers B to 0, C is popped alone, and A, whose low is still 0, pops B and
        // itself as one group.
        void Visit(string v)
        {
            index[v] = low[v] = counter++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in Edges.GetValueOrDefault(v)?.Keys ?? Enumerable.Empty<string>())
            {
                // A visited folder no longer on the stack belongs to a finished group, so its
                // index must not lower this one.
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            // Read records no edge from a folder to itself, so a group of one is no cycle.
            if (group.Count > 1) groups.Add(group.Order().ToList());
        }

        foreach (var n in nodes)
            if (!index.ContainsKey(n)) Visit(n);
        return groups;
    }

    /// <summary>
    /// Uses that lead out of the group are left out, since they do not help close the cycle.
    /// </summary>
    public string Describe(IEnumerable<string> group)
    {
        var set = group.ToHashSet();
        return string.Join("; ", set.SelectMany(from => (Edges.GetValueOrDefault(from) ?? new()).Where(e => set.Contains(e.Key))
            .Select(e => $"{from} → {e.Key} ({e.Value})")));
    }
}
