using Vimo.Engine;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public sealed class MainLoopQueueTests
{
    // A run refused at its start is disposed before its first frame: what it began in the background (the data
    // folder's probe) must be done by then, or it writes into a folder its caller is already removing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_run_waits_for_the_background_work_it_started(bool repeatable)
    {
        string file = Path.Combine(Path.GetTempPath(), "vimo-queue-" + Guid.NewGuid().ToString("N"));
        try
        {
            var runtime = new EngineRuntime { isBatchMode = repeatable };
            var queue = new MainLoopQueue(runtime);
            queue.When(Task.Run(async () =>
            {
                await Task.Delay(200);
                File.WriteAllText(file, "written");
            }), _ => { });

            runtime.Dispose();

            Assert.True(File.Exists(file), "the run ended before its background work did");
        }
        finally { File.Delete(file); }
    }
}
