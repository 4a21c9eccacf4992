using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Backdrops;

/// <summary>
/// One world's backdrop sheet: for each look a sky and three strips that tile sideways, named
/// bg_WORLD_LAYER_LOOK (caves, with one look, drop the look). Strips pivot at their bottom centre, since the
/// game stands them on the bottom of the view; the sky pivots at its centre. Also writes the look-at preview.
/// </summary>
public abstract class WorldBackdrops : IGenerator
{
    public const int StripWidth = 320;

    /// <summary>The world's short name in frame and file names ("meadow").</summary>
    protected abstract string World { get; }

    /// <summary>Seeds the world's clouds, stars and the sun's place, so worlds do not share one sky.</summary>
    protected abstract int Seed { get; }

    protected virtual Look[] Looks => [Look.Day, Look.Sunset, Look.Night];

    public string Name => "backdrops_" + World;

    protected virtual Canvas Sky(Palette p, Look look) => SkyPainter.Paint(p, look, Seed);

    /// <summary>Lets a world shift the shared colours towards its own mood (the swamp is greyer).</summary>
    protected virtual Tone Adjust(Palette p, Tone t) => t;

    protected abstract Canvas Far(Palette p, Tone t);
    protected abstract Canvas Mid(Palette p, Tone t);
    protected abstract Canvas Near(Palette p, Tone t);

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = new CheckedSheet(Name, palette);
        var previews = new List<BackdropLayers>();
        bool single = Looks.Length == 1;
        foreach (var look in Looks)
        {
            var layers = new BackdropLayers(single ? World : $"{World} {(int)look} {look}",
                Sky(palette, look),
                Far(palette, Adjust(palette, Tones.For(palette, look, Depth.Far))),
                Mid(palette, Adjust(palette, Tones.For(palette, look, Depth.Mid))),
                Near(palette, Adjust(palette, Tones.For(palette, look, Depth.Near))));
            string suffix = single ? "" : $"_{(int)look}";
            sheet.Add($"bg_{World}_sky{suffix}", layers.Sky, layers.Sky.Width / 2, layers.Sky.Height / 2);
            AddStrip(sheet, $"bg_{World}_far{suffix}", layers.Far);
            AddStrip(sheet, $"bg_{World}_mid{suffix}", layers.Mid);
            AddStrip(sheet, $"bg_{World}_near{suffix}", layers.Near);
            previews.Add(layers);
        }
        sheet.Save(spritesDir);
        var docs = ArtPaths.PreviewFolder(spritesDir);
        BackdropPreview.Write(palette, previews, Path.Combine(docs, $"{World}-backdrops.png"));
    }

    static void AddStrip(CheckedSheet sheet, string name, Canvas strip)
    {
        if (strip.Width != StripWidth) throw new InvalidOperationException($"{name} is {strip.Width} px wide, strips tile at {StripWidth}");
        sheet.Add(name, strip, strip.Width / 2, strip.Height);
    }
}
