namespace Vimo.ArtKit.Characters.Drawing;

public sealed record SheetFrame(string Name, Canvas Image, int PivotX, int PivotY);

public sealed record SheetClip(string Name, float Fps, bool Loop, string[] Frames);

/// <summary>
/// A sheet builder that refuses pixels outside the palette, half-transparent pixels and empty
/// sprites, so a slip in a generator fails the bake instead of shipping a stray colour.
/// </summary>
public sealed class CheckedSheet
{
    readonly SheetBuilder sheet;
    readonly Palette palette;
    readonly List<SheetFrame> frames = new();
    readonly List<SheetClip> clips = new();

    public CheckedSheet(string name, Palette palette)
    {
        sheet = new SheetBuilder(name);
        this.palette = palette;
    }

    public string Name => sheet.Name;

    /// <summary>Every sprite added, in order (the preview lays them out from these).</summary>
    public IReadOnlyList<SheetFrame> Frames => frames;

    public IReadOnlyList<SheetClip> Clips => clips;

    public void Add(string name, Canvas image, int pivotX, int pivotY)
    {
        bool any = false;
        foreach (var argb in image.Pixels)
        {
            if (argb >> 24 == 0) continue;
            if (!palette.Contains(argb)) throw new InvalidOperationException($"sheet '{Name}': sprite '{name}' has #{argb & 0xFFFFFF:x6}, not a palette colour");
            any = true;
        }
        if (!any) throw new InvalidOperationException($"sheet '{Name}': sprite '{name}' is empty");
        sheet.Add(name, image, pivotX, pivotY);
        frames.Add(new SheetFrame(name, image, pivotX, pivotY));
    }

    /// <summary>Adds frames NAME_0..NAME_n-1 and an animation over them.</summary>
    public void AddFrames(string name, string animation, float fps, bool loop, IReadOnlyList<Canvas> frames, int pivotX, int pivotY)
    {
        var names = new string[frames.Count];
        for (int i = 0; i < frames.Count; i++)
        {
            names[i] = $"{name}_{i}";
            Add(names[i], frames[i], pivotX, pivotY);
        }
        AddAnimation(animation, fps, loop, names);
    }

    public void AddAnimation(string name, float fps, bool loop, params string[] frameNames)
    {
        sheet.AddAnimation(name, fps, loop, frameNames);
        clips.Add(new SheetClip(name, fps, loop, frameNames));
    }

    public void Save(string directory) => sheet.Save(directory);
}
