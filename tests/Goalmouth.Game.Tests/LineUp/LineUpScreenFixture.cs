using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.LineUp;

/// <summary>
/// A friendly on the real loop with the line-up screen opened as the pause menu opens it (time
/// frozen, the screen shown, <see cref="LineUpInGame.SapDoiHinh"/>), and a pointer driven frame
/// by frame through the headless host's input, in window pixels with the origin lower-left.
/// </summary>
public sealed class LineUpScreenFixture : IDisposable
{
    /// <summary>After the hand-off gives the screen its club (2 s) and the players are made.</summary>
    public const float OpenAfterSeconds = 3.2f;

    public LineUpScreenFixture()
    {
        Fixture = MatchFixture.Friendly(home: 0, away: 21, withContent: true);
        Fixture.RunSeconds(OpenAfterSeconds);
        Screen = Fixture.Engine.FindObjectsOfType<LineUpInGame>().Single();
        Assert.NotNull(Screen.Team);
        Fixture.Engine.Time.TimeScale = 0f;
        Screen.Linee!.SetActive(true);
        Screen.SapDoiHinh();
        Fixture.Host.Run(2);
    }

    public MatchFixture Fixture { get; }
    public LineUpInGame Screen { get; }
    public TeamLineUp Squad => Screen.LineUp!;

    public GameObject Tag(int slot) => Screen.CaT[slot]!;
    public DragInGame Drag(int slot) => Tag(slot).GetComponent<DragInGame>()!;
    public GameObject SubstitutionMarker(int slot) => Tag(slot).Transform.GetChild(LineUpInGame.SubstitutionChild).GameObject;
    public Animator Layout => Screen.LineU!.GetComponent<Animator>()!;
    public Vector2 LayoutPoint(int slot) => Flat(Screen.LineU!.Transform.GetChild(0).GetChild(slot).Position);

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
    public static Vector2 Centre(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>An element of the screen by name, at any depth.</summary>
    public GameObject Find(string name) => Find(Screen.Linee!.Transform, name)
        ?? throw new InvalidOperationException($"No '{name}' on the screen.");

    static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a few frames to <paramref name="to"/> and lets go there.</summary>
    public void DragPointer(Vector2 from, Vector2 to, int steps = 4)
    {
        var input = Fixture.Host.Input;
        input.PointerPosition = from;
        input.PointerDown = true;
        Fixture.Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Fixture.Host.Step();
        }
        input.PointerDown = false;
        Fixture.Host.Step();
    }

    /// <summary>Drags tag <paramref name="slot"/> by its centre to a window point.</summary>
    public void DropTag(int slot, Vector2 at) => DragPointer(Centre(Tag(slot)), at);

    /// <summary>Presses and lets go over an element's centre.</summary>
    public void Click(GameObject element)
    {
        var at = Centre(element);
        DragPointer(at, at, steps: 0);
    }

    public void Dispose() => Fixture.Dispose();
}
