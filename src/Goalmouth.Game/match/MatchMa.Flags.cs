using System.Collections;
using Goalmouth.Game.players;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class MatchMa
{
    /// <summary>Seconds of play after which a taken penalty stops counting as one.</summary>
    public const float PenaltyFlagSeconds = 1f;
    /// <summary>Seconds of play after which a taken free kick or corner stops counting as one.</summary>
    public const float SetPieceFlagSeconds = 2f;

    CameraMove? cameraMove;
    Bongg? ballBehaviour;

    /// <summary>
    /// Every frame: while in play, centre the camera's aim, end the throw-in, and let the
    /// penalty, free-kick and corner flags run out (a corner at once when the ball leaves the
    /// corner region or is held); while a period is on, hand each side the other's offside line.
    /// </summary>
    protected override void Update()
    {
        if (isPlay)
        {
            cameraMove ??= CameraM?.GetComponent<CameraMove>();
            if (cameraMove != null) cameraMove.xlook = 0f;
            ThrowN = false;
            if (PenK) StartSequence(PenFalse());
            if (FreeKick) StartSequence(PhatFalse());
            if (CornerIn) StartSequence(CornerFalse());
            if (CornerIn && bong != null)
            {
                ballBehaviour ??= bong.GetComponent<Bongg>();
                bool held = ballBehaviour != null && ballBehaviour.parentt != null;
                if (MathF.Abs(bong.Transform.Position.X) < Pitch.CornerRegionX || held) CornerIn = false;
            }
        }

        if (isStart && !isTest)
        {
            var side1 = Side1;
            var side2 = Side2;
            if (side1 != null && side2?.OffS != null) side1.xOff = side2.OffS.Transform.Position.X;
            if (side2 != null && side1?.OffS != null) side2.xOff = side1.OffS.Transform.Position.X;
        }
    }

    /// <summary>One second after it started, ends a taken penalty still in play.</summary>
    IEnumerator PenFalse()
    {
        yield return Wait.Seconds(PenaltyFlagSeconds);
        if (PenK && isPlay) PenK = false;
    }

    /// <summary>Two seconds after it started, ends a taken free kick still in play.</summary>
    IEnumerator PhatFalse()
    {
        yield return Wait.Seconds(SetPieceFlagSeconds);
        if (isPlay && FreeKick) FreeKick = false;
    }

    /// <summary>Two seconds after it started, ends a taken corner still in play.</summary>
    IEnumerator CornerFalse()
    {
        yield return Wait.Seconds(SetPieceFlagSeconds);
        if (isPlay && CornerIn) CornerIn = false;
    }
}
