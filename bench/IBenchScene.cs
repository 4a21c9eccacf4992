using Vimo.Engine;

namespace Vimo.Bench;

/// <summary>A headless scene the benchmark steps frame by frame.</summary>
public interface IBenchScene : IDisposable
{
    EngineRuntime Runtime { get; }
    string Description { get; }
    void Frame();
}
