using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Map;

/// <summary>
/// Bakes "map": the painted level-select map (pivot at its centre, so it fills the view when placed at the
/// origin), the tunnel (pivoted so that it too lands in place at the origin), the door frames and doorway parts
/// (bottom centre) and two clouds (centre).
/// </summary>
public sealed class MapSheet : IGenerator
{
    public string Name => "map";

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = new CheckedSheet(Name, palette);
        sheet.Add("map_background", MapPainting.Paint(palette), MapLayout.Width / 2, MapLayout.Height / 2);
        sheet.Add("tunnel", MapTunnel.Draw(palette), MapLayout.Width / 2 - MapTunnel.Left, MapLayout.Height / 2 - MapTunnel.Top);
        AddBottom(sheet, "door_frame", MapDoors.Frame(palette));
        AddBottom(sheet, "boss_door_frame", MapDoors.BossFrame(palette));
        AddBottom(sheet, "door_closed", MapDoors.Closed(palette));
        AddBottom(sheet, "door_open", MapDoors.Open(palette));
        AddBottom(sheet, "boss_door_open", MapDoors.BossOpen(palette));
        AddCentred(sheet, "cloud_big", Cloud.Draw(30, 14, [(8f, 8f, 5f), (15f, 6f, 6f), (22f, 8.5f, 4.5f), (12f, 9.5f, 4f)], Px.Ramp(palette, "45w"), palette['3']));
        AddCentred(sheet, "cloud_small", Cloud.Draw(20, 11, [(6f, 6.5f, 4f), (12f, 5f, 4.5f), (15f, 7f, 3.5f)], Px.Ramp(palette, "45w"), palette['3']));
        sheet.Save(spritesDir);

        var docs = ArtPaths.PreviewFolder(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(docs, "map-preview.png"));
    }

    static void AddBottom(CheckedSheet sheet, string name, Canvas c) => sheet.Add(name, c, c.Width / 2, c.Height);

    static void AddCentred(CheckedSheet sheet, string name, Canvas c) => sheet.Add(name, c, c.Width / 2, c.Height / 2);
}
