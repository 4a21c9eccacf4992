using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;

namespace Vimo.Game.Common;

/// <summary>
/// A panel kept behind a text and fitted to it after every change: the text's laid-out size plus a margin, never
/// narrower than <see cref="minWidth"/>. With <see cref="hideWhenEmpty"/> the panel goes while the text is empty.
/// It sits on the text's object; the panel is a sibling drawn before the text.
/// </summary>
public sealed class TextBacking : Component
{
    public Image? backing;
    public Vector2 margin = new(8f, 4f);
    public float minWidth;
    public float maxWidth = Canvas.Width;
    public bool hideWhenEmpty = true;

    Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Fits the panel to the text now.</summary>
    public void Fit()
    {
        if (backing == null || text == null) return;
        bool shown = !(hideWhenEmpty && string.IsNullOrEmpty(text.text));
        if (backing.gameObject.activeSelf != shown) backing.gameObject.SetActive(shown);
        if (!shown) return;
        Vector2 inner = text.preferredSize;
        backing.size = new Vector2(Math.Clamp(inner.X + 2f * margin.X, minWidth, maxWidth), inner.Y + 2f * margin.Y);
        backing.anchoredPosition = text.anchoredPosition;
    }
}
