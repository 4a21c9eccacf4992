using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>Vimo on the world map: a 9 x 12 figure (helmet, plume, tunic) walking right; code mirrors it.</summary>
public static class MapFigure
{
    public const int Width = 9, Height = 13;

    // Plume, helmet with the face opening, tunic: ten rows.
    static readonly string[] Top =
    [
        "....kkk..",
        "...kReEk.",
        "..kRRkk..",
        ".kkk45kk.",
        "k45w5543k",
        "k4kkkkk3k",
        "k3ssksk2k",
        "k3ssssS2k",
        ".kk3222k.",
        ".kcCccBk.",
    ];

    // Contact frames stand on two rows of legs; passing frames lift the body a pixel on three.
    static readonly string[][] Legs =
    [
        [".kNk.kmk.", ".kkk.kkk."],
        ["..kNmk...", "..kNmk...", "..kkkk..."],
        [".kmk.kNk.", ".kkk.kkk."],
        ["..kmNk...", "..kmNk...", "..kkkk..."],
    ];

    public static Canvas[] Walk(Palette p)
    {
        var frames = new Canvas[Legs.Length];
        for (int i = 0; i < Legs.Length; i++)
        {
            var c = new Canvas(Width, Height);
            int top = Height - Legs[i].Length - Top.Length;
            Px.Stamp(c, p, 0, top, Top);
            Px.Stamp(c, p, 0, top + Top.Length, Legs[i]);
            frames[i] = c;
        }
        return frames;
    }
}
