namespace Goalmouth.Game.players;

// Switching every recorder between recording and playback.
public partial class Replayer
{
    CameraMove? camera;

    /// <summary>Registers a recorder (once).</summary>
    public void ThemVo(Recorder recorder)
    {
        if (!Playerr.Contains(recorder)) Playerr.Add(recorder);
    }

    /// <summary>Steps of the playback timeline: the longest buffer of the registered recorders.</summary>
    public int PlaybackSteps
    {
        get
        {
            int steps = 0;
            foreach (var recorder in Playerr) steps = Math.Max(steps, recorder.FrameCount);
            return steps;
        }
    }

    /// <summary>
    /// Starts playback of the buffers: recording stops, every recorded object's own logic is off and
    /// its body kinematic, and the camera follows the ball at normal speed.
    /// </summary>
    public void Replay()
    {
        record = false;
        foreach (var recorder in Playerr) recorder.BeginPlayback();
        camera ??= Engine.FindObjectOfType<CameraMove>();
        camera?.TroLaivsBong();
        play = true;
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Ends playback and continues the match from the last recorded step, frozen until the pause
    /// menu resumes it; recording goes on from there.
    /// </summary>
    public void RecordTip()
    {
        Time.TimeScale = 0f;
        record = true;
        play = false;
        foreach (var recorder in Playerr) recorder.EndPlayback(afterGoal: false);
    }

    /// <summary>After a goal: ends playback and records afresh, every object standing still, at normal speed.</summary>
    public void RecordSauGoal()
    {
        record = true;
        play = false;
        foreach (var recorder in Playerr) recorder.EndPlayback(afterGoal: true);
        Time.TimeScale = 1f;
    }

    /// <summary>Records one step on every recorder now.</summary>
    public void GhiLaiFrameCuoi()
    {
        foreach (var recorder in Playerr) recorder.GhiLaiFrame();
    }

    /// <summary>Empties every buffer.</summary>
    public void XoaHetFrame()
    {
        foreach (var recorder in Playerr) recorder.XoaFrame();
    }

    /// <summary>
    /// Playback has reached the end of the timeline: it stops, and the game freezes on the last step
    /// when a recorder asks for it.
    /// </summary>
    internal void EndPlayback()
    {
        if (!play) return;
        play = false;
        foreach (var recorder in Playerr)
            if (recorder.dungGame)
            {
                Time.TimeScale = 0f;
                break;
            }
    }
}
