using Vimo.Engine.Maps;

namespace Vimo.Game.Authoring;

/// <summary>
/// A level's baked map, the file the game loads, read by the engine's own map reader and turned into the cells
/// and objects the reachability search and the level check work on: '#' solid, '=' one-way, '~' water, and the
/// placed things by their plan letter in the cell that holds their anchor (a pickup's centre, a stander's feet).
/// </summary>
public static class BakedLevel
{
    /// <summary>The plan letter of each placed class (and of the two named markers).</summary>
    public static readonly IReadOnlyDictionary<string, char> Letters = new Dictionary<string, char>
    {
        ["Coin"] = 'c', ["CoinBig"] = 'C', ["ExtraHealth"] = 'h', ["ExtraLife"] = 'L', ["Checkpoint"] = 'k',
        ["Weapon0"] = 'w', ["Weapon1"] = 'W', ["Weapon2"] = 'Y', ["Weapon3"] = 'T', ["Weapon4"] = 'Q',
        ["Zombie"] = 'z', ["Skeleton"] = 's', ["Walker"] = 'n', ["Spider"] = 'a', ["Cat"] = 't', ["Witch"] = 'i', ["Ghost"] = 'g',
        ["Vimo"] = 'P', ["GoalMarker"] = 'G', ["BonusLevelExitPointDef"] = 'X',
    };

    /// <summary>The class the decoration tiles of the Decor layer are listed under.</summary>
    public const string Decoration = "Decor";

    public static LevelReachability Read(string path, HeroReach hero)
    {
        TiledMap map = TiledMapReader.Read(path);
        var cells = new char[map.height, map.width]; // [y up, x]
        for (int y = 0; y < map.height; y++)
            for (int x = 0; x < map.width; x++) cells[y, x] = '.';

        foreach (var layer in map.layers.OfType<TileLayer>())
        {
            var grid = TileCollisionGrid.FromLayer(map, layer, Microsoft.Xna.Framework.Vector2.Zero);
            bool water = layer.name == "Water";
            for (int y = 0; y < grid.height && y < map.height; y++)
                for (int x = 0; x < grid.width && x < map.width; x++)
                {
                    if (water && layer.GidAt(x, map.height - 1 - y) != 0) cells[y, x] = '~';
                    else if (grid.Kind(x, y) == TileCollisionKind.Solid) cells[y, x] = '#';
                    else if (grid.Kind(x, y) == TileCollisionKind.OneWay && cells[y, x] == '.') cells[y, x] = '=';
                }
        }

        var objects = new List<PlanObject>();
        // Decorations are world props the level check counts on every screen.
        foreach (var layer in map.layers.OfType<TileLayer>().Where(l => l.name == "Decor"))
            for (int y = 0; y < map.height; y++)
                for (int x = 0; x < map.width; x++)
                    if (layer.GidAt(x, map.height - 1 - y) != 0) objects.Add(new PlanObject(Decoration, $"{Decoration}{x}_{y}", x + 0.5f, y, 0, 0));
        // What a cut-scene switches on is shown by the cut-scene, not met on the way.
        var brought = map.AllObjects().Where(o => (o.className.Length > 0 ? o.className : o.name).EndsWith("CutScene", StringComparison.Ordinal))
            .SelectMany(o => o.properties.Where(p => p.type == MapPropertyType.Object).Select(p => p.objectId)).ToHashSet();
        foreach (var o in map.AllObjects())
        {
            string cls = o.className.Length > 0 ? o.className : o.name;
            var numbers = o.properties.Where(p => p.type is MapPropertyType.Float or MapPropertyType.Int)
                .ToDictionary(p => p.name, p => p.floatValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            objects.Add(new PlanObject(cls, o.name, o.worldPosition.X, o.worldPosition.Y, o.worldSize.X, o.worldSize.Y)
            {
                Properties = numbers,
                BroughtByCutScene = brought.Contains(o.id),
            });
            // Pickups sit at a cell's centre, standers on its floor: the floor of the anchor names the cell.
            if (!Letters.TryGetValue(cls, out char letter)) continue;
            int cx = (int)MathF.Floor(o.worldPosition.X), cy = (int)MathF.Floor(o.worldPosition.Y);
            if (cx >= 0 && cx < map.width && cy >= 0 && cy < map.height && cells[cy, cx] is '.') cells[cy, cx] = letter;
        }

        var rows = new string[map.height];
        for (int r = 0; r < map.height; r++)
        {
            int y = map.height - 1 - r;
            var row = new char[map.width];
            for (int x = 0; x < map.width; x++) row[x] = cells[y, x];
            rows[r] = new string(row);
        }
        return new LevelReachability(rows, hero, objects);
    }
}
