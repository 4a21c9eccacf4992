using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>
/// Remembers, by name, what was used up in a level (collected pickups, killed enemies, opened boxes) so that the
/// level loaded afresh after its bonus cave can switch those objects off again. One survives scene changes.
/// </summary>
public sealed class ObjectsTrackingController : Component
{
    public readonly List<string> objectsToTrack = new();
    public Template? openTreasureBox;
    public bool foundTreasure;

    static readonly RuntimeSlot<ObjectsTrackingController> instanceSlot = new();

    public static ObjectsTrackingController? instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instanceSlot.Value, this)) instance = null;
    }

    /// <summary>Switches off every recorded object still present; opened boxes come back opened.</summary>
    public void KillObjects()
    {
        for (int i = 0; i < objectsToTrack.Count; i++)
        {
            string objectName = objectsToTrack[i];
            GameObject? target = GameObject.Find(objectName);
            if (target == null) continue;
            if (foundTreasure && openTreasureBox != null && objectName.Contains("TreasureBox", StringComparison.Ordinal))
                Instantiate(openTreasureBox, target.transform.position, target.transform.rotation);
            target.SetActive(false);
        }
    }

    /// <summary>Removes the controller, so that its list never reaches another level.</summary>
    public static void DestroyInstance()
    {
        if (instance != null) Destroy(instance.gameObject);
    }
}
