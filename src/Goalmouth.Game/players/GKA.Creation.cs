using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>Base speed per rating point: speed = stats × this + <see cref="BaseSpeed"/>.</summary>
    public const float SpeedPerRating = 5f / 100f;
    /// <summary>Base speed of a keeper rated 0.</summary>
    public const float BaseSpeed = 5f;

    /// <summary>The keeper's record (rating and stamina).</summary>
    ChiSo? record;
    /// <summary>The kick zone's behaviour.</summary>
    GkShoot? kick;
    /// <summary>The ball's behaviour, found with <see cref="bong"/>.</summary>
    Bongg? ball;
    /// <summary>The large trigger volume on the root that reports the ball staying near him.</summary>
    Collider? volume;
    /// <summary>The stamina bar's own material (copies share the template's otherwise).</summary>
    Material? staminaMaterial;

    /// <inheritdoc/>
    protected override void Start()
    {
        record = GetComponent<ChiSo>();
        speed = spd = (record?.stats ?? 0f) * SpeedPerRating + BaseSpeed;
        mybody = GetComponent<Rigidbody>();
        myanim = PlaCon?.GetComponent<Animator>();
        kick = Shot?.GetComponent<GkShoot>();
        if (kick != null) kick.Bo = GameObject;
        match = Engine.FindObjectOfType<MatchMa>();
        foreach (var c in GameObject.GetComponents<Collider>())
            if (c.IsTrigger) { volume = c; break; }
        OwnStaminaMaterial();
        CheckBenTrai();

        if (team1 == null) return;
        if (AI)
        {
            tenDo?.SetActive(false);
            ChangeTagLayer();
        }
        else
        {
            tenDo?.SetActive(true);
            TagLayer();
        }
    }

    /// <summary>Puts the keeper on the human side: tag "GKA", layer 8, team "TeamA".</summary>
    public void TagLayer() => SetSide(MatchTags.GoalkeeperA, MatchTags.LayerTeamA, MatchTags.TeamA);

    /// <summary>Puts the keeper on the computer side: tag "GKB", layer 9, team "TeamB".</summary>
    public void ChangeTagLayer() => SetSide(MatchTags.GoalkeeperB, MatchTags.LayerTeamB, MatchTags.TeamB);

    void SetSide(string keeperTag, int layer, string teamTag)
    {
        GameObject.Tag = keeperTag;
        GameObject.Layer = layer;
        if (PlaCon != null)
        {
            PlaCon.Tag = keeperTag;
            PlaCon.Layer = layer;
        }
        team = teamTag;
        gkk = keeperTag;
    }

    /// <summary>Places <see cref="TT"/> in front of the keeper, towards the field his side attacks.</summary>
    public void CheckBenTrai()
    {
        if (TT != null) TT.Transform.LocalPosition = new Vector3(BenT ? FrontPointDistance : -FrontPointDistance, 0f, 0f);
    }

    void OwnStaminaMaterial()
    {
        var renderer = tenDo?.GetComponent<MeshRenderer>() ?? tenDo?.GetComponentInChildren<MeshRenderer>(true);
        if (renderer == null || renderer.Materials.Count == 0) return;
        staminaMaterial = renderer.Materials[0].Clone();
        renderer.Materials[0] = staminaMaterial;
        barMark.Reset();
    }
}
