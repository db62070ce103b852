using System.Globalization;
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Scenes;

public static partial class PlayerShopScene
{
    public const string GemsPackButtonName = "Gems pack button", CoinsPackButtonName = "Coins pack button";

    private static readonly Vector2 PackSize = new(330f, 76f), PurseSize = new(190f, 62f);

    /// <summary>
    /// The purses that pay for diamond packs, under the diamonds at the top, and the two packs side by side at the
    /// foot of the screen, under the buy and select buttons.
    /// </summary>
    private static void BuildPacks(Transform canvas, PlayerShop shop)
    {
        shop.gemsLabel = CurrencyCounter.Gems(canvas, UiKit.TopRight, new Vector2(-30f, -134f), PurseSize).TotalGemsText;
        shop.coinsLabel = CurrencyCounter.Coins(canvas, UiKit.TopRight, new Vector2(-30f, -206f), PurseSize).TotalCoinsText;
        shop.gemsPackButton = Pack(canvas, GemsPackButtonName, DiamondTrade.GemsPrice, "gems", -172f);
        shop.coinsPackButton = Pack(canvas, CoinsPackButtonName, DiamondTrade.CoinsPrice, "coins", 172f);
    }

    private static Button Pack(Transform canvas, string name, int price, string currency, float x)
    {
        var caption = "+" + DiamondTrade.PackDiamonds.ToString(CultureInfo.InvariantCulture) + " for " + price.ToString(CultureInfo.InvariantCulture) + " " + currency;
        var button = UiKit.TextButton(name, canvas, caption, UiIcons.Diamond, UiKit.Bottom, new Vector2(x, 24f), PackSize, UiPalette.Secondary, null,
            clickSound: SoundBank.Coin);
        button.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>()!.FontSize = 28f;
        return button;
    }
}
