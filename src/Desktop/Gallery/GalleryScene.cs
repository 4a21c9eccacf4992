/*
 * Registers the gallery scene and assembles it from whatever content is on disk. Build sets up the
 * camera and canvas, loads the atlases, and collects pages in display order: worlds, sprite
 * sheets, fonts, then sounds. The pages create their own objects as they are constructed, and the
 * finished list goes to a GalleryBrowser, which takes over from there. Files and SoundNames supply
 * sorted names, and Label makes the two text lines the browser writes to.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Content;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Gallery;

/// <summary>
/// The content gallery (<c>--scene Gallery</c>): every sprite sheet animated, every world's backdrops in their
/// looks with its tiles, both fonts in six languages, and every sound on a key press. It finds the content
/// itself, so new sheets and sounds show up without changes here.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Register(EngineRuntime runtime)
    {
        _ = runtime;
        SceneManager.Register(Name, _ => Build());
    }

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        // The middle of the 20 by 11.25 unit area that SheetPage fills with its cells;
        // GalleryBrowser returns the camera to this same point on each page turn.
        cameraObject.transform.position = new Vector3(10f, 5.625f, 0f);
        cameraObject.AddComponent<Camera2D>().backgroundColor = new Color(0x2e, 0x2a, 0x3f);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var pages = new List<GalleryPage>();

        var atlases = new List<SpriteAtlas>();
        // Cutting the whole double suffix turns "hero.atlas.json" into "hero", the name the
        // library is asked for.
        foreach (var file in Files("sprites", "*.atlas.json"))
            atlases.Add(AtlasLibrary.Current.Get(Path.GetFileName(file)[..^".atlas.json".Length]));

        foreach (var (world, sprites) in WorldPage.FindBackdrops(atlases))
        {
            // The sample strip is optional: without the file the page gets null and shows its
            // backdrops alone.
            string sample = ContentPaths.Get("maps", "samples", world + "-sample.tmj");
            pages.Add(new WorldPage(world, sprites, File.Exists(sample) ? sample : null, canvas));
        }
        // A sheet made up wholly of "bg_" sprites gets no sheet page, while one that mixes them
        // with other art does. All is true for an empty sequence, so a sheet without sprites is
        // left out too.
        foreach (var atlas in atlases)
            if (!atlas.spriteNames.All(n => n.StartsWith("bg_", StringComparison.Ordinal)))
                pages.AddRange(SheetPage.For(atlas, canvas));
        pages.Add(new FontPage(canvas));
        pages.Add(new SoundPage(canvas, SoundNames()));

        var header = Label(canvas, "Title", 6, TextAlignment.TopLeft, Fonts.Large);
        var hint = Label(canvas, "Hint", 340, TextAlignment.TopLeft, Fonts.Small);
        var gallery = canvas.AddComponent<GalleryBrowser>();
        gallery.Setup(pages, header, hint);
    }

    static IEnumerable<string> SoundNames()
    {
        // Effects are files; music is rendered from the sound kit's catalogue when first played.
        var effects = Files("sounds", "*.wav").Select(Path.GetFileNameWithoutExtension).OfType<string>();
        // Music keeps the catalogue's order and follows the sorted effects. The joined sequence is
        // lazy and runs when SoundPage copies it to a list.
        var music = Vimo.Sound.Kit.Catalog.Music().Select(r => r.Name);
        return effects.Order(StringComparer.Ordinal).Concat(music);
    }

    /// <summary>
    /// A missing folder gives an empty sequence instead of an exception. Directory.GetFiles
    /// promises no order, so the sort keeps the pages in the same order from run to run.
    /// </summary>
    static IEnumerable<string> Files(string folder, string pattern)
    {
        string path = ContentPaths.Get(folder);
        return Directory.Exists(path) ? Directory.GetFiles(path, pattern).Order(StringComparer.Ordinal) : [];
    }

    static Text Label(GameObject canvas, string name, float y, TextAlignment alignment, PixelFont font)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        var text = go.AddComponent<Text>();
        text.font = font;
        // With anchor and pivot at zero, y counts down from the canvas's top: 6 puts the title at
        // the top, 340 the hint far below it.
        text.anchor = text.pivot = Vector2.Zero;
        text.anchoredPosition = new Vector2(10f, y);
        text.size = new Vector2(620f, font.lineHeight + 2);
        text.alignment = alignment;
        text.effect = TextEffect.Shadow;
        text.effectColor = new Color(0x1a, 0x14, 0x23);
        text.wrap = false;
        return text;
    }
}
