using Vimo.Engine;

namespace Vimo.Game.Authoring;

/// <summary>Puts a snapshot's counters and hero state back at the end of the rebuilt level's first frame, then goes.</summary>
internal sealed class RebuildRestore : Component
{
    public PlaySnapshot? snapshot;

    protected override void LateUpdate()
    {
        snapshot?.RestoreStarted();
        snapshot = null;
        Destroy(gameObject);
    }
}
