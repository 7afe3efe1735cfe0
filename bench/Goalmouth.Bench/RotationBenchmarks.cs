using System.Numerics;
using BenchmarkDotNet.Attributes;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Bench;

/// <summary>
/// A player's turn towards the ball, as every player makes it every frame: a look along the ground,
/// in closed form against the basis construction, and then blended from the model's rotation.
/// Each call starts from the last one's answer, so the figures are what one player waits for.
/// </summary>
public class RotationBenchmarks
{
    const int Looks = 1024;
    readonly Vector3[] directions = new Vector3[Looks];

    [GlobalSetup]
    public void Setup()
    {
        var random = new GameRandom(5);
        for (int i = 0; i < Looks; i++) directions[i] = new Vector3(random.Range(-30f, 30f), 0f, random.Range(-20f, 20f));
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Looks)]
    public Quaternion FlatLookFromBasis()
    {
        var q = Quaternion.Identity;
        for (int i = 0; i < Looks; i++) q = Rotations.LookRotationFromBasis(directions[i] + new Vector3(q.Y * 1e-6f, 0f, 0f), Vector3.UnitY);
        return q;
    }

    [Benchmark(OperationsPerInvoke = Looks)]
    public Quaternion FlatLook()
    {
        var q = Quaternion.Identity;
        for (int i = 0; i < Looks; i++) q = Rotations.LookRotation(directions[i] + new Vector3(q.Y * 1e-6f, 0f, 0f));
        return q;
    }

    [Benchmark(OperationsPerInvoke = Looks)]
    public Quaternion TurnTowardsFlatLook()
    {
        var q = Quaternion.Identity;
        for (int i = 0; i < Looks; i++) q = Rotations.Nlerp(q, Rotations.LookRotation(directions[i]), 1f / 6f);
        return q;
    }
}
