using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.Tests.Team;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>
/// One side on the real loop for the restart set-ups: the side fixture (plain players with their
/// own routines off, the committed formations) with a squad record carrying the formation index
/// and the role slots. The squad's own creation step is off: only its fields matter here.
/// </summary>
internal sealed class RestartSide : IDisposable
{
    public const int PenaltyTaker = 4, FreeKickTaker = 5, CornerTaker = 7, Captain = 2;

    public RestartSide(bool benTrai = true, bool autom = true, bool humanControls = false, int formation = 0)
    {
        Side = new SideFixture(benTrai, autom, humanControls);
        Squad = Side.Team.GameObject.AddComponent<TeamLineUp>();
        Squad.Enabled = false;
        Squad.Formm = formation;
        Squad.rolee = new[] { Captain, PenaltyTaker, FreeKickTaker, CornerTaker };
    }

    public SideFixture Side { get; }
    public TeamLineUp Squad { get; }
    public ATeam Team => Side.Team;
    public MatchMa Match => Side.Match;
    public GameObject Ball => Side.Ball;
    public Bongg BallState => Side.BallState;

    public Vector3 At(int slot) => Side.Players[slot].Transform.Position;

    /// <summary>The world spot of a slot after the set-up's shape has settled.</summary>
    public Vector3 SpotOf(int slot) => Team.SpotOf(slot)!.Transform.Position;

    /// <summary>Runs past the 2 s wait and the 0.2 s shape, so that a set-up has placed everybody.</summary>
    public void RunSetUp() => Side.Host.RunSeconds(2.35f);

    public void Run(float seconds) => Side.Host.RunSeconds(seconds);

    public static void Near(float expected, float actual, string what, float eps = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) < eps, $"{what}: expected {expected}, got {actual}");

    public static void NearXZ(Vector3 expected, Vector3 actual, string what, float eps = 1e-3f)
        => Assert.True(MathF.Abs(expected.X - actual.X) < eps && MathF.Abs(expected.Z - actual.Z) < eps,
            $"{what}: expected ({expected.X}, {expected.Z}), got ({actual.X}, {actual.Z})");

    public void Dispose() => Side.Dispose();
}
