using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

// The trophy ceremony after the last match of a competition.
public partial class PausM
{
    /// <summary>Podium text after a knock-out final.</summary>
    public const string ChampionText = "CHAMPION";
    /// <summary>Animation state of the captain lifting the trophy.</summary>
    public const string LiftCupState = "liftCup";
    /// <summary>Field of view, distance and height of the camera on the captain.</summary>
    public const float CeremonyFieldOfView = 15f, CeremonyCameraDistance = 15f, CeremonyCameraHeight = 6.6f;
    /// <summary>Podium children: the banner meshes, the text holder, the player spots, the captain's spot.</summary>
    public const int PodiumBannerA = 0, PodiumText = 4, PodiumSpots = 5, PodiumCaptain = 6, PodiumBannerB = 7;

    /// <summary>The podium copied for the ceremony, or null before it.</summary>
    public GameObject? Podium { get; private set; }
    /// <summary>The trophy copied into the captain's hands, or null before it.</summary>
    public GameObject? Trophy { get; private set; }
    /// <summary>The side the ceremony is for, or null before it.</summary>
    public ATeam? CeremonyWinner { get; private set; }

    /// <summary>
    /// After the last match: a league records its result and celebrates team 1 when it has won the
    /// league; a knock-out final celebrates its winner as "CHAMPION".
    /// </summary>
    void RunTrophyCeremony()
    {
        var m = match!;
        if (m.trongT is { IsTemplate: false } referee) referee.SetActive(false);
        foreach (var official in Engine.FindObjectsOfType<TrongTai>()) official.GameObject.SetActive(false);
        if (!m.isKnockOUT)
        {
            RecordLeagueOnce();
            if (LeagueWonByTeam1() && Team1 is { } side)
                Ceremony(side, Team2, side.GetComponent<TeamInfo>()?.ten ?? "");
            return;
        }
        Show(GocPP, false);
        bool oneWins = m.goal1 + m.goalPen1 > m.goal2 + m.goalPen2;
        var winner = oneWins ? Team1 : Team2;
        if (winner != null) Ceremony(winner, oneWins ? Team2 : Team1, ChampionText);
    }

    void Ceremony(ATeam winner, ATeam? loser, string podiumText)
    {
        CeremonyWinner = winner;
        winner.VuiThang(1);
        if (loser != null)
            foreach (var p in loser.CauThu) p?.SetActive(false);
        var handOff = HandOff;
        var info = winner.GetComponent<TeamInfo>();
        if (handOff?.BucGiai is { } template)
        {
            Podium = Engine.Copy(template, template.Transform.Position, template.Transform.Rotation);
            if (Child(Podium, PodiumText, 0)?.GetComponent<TextMesh>() is { } text) text.Text = podiumText;
            if (Child(Podium, PodiumText, 1, 0)?.GetComponent<MeshRenderer>() is { Materials.Count: > 0 } logo && info?.logo != null)
                logo.Materials[0] = new Material("podium logo") { MainTexture = info.logo, Color = Color.White };
            foreach (int banner in new[] { PodiumBannerA, PodiumBannerB })
                if (Child(Podium, banner)?.GetComponent<MeshRenderer>() is { } r && info?.buc != null)
                    for (int k = 0; k < r.Materials.Count; k++) r.Materials[k] = info.buc;
        }

        for (int i = 0; i < winner.CauThu.Length; i++)
        {
            var player = winner.CauThu[i];
            if (player == null || Child(Podium, PodiumSpots, i) is not { } spot) continue;
            Stand(player, spot.Transform.Position);
            if (player.GetComponent<GKA>() is { } keeper) keeper.Enabled = false;
        }

        int captainSlot = winner.CheckCauthu(0);
        var captain = (uint)captainSlot < (uint)winner.CauThu.Length ? winner.CauThu[captainSlot] : null;
        if (captain == null) return;
        if (Child(Podium, PodiumCaptain) is { } captainSpot) Stand(captain, captainSpot.Transform.Position);
        Child(captain, 0)?.GetComponent<Animator>()?.Play(LiftCupState);
        var hand = captain.GetComponent<PlaA>()?.Hold?.GetComponent<getBall>()?.BoBall
            ?? captain.GetComponent<GKA>()?.NhanBall?.GetComponent<getBall>()?.BoBall
            ?? captain.GetComponent<GKA>()?.NhanBall;
        int cup = handOff?.cup ?? 0;
        if (hand != null && handOff != null && (uint)cup < (uint)handOff.Trophies.Length && handOff.Trophies[cup] is { } trophy)
            Trophy = Engine.Copy(trophy, hand.Transform.Position, Quaternion.Identity, hand.Transform);
        if (camm != null)
        {
            // Out of whatever view the match ended in (the shoot-out's fixed view, a close view, a
            // scorer's follow, a set piece's aim) into the plain follow, which frames the podium.
            camm.KhoiPhuc();
            camm.ghiB = false;
            camm.xlook = 0f;
            camm.zlook = 0f;
            camm.Player = captain;
            camm.distanceToBall = CeremonyFieldOfView;
            camm.distance = CeremonyCameraDistance;
            camm.height = CeremonyCameraHeight;
        }
        if (Lens != null) Lens.FieldOfViewDegrees = CeremonyFieldOfView;
    }

    // On the spot, the model facing negative z (towards the camera's side).
    static void Stand(GameObject player, Vector3 at)
    {
        player.Transform.Position = at;
        if (Child(player, 0) is { } model) model.Transform.LookAt(at - new Vector3(0f, 0f, 10f));
    }
}
