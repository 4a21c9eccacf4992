using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>
/// Marks a placed object whose removal must outlast a bonus-cave visit. Copies made at run time ("…(Clone)")
/// are never tracked; enemy bodies are tracked through their holder, the parent object.
/// </summary>
public sealed class ObjectLifeTracker : Component
{
    static readonly string[] trackedThroughParent = ["Zombie", "Skeleton", "Witch", "Bat", "GreenPlant", "Snake", "Spider", "Fish"];

    public GameManager? gameManager;
    public ObjectsTrackingController? theTrackingController;
    public bool ignore;

    protected override void Awake() => gameManager = FindObjectOfType<GameManager>();

    protected override void Start()
    {
        if (name.Contains("Clone", StringComparison.Ordinal) || gameManager == null || !gameManager.objectsCanBeTracked)
            ignore = true;
    }

    protected override void OnDestroy()
    {
        if (!CanRecord()) return;
        Transform? parent = transform.parent;
        string recorded = parent != null && NamesAnEnemy(name) ? parent.name : name;
        theTrackingController!.objectsToTrack.Add(recorded);
    }

    /// <summary>Records this object now (a treasure box opening, a secret spot firing).</summary>
    public void AddToObjectsTracker()
    {
        if (!CanRecord()) return;
        theTrackingController!.objectsToTrack.Add(name);
        if (name.Contains("TreasureBox", StringComparison.Ordinal)) theTrackingController.foundTreasure = true;
    }

    bool CanRecord()
    {
        if (ignore || gameManager == null || !gameManager.objectsCanBeTracked) return false;
        theTrackingController = ObjectsTrackingController.instance;
        return theTrackingController != null;
    }

    static bool NamesAnEnemy(string objectName)
    {
        foreach (string part in trackedThroughParent)
            if (objectName.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }
}
