using Goalmouth.Game.club;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// One side in a match, on the copy of a club template: creates the side's eleven players,
/// chooses the active player and the attack or defence shape, keeps the offside line, sets up
/// every restart and celebrates or mourns.
/// </summary>
public partial class ATeam : Behaviour, IClubSide
{
    /// <summary>Players on the pitch: 0–9 outfield, 10 the goalkeeper.</summary>
    public const int PlayerCount = Squad.StarterCount;
    /// <summary>Index of the goalkeeper in <see cref="CauThu"/>.</summary>
    public const int GoalkeeperIndex = Squad.GoalkeeperSlot;

    /// <summary>Computer side; set on the template by the match manager.</summary>
    public bool AI;
    /// <summary>Every player is driven by the computer (always so for the computer side).</summary>
    public bool Autom;
    /// <summary>Possession flag: this side has the ball or touched it last; also marks the side taking a restart.</summary>
    public bool TA;
    /// <summary>A goalkeeper of either side holds the ball.</summary>
    public bool TGK;
    /// <summary>This side was fouled or won an offside call and takes the pending kick; in the shoot-out, it kicks next.</summary>
    public bool GetFoul;
    /// <summary>This side is in its possession phase: chooses attack shapes rather than defence.</summary>
    public bool ConB;
    /// <summary>This side defends the goal at negative x.</summary>
    public bool BenTrai;
    /// <summary>This side kicked off the match (team 1).</summary>
    public bool KickOf;
    /// <summary>The ball, found by its tag when the side is created.</summary>
    public GameObject? Bong;
    /// <summary>Not used.</summary>
    public GameObject? check;
    /// <summary>Not used by the match.</summary>
    public string team = "";
    /// <summary>The side's formation object, carrying <see cref="Format"/>.</summary>
    public GameObject? Formatt;
    /// <summary>Human controller template; its copy on a human side.</summary>
    public GameObject? Control;
    /// <summary>
    /// Input device of a second human side: with it, team 2 is played through its own controls
    /// rather than by the computer (two random humans at one headless match). Null in the window,
    /// which has one set of controls.
    /// </summary>
    public InputState? ControlsDevice;
    /// <summary>The active player.</summary>
    public GameObject? CauDK;
    /// <summary>The side's players in line-up slot order; the squad's records until the players exist.</summary>
    public GameObject?[] CauThu = new GameObject?[PlayerCount];
    /// <summary>Request: choose the active player with <c>TimDKGanNhat</c> next frame.</summary>
    public bool DcTim;
    /// <summary>Request: choose the nearest player with <c>TimGanNhat</c> next frame.</summary>
    public bool DcTimGN;
    /// <summary>The match manager, set on the copy.</summary>
    public MatchMa? match;
    /// <summary>The side's free-kick wall rig.</summary>
    public GameObject? LineFree;
    /// <summary>The main camera, found when the side is created.</summary>
    public GameObject? CameraM;
    /// <summary>Marker of the goal this side attacks.</summary>
    public GameObject? YouGoal;
    /// <summary>Marker of the goal this side defends.</summary>
    public GameObject? MyGoal;
    /// <summary>Not used.</summary>
    public GameObject? YouC;
    /// <summary>Not used.</summary>
    public GameObject? YouT;
    /// <summary>Not used.</summary>
    public GameObject? YouP;
    /// <summary>Not used.</summary>
    public GameObject? MyC;
    /// <summary>Not used.</summary>
    public GameObject? MyT;
    /// <summary>Not used.</summary>
    public GameObject? MyP;
    /// <summary>Where this side takes a throw-in (moved by the touch-line trigger).</summary>
    public GameObject? throwIn;
    /// <summary>Where this side takes a corner.</summary>
    public GameObject? cornerIn;
    /// <summary>Where this side takes a penalty; also the aim for corners.</summary>
    public GameObject? PenIN;
    /// <summary>Where this side takes a free kick.</summary>
    public GameObject? FreeIn;
    /// <summary>This side's offside-line marker, placed every frame.</summary>
    public GameObject? OffS;
    /// <summary>The goal-celebration point.</summary>
    public GameObject? Celeb;
    /// <summary>Goals for in a simulated result.</summary>
    public int goalF;
    /// <summary>Goals against in a simulated result.</summary>
    public int goalA;
    /// <summary>Seconds the opponents have held the ball while this automatic side had none.</summary>
    public float tKoBong;
    /// <summary>Slot of this side's next shoot-out kicker, 0–9, wrapping.</summary>
    private int dpn;
    /// <summary>The opponents' offside line x, handed over by the match manager.</summary>
    public float xOff;

    bool IClubSide.AI => AI;
}
