using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Sent-off players leave the pitch at the next stoppage.
public sealed partial class TeamLineUp
{
    /// <summary>
    /// Takes every sent-off player off the pitch: a pending substitution of his is cancelled first
    /// (both players back in their slots, one substitution given back); then he leaves the replays
    /// and is deactivated, staying in his squad and live slot so the side plays one short.
    /// Recording is off around the change and the recorded frames are cleared.
    /// </summary>
    public void CheckRedPlayer()
    {
        if (cauthuRed.Count == 0) return;
        var replayer = Engine.FindObjectOfType<Replayer>();
        if (replayer != null) replayer.record = false;

        foreach (var player in cauthuRed)
        {
            if (player == null) continue;
            int pair = OutCT.IndexOf(player);
            if (pair >= 0)
            {
                var incomer = Subs[pair];
                if (incomer != null) ExchangeSlots(player, incomer);
                RemovePair(pair);
                subsNum--;
            }
            Unrecord(replayer, player);
            player.SetActive(false);
        }
        WaitingSubs = OutCT.Count > 0;

        cauthuRed.Clear();
        LineUpScreenRefresh();
        if (replayer != null)
        {
            replayer.XoaHetFrame();
            replayer.record = true;
        }
    }

    static void Unrecord(Replayer? replayer, GameObject player)
    {
        var recorder = player.GetComponent<Recorder>();
        if (replayer != null && recorder != null) replayer.Playerr.Remove(recorder);
    }
}
