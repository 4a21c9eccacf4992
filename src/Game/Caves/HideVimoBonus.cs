using Vimo.Engine;
using Vimo.Game.Common;

namespace Vimo.Game.Caves;

/// <summary>For scenes without letters: hides the HUD's letter slots and the cave entrance, and on the map the level backdrop.</summary>
public sealed class HideVimoBonus : Component
{
    public GameObject? vimoBonusHolder;
    public GameObject? bonusEnter;
    public GameObject? backGroundsPlanes;

    protected override void Awake()
    {
        vimoBonusHolder = GameObject.Find("VimoHolder");
        bonusEnter = GameObject.Find("BonusLevelEnter");
        vimoBonusHolder?.SetActive(false);
        bonusEnter?.SetActive(false);
    }

    protected override void Start()
    {
        if (SceneManager.GetActiveSceneOrNull()?.name != SceneNames.LevelSelect) return;
        backGroundsPlanes = GameObject.Find("BackgroundPlanes");
        backGroundsPlanes?.SetActive(false);
    }
}
