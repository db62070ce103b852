/*
 * Builds the racing windows of the main menu and the small showroom whose camera supplies the
 * vehicle picture. Build is the way in: it makes the level panel, then the stand, then the vehicle
 * window, and joins them with actions, so that choosing a vehicle opens the level panel and
 * showing or hiding the window switches the showroom camera. The remaining methods lay out single
 * pieces and hand the window components the objects they will update. Texts that depend on the
 * player's progress start empty.
 */
using System.Numerics;
using Rally.Content.Arena;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Content.Race;

/// <summary>
/// The racing mode's windows in the main menu: the vehicle window (the vehicle turning on its stand, its stats, the
/// arrows and a tile per vehicle) and, after it, the level panel with its "Level n" entries and the start button.
/// </summary>
public static partial class RaceMenuWindows
{
    /// <summary>
    /// The names are constants so that other code can look the buttons up without repeating the
    /// text.
    /// </summary>
    public const string SelectButtonName = "Vehicle select button", NextName = "Next vehicle", PreviousName = "Previous vehicle",
        StartButtonName = "Start race button";

    /// <summary>Where the showroom stands, far from the menu's court, seen only by its own camera.</summary>
    private static readonly Vector3 Showroom = new(0f, -40f, 200f);

    /// <summary>
    /// The three tints stand for open, for sale and locked. The window's select button and the
    /// tiles use the same ones, so a state has one colour everywhere in the vehicle window.
    /// </summary>
    private static readonly ColorSet OpenTint = ColorSet.Default;
    private static readonly ColorSet BuyTint = ColorSet.Default with { Normal = new Color(1f, 0.85f, 0.55f) };
    private static readonly ColorSet LockedTint = ColorSet.Default with { Normal = new Color(0.6f, 0.6f, 0.65f) };

    /// <summary>Builds both windows under <paramref name="parent"/>; the vehicle window is the one the mode selection opens.</summary>
    public static SelectCarMenuUI Build(Transform parent)
    {
        // Comes first, since VehicleWindow reads WorldLoading.AvailableCars while it makes the
        // tiles.
        new SceneObject("Race selection").AddComponent<WorldLoading>();
        // Made before the vehicle window's actions, because the select action below holds on to
        // it.
        var levels = LevelPanel(parent);
        var stand = Stand();
        var cars = VehicleWindow(parent, (stand.Position, stand.Picture));
        // The showroom is drawn only while its picture is on screen.
        cars.OnEnableAction = () => stand.Camera.Enabled = true;
        cars.OnDisableAction = () => stand.Camera.Enabled = false;
        // Without a windows controller the click does nothing, as the call is skipped on null.
        cars.OnSelectCarAction = () => WindowsController.Instance?.OpenWindow(levels);
        return cars;
    }

    /// <summary>The stand with a backdrop, and the camera whose picture the vehicle window shows.</summary>
    private static (Transform Position, RenderTexture Picture, Camera Camera) Stand()
    {
        // Without a parent, so the group's local position is also its world position; the LookAt
        // below counts on that.
        var root = Props.Group("Showroom", null, Showroom).Transform;
        var floor = new Material(new Color(0.22f, 0.26f, 0.36f), "Stand");
        var rim = new Material(UiPalette.Gold, "Stand rim") { Emission = new Color(0.3f, 0.22f, 0.02f) };
        // Unlit, so the lamp does not spoil the gradient, which serves as a plain backdrop.
        var wall = new Material(Color.White, "Showroom wall") { Texture = Texture2D.Gradient(4, 64, new Color(0.35f, 0.55f, 0.85f), new Color(0.08f, 0.1f, 0.2f)), Unlit = true };
        // The stand is 0.3 high and centred at 0.15, so it rests on 0 and its top is at 0.3, the
        // height of the car position below. The rim is 0.1 wider and lower, and shows as a gold
        // edge at the foot.
        Props.Mesh("Stand", root, Mesh.Cylinder(2.6f, 0.3f, 40), floor, new Vector3(0f, 0.15f, 0f));
        Props.Mesh("Stand rim", root, Mesh.Cylinder(2.7f, 0.12f, 40), rim, new Vector3(0f, 0.06f, 0f));
        Props.Mesh("Wall", root, Mesh.Quad(30f, 16f), wall, new Vector3(0f, 4f, 6f));
        var lamp = new SceneObject("Showroom lamp", root);
        lamp.Transform.LocalPosition = new Vector3(-2f, 5f, -4f);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Range = 14f;
        light.Intensity = 1.2f;

        var picture = new RenderTexture(600, 360) { Name = "Showroom picture" };
        var lens = new SceneObject("Showroom camera", root);
        lens.Transform.LocalPosition = new Vector3(0f, 2.4f, -7.2f);
        // LookAt takes a world point, hence the added Showroom. The camera's position has to be
        // set first, as the direction is worked out from it.
        lens.Transform.LookAt(Showroom + new Vector3(0f, 0.9f, 0f));
        var camera = lens.AddComponent<Camera>();
        camera.TargetTexture = picture;
        camera.FieldOfView = 36f;
        // The wall stands 6 + 7.2 = 13.2 in front of the lens, well within 40, while the menu's
        // court, about 200 away, is cut off.
        camera.Far = 40f;
        // A lower depth draws earlier, so the picture is ready before a camera of depth 0 shows
        // it.
        camera.Depth = -1;
        camera.BackgroundColor = new Color(0.08f, 0.1f, 0.2f);
        var position = Props.Group("Car position", root, new Vector3(0f, 0.3f, 0f)).Transform;
        // Turns the place and not the model, so each vehicle put here starts at the same angle and
        // its turntable goes on from there.
        position.LocalEulerAngles = new Vector3(0f, -35f, 0f);
        return (position, picture, camera);
    }

    /// <summary>
    /// Fills the card from top to bottom: picture, caption, stat bars, tiles, then price or
    /// condition and the select button. Offsets are fixed and measured from the card's edges, so
    /// making one piece taller means moving those below it.
    /// </summary>
    private static SelectCarMenuUI VehicleWindow(Transform parent, (Transform Position, RenderTexture Picture) stand)
    {
        var window = WindowCard<SelectCarMenuUI>(parent, "Vehicle window", "Choose your vehicle", new Vector2(680f, 1080f), out var c);
        window.CarPosition = stand.Position;

        var frame = UiKit.Panel("Picture frame", c, UiKit.Top, new Vector2(0f, -122f), new Vector2(616f, 290f), UiPalette.Outline);
        var picture = UiKit.Fill("Picture", frame.Transform, 8f).SceneObject.AddComponent<RawImage>();
        picture.Texture = stand.Picture;
        // The picture lets the pointer through, so it cannot swallow clicks meant for something
        // else.
        picture.RaycastTarget = false;
        // Below the picture, so the name never covers the turntable.
        var caption = UiKit.Panel("Caption band", c, UiKit.Top, new Vector2(0f, -414f), new Vector2(616f, 84f), UiPalette.Outline with { A = 0.65f }, UiSprites.Block);
        window.CarName = UiKit.Styled("Vehicle name", caption.Transform, "", UiKit.Top, new Vector2(0f, -2f), new Vector2(580f, 44f), 36f, UiPalette.Text, 2f);
        window.CarDescription = UiKit.Label("Vehicle description", caption.Transform, "", UiKit.Bottom, new Vector2(0f, 4f), new Vector2(580f, 34f), 22f,
            UiPalette.TextSoft, bold: false);
        window.LockedHolder = UiKit.Icon("Padlock", frame.Transform, UiIcons.Lock, UiKit.TopRight, new Vector2(-18f, -18f), 72f, UiPalette.Text).SceneObject;
        // The arrows call the window's own methods, so the window must exist before them. They
        // hang from the card's left and right edges at the height of the picture's middle.
        UiKit.IconButton(PreviousName, c, UiIcons.ArrowLeft, new Vector2(0f, 1f), new Vector2(14f, -270f), 84f, UiPalette.CardLight, window.PrevCar, clickSound: SoundBank.Click);
        UiKit.IconButton(NextName, c, UiIcons.ArrowRight, new Vector2(1f, 1f), new Vector2(-14f, -270f), 84f, UiPalette.CardLight, window.NextCar, clickSound: SoundBank.Click);

        // The field names do not match the captions: m_Agility is the bar for speed, m_Stamina for
        // turning and m_Serve for stability. Go by the captions when setting values.
        window.m_Agility = StatBar(c, "Speed", -530f);
        window.m_Stamina = StatBar(c, "Turning", -590f);
        window.m_Serve = StatBar(c, "Stability", -650f);

        var cars = WorldLoading.AvailableCars;
        // One slot per available vehicle, in the same order, so a tile's index is also the
        // vehicle's index. The count goes to Tile as well, which needs it to centre the row.
        window.items = new CarSelectionItem?[cars.Count];
        for (var i = 0; i < cars.Count; i++) window.items[i] = Tile(c, cars[i]!.CarCaption, i, cars.Count);

        // The price and the level to beat take the same place, 154 above the card's bottom and 10
        // above the select button, so they are alternatives and not meant to show together.
        window.PriceHolder = Badge(c, "Price holder", out window.PriceText);
        window.CompleteLevelHolder = UiKit.Group("Level holder", c, UiKit.Bottom, new Vector2(0f, 154f), new Vector2(600f, 50f)).SceneObject;
        window.CompleteLevelText = UiKit.Styled("Beat text", window.CompleteLevelHolder.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(600f, 50f), 30f, UiPalette.Accent, 2f);
        var select = UiKit.TextButton(SelectButtonName, c, "Select", UiIcons.Play, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(460f, 104f), UiPalette.Ball, null,
            UiPalette.BallText, SoundBank.Click);
        // The button has no click action of its own here; the window gets it together with its
        // caption and the three states, which pair a wording with a tint.
        window.SelectButton = select;
        window.ButtonText = Caption(select);
        window.UnlockedState = new ButtonState("Select", OpenTint);
        window.MoneyLockState = new ButtonState("Buy", BuyTint);
        window.LevelLockState = new ButtonState("Locked", LockedTint);
        return window;
    }

    /// <summary>
    /// Makes one caption and bar, and returns the coloured fill. The fill covers the whole track
    /// and is cut horizontally, so a caller sets the stat by the fill amount and leaves the size
    /// alone.
    /// </summary>
    private static Image StatBar(Transform card, string caption, float y)
    {
        UiKit.Label(caption + " caption", card, caption, UiKit.Top, new Vector2(-190f, y), new Vector2(200f, 44f), 30f, UiPalette.TextSoft, bold: false, TextAlign.MiddleLeft);
        var track = UiKit.Panel(caption + " bar", card, UiKit.Top, new Vector2(90f, y), new Vector2(380f, 26f), UiPalette.Outline with { A = 0.8f }, UiSprites.Pill);
        var fill = UiKit.Backdrop(caption + " fill", track.Transform, UiPalette.Ball, blocksPointer: false, UiSprites.Pill);
        fill.FillMethod = ImageFill.Horizontal;
        return fill;
    }

    /// <summary>A vehicle's tile: its name, a padlock with its price or the level that opens it, and a gold rim while it is shown.</summary>
    private static CarSelectionItem Tile(Transform card, string name, int index, int count)
    {
        // Centres the row on the card: with three vehicles the tiles sit at -205, 0 and 205, and a
        // single one at 0. Tiles are 190 wide, which leaves 15 between them. Four would reach
        // 402.5 from the middle, beyond the half width of 340 of the 680-wide card.
        var x = (index - (count - 1) * 0.5f) * 205f;
        var back = UiKit.Panel(name + " tile", card, UiKit.Top, new Vector2(x, -700f), new Vector2(190f, 150f), UiPalette.CardLight);
        var t = back.Transform;
        var item = back.SceneObject.AddComponent<CarSelectionItem>();
        item.CurrentCarIndex = index;
        // Made before the texts and icons, since its inner panel fills most of the tile and would
        // hide whatever lies beneath it.
        item.SelectHolder = GoldRim(t, new Vector2(200f, 160f));
        item.UnlockHolder = UiKit.Icon("Open", t, UiIcons.Play, UiKit.Bottom, new Vector2(0f, 12f), 40f, UiPalette.Good).SceneObject;
        UiKit.Styled("Name", t, name, UiKit.Top, new Vector2(0f, -14f), new Vector2(180f, 54f), 34f, UiPalette.Text, 2f);
        item.LockedHolder = UiKit.Icon("Padlock", t, UiIcons.Lock, UiKit.Center, new Vector2(0f, -8f), 44f, UiPalette.TextSoft).SceneObject;
        // The open mark, the price and the level all sit at the tile's bottom edge, so the item is
        // given each holder separately to switch.
        item.PriceHolder = UiKit.Group("Price", t, UiKit.Bottom, new Vector2(0f, 10f), new Vector2(180f, 40f)).SceneObject;
        item.PriceText = UiKit.Styled("Price text", item.PriceHolder.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(180f, 40f), 28f, UiPalette.Coin, 2f);
        item.CompleteLevelHolder = UiKit.Group("Level", t, UiKit.Bottom, new Vector2(0f, 10f), new Vector2(180f, 40f)).SceneObject;
        item.CompleteLevelText = UiKit.Styled("Level text", item.CompleteLevelHolder.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(180f, 40f), 24f, UiPalette.Accent, 2f);
        // The whole tile is the button, not just its mark.
        item.selectButton = UiKit.Clickable(back, null, SoundBank.Click);
        item.UnlockState = new ButtonState("Select", OpenTint);
        item.MoneyLockState = new ButtonState("Buy", BuyTint);
        item.LevelLockState = new ButtonState("Locked", LockedTint);
        return item;
    }

    /// <summary>A gold rim round a tile's own colour, so the tile's texts keep their contrast while it is chosen.</summary>
    private static SceneObject GoldRim(Transform tile, Vector2 size)
    {
        var rim = UiKit.Panel("Chosen", tile, UiKit.Center, Vector2.Zero, size, UiPalette.Gold);
        // The inner panel is 24 smaller in both directions, which leaves a gold band 12 wide. A
        // 200 by 160 rim gets a 176 by 136 middle in the tile's own colour.
        UiKit.Panel("Inside", rim.Transform, UiKit.Center, Vector2.Zero, size - new Vector2(24f), UiPalette.CardLight);
        return rim.SceneObject;
    }

    /// <summary>A window that fades in, with a card on a dimmed screen that takes the pointer, and its heading.</summary>
    private static T WindowCard<T>(Transform parent, string name, string heading, Vector2 size, out Transform card) where T : WindowShowHide, new()
    {
        var rect = UiKit.Fill(name, parent);
        // Added before the window component, so the group is already there when the component
        // starts.
        rect.SceneObject.AddComponent<CanvasGroup>();
        var window = rect.SceneObject.AddComponent<T>();
        window.ShowClip = SoundBank.Swoosh;
        // Comes before the card, so it lies behind it, and it stops clicks from reaching what is
        // under the window.
        UiKit.Backdrop("Shade", rect.Transform, UiPalette.Dim, blocksPointer: true);
        var panel = UiKit.Panel("Card", rect.Transform, UiKit.Center, new Vector2(0f, -50f), size, UiPalette.Card);
        // The card takes the pointer too, so a click on an empty part of it ends there.
        panel.RaycastTarget = true;
        card = panel.Transform;
        UiKit.Styled("Heading", card, heading, UiKit.Top, new Vector2(0f, -26f), new Vector2(size.X - 60f, 84f), 50f, UiPalette.Text);
        return window;
    }

    /// <summary>A price tag over the select button: "$n" in coin gold, the same look as the tiles' prices.</summary>
    private static SceneObject Badge(Transform card, string name, out StyledTextLabel text)
    {
        // Returns the tag to be shown or hidden as a whole, and hands out the text inside it to be
        // rewritten.
        var tag = UiKit.Panel(name, card, UiKit.Bottom, new Vector2(0f, 154f), new Vector2(220f, 60f), UiPalette.Outline with { A = 0.7f }, UiSprites.Pill);
        text = UiKit.Styled("Price text", tag.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(200f, 56f), 34f, UiPalette.Coin, 2f);
        return tag.SceneObject;
    }

    /// <summary>Swaps a text button's plain caption for a styled one the shop logic can rewrite.</summary>
    private static StyledTextLabel Caption(Button button)
    {
        // Relies on the button having a child named "Caption" with a text label and a UiRect;
        // without one of them this throws while the menu is built.
        var plain = button.Transform.Find("Caption")!.SceneObject;
        var label = plain.GetComponent<TextLabel>()!;
        // Text, size and colour are copied from the plain label, so this has to come before the
        // text is cleared. The new label is a child of the old one.
        var styled = UiKit.Styled("Styled caption", plain.Transform, label.Text, UiKit.Center, Vector2.Zero, plain.GetComponent<UiRect>()!.SizeDelta, label.FontSize, label.Color, 0f);
        styled.GetComponent<UiRect>()!.Stretch();
        // Just the text is emptied. Switching the old object off would hide the styled label with
        // it.
        label.Text = "";
        return styled;
    }
}
