/*
 * Launches a penalty at the human side's keeper and checks that gocPen alone picks the sideways
 * speed of his dive, while the goal he guards also decides its state. Each case waits for the busy
 * flag, then searches the probe's samples.
 */
using System.Numerics;

namespace Goalmouth.Game.Tests.Keepers;

/// <summary>Penalties reaching the keeper's volume: the human's save along his arrow.</summary>
public class PenaltySaveTests
{
    // gocPen 0 = up the screen (+z). Expected sideways speed and dive state for each end.
    [Theory]
    [InlineData(10f, true, 5f, "BatT")]
    [InlineData(30f, true, 5f, "BatT")]
    [InlineData(50f, true, 2f, "BatT")]
    [InlineData(90f, true, 0f, "")]
    [InlineData(130f, true, -2f, "BatP")]
    [InlineData(150f, true, -5.5f, "BatP")]
    [InlineData(10f, false, 5f, "BatP")]
    [InlineData(170f, false, -5.5f, "BatT")]
    public void The_human_dives_along_his_arrow(float gocPen, bool benT, float vz, string state)
    {
        var w = new KeeperWorld(computer: false, benT: benT).InPlay();
        w.Match.PenK = true;
        w.Keeper.gocPen = gocPen;
        w.Parts.ArowBB.SetActive(true);
        // The goals mirror each other in x: benT launches from -14.4 at speed -9.
        float sign = benT ? -1f : 1f;
        w.Launch(new Vector3(sign * 14.4f, 0.2f, 0f), new Vector3(sign * 9f, 0f, 0f), gravity: false);
        Assert.True(w.Host.RunUntil(() => w.Keeper.HetNem, 30));
        Assert.False(w.Parts.ArowBB.ActiveSelf);
        w.Run(0.14f);

        // Upward speed that changed between Update and LateUpdate marks the frame where a sequence
        // set it. Without such a frame the result is the struct's default, as the 90-degree case
        // expects.
        var dive = w.Probe.Samples.FirstOrDefault(s => s.Velocity.Y > 3.5f && s.Velocity.Y != s.VelocityBefore.Y);
        if (state == "")
        {
            Assert.Equal(default, dive);
            Assert.False(w.Probe.Played("BatP") || w.Probe.Played("BatT"));
        }
        else
        {
            Assert.Equal(4f, dive.Velocity.Y, 3);
            Assert.Equal(vz, dive.Velocity.Z, 3);
            Assert.True(w.Probe.Played(state), $"expected {state}");
        }
    }
}
