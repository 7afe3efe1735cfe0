using System.Collections;
using Goalmouth.Game.players;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class MatchMa
{
    /// <summary>Seconds from the set-up to the kick-off marker and the kicking side's possession flag.</summary>
    public const float KickOffDelaySeconds = 2f;

    /// <summary>
    /// Builds the match: stands, ball, both sides (or the side and the lone keeper in training),
    /// the officials, then the kick-off. Fields the copies need from their own creation routine
    /// are set on the templates before copying; the rest on the copies.
    /// </summary>
    protected override void Start()
    {
        CameraM = Engine.FindWithTag(Engine.MainCameraTag);

        // The clock sits disabled in the scene; a find by type skips disabled behaviours.
        var clock = Engine.FindObjectsOfType<PausM>().FirstOrDefault();
        if (clock != null) clock.Enabled = true;

        if (KD != null) KD = Engine.Copy(KD);
        if (bong != null) bong = Engine.Copy(bong, cen?.Transform.Position ?? bong.Transform.Position, bong.Transform.Rotation);

        if (callA && team1 != null)
        {
            var template = team1.GetComponent<ATeam>();
            if (template != null)
            {
                if (isTest) template.Autom = false;
                template.AI = false;
            }
            team1 = Engine.Copy(team1);
            var side = team1.GetComponent<ATeam>();
            if (side != null)
            {
                side.match = this;
                side.KickOf = true;
            }
            if (isTest && GK2 != null && gp != null)
            {
                GK2 = Engine.Copy(GK2, gp.Transform.Position, GK2.Transform.Rotation);
                var keeper = GK2.GetComponent<GKA>();
                if (keeper != null)
                {
                    keeper.spot = gp;
                    keeper.ChangeTagLayer();
                    keeper.BenT = false;
                    keeper.AI = true;
                }
            }
        }

        if (callB && team2 != null)
        {
            var template = team2.GetComponent<ATeam>();
            if (template != null) template.AI = true;
            team2 = Engine.Copy(team2);
            var side = team2.GetComponent<ATeam>();
            if (side != null)
            {
                side.match = this;
                side.KickOf = false;
            }
            if (isTest && GK1 != null && gt != null)
            {
                GK1 = Engine.Copy(GK1, gt.Transform.Position, GK1.Transform.Rotation);
                var keeper = GK1.GetComponent<GKA>();
                if (keeper != null)
                {
                    keeper.spot = gt;
                    keeper.TagLayer();
                    keeper.BenT = true;
                    keeper.AI = true;
                }
            }
        }

        var ball = bong?.GetComponent<Bongg>();
        if (ball != null) ball.team1 = Side1;

        if (!isTest)
        {
            if (ball != null) ball.team2 = Side2;
            int d = Random.Range(0, RefereeKitCount);
            trongT = CopyOfficial(trongT, tt, d, linesman: false, null);
            trongTL = CopyOfficial(trongTL, ttL, d, linesman: true, Side2);
            trongTR = CopyOfficial(trongTR, ttR, d, linesman: true, Side1);
        }

        StartSequence(KickOff());
    }

    ATeam? Side1 => team1?.GetComponent<ATeam>();
    ATeam? Side2 => team2?.GetComponent<ATeam>();

    // Officials are copied with no rotation of their own, whatever the template holds.
    GameObject? CopyOfficial(GameObject? template, GameObject? marker, int kitNumber, bool linesman, ATeam? followed)
    {
        if (template == null || marker == null) return template;
        var official = template.GetComponent<TrongTai>();
        if (official != null)
        {
            official.kit = kitNumber;
            if (linesman) official.trongtaiBien = true;
        }
        var copy = Engine.Copy(template, marker.Transform.Position, System.Numerics.Quaternion.Identity);
        var running = copy.GetComponent<TrongTai>();
        if (running != null)
        {
            running.vit = marker;
            running.match = this;
            if (linesman) running.team = followed;
        }
        return copy;
    }

    /// <summary>Two seconds after the set-up: the kick-off marker appears and the kicking side gets possession.</summary>
    IEnumerator KickOff()
    {
        yield return Wait.Seconds(KickOffDelaySeconds);
        if (checkKik != null) checkKik = Engine.Copy(checkKik);
        var side1 = Side1;
        if (side1 != null && side1.KickOf) side1.TA = true;
        var side2 = Side2;
        if (!isTest && side2 != null && side2.KickOf) side2.TA = true;
    }
}
