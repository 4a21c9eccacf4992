using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;

namespace Vimo.Game.Core;

/// <summary>
/// A button action that wipes every stored key. Nothing calls it by itself; a scene binds it behind a
/// confirmation. The store's own file is rewritten empty through the store, never by deleting folders.
/// </summary>
public sealed class DeleteAllKeys : Component
{
    public void DeleteAllStoredData()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Debug.Log("All stored data deleted");
    }
}
