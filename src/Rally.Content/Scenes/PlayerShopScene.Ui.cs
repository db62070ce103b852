using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shell;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

// The shop's screen, in reference pixels of the 720x1280 portrait canvas.
public static partial class PlayerShopScene
{
    private static readonly Vector2 ActionSize = new(460f, 118f);
    private static readonly Vector2 ActionOffset = new(0f, 120f);

    private static void BuildInterface(PlayerShop shop)
    {
        var canvas = UiKit.Canvas("Shop canvas", null, 0).Transform;
        var top = UiKit.Panel("Top shade", canvas, UiKit.Top, Vector2.Zero, new Vector2(720f, 300f), Color.White, null);
        top.Sprite = new Sprite(Texture2D.Gradient(4, 128, new Color(0.02f, 0.03f, 0.08f, 0f), new Color(0.02f, 0.03f, 0.08f, 0.85f))) { Name = "Top shade" };
        top.Sliced = false;
        var bottom = UiKit.Panel("Bottom shade", canvas, UiKit.Bottom, Vector2.Zero, new Vector2(720f, 460f), Color.White, null);
        bottom.Sprite = new Sprite(Texture2D.Gradient(4, 128, new Color(0.02f, 0.03f, 0.08f, 0.9f), new Color(0.02f, 0.03f, 0.08f, 0f))) { Name = "Bottom shade" };
        bottom.Sliced = false;

        UiKit.Styled("Title", canvas, "Player shop", UiKit.TopLeft, new Vector2(36f, -44f), new Vector2(400f, 80f), 54f, UiPalette.Text,
            4f, TextAlign.MiddleLeft);
        UiKit.Label("Hint", canvas, "Swipe to see every player", UiKit.TopLeft, new Vector2(38f, -118f), new Vector2(440f, 44f), 26f,
            UiPalette.TextSoft, bold: false, align: TextAlign.MiddleLeft);
        shop.diamonds = CurrencyCounter.Diamonds(canvas, UiKit.TopRight, new Vector2(-30f, -48f), new Vector2(200f, 76f));

        shop.nameLabel = UiKit.Styled("Name", canvas, "", UiKit.Bottom, new Vector2(0f, 300f), new Vector2(600f, 100f), 72f, UiPalette.Text, 5f);

        var arrowFill = new Color(0.16f, 0.22f, 0.40f, 0.92f);
        shop.leftButton = ShellUi.IconButton("Left button", canvas, new Vector2(0f, 0.5f), new Vector2(80f, 40f), 112f, ShopArt.ArrowLeft,
            arrowFill, UiPalette.Text, () => shop.ChangeCharacter(false), SoundBank.Click).SceneObject;
        shop.rightButton = ShellUi.IconButton("Right button", canvas, new Vector2(1f, 0.5f), new Vector2(-80f, 40f), 112f, ShopArt.ArrowRight,
            arrowFill, UiPalette.Text, () => shop.ChangeCharacter(true), SoundBank.Click).SceneObject;

        // The purchase button lies over the select button: a character must be bought before it can be chosen.
        ShellUi.Button(ShopAutoplay.SelectButtonName, canvas, UiKit.Bottom, ActionOffset + new Vector2(0f, ActionSize.Y / 2f), ActionSize,
            "Select", ShellArt.PlayIcon, ShellPalette.Accent, ShellPalette.AccentText, shop.Select, SoundBank.Click);
        shop.unlockButton = PurchaseButton(canvas, shop, out shop.priceLabel);
    }

    /// <summary>"Unlock" beside a padlock, and the price with a diamond; it breathes to ask for the tap.</summary>
    private static SceneObject PurchaseButton(Transform parent, PlayerShop shop, out TextLabel price)
    {
        var background = UiKit.Panel("Purchase button", parent, UiKit.Bottom, ActionOffset - new Vector2(0f, 8f), ActionSize + new Vector2(24f, 16f), new Color(1f, 0.62f, 0.12f), UiSprites.Pill);
        background.RaycastTarget = true;
        var t = background.Transform;
        UiKit.Icon("Lock", t, ShopArt.Lock, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 64f, UiPalette.Text).GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        UiKit.Styled("Caption", t, "Unlock", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(190f, 100f), 46f, UiPalette.Text, 3f,
            TextAlign.MiddleLeft);
        var tag = UiKit.Panel("Price tag", t, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(150f, 90f), new Color(0.03f, 0.05f, 0.14f, 0.55f),
            UiSprites.Pill);
        UiKit.Icon("Diamond", tag.Transform, UiIcons.Diamond, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 58f, UiPalette.Diamond);
        price = UiKit.Styled("Price", tag.Transform, "0", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(80f, 80f), 44f, UiPalette.Text, 3f,
            TextAlign.MiddleRight);

        var button = background.SceneObject.AddComponent<CustomButton>();
        button.TargetGraphic = background;
        button.Colors = ShellUi.ButtonTints;
        button.EnableSounds = true;
        button.OnClickSound = SoundBank.Coin;
        button.OnClick.AddListener(shop.Unlock);
        UiKit.Animate(background.SceneObject, UiMotions.Breathe("Purchase breathe", 0.04f, 1.2f));
        return background.SceneObject;
    }
}
