using System.Collections;
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.players;

public partial class Minimap
{
    /// <summary>Seconds after creation before the sides are taken: their players exist by then.</summary>
    public const float TeamDelaySeconds = 2f;

    /// <inheritdoc/>
    protected override void Start()
    {
        match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        StartSequence(TimTeam());
    }

    /// <summary>Takes the two sides and colours each side's dots in the kit it wears.</summary>
    IEnumerator TimTeam()
    {
        yield return Wait.Seconds(TeamDelaySeconds);
        if (match == null || match.isTest) yield break;
        team1 = match.team1?.GetComponent<ATeam>();
        team2 = match.team2?.GetComponent<ATeam>();
        ColourDots(t1, team1);
        ColourDots(t2, team2);
    }

    static void ColourDots(GameObject? dots, ATeam? side)
    {
        var squad = side?.LineUp;
        if (dots == null || squad == null || (uint)squad.kitt >= (uint)squad.colorA.Length) return;
        var colour = squad.colorA[squad.kitt];
        for (int i = 0; i < ATeam.PlayerCount && i < dots.Transform.ChildCount; i++)
        {
            var image = dots.Transform.GetChild(i).GameObject.GetComponent<UiImage>();
            if (image != null) image.Color = colour;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // The map is only drawn.
        if (!Engine.HasDisplay) return;
        if (match is { isStart: true, SutLuanLuu: false, isTest: false })
        {
            if (Breal == null || Breal.IsDestroyed) Breal = Engine.FindWithTag(MatchTags.Ball);
            if (Breal != null && Bmini != null) Bmini.Transform.LocalPosition = MapPoint(Breal.Transform.Position);
            PlaceDots(t1, team1);
            PlaceDots(t2, team2);
            if (Plmini != null && !Plmini.ActiveSelf) Plmini.SetActive(true);
        }
        else if (Plmini != null && Plmini.ActiveSelf)
        {
            Plmini.SetActive(false);
        }
    }

    /// <summary>A pitch point on the map: x across, z up, in map units.</summary>
    public Vector3 MapPoint(Vector3 pitch) => new(pitch.X * scalee, pitch.Z * scalee, 0f);

    // A player taken off the pitch (or not there at all) has no dot.
    void PlaceDots(GameObject? dots, ATeam? side)
    {
        if (dots == null) return;
        for (int i = 0; i < ATeam.PlayerCount && i < dots.Transform.ChildCount; i++)
        {
            var dot = dots.Transform.GetChild(i).GameObject;
            var player = side != null && i < side.CauThu.Length ? side.CauThu[i] : null;
            bool onPitch = player != null && !player.IsDestroyed && player.ActiveInHierarchy;
            if (onPitch) dot.Transform.LocalPosition = MapPoint(player!.Transform.Position);
            if (dot.ActiveSelf != onPitch) dot.SetActive(onPitch);
        }
    }
}
