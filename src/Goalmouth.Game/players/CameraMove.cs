using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>
/// The match camera: the opening sweep round the ball that starts the match, then a side-on
/// follow of the ball (or the scorer) from the near touch line, pitched down 25° and looking
/// along +z; set-piece close views and the fixed shoot-out view.
/// </summary>
public partial class CameraMove : Behaviour
{
    /// <summary>Downward pitch of the camera in follow mode, in degrees.</summary>
    public const float PitchDegrees = 25f;
    /// <summary>Blend factor per frame at creation.</summary>
    public const float DefaultSmoothSpeed = 0.125f;

    /// <summary>The followed object: the ball, the scorer, or none (the camera stands still).</summary>
    public GameObject? Player;
    /// <summary>Distance behind the followed object along −z.</summary>
    public float distance;
    /// <summary>Height in follow mode.</summary>
    public float height;
    /// <summary>Rate of the height adjustment.</summary>
    public float heightDamping;
    /// <summary>Offset added to the follow x; set by set pieces towards the attacked goal.</summary>
    public float xlook;
    /// <summary>Offset added to the follow z.</summary>
    public float zlook;
    /// <summary>Field of view in degrees (the camera setting).</summary>
    public float distanceToBall;
    /// <summary>Following the goal scorer.</summary>
    public bool ghiB;
    /// <summary>The opening sweep is over.</summary>
    public bool run1;
    /// <summary>A set-piece close view is on.</summary>
    public bool runX;
    /// <summary>Blend factor per frame of the sweep and the close views.</summary>
    public float smoothSpeed = DefaultSmoothSpeed;
    /// <summary>Current offset of the opening sweep.</summary>
    private Vector3 offset = new(0f, 5f, -15f);
    /// <summary>Sideways parameter of the sweep.</summary>
    private float xOff;
    /// <summary>Along-z parameter of the sweep.</summary>
    private float zOff = -20f;
    /// <summary>Current offset of the close view.</summary>
    public Vector3 offSe;
    /// <summary>The close-view offsets to choose from (at least four).</summary>
    public Vector3[] offSmoth = Array.Empty<Vector3>();
    /// <summary>Index of the current close view.</summary>
    private int os;
    /// <summary>The match manager, found at creation.</summary>
    public MatchMa? matchh;
    /// <summary>The match's first side, found at creation.</summary>
    public ATeam? team1;
}
