using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.players;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.match;

public partial class PausM
{
    /// <summary>Minutes of game time a match takes when the scene leaves <see cref="RealTime"/> unset.</summary>
    public const float DefaultRealTimeMinutes = 6f;
    /// <summary>Score text of a match that has not seen a goal.</summary>
    public const string NoScoreText = "0 - 0";
    /// <summary>Clock text at kick-off.</summary>
    public const string KickOffClockText = "00:00";
    /// <summary>Added-time text before the number of minutes.</summary>
    public const string AddedTimePrefix = "+";

    Replayer? replayerFound;

    /// <summary>The scene's replayer (it may be built after this screen).</summary>
    Replayer? SceneReplayer => replayerFound ??= Engine.FindObjectsOfType<Replayer>().FirstOrDefault();

    /// <summary>Team 1's side AI.</summary>
    ATeam? Team1 => match?.team1?.GetComponent<ATeam>();
    /// <summary>Team 2's side AI; none in training.</summary>
    ATeam? Team2 => match?.team2?.GetComponent<ATeam>();
    /// <summary>The ball's behaviour.</summary>
    Bongg? Ball => match?.bong?.GetComponent<Bongg>();
    /// <summary>The hand-off behaviour on the match manager's object.</summary>
    SelectTeam? HandOff => match?.GetComponent<SelectTeam>();

    /// <summary>The home side (the match manager says which).</summary>
    ATeam? HomeSide => Team1IsHome ? Team1 : Team2;
    /// <summary>The other side.</summary>
    ATeam? AwaySide => Team1IsHome ? Team2 : Team1;
    /// <summary>Whether team 1 is the home side.</summary>
    bool Team1IsHome => match?.Team1IsHome ?? true;

    /// <inheritdoc/>
    protected override void Start()
    {
        match = Engine.FindObjectOfType<MatchMa>() ?? Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        camm = Engine.FindObjectOfType<CameraMove>();
        AnhSang = Engine.FindObjectOfType<DirectionalLight>();
        if (string.IsNullOrEmpty(GiaiDau) && HandOff is { } handOff) GiaiDau = handOff.gd;

        if (match != null && match.isTest) GocPP?.SetActive(false);
        else FillBoards();

        stopTimee = false;
        giay = 0f;
        // A scene without a pace of its own plays at the default one rather than in no time.
        if (!(RealTime > 0f)) RealTime = DefaultRealTimeMinutes;
        tile = TimeOfGame / RealTime;
        timer = 0f;

        BuGio = Random.Range(1, 4);
        timeOver = TimeOfGame * 0.5f + BuGio;
        SetText(HienThiGio, KickOffClockText);
        SetText(AddTime, AddedTimePrefix + BuGio);
        LoadSettings();
    }

    /// <summary>Match seconds per second of game time.</summary>
    public float MatchSecondsPerSecond => tile;

    /// <summary>The boards: competition label, names, crests and "0 - 0"; the possession bar in both sides' colours.</summary>
    void FillBoards()
    {
        var home = HomeSide;
        var away = AwaySide;
        SetText(Text(Child(GocPP, 0, 0)), GiaiDau);
        SetText(Text(Child(GocPP, 1, 2, 0)), NoScoreText);
        ShowClub(Child(GocPP, 1, 0), home, fullName: false);
        ShowClub(Child(GocPP, 1, 1), away, fullName: false);

        SetText(Text(Child(Headd, 2, 0)), NoScoreText);
        ShowClub(Child(Headd, 0), home, fullName: true);
        ShowClub(Child(Headd, 1), away, fullName: true);

        if (KitColours(home) is var (homeMain, homeLetters))
        {
            SetColour(Child(Possesion, 0), homeMain);
            SetColour(Child(Possesion, 1), homeLetters);
        }
        if (KitColours(away) is var (awayMain, awayLetters))
        {
            SetColour(Possesion, awayMain);
            SetColour(Child(Possesion, 2), awayLetters);
        }
    }

    static void ShowClub(GameObject? panel, ATeam? side, bool fullName)
    {
        var info = side?.GetComponent<TeamInfo>();
        if (panel == null || info == null) return;
        SetLogo(Child(panel, 0), info.logo);
        SetText(Text(Child(panel, 1)), fullName ? info.ten : info.tenShort);
    }

    static (Color Main, Color Letters)? KitColours(ATeam? side)
    {
        var squad = side?.LineUp;
        if (squad == null) return null;
        int kit = squad.kitt;
        if ((uint)kit >= (uint)squad.colorA.Length || (uint)kit >= (uint)squad.colorSoA.Length) return null;
        return (squad.colorA[kit], squad.colorSoA[kit]);
    }

    // ---- interface helpers: a missing object or component is skipped ----

    /// <summary>The descendant reached by the child indexes, or null where one is missing.</summary>
    static GameObject? Child(GameObject? from, params int[] path)
    {
        var at = from?.Transform;
        foreach (int index in path)
        {
            if (at == null || index >= at.ChildCount) return null;
            at = at.GetChild(index);
        }
        return at?.GameObject;
    }

    static UiText? Text(GameObject? holder) => holder?.GetComponent<UiText>();

    static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    static void SetColour(GameObject? holder, Color colour)
    {
        var graphic = holder?.GetComponent<UiGraphic>();
        if (graphic != null) graphic.Color = colour;
    }

    static void SetLogo(GameObject? holder, Texture2D? logo)
    {
        var image = holder?.GetComponent<UiImage>();
        if (image != null) image.Texture = logo;
    }

    static void Show(GameObject? element, bool shown) => element?.SetActive(shown);

    /// <summary>The parent of an interface text (the clock panel, the added-time indicator).</summary>
    static GameObject? ParentOf(UiText? text) => text?.Transform.Parent?.GameObject;
}
