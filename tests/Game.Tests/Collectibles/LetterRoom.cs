using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Tests.Core;
using Vimo.Game.Collectibles;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Collectibles;

/// <summary>
/// A pickup room whose HUD holds the four letter slots (showing the empty sprite) under "VimoHolder", the lives
/// counter at <see cref="LivesAt"/>. Slot i sits at <see cref="SlotAt"/>; letters are built on the hero or away.
/// </summary>
internal sealed class LetterRoom : IDisposable
{
    public static readonly Vector3 LivesAt = new(-6f, 3f, 0f);

    public readonly PickupRoom Room;
    public readonly Vector3[] SlotAt = [new(-4f, 5f, 0f), new(-3f, 5f, 0f), new(-2f, 5f, 0f), new(-1f, 5f, 0f)];

    /// <summary>Letters to lay away from the hero whenever a level scene is built.</summary>
    public int[] LettersAway = [];

    public LetterRoom(int lives = 3)
    {
        Room = new PickupRoom(lives: lives, beforeEnter: level =>
        {
            var previous = level.Extras;
            level.Extras = scene =>
            {
                previous?.Invoke(scene);
                level.Manager.livesText!.transform.position = LivesAt;
                BuildSlots(level);
                foreach (int i in LettersAway) LetterTemplates.Letter(i).Build("Letter" + i, new Vector3(12f, 1f, 0f));
            };
        });
    }

    public LevelScene Level => Room.Level;

    public VimoBonusUI Slot(int i) => GameObject.Find("Vimo" + i)?.GetComponent<VimoBonusUI>()
        ?? FindInactiveSlot(i);

    public Image SlotImage(int i) => Slot(i).GetComponent<Image>()!;

    /// <summary>Lays letter <paramref name="index"/> on the hero (it is touched on the next step).</summary>
    public GameObject TakeLetter(int index) => LetterTemplates.Letter(index).Build("Letter" + index, Room.HeroAt);

    void BuildSlots(LevelScene level)
    {
        var holder = new GameObject("VimoHolder");
        holder.transform.SetParent(level.Manager.livesText!.transform.parent, false);
        for (int i = 0; i < 4; i++)
        {
            var slot = new GameObject("Vimo" + i);
            slot.transform.SetParent(holder.transform, false);
            slot.transform.position = SlotAt[i];
            slot.AddComponent<Image>().sprite = level.Empty;
            var ui = slot.AddComponent<VimoBonusUI>();
            ui.myIndex = i;
            ui.bonusSprite = level.Full;
            ui.livesToGive = 2;
            ui.collectSpeed = 6f;
            slot.AddComponent<Vimo.Engine.Audio.AudioSource>().playOnAwake = false;
        }
    }

    static VimoBonusUI FindInactiveSlot(int i)
    {
        var all = new List<VimoBonusUI>();
        EngineObject.FindObjectsOfType(all, includeInactive: true);
        return all.Find(s => s.myIndex == i) ?? throw new Xunit.Sdk.XunitException($"no slot {i}");
    }

    public void Dispose() => Room.Dispose();
}
