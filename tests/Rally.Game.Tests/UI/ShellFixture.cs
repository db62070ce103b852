/*
 * Sets up a host that interface tests can drive frame by frame with scripted keys and pointer. The
 * constructor enters the host, connects the input, lists the scenes, registers the settings with
 * their templates and loads the first scene. It runs no frame, so callers advance the game with
 * Frames, FramesUntil or Click. Disposing closes the host and then leaves it.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

/// <summary>
/// A small game for interface tests: a host with scripted input, a "Settings" asset with bare loading
/// screen, message box and sound player templates, and a build list of empty named scenes.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    /// <summary>
    /// Held for the fixture's lifetime, since static lookups and new scene objects go to the host
    /// that is entered.
    /// </summary>
    private readonly EngineHost.Scope entered;

    public const float Step = 1f / 60f;

    /// <summary>
    /// The order matters: the host is entered before any scene object is made, and the settings are
    /// registered before the first scene loads, so that objects in it can find them. With no names
    /// given, the list is one scene called "Start".
    /// </summary>
    public ShellFixture(params string[] sceneNames)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        entered = Host.Enter();
        Host.Input.Source = Input;
        Host.Scenes.SetBuildList((sceneNames.Length > 0 ? sceneNames : ["Start"]).Select(n => new SceneDefinition(n, _ => new SceneObject($"{n} root"))));
        Resources = new ResourcesSettings
        {
            m_LoadingScreenUI = MakeLoadingScreen(),
            m_MessageBox = MakeMessageBox(),
            m_SoundControllerInUI = MakeSoundPlayer(),
            m_MusicControllerInUI = MakeMusicPlayer(),
        };
        Host.Resources.Register(B.SettingsPath, new Settings(new GameSettings(), Resources, new GraphicsSettings(), new SoundSettings()));
        Host.Scenes.LoadNow(Host.Scenes.NameOf(0)!);
    }

    public EngineHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public ResourcesSettings Resources { get; }

    /// <summary>
    /// Time passes only here and in the other frame-running helpers: 60 frames are one second of
    /// game time.
    /// </summary>
    public void Frames(int count) => Host.RunFrames(count, Step);

    /// <summary>Runs frames until the condition holds; fails instead of hanging.</summary>
    public int FramesUntil(Func<bool> condition, int cap = 600) => Host.RunUntil(condition, cap, Step);

    /// <summary>
    /// Counts exact matches at error level; a line that merely contains the text is left out.
    /// </summary>
    public int ErrorsSaying(string text) => Host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == text);

    /// <summary>
    /// 4410 zero samples at 44100 per second: a tenth of a second of silence, so a clip that does
    /// not loop soon ends.
    /// </summary>
    public static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410], 44100);

    private static SceneObject MakeLoadingScreen()
    {
        var root = SceneObject.CreateTemplate("Loading screen");
        var screen = root.AddComponent<LoadingScreenUI>();
        screen.BackGroundInage = new SceneObject("Background", root.Transform).AddComponent<Image>();
        screen.LoadedProcentText = new SceneObject("Percent", root.Transform).AddComponent<TextLabel>();
        screen.LoadingBarFillAmount = new SceneObject("Bar", root.Transform).AddComponent<Image>();
        return root;
    }

    private static SceneObject MakeMessageBox()
    {
        var root = SceneObject.CreateTemplate("Message box");
        root.AddComponent<Canvas>();
        var box = root.AddComponent<MessageBox>();
        box.HeadingText = new SceneObject("Heading", root.Transform).AddComponent<TextLabel>();
        box.MessageText = new SceneObject("Message", root.Transform).AddComponent<TextLabel>();
        // The two buttons sit at 30% and 70% of the width, so that a click on the middle of one
        // does not land on the other.
        box.ApplyButton = MakeButton("Apply", root, new Vector2(0.3f, 0.5f));
        box.CancelButton = MakeButton("Cancel", root, new Vector2(0.7f, 0.5f));
        box.CancelButtonText = new SceneObject("Caption", box.CancelButton.Transform).AddComponent<TextLabel>();
        return root;
    }

    private static Button MakeButton(string name, SceneObject parent, Vector2 anchor)
    {
        var o = new SceneObject(name, parent.Transform);
        var rect = o.AddComponent<UiRect>();
        // Both anchors are the same point, so the button does not stretch with its parent and
        // keeps the size set next.
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = new Vector2(200, 100);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>Presses and releases the pointer on the middle of an element, one frame each.</summary>
    public void Click(Component target)
    {
        // The target must have a UiRect. A rectangle at X 100 with width 200 is pressed at X 200.
        var r = target.GetComponent<UiRect>()!.Rect;
        Input.PointerDown(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        // Without a frame between them, press and release would reach the interface together and
        // no press would be seen.
        Frames(1);
        Input.PointerUp();
        Frames(1);
    }

    private static SceneObject MakeSoundPlayer()
    {
        var root = SceneObject.CreateTemplate("UI sounds");
        var manager = root.AddComponent<UISoundManager>();
        manager.SourceRef = new SceneObject("Source", root.Transform).AddComponent<AudioSource>();
        return root;
    }

    private static SceneObject MakeMusicPlayer()
    {
        var root = SceneObject.CreateTemplate("UI music");
        var manager = root.AddComponent<UIMusicManager>();
        manager.templateSource = new SceneObject("Source", root.Transform).AddComponent<AudioSource>();
        return root;
    }

    public void Dispose()
    {
        // The host is closed while still entered, so that objects shutting down can still reach
        // it.
        Host.Dispose();
        entered.Dispose();
    }
}
