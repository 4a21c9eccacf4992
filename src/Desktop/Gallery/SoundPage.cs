/*
 * Lists sound names in columns and plays the chosen one through a single AudioSource on the page's
 * root. The constructor makes one label per name, so names, labels and chosen share the same
 * index. Up and Down move chosen with wraparound and recolour the labels, and Play loads the clip
 * by name and starts or stops it. GalleryBrowser reads hint again after each of these.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Gallery;

/// <summary>Every sound and music track by name; Up/Down choose, Space plays (again: stops).</summary>
public sealed class SoundPage : GalleryPage
{
    const int RowsPerColumn = 19, ColumnWidth = 156, RowHeight = 14, Top = 40;
    static readonly Color Normal = new(0xd8, 0xd0, 0xe8), Chosen = new(0xf4, 0xc8, 0x4a);

    readonly List<string> names;
    readonly List<Text> labels = new();
    readonly AudioSource source;
    int chosen;

    public SoundPage(GameObject canvas, IEnumerable<string> soundNames) : base("Sounds and music", canvas)
    {
        // Copied to a list because the names are counted and indexed again later, while the
        // incoming sequence may be lazy.
        names = soundNames.ToList();
        source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        for (int i = 0; i < names.Count; i++)
        {
            var go = new GameObject(names[i]);
            go.transform.SetParent(uiRoot.transform, false);
            var text = go.AddComponent<Text>();
            text.text = names[i];
            text.anchor = text.pivot = Vector2.Zero;
            // Integer division picks the column and the remainder the row: index 20 lands in
            // column 1, row 1, at x 168 and y 54. A full column ends at 306, above the hint line
            // at 340.
            text.anchoredPosition = new Vector2(12 + (i / RowsPerColumn) * ColumnWidth, Top + (i % RowsPerColumn) * RowHeight);
            text.size = new Vector2(ColumnWidth - 4, RowHeight);
            text.wrap = false;
            labels.Add(text);
        }
        Highlight();
    }

    public override string hint => names.Count == 0 ? "no sounds found" : $"{names[chosen]}: Space plays, Up/Down choose";

    /// <summary>
    /// Max keeps the divisor at 1 for an empty list, where chosen stays 0 instead of the remainder
    /// failing on zero.
    /// </summary>
    public override void Up() { chosen = (chosen + names.Count - 1) % Math.Max(1, names.Count); Highlight(); }
    public override void Down() { chosen = (chosen + 1) % Math.Max(1, names.Count); Highlight(); }

    public override void Play()
    {
        if (names.Count == 0) return;
        var clip = AudioLibrary.Current.Load(names[chosen]);
        // A second press stops the sound only if the same clip is still playing; after it has
        // ended, or with another one chosen, the press starts playback.
        if (source.isPlaying && source.clip == clip)
        {
            source.Stop();
            return;
        }
        source.clip = clip;
        source.Play();
    }

    void Highlight()
    {
        // Repaints all the labels, so the former choice loses its colour without being remembered.
        for (int i = 0; i < labels.Count; i++) labels[i].color = i == chosen ? Chosen : Normal;
    }
}
