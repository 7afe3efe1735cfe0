using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.players;

/// <summary>
/// The human side's on-screen controls: the joystick that aims and steers the active player, the
/// pass, long-pass and shoot buttons with their charge, the power bar and the camera-adjust button.
/// </summary>
public partial class Controll : Behaviour
{
    /// <summary>Joystick background; the pointer handlers sit on it.</summary>
    public UiImage? bgImg;
    /// <summary>Joystick knob: the second image among the background's descendants.</summary>
    public UiImage? jsImg;
    /// <summary>Joystick deflection (x, 0, z), at most 1 long; zero when released.</summary>
    public Vector3 InputDirection;
    /// <summary>The human side's steered player (outfield or keeper), or none.</summary>
    public GameObject? playe;
    /// <summary>The ball.</summary>
    public GameObject? Bong;
    /// <summary>The steered player's model (his child 0), refreshed every frame.</summary>
    private GameObject? Plla;
    /// <summary>Chase mode: the steered player runs at the ball while in play.</summary>
    public bool follow;
    /// <summary>Control panel: children 1, 2, 3 are the pass, long-pass and shoot buttons.</summary>
    public GameObject? ConTr;
    /// <summary>The main camera.</summary>
    public Camera? Cameraa;
    /// <summary>Power bar; child 0 is the fill, scaled along x from 0 to 1.</summary>
    public GameObject? Luc;
    /// <summary>Camera-adjust button shown at set pieces.</summary>
    public GameObject? nutChinhCam;
    /// <summary>Aiming angle in degrees: 0 knob straight up, positive to the right, in (−180, 180].</summary>
    public float Gocc;
    /// <summary>Knob distance from the background centre, in screen units.</summary>
    public float KC;
    /// <summary>The human side's AI.</summary>
    public ATeam? teamAa;
    /// <summary>The match manager.</summary>
    private MatchMa? match;
    /// <summary>The replay player.</summary>
    private Replayer? repp;
    /// <summary>
    /// The keys and gamepad this controller reads; null reads the window's own. A second human
    /// side (two players at one headless match) has a device of its own and no place on the
    /// screen: the pointer belongs to the first side's controls.
    /// </summary>
    public InputState? Device;

    // The device the keys and the gamepad are read from.
    InputState ReadFrom => Device ?? Engine.Input;
}
