using Goalmouth.Platform.Hosting;

namespace Goalmouth.Platform.Tests.Core;

/// <summary>An engine with a headless host and a shared call log for ordering assertions.</summary>
internal sealed class TestWorld
{
    public TestWorld(int seed = 1, bool noDisplay = false)
    {
        Engine = new Engine(new EngineOptions { Seed = seed, NoDisplay = noDisplay });
        Host = new HeadlessHost(Engine);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public List<string> Calls { get; } = new();
}
