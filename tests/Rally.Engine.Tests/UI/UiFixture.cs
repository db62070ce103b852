using System.Numerics;

namespace Rally.Engine.Tests.UI;

/// <summary>A host with one canvas and a scripted pointer, for interface tests.</summary>
public sealed class UiFixture : IDisposable
{
    private readonly EngineHost.Scope entered;

    public UiFixture(float screenWidth = 720, float screenHeight = 1280)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false });
        entered = Host.Enter();
        Host.Input.ScreenSize = new Vector2(screenWidth, screenHeight);
        Host.Input.Source = Pointer;
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public EngineHost Host { get; }
    public ScriptedInput Pointer { get; } = new();
    public Canvas Canvas { get; }
    public UiRect Root => Canvas.GetComponent<UiRect>()!;

    /// <summary>An element under a parent (the canvas by default), centred at an anchored position.</summary>
    public UiRect Element(string name, Vector2 position, Vector2 size, UiRect? parent = null)
    {
        var rect = new SceneObject(name, (parent ?? Root).Transform).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public Button Button(string name, Vector2 position, Vector2 size, UiRect? parent = null)
    {
        var rect = Element(name, position, size, parent);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    public void Frames(int n = 1) => Host.RunFrames(n);

    /// <summary>Presses and releases at a screen position, one frame each.</summary>
    public void Click(Vector2 screen)
    {
        Pointer.PointerDown(screen);
        Frames();
        Pointer.PointerUp();
        Frames();
    }

    public void Dispose()
    {
        Host.Dispose();
        entered.Dispose();
    }
}
