using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Props;

/// <summary>A sprite that follows the level's time of day: one sprite per look, chosen when it starts.</summary>
public sealed class SpriteDaytime : Component
{
    public SpriteRenderer? theSpriteRenderer;
    public Sprite?[] mySprite = new Sprite?[3];
    public LevelManager? theLevelManager;

    protected override void Start()
    {
        theSpriteRenderer ??= GetComponent<SpriteRenderer>();
        theLevelManager = FindObjectOfType<LevelManager>();
        // Caves keep the one look the scene gives them.
        if (SceneManager.GetActiveScene().name.Contains(SceneNames.BonusSuffix, StringComparison.Ordinal)) return;
        SetDaytimeSprite();
    }

    public void SetDaytimeSprite()
    {
        if (theSpriteRenderer == null || theLevelManager == null) return;
        int look = theLevelManager.dayTime;
        if (look >= 0 && look < mySprite.Length && mySprite[look] != null) theSpriteRenderer.sprite = mySprite[look];
    }
}
