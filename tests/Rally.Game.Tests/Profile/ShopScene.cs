using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>
/// A shop of its own: a player template reduced to what the shop touches (player, animator, dust, dressing),
/// a number of outfits each with its own shirt colour, a catalogue whose price for character i is 10 × i, the
/// labels and buttons, a camera rig, and a menu at build index 0. Stepped at 60 frames per second by hand.
/// </summary>
public sealed class ShopScene : IDisposable
{
    private readonly EngineHost.Scope entered;

    public const float Frame = 1f / 60f;
    public const float Dist = 2f;
    public const string Menu = "Menu";

    public ShopScene(int outfits = 8, Action<KeyValueStore>? store = null, bool withTemplate = true, string? dataDir = null)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 4, DataDirectory = dataDir, StoreFileName = GameFiles.StoreFileName });
        entered = Host.Enter();
        Host.Input.Source = Input;
        store?.Invoke(Host.Store);
        for (var n = 0; n < outfits; n++)
            Host.Resources.Register(Outfit.PathOf(n), new Outfit { shirt = new Material(Shirt(n), "shirt " + n) });
        if (withTemplate) Host.Resources.Register(CharacterTemplates.PlayerPath, Template());
        Host.Scenes.SetBuildList([new SceneDefinition(Menu, _ => { }), new SceneDefinition("Player shop", _ => Build(outfits))]);
        Host.Scenes.LoadNow("Player shop");
        Frames(1);
    }

    public EngineHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public PlayerShop Shop { get; private set; } = null!;
    public AnimatorController Idle { get; } = new("Idle");
    public KeyValueStore Store => Host.Store;

    public bool UnlockShown => Shop.unlockButton!.ActiveSelf;
    public ModifyOutfit[] Mannequins => Host.Scenes.FindObjectsOfType<ModifyOutfit>();

    public static Color Shirt(int n) => new(0.05f * n, 0.5f, 1f - 0.05f * n);

    public void Frames(int count) => Host.RunFrames(count, Frame);

    /// <summary>Presses at x, then moves to x + <paramref name="dx"/> over <paramref name="frames"/> frames, then lets go.</summary>
    public void Swipe(float dx, int frames = 3, float x = 360f)
    {
        Input.PointerDown(new Vector2(x, 640f));
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            Input.MovePointer(new Vector2(x + dx * i / frames, 640f));
            Frames(1);
        }
        Input.PointerUp();
        Frames(1);
    }

    /// <summary>Shows character <paramref name="index"/> with the arrows, as the user would.</summary>
    public void Show(int index)
    {
        while (Shop.current < index) Shop.ChangeCharacter(true);
        while (Shop.current > index) Shop.ChangeCharacter(false);
    }

    private void Build(int outfits)
    {
        var o = new SceneObject("Shop");
        Shop = o.AddComponent<PlayerShop>();
        Shop.characters = Enumerable.Range(0, outfits).Select(i => new Character { name = "Character " + i, price = 10 * i }).ToArray();
        Shop.idle = Idle;
        Shop.dist = Dist;
        Shop.maxDragTime = 0.5f;
        Shop.dragDistance = 50f;
        Shop.transitionSpeed = 6f;
        Shop.cameraHolder = new SceneObject("Camera rig").Transform;
        Shop.nameLabel = Label("Name");
        Shop.priceLabel = Label("Price");
        Shop.diamonds = Label("Diamonds");
        Shop.leftButton = new SceneObject("Left");
        Shop.rightButton = new SceneObject("Right");
        Shop.unlockButton = new SceneObject("Unlock");
        Shop.inUseMark = new SceneObject("In use");
        Shop.selectButton = new SceneObject("Select");
        Shop.notEnoughDiamonds = Triggered("Not enough", "Show");
        Shop.notEnoughLabel = Label("Not enough text");
        Shop.purchaseEffect = Triggered("Celebration", "Play");
    }

    /// <summary>An animator whose one trigger leads to a state of the trigger's name, so a test sees it fired.</summary>
    private static Animator Triggered(string name, string trigger)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        c.AddState("Idle");
        c.AddAnyStateTransition(c.AddState(trigger)).WhenTrigger(trigger);
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    private static TextLabel Label(string name) => new SceneObject(name).AddComponent<TextLabel>();

    private static SceneObject Template()
    {
        var t = SceneObject.CreateTemplate("Player base");
        t.AddComponent<Player>();
        t.AddComponent<Animator>();
        new SceneObject("Dust", t.Transform).AddComponent<ParticleSystem>();
        var dressing = t.AddComponent<ModifyOutfit>();
        dressing.player = true;
        dressing.character = t.AddComponent<MeshRenderer>();
        dressing.character.SharedMaterials = [new Material(Color.White, "pants"), new Material(Color.White, "shirt"), new Material(Color.White, "skin"), new Material(Color.White, "shoes")];
        return t;
    }

    public void Dispose()
    {
        Host.Dispose();
        entered.Dispose();
    }
}
