using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Hosting;

/// <summary>The headless host behind the host interface: the start hook, the frame limit and a quit request end a run as the window's do.</summary>
public class HeadlessHostRunTests
{
    sealed class QuitsOnFrame : Behaviour
    {
        public int Frame;
        int seen;
        protected internal override void Update()
        {
            if (++seen == Frame) Engine.Services.Lifetime.Quit();
        }
    }

    static (IGameHost Host, Engine Engine) Build()
    {
        var host = new HeadlessHost();
        var engine = new Engine(new EngineOptions { Services = host.CreateServices(_ => { }) });
        return (host, engine);
    }

    [Theory]
    [InlineData(10, 0, 10)]   // the frame limit
    [InlineData(null, 4, 4)]  // no limit: until the game quits, the quitting frame included
    [InlineData(10, 4, 4)]    // a quit before the limit
    [InlineData(0, 0, 0)]     // nothing to run
    public void A_run_ends_at_its_frame_limit_or_when_the_game_quits(int? frames, int quitOnFrame, long framesRun)
    {
        var (host, engine) = Build();
        int started = 0;
        long framesAtStart = -1;
        int code = host.Run(engine, frames, e =>
        {
            started++;
            framesAtStart = host.FramesRun;
            if (quitOnFrame > 0) e.CreateObject("quitter").AddComponent<QuitsOnFrame>().Frame = quitOnFrame;
        });
        Assert.Equal(0, code);
        Assert.Equal((1, 0L), (started, framesAtStart));
        Assert.Equal(framesRun, host.FramesRun);
    }

    [Fact]
    public void A_host_runs_one_engine_and_refuses_a_negative_frame_count()
    {
        var (host, engine) = Build();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Run(engine, -1));
        host.Run(engine, 1);
        Assert.Throws<InvalidOperationException>(() => host.Run(new Engine(), 1));
        Assert.Same(engine, ((HeadlessHost)host).Engine);
    }
}
