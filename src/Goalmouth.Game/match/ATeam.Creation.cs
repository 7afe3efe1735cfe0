using System.Collections;
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class ATeam
{
    /// <summary>Seconds between the steps of creating the side's players.</summary>
    public const float PlayerCreationStepSeconds = 1f;

    /// <summary>The side's formation behaviour, or null.</summary>
    public Format? Formation => Formatt?.GetComponent<Format>();

    /// <summary>The side's squad record, or null.</summary>
    public TeamLineUp? LineUp => GetComponent<TeamLineUp>();

    /// <summary>The copy of the human controller on a human side, or null.</summary>
    public Controll? Controller => Autom ? null : Control?.GetComponent<Controll>();

    /// <inheritdoc/>
    protected override void Start()
    {
        Bong = Engine.FindWithTag(MatchTags.Ball);
        CameraM = Engine.MainCamera?.GameObject;
        GetFoul = false;

        var squad = LineUp;
        BenTrai = (match != null && match.isTest) || (squad != null && squad.Home);
        TurnRigs();

        if (AI && ControlsDevice == null) Autom = true;
        if (!Autom && Control != null)
        {
            Control = Engine.Copy(Control);
            var controls = Control.GetComponent<Controll>();
            if (controls != null)
            {
                controls.teamAa = this;
                controls.Device = ControlsDevice;
            }
        }

        var format = Formation;
        if (format != null)
        {
            if (squad != null) format.Forrm = AI ? squad.FormmMacDinh : squad.Formm;
            if (KickOf) format.KickOFFCoBall();
            else format.KickOFFKoBall();
        }

        StartSequence(GoiCauthu());
        StartSequence(PrepareLettering());
        DcTim = true;
    }

    /// <summary>Turns the formation rig and the set-piece rig to face this side's attacking direction.</summary>
    public void TurnRigs()
    {
        var turn = Rotations.Yaw(BenTrai ? 0f : 180f);
        if (Transform.ChildCount > SideRig.FormationRigChild) Transform.GetChild(SideRig.FormationRigChild).LocalRotation = turn;
        if (Transform.ChildCount > SideRig.SetPieceRigChild) Transform.GetChild(SideRig.SetPieceRigChild).LocalRotation = turn;
    }

    /// <summary>
    /// Creates the side's players: the squad's records first stand in their slots, then each is
    /// replaced by a copy of the match's outfield or goalkeeper body made into that player, dressed
    /// and lettered; then slot 0 becomes the active player.
    /// </summary>
    public IEnumerator GoiCauthu()
    {
        yield return Wait.Seconds(PlayerCreationStepSeconds);
        var squad = LineUp;
        if (squad != null)
        {
            for (int i = 0; i < CauThu.Length && i < squad.CaT.Length; i++)
            {
                CauThu[i] = squad.CaT[i];
                var record = Squad.RecordOf(CauThu[i]);
                if (record != null) record.pos = i;
            }
        }

        yield return Wait.Seconds(PlayerCreationStepSeconds);
        var lettering = Engine.FindObjectOfType<themText>();
        for (int i = 0; i < CauThu.Length; i++) CreatePlayer(i, squad, lettering);

        yield return Wait.Seconds(PlayerCreationStepSeconds);
        var first = CauThu[0];
        var outfield = first?.GetComponent<PlaA>();
        if (outfield != null) outfield.DDK = true;
        if (Autom) TimMateAll();
        else if (Controller is { } controls) controls.playe = first;
        CauDK = first;
    }

    // One slot: a record object becomes a match player. A slot without a record, or a match
    // without the body template the record needs, keeps what stands there.
    void CreatePlayer(int i, TeamLineUp? squad, themText? lettering)
    {
        var recordObject = CauThu[i];
        var cs = Squad.RecordOf(recordObject);
        if (recordObject == null || cs == null || match == null) return;
        bool keeper = Squad.PositionLetter(recordObject) == Squad.GoalkeeperLetter;
        var body = keeper ? match.Gkk : match.cauThu;
        if (body == null) return;

        var spot = SpotOf(i);
        var at = spot == null ? Vector3.Zero : new Vector3(spot.Transform.Position.X, 0f, spot.Transform.Position.Z);
        var copy = Engine.Copy(body, at, recordObject.Transform.Rotation);
        copy.Name = recordObject.Name;
        CauThu[i] = copy;

        var outfield = copy.GetComponent<PlaA>();
        var goalkeeper = copy.GetComponent<GKA>();
        if (outfield != null)
        {
            outfield.spot = spot;
            outfield.teamTA = this;
        }
        if (goalkeeper != null)
        {
            goalkeeper.spot = spot;
            goalkeeper.team1 = this;
        }

        var playerRecord = copy.GetComponent<ChiSo>();
        playerRecord?.SetChiSo(cs, match);
        if (squad != null && i < squad.CaT.Length) squad.CaT[i] = copy;

        int kit = squad?.kitt ?? 0;
        if (outfield != null)
        {
            if (outfield.PlaCon != null && Bong != null) LookAtBallLevel(outfield.PlaCon.Transform);
            outfield.AI = AI;
            outfield.Autom = Autom;
            var (shorts, shirt, colours) = KitSlots(keeper: false, kit);
            Dress(playerRecord, cs, squad, lettering, shorts, shirt, colours);
        }
        else if (goalkeeper != null)
        {
            goalkeeper.AI = AI;
            goalkeeper.BenT = BenTrai;
            goalkeeper.CheckBenTrai();
            var (shorts, shirt, colours) = KitSlots(keeper: true, kit);
            Dress(playerRecord, cs, squad, lettering, shorts, shirt, colours);
        }
    }

    // The squad's kit entries a player wears (shorts, shirt) and the entry of his lettering colours.
    static (int Shorts, int Shirt, int Colours) KitSlots(bool keeper, int kit) => keeper ? (5, 4, 2) : (2 * kit + 1, 2 * kit, kit);

    // Creating the eleven letters eleven kits in one frame; drawn ahead, a few a frame in the
    // seconds before, that frame only takes the pictures. What is drawn is what Dress asks for, for
    // the records the creation will take (a frame in, once every behaviour of the side has started).
    IEnumerator PrepareLettering()
    {
        yield return Wait.NextFrame;
        var squad = LineUp;
        var info = GetComponent<TeamInfo>();
        var lettering = Engine.FindObjectOfType<themText>();
        if (lettering == null || squad == null || info == null || match == null) yield break;
        foreach (var recordObject in squad.CaT.Take(CauThu.Length))
        {
            var cs = Squad.RecordOf(recordObject);
            if (recordObject == null || cs == null) continue;
            bool keeper = Squad.PositionLetter(recordObject) == Squad.GoalkeeperLetter;
            if ((keeper ? match.Gkk : match.cauThu) == null) continue;
            var (shorts, shirt, _) = KitSlots(keeper, squad.kitt);
            lettering.PrepareText(cs.tenHT, cs.soAo, KitAt(squad, shorts), KitAt(squad, shirt),
                info.tenNhaTaiTro, info.tenNhaTaiTro2, info.kcX1, info.kcY1, info.kcX2, info.kcY2,
                info.taiTroSize1, info.taiTroSize2, info.tenShort, info.logo);
        }
    }

    static Material? KitAt(TeamLineUp squad, int index) => (uint)index < (uint)squad.Kits.Length ? squad.Kits[index] : null;

    /// <summary>Spot <paramref name="slot"/> of the formation rig, or null.</summary>
    public GameObject? SpotOf(int slot)
    {
        var forma = Formation?.Forma;
        return forma != null && slot >= 0 && slot < forma.Transform.ChildCount ? forma.Transform.GetChild(slot).GameObject : null;
    }

    // Shirt materials (shorts first, then shirt), a random colour on the shirt's second part, then
    // the lettering in the kit's colours.
    void Dress(ChiSo? playerRecord, ChiSo cs, TeamLineUp? squad, themText? lettering, int first, int second, int colours)
    {
        var shirt = playerRecord?.Aoo;
        var renderer = shirt?.GetComponent<MeshRenderer>();
        if (renderer != null && squad != null)
        {
            var materials = new List<Material>();
            foreach (int k in new[] { first, second })
                if (k < squad.Kits.Length && squad.Kits[k] is { } material) materials.Add(material);
            if (materials.Count == 2) renderer.Materials = materials;
        }

        float hue = Random.Range(0, 100) / 100f;
        if (shirt != null && shirt.Transform.ChildCount > 1)
        {
            var part = shirt.Transform.GetChild(1).GameObject.GetComponent<MeshRenderer>();
            if (part?.Material is { } shared)
            {
                // The body's material is shared by every copy: this player's colour goes on his own.
                var own = shared.Clone();
                own.Color = Color.FromHsv(hue, 0.5f, 1f);
                part.Material = own;
            }
        }

        var info = GetComponent<TeamInfo>();
        if (lettering == null || squad == null || info == null || shirt == null) return;
        lettering.ApplyText(cs.tenHT, cs.soAo, shirt, ColourAt(squad.colorSoA, colours), ColourAt(squad.colorSoQ, colours),
            info.tenNhaTaiTro, info.tenNhaTaiTro2, info.kcX1, info.kcY1, info.kcX2, info.kcY2,
            info.taiTroSize1, info.taiTroSize2, info.tenShort, info.logo);
    }

    static Color ColourAt(Color[] colours, int index) => index < colours.Length ? colours[index] : Color.White;

    // Turns a model to face the ball, staying upright.
    void LookAtBallLevel(Transform model)
    {
        var ball = Bong!.Transform.Position;
        model.LookAt(new Vector3(ball.X, model.Position.Y, ball.Z));
    }
}
