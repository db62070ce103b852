using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Shop;

/// <summary>
/// Counters for the screens: a dark pill with the currency's icon and its amount, placed by one anchor point
/// like every other element (reference pixels of the portrait canvas). The coin and gem counters follow every
/// change of their currency; <see cref="CoinFlight"/> adds the coin animation that flies into a coin counter.
/// </summary>
public static class CurrencyCounter
{
    public static readonly Vector2 DefaultSize = new(210f, 76f);

    /// <summary>A counter of the coins, kept up to date by <see cref="TotalCoins"/>.</summary>
    public static TotalCoins Coins(Transform parent, Vector2 anchor, Vector2 offset, Vector2? size = null)
    {
        var (rect, label) = Pill("Coin counter", parent, UiIcons.Coin, UiPalette.Coin, anchor, offset, size ?? DefaultSize);
        var display = rect.SceneObject.AddComponent<TotalCoins>();
        display.TotalCoinsText = label;
        return display;
    }

    /// <summary>A counter of the gems, kept up to date by <see cref="TotalGems"/>.</summary>
    public static TotalGems Gems(Transform parent, Vector2 anchor, Vector2 offset, Vector2? size = null)
    {
        var (rect, label) = Pill("Gem counter", parent, UiIcons.Gem, UiPalette.Gem, anchor, offset, size ?? DefaultSize);
        var display = rect.SceneObject.AddComponent<TotalGems>();
        display.TotalGemsText = label;
        return display;
    }

    /// <summary>A counter of the diamonds; its label is written by whoever owns the diamonds on that screen.</summary>
    public static StyledTextLabel Diamonds(Transform parent, Vector2 anchor, Vector2 offset, Vector2? size = null) =>
        Pill("Diamond counter", parent, UiIcons.Diamond, UiPalette.Diamond, anchor, offset, size ?? DefaultSize).Label;

    /// <summary>
    /// The coin animation of a screen: a full-size layer over <paramref name="parent"/> (usually the canvas) with
    /// a pool of <paramref name="maxCoins"/> coin icons that fly to <paramref name="counter"/>. Start points are
    /// given relative to the layer's centre, so the origin is the middle of the screen.
    /// </summary>
    public static CashAnimManager CoinFlight(Transform parent, TotalCoins counter, int maxCoins = 20)
    {
        var layer = UiKit.Fill("Coin flight", parent);
        var manager = layer.SceneObject.AddComponent<CashAnimManager>();
        manager.animatedCoinTemplate = CoinIcon();
        manager.target = counter.Transform.Find("Icon") ?? counter.Transform;
        manager.maxCoins = maxCoins;
        manager.minAnimDuration = 0.45f;
        manager.maxAnimDuration = 0.9f;
        manager.easeType = Ease.InOutQuad;
        manager.spread = 120f;
        return manager;
    }

    private static SceneObject CoinIcon()
    {
        var template = SceneObject.CreateTemplate("Flying coin");
        var rect = template.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(56f);
        var image = template.AddComponent<Image>();
        image.Sprite = UiIcons.Coin;
        image.Color = UiPalette.Coin;
        image.Sliced = false;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return template;
    }

    private static (UiRect Rect, StyledTextLabel Label) Pill(string name, Transform parent, Sprite icon, Color iconColor,
        Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var back = UiKit.Panel(name, parent, anchor, offset, size, UiPalette.Outline with { A = 0.72f }, UiSprites.Pill);
        var t = back.Transform;
        var iconSize = size.Y * 0.78f;
        var iconImage = UiKit.Icon("Icon", t, icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.5f, 0f), iconSize, iconColor);
        iconImage.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var label = UiKit.Styled("Amount", t, "0", new Vector2(1f, 0.5f), new Vector2(-size.Y * 0.4f, 0f),
            new Vector2(size.X - size.Y * 1.3f, size.Y), size.Y * 0.52f, UiPalette.Text, 3f, TextAlign.MiddleRight);
        return (back.GetComponent<UiRect>()!, label);
    }
}
