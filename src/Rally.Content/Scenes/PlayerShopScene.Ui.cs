/*
 * Builds the player shop's screen in code and hands the PlayerShop component the parts it works
 * with. BuildInterface creates the canvas, fills it from the shades up and stores labels, buttons
 * and animators in the component's fields, while taps call back into that same component. The
 * helpers build the compound parts and return just what BuildInterface stores. Creation order
 * matters where parts overlap, as the select and purchase buttons do.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Autoplay;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

// The shop's screen, in reference pixels of the 720x1280 portrait canvas.
public static partial class PlayerShopScene
{
    /// <summary>
    /// Shared by the select button, the "Selected" plate and the purchase button, which take the
    /// same spot. It runs from 120 up to 238, above the packs, which end at 24 + 76 = 100, and
    /// below the name, which starts at 300.
    /// </summary>
    private static readonly Vector2 ActionSize = new(460f, 118f);
    private static readonly Vector2 ActionOffset = new(0f, 120f);

    private static void BuildInterface(PlayerShop shop)
    {
        var canvas = UiKit.FittedCanvas("Shop canvas", null, 0).Transform;
        FocusRing.Place();
        // Each gradient changes only the alpha of this one colour, so the fade to clear does not
        // pass through another tint.
        var shade = UiPalette.Dim;
        // The shades run the screen's full width, landscape included.
        Span(UiKit.Image("Top shade", canvas, UiSprites.Gradient("Top shade", shade with { A = 0f }, shade with { A = 0.85f }), UiKit.Top, Vector2.Zero,
            new Vector2(720f, 300f), Color.White), top: true);
        Span(UiKit.Image("Bottom shade", canvas, UiSprites.Gradient("Bottom shade", shade with { A = 0.9f }, shade with { A = 0f }), UiKit.Bottom, Vector2.Zero,
            new Vector2(720f, 460f), Color.White), top: false);

        UiKit.IconButton(ShopAutoplay.BackButtonName, canvas, UiIcons.Back, UiKit.TopLeft, new Vector2(30f, -30f), 96f, UiPalette.CardLight, shop.Back,
            clickSound: SoundBank.Click);
        UiKit.Styled("Title", canvas, "Player shop", UiKit.TopLeft, new Vector2(146f, -44f), new Vector2(330f, 80f), 50f, UiPalette.Text,
            4f, TextAlign.MiddleLeft);
        UiKit.Label("Hint", canvas, "Drag to see every player", UiKit.TopLeft, new Vector2(148f, -118f), new Vector2(400f, 44f), 26f,
            UiPalette.TextSoft, bold: false, align: TextAlign.MiddleLeft);
        // Ends 48 + 76 = 124 below the top edge; the first purse from BuildPacks starts at 134, so
        // a taller counter would run into it.
        shop.diamonds = CurrencyCounter.Diamonds(canvas, UiKit.TopRight, new Vector2(-30f, -48f), new Vector2(200f, 76f));
        BuildPacks(canvas, shop);

        shop.nameLabel = UiKit.Styled("Name", canvas, "", UiKit.Bottom, new Vector2(0f, 300f), new Vector2(600f, 100f), 72f, UiPalette.Text, 5f);

        // A lambda, because ChangeCharacter needs a direction: false for this arrow, true for the
        // right one.
        shop.leftButton = UiKit.IconButton("Left button", canvas, UiIcons.ArrowLeft, new Vector2(0f, 0.5f), new Vector2(24f, 40f), 112f,
            UiPalette.CardLight, () => shop.ChangeCharacter(false), clickSound: SoundBank.Click).SceneObject;
        shop.rightButton = UiKit.IconButton("Right button", canvas, UiIcons.ArrowRight, new Vector2(1f, 0.5f), new Vector2(-24f, 40f), 112f,
            UiPalette.CardLight, () => shop.ChangeCharacter(true), clickSound: SoundBank.Click).SceneObject;

        // The purchase button lies over the select button: a character must be bought before it can be chosen.
        shop.selectButton = UiKit.TextButton(ShopAutoplay.SelectButtonName, canvas, "Select", UiIcons.Play, UiKit.Bottom, ActionOffset, ActionSize,
            UiPalette.Ball, shop.Select, UiPalette.BallText, SoundBank.Click).SceneObject;
        // Made after the select button so that it ends up in front; the out argument fills the
        // shop's price label in the same call.
        shop.unlockButton = PurchaseButton(canvas, shop, out shop.priceLabel);
        shop.inUseMark = InUseMark(canvas);
        (shop.notEnoughDiamonds, shop.notEnoughLabel) = NotEnoughNote(canvas);
        shop.purchaseEffect = PurchaseCelebration(canvas);
    }

    /// <summary>
    /// Stretches an image over its parent's full width along the top or bottom edge, keeping its
    /// height; the flag must match the edge the image was placed on.
    /// </summary>
    private static void Span(Image image, bool top)
    {
        var rect = image.GetComponent<UiRect>()!;
        var y = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0f, y);
        rect.AnchorMax = new Vector2(1f, y);
        // With the anchors at 0 and 1, the X size is added to the parent's width, so it must be 0:
        // keeping 720 on a canvas 1280 wide would give 2000. Both anchors share one Y, so the Y
        // size is still the plain height.
        rect.SizeDelta = new Vector2(0f, rect.SizeDelta.Y);
    }

    /// <summary>
    /// For the character the user plays with: "Playing" with a tick above its head, and in the select button's
    /// place a muted "Selected" that takes no tap.
    /// </summary>
    private static SceneObject InUseMark(Transform parent)
    {
        // One parent holds both the badge and the plate, so hiding the returned object hides the
        // two together.
        var mark = UiKit.Fill("In use", parent);
        var badge = UiKit.Panel("Playing badge", mark.Transform, UiKit.Top, new Vector2(0f, -196f), new Vector2(230f, 56f), UiPalette.Good, UiSprites.Pill);
        UiKit.Icon("Tick", badge.Transform, UiIcons.Check, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 40f, UiPalette.BallText);
        UiKit.Label("Caption", badge.Transform, "Playing", UiKit.Center, new Vector2(22f, 0f), new Vector2(150f, 50f), 30f, UiPalette.BallText);

        var selected = UiKit.Panel("Selected", mark.Transform, UiKit.Bottom, ActionOffset, ActionSize, UiPalette.Muted, UiSprites.Rounded);
        UiKit.Icon("Tick", selected.Transform, UiIcons.Check, new Vector2(0f, 0.5f), new Vector2(56f, 0f), 48f, UiPalette.TextSoft);
        UiKit.Styled("Caption", selected.Transform, "Selected", UiKit.Center, new Vector2(30f, 0f), new Vector2(300f, 90f), 44f, UiPalette.TextSoft, 2f);
        return mark.SceneObject;
    }

    /// <summary>Trigger "Show": a red note over the buy button saying how many diamonds are missing.</summary>
    private static (Animator, TextLabel) NotEnoughNote(Transform parent)
    {
        var note = UiKit.Panel("Not enough diamonds", parent, UiKit.Bottom, new Vector2(0f, 420f), new Vector2(560f, 96f), UiPalette.Bad, UiSprites.Pill);
        // The note lies over the view the user drags and taps, so it lets the pointer through to
        // whatever is beneath.
        note.GetComponent<UiRect>()!.WithCanvasGroup().BlocksRaycasts = false;
        UiKit.Icon("Diamond", note.Transform, UiIcons.Diamond, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 56f, UiPalette.Text);
        // Starts empty because the text depends on the price and the purse; it is returned beside
        // the animator so the shop can write it before firing the trigger.
        var label = UiKit.Label("Text", note.Transform, "", UiKit.Center, new Vector2(30f, 0f), new Vector2(440f, 80f), 32f, UiPalette.Text);
        return (UiKit.Animate(note.SceneObject, UiMotions.Banner("Not enough diamonds", MotionTriggers.Show, 1.4f)), label);
    }

    /// <summary>Trigger "Play": "Unlocked!" bursts in gold across the new character, below its face.</summary>
    private static Animator PurchaseCelebration(Transform parent)
    {
        var burst = UiKit.Panel("Purchase celebration", parent, UiKit.Center, new Vector2(0f, -60f), new Vector2(520f, 150f), UiPalette.Gold, UiSprites.Pill);
        burst.GetComponent<UiRect>()!.WithCanvasGroup().BlocksRaycasts = false;
        UiKit.Icon("Star left", burst.Transform, UiIcons.Star, new Vector2(0f, 0.5f), new Vector2(50f, 0f), 80f, UiPalette.Text);
        UiKit.Icon("Star right", burst.Transform, UiIcons.Star, new Vector2(1f, 0.5f), new Vector2(-50f, 0f), 80f, UiPalette.Text);
        UiKit.Styled("Text", burst.Transform, "Unlocked!", UiKit.Center, Vector2.Zero, new Vector2(320f, 120f), 64f, UiPalette.Text, 5f);
        return UiKit.Animate(burst.SceneObject, UiMotions.Banner("Purchase celebration", MotionTriggers.Play, 1.2f));
    }

    /// <summary>"Unlock" beside a padlock, and the price with a diamond; it breathes to ask for the tap.</summary>
    private static SceneObject PurchaseButton(Transform parent, PlayerShop shop, out TextLabel price)
    {
        // Outgrows the select button to cover it fully: 484 x 134 against 460 x 118. Lowering it
        // by 8, half the extra height, leaves the same overhang above and below.
        var background = UiKit.Panel("Purchase button", parent, UiKit.Bottom, ActionOffset - new Vector2(0f, 8f), ActionSize + new Vector2(24f, 16f), UiPalette.Accent, UiSprites.Pill);
        var t = background.Transform;
        // The left-middle pivot makes the offset count from the icon's left edge: the lock spans
        // 34 to 98, clear of the caption at 110.
        UiKit.Icon("Lock", t, UiIcons.Lock, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 64f, UiPalette.Text).GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        UiKit.Styled("Caption", t, "Unlock", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(190f, 100f), 46f, UiPalette.Text, 3f,
            TextAlign.MiddleLeft);
        var tag = UiKit.Panel("Price tag", t, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(150f, 90f), UiPalette.Outline with { A = 0.55f },
            UiSprites.Pill);
        UiKit.Icon("Diamond", tag.Transform, UiIcons.Diamond, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 58f, UiPalette.Diamond);
        // Right-aligned, so longer prices grow leftward, toward the diamond. The "0" only stands
        // until the shop writes a price.
        price = UiKit.Styled("Price", tag.Transform, "0", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(80f, 80f), 44f, UiPalette.Text, 3f,
            TextAlign.MiddleRight);

        // The whole background takes the tap, not just the caption, and the breathing below moves
        // the lock, caption and price tag along with it as its children.
        UiKit.Clickable(background, shop.Unlock, SoundBank.Coin);
        UiKit.Breathing(background.SceneObject, UiMotions.Breathe("Purchase breathe", 0.04f, 1.2f));
        return background.SceneObject;
    }
}
