using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// Turns the bare bodies into the match's templates: the player, keeper and official behaviours,
/// the recorder of the replay, and the kick and pick-up zones, each wired to the body's parts.
/// Tags and layers of the roots are left to the behaviours (they set them when a side takes them).
/// </summary>
public static class PlayerTemplates
{
    /// <summary>The outfield player template <c>cauThu</c>.</summary>
    public static GameObject Outfield(GameObject body)
    {
        var parts = new OutfieldBody(body);
        var player = body.AddComponent<PlaA>();
        player.PlaCon = parts.PlaCon;
        player.Att = parts.Att;
        player.tenDo = parts.tenDo;
        player.Go = parts.Go;
        player.Aro = parts.Aro;
        player.Shot = parts.Shot;
        player.Hold = parts.Hold;
        player.Heade = parts.Heade;
        player.Poin = parts.Poin;
        player.TeA = LayerMask.Of(MatchTags.LayerTeamA);
        player.TeB = LayerMask.Of(MatchTags.LayerTeamB);
        AddRecorder(body, parts.PlaCon);

        var take = parts.Hold.AddComponent<getBall>();
        take.Owner = body;
        take.BoBall = parts.BoBall;
        var foot = parts.Shot.AddComponent<FootShot>();
        foot.Bo = body;
        foot.Fro = parts.AroBase;
        foot.Go = parts.AroTip;
        var header = parts.Heade.AddComponent<Heading>();
        header.Bo = body;
        header.Fro = parts.AroBase;
        header.Go = parts.AroTip;
        return body;
    }

    /// <summary>The goalkeeper template <c>Gkk</c>.</summary>
    public static GameObject Goalkeeper(GameObject body)
    {
        var parts = new GoalkeeperBody(body);
        var keeper = body.AddComponent<GKA>();
        keeper.PlaCon = parts.PlaCon;
        keeper.tenDo = parts.tenDo;
        keeper.ArowBB = parts.ArowBB;
        keeper.TT = parts.TT;
        keeper.checkB = parts.checkB;
        keeper.NhanBall = parts.NhanBall;
        keeper.poin = parts.poin;
        keeper.Shot = parts.Shot;
        AddRecorder(body, parts.PlaCon);

        foreach (var zone in new[] { parts.NhanBall, parts.checkB })
        {
            var take = zone.AddComponent<getBall>();
            take.Owner = body;
            take.BoBall = parts.BoBall;
        }
        var kick = parts.Shot.AddComponent<GkShoot>();
        kick.Bo = body;
        kick.Fro = parts.Fro;
        return body;
    }

    /// <summary>A stand-alone training keeper (<c>GK1</c>, <c>GK2</c>): a keeper with no side.</summary>
    public static GameObject TrainingKeeper(GameObject body, string name)
    {
        body.Name = name;
        return Goalkeeper(body);
    }

    /// <summary>An official (<c>trongT</c>, <c>trongTL</c>, <c>trongTR</c>) wearing one of the four kits.</summary>
    public static GameObject Official(GameObject body, BodyLooks looks, string name, BodySettings? settings = null)
    {
        settings ??= new BodySettings();
        body.Name = name;
        var model = body.Transform.GetChild(BodyNames.ModelIndex).GameObject;
        var official = body.AddComponent<TrongTai>();
        official.stats = settings.OfficialStats;
        official.height = settings.OfficialHeight;
        official.weight = settings.OfficialWeight;
        official.PlaCon = model;
        official.Aoo = BodyPath.Find(model, BodyNames.HipsPath + "/" + BodyNames.Shirt);
        official.mat = looks.OfficialKits.ToArray<Platform.Rendering.Material?>();
        official.co = BodyPath.Find(model, BodyNames.ArmRPath + "/" + BodyNames.Flag);
        AddRecorder(body, model);
        return body;
    }

    static void AddRecorder(GameObject root, GameObject model)
    {
        var recorder = root.AddComponent<Recorder>();
        recorder.Rotati = model;
        recorder.animsyon = model.GetComponent<Animator>();
    }
}
