/*
 * Draws a long run of frame times from seeded jitter and checks their ranges, the share of long
 * frames and that a seed repeats them. A second test gives the constructor settings it must
 * refuse.
 */
using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Simulation;

public class FrameJitterTests
{
    [Fact]
    public void Frames_are_mostly_near_the_nominal_time_with_a_few_long_ones_and_a_seed_gives_the_same_frames()
    {
        var settings = FrameJitterSettings.Default;
        // Each call makes a new generator, so equal seeds start from the same state.
        float[] Draw(int seed)
        {
            var jitter = new FrameJitter(seed);
            return Enumerable.Range(0, 20_000).Select(_ => jitter.NextFrameSeconds()).ToArray();
        }
        var frames = Draw(11);

        Assert.Equal(frames, Draw(11));
        Assert.NotEqual(frames, Draw(12));
        // The long-frame minimum splits the draws, and each group is then held to its own range.
        var longFrames = frames.Where(f => f >= settings.LongFrameMinSeconds).ToArray();
        var ordinary = frames.Where(f => f < settings.LongFrameMinSeconds).ToArray();
        Assert.All(longFrames, f => Assert.InRange(f, settings.LongFrameMinSeconds, settings.LongFrameMaxSeconds));
        Assert.All(ordinary, f => Assert.InRange(f, settings.NominalFrameSeconds * (1f - settings.SpreadFraction), settings.NominalFrameSeconds * (1f + settings.SpreadFraction)));
        // Allows 30% either way: at a chance of 0.03, 20,000 draws should give about 600 long
        // frames, and 420 to 780 pass.
        Assert.InRange(longFrames.Length / (double)frames.Length, settings.LongFrameChance * 0.7, settings.LongFrameChance * 1.3);
        // Long frames reach both ends of their range, a window's worst hitch included.
        Assert.Contains(longFrames, f => f > settings.LongFrameMaxSeconds - 0.02f);
        Assert.Contains(longFrames, f => f < settings.LongFrameMinSeconds + 0.02f);
    }

    /// <summary>
    /// Each row breaks one setting: a nominal time of 0, a spread of 1 that lets a frame shrink to
    /// 0, a chance above 1, and a minimum of 0.3 over a maximum of 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.15f, 0.03f, 0.05f, 0.25f)]
    [InlineData(1f / 60f, 1f, 0.03f, 0.05f, 0.25f)]
    [InlineData(1f / 60f, 0.15f, 1.5f, 0.05f, 0.25f)]
    [InlineData(1f / 60f, 0.15f, 0.03f, 0.3f, 0.25f)]
    public void Settings_that_could_give_no_frame_or_a_backwards_range_are_refused(float nominal, float spread, float chance, float min, float max)
        => Assert.Throws<ArgumentException>(() => new FrameJitter(1, new FrameJitterSettings(nominal, spread, chance, min, max)));
}
