using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Autoplay;

/// <summary>
/// What the character shop shows, as a bot reads it: its buttons that are up, whether the camera has stopped on
/// a character, and whether the diamonds on screen cover the price on screen.
/// </summary>
public readonly struct ShopView
{
    private readonly PlayerShop? shop;

    private ShopView(PlayerShop? shop) => this.shop = shop;

    public static ShopView Read(EngineHost host) => new(host.Scenes.FindObjectOfType<PlayerShop>());

    /// <summary>The shop is on screen.</summary>
    public bool Shown => shop != null;

    /// <summary>The camera has come to rest on a character.</summary>
    public bool CameraStill => shop!.cameraHolder == null || shop.cameraHolder.Position == shop.camTarget;

    /// <summary>The buy button, when it shows.</summary>
    public SceneObject? UnlockButton => ShownOrNull(shop!.unlockButton);

    /// <summary>The arrow to the next character, when it shows.</summary>
    public SceneObject? RightButton => ShownOrNull(shop!.rightButton);

    /// <summary>The arrow to the previous character, when it shows.</summary>
    public SceneObject? LeftButton => ShownOrNull(shop!.leftButton);

    /// <summary>The diamonds shown cover the price shown.</summary>
    public bool Affordable => Number(shop!.diamonds) is { } diamonds && Number(shop.priceLabel) is { } price && diamonds >= price;

    /// <summary>The price shown would be covered once the gems and coins shown are traded for the diamond packs the buttons offer.</summary>
    public bool AffordableWithPacks =>
        Number(shop!.diamonds) is { } diamonds && Number(shop.priceLabel) is { } price &&
        DiamondTrade.Reachable(diamonds, Number(shop.gemsLabel) ?? 0, Number(shop.coinsLabel) ?? 0) >= price;

    /// <summary>The gems pack's button when the gems cover it, else the coins pack's when the coins do.</summary>
    public SceneObject? PackButton =>
        Pressable(shop!.gemsPackButton) ?? Pressable(shop.coinsPackButton);

    private static SceneObject? Pressable(Button? button) =>
        button != null && button.SceneObject.ActiveInHierarchy && button.Interactable ? button.SceneObject : null;

    private static SceneObject? ShownOrNull(SceneObject? o) => o != null && o.ActiveInHierarchy ? o : null;

    private static int? Number(TextLabel? label) =>
        label != null && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
