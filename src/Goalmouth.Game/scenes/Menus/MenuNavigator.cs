using Goalmouth.Platform.Input;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// Lets the keys and a gamepad work a screen made for the pointer. The arrows, Tab, the d-pad or
/// the left stick move a focus through the screen's usable buttons in the order the screen was
/// built (a menu's columns one after the other), wrapping at either end; Enter, Space or the gamepad's south button presses the focused one;
/// Escape, Backspace or the east button runs <see cref="Back"/>. The first move only shows the
/// focus. Only the top-most shown navigator (by canvas draw order) listens, so a confirmation
/// panel keeps the keys to itself while it is up.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    /// <summary>Stick deflection that counts as a move.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>What the back key does (none: nothing).</summary>
    public Action? Back;
    /// <summary>The button focused first; the first in reading order when null.</summary>
    public UiButton? StartAt;

    readonly List<UiButton> buttons = new();
    UiButton? focused;
    bool stickHeld;
    Color focusedNormal;

    /// <summary>The button the keys have reached; null until the first move.</summary>
    public UiButton? Focused => focused;

    /// <inheritdoc/>
    protected override void Update()
    {
        int move = ReadMove();
        bool press = Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) || Input.WasButtonPressed(GamepadButton.South);
        bool back = Input.WasKeyPressed(Key.Escape) || Input.WasKeyPressed(Key.Backspace) || Input.WasButtonPressed(GamepadButton.East);
        if (move == 0 && !press && !back)
        {
            if (focused != null && !Usable(focused)) SetFocus(null);
            return;
        }
        // Asked only when a key came: finding the other navigators walks the scene's objects.
        if (!IsTopMost())
        {
            SetFocus(null);
            return;
        }

        if (back)
        {
            Back?.Invoke();
            return;
        }
        CollectButtons();
        if (buttons.Count == 0) return;
        int at = focused != null ? buttons.IndexOf(focused) : -1;
        if (at < 0)
        {
            // The first move or press only shows where the focus is.
            SetFocus(StartAt != null && buttons.Contains(StartAt) ? StartAt : buttons[0]);
            return;
        }
        if (move != 0)
        {
            SetFocus(buttons[(at + move + buttons.Count) % buttons.Count]);
            return;
        }
        focused!.Click();
    }

    /// <summary>−1 previous, +1 next, 0 none this frame.</summary>
    int ReadMove()
    {
        if (Input.WasKeyPressed(Key.Up) || Input.WasKeyPressed(Key.Left) || Input.WasButtonPressed(GamepadButton.DpadUp) || Input.WasButtonPressed(GamepadButton.DpadLeft))
            return -1;
        if (Input.WasKeyPressed(Key.Down) || Input.WasKeyPressed(Key.Right) || Input.WasKeyPressed(Key.Tab)
            || Input.WasButtonPressed(GamepadButton.DpadDown) || Input.WasButtonPressed(GamepadButton.DpadRight))
            return 1;
        float x = Input.GetAxis(GamepadAxis.LeftX), y = Input.GetAxis(GamepadAxis.LeftY);
        bool deflected = MathF.Abs(x) >= StickThreshold || MathF.Abs(y) >= StickThreshold;
        if (!deflected)
        {
            stickHeld = false;
            return 0;
        }
        if (stickHeld) return 0;
        stickHeld = true;
        // Stick y is positive up: up or left is the previous button.
        return MathF.Abs(y) >= MathF.Abs(x) ? (y > 0f ? -1 : 1) : (x < 0f ? -1 : 1);
    }

    bool IsTopMost()
    {
        int mine = GameObject.GetComponent<Canvas>()?.SortOrder ?? 0;
        foreach (var other in Engine.FindObjectsOfType<MenuNavigator>())
        {
            if (other == this || !other.IsActiveAndEnabled) continue;
            int theirs = other.GameObject.GetComponent<Canvas>()?.SortOrder ?? 0;
            if (theirs > mine) return false;
        }
        return true;
    }

    static bool Usable(UiButton button) => button.Interactable && button.IsActiveAndEnabled;

    void CollectButtons()
    {
        buttons.Clear();
        Walk(Transform);
    }

    void Walk(Transform t)
    {
        if (!t.GameObject.ActiveSelf) return;
        if (t.GameObject.GetComponent<UiButton>() is { } button && Usable(button)) buttons.Add(button);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    void SetFocus(UiButton? next)
    {
        if (next == focused) return;
        if (focused != null && !focused.IsDestroyed)
        {
            if (FocusBar(focused) is { } oldBar) oldBar.SetActive(false);
            else focused.NormalColor = focusedNormal;
        }
        focused = next;
        if (focused == null) return;
        if (FocusBar(focused) is { } bar) bar.SetActive(true);
        else
        {
            // A button made without a focus bar is tinted instead.
            focusedNormal = focused.NormalColor;
            focused.NormalColor = focused.HighlightedColor;
        }
    }

    static GameObject? FocusBar(UiButton button)
    {
        var t = button.Transform;
        if (t.ChildCount == 0) return null;
        var last = t.GetChild(t.ChildCount - 1).GameObject;
        return last.Name == MenuLook.FocusBarName ? last : null;
    }
}
