using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// The entrance decoration of a level's cave. Back from the cave, it gives way to the opened entrance, with the
/// "done" marker on the side the cave opens to ("CaveBonusEntranceLeft" opens to the right of it).
/// </summary>
public sealed class CaveEntranceAfterBonus : Component
{
    public GameManager? gameManager;
    public Template? openEntrance;
    public Template? textOnceDone;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (gameManager == null || !gameManager.fromBonusLevel) return;
        Vector3 here = transform.position;
        if (textOnceDone != null)
        {
            if (name.Contains("Left", StringComparison.Ordinal)) Instantiate(textOnceDone, new Vector3(here.X + 1f, here.Y, 0f));
            else if (name.Contains("Right", StringComparison.Ordinal)) Instantiate(textOnceDone, new Vector3(here.X - 1f, here.Y, 0f));
        }
        if (openEntrance != null) Instantiate(openEntrance, here, transform.rotation);
        Destroy(gameObject);
    }
}
