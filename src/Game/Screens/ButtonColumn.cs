using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>Stacks the shown buttons of a menu column from the top, so a hidden one leaves no gap.</summary>
public sealed class ButtonColumn : Component
{
    public Button?[] buttons = [];
    public Vector2 top;
    public float step = 32f;

    protected override void LateUpdate()
    {
        float y = top.Y;
        for (int i = 0; i < buttons.Length; i++)
        {
            Button? b = buttons[i];
            if (b == null || !b.gameObject.activeSelf) continue;
            b.anchoredPosition = new Vector2(top.X, y);
            y += step;
        }
    }
}
