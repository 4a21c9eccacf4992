/*
 * Builds the gallery scene in a real runtime and drives its browser with virtual keys, then
 * requires that the captured log holds no error and no warning.
 */
using Vimo.Desktop.Gallery;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;

namespace Vimo.Game.Tests.Content;

public sealed class GalleryTests
{
    [Fact]
    public void Every_page_of_the_gallery_builds_from_the_committed_content_without_an_error()
    {
        using var runtime = new EngineRuntime();
        using var log = Debug.Capture();
        GalleryScene.Register(runtime);
        Assert.True(runtime.LoadSceneNow(GalleryScene.Name));
        var keys = InputSystem.Of(runtime).Virtual!;
        var browser = EngineObject.FindObjectOfType<GalleryBrowser>()!;

        for (int page = 0; page < browser.pageCount + 1; page++)
        {
            // Each key is down for one frame and up again before the next pass, so every pass
            // brings a new press.
            keys.SetKey(Key.UpArrow, true);
            runtime.Frame(1f / 60f);
            keys.SetKey(Key.UpArrow, false);
            keys.SetKey(Key.Tab, true);
            runtime.Frame(1f / 60f);
            keys.SetKey(Key.Tab, false);
            runtime.Frame(1f / 60f);
        }

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        // With no pages the loop would still run once and log nothing, so a minimum count is
        // needed.
        Assert.True(browser.pageCount >= 3);
    }
}
