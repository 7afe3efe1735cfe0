using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Platform.Tests.UI;

/// <summary>An engine with a headless host, one canvas, element builders and a scripted pointer.</summary>
internal sealed class UiWorld
{
    public UiWorld(int screenWidth = 1280, int screenHeight = 720)
    {
        Engine = new Engine();
        Engine.SetScreenSize(screenWidth, screenHeight);
        Host = new HeadlessHost(Engine);
        Canvas = NewCanvas("canvas", 0);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = Engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with anchors at one point (the common case) and a centred pivot unless told.</summary>
    public RectTransform Element(string name, Component parent, Vector2 size, Vector2 position,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = Engine.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.SetLayout(anchor ?? new(0.5f), anchor ?? new(0.5f), pivot ?? new(0.5f), size, position);
        return rect;
    }

    /// <summary>An element with a raycast-target image.</summary>
    public UiImage Image(string name, Component parent, Vector2 size, Vector2 position, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = Element(name, parent, size, position, anchor, pivot);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = Color.Grey;
        return image;
    }

    /// <summary>A button on an image, counting its clicks into <paramref name="clicks"/>.</summary>
    public UiButton Button(string name, Component parent, Vector2 size, Vector2 position, List<string> clicks)
    {
        var image = Image(name, parent, size, position);
        var button = image.GameObject.AddComponent<UiButton>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    /// <summary>The window point at the centre of an element.</summary>
    public static Vector2 CentreOf(Component element) => element.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Press(Vector2 at)
    {
        Host.Input.PointerPosition = at;
        Host.Input.PointerDown = true;
        Host.Step();
    }

    public void MoveTo(Vector2 at)
    {
        Host.Input.PointerPosition = at;
        Host.Step();
    }

    public void Release()
    {
        Host.Input.PointerDown = false;
        Host.Step();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }
}
