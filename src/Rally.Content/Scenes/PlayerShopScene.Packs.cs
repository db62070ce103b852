using System.Globalization;
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Scenes;

public static partial class PlayerShopScene
{
    public const string GemsPackButtonName = "Gems pack button", CoinsPackButtonName = "Coins pack button";

    /// <summary>Under the title, the two diamond packs side by side, each under the purse that pays for it.</summary>
    private static void BuildPacks(Transform canvas, PlayerShop shop)
    {
        (shop.gemsPackButton, shop.gemsLabel) = Pack(canvas, GemsPackButtonName, UiIcons.Gem, UiPalette.Gem, DiamondTrade.GemsPrice, "gems", -150f);
        (shop.coinsPackButton, shop.coinsLabel) = Pack(canvas, CoinsPackButtonName, UiIcons.Coin, UiPalette.Coin, DiamondTrade.CoinsPrice, "coins", 150f);
    }

    private static (Button, TextLabel) Pack(Transform canvas, string name, Sprite icon, Color ink, int price, string currency, float x)
    {
        var holder = UiKit.Group(name + " holder", canvas, UiKit.Top, new Vector2(x, -178f), new Vector2(280f, 150f)).Transform;
        UiKit.Icon("Purse icon", holder, icon, UiKit.Top, new Vector2(-60f, 0f), 44f, ink);
        var held = UiKit.Label("Purse", holder, "0", UiKit.Top, new Vector2(30f, 0f), new Vector2(140f, 44f), 32f, UiPalette.Text, align: TextAlign.MiddleLeft);
        var caption = "+" + DiamondTrade.PackDiamonds.ToString(CultureInfo.InvariantCulture) + " for " + price.ToString(CultureInfo.InvariantCulture) + " " + currency;
        var button = UiKit.TextButton(name, holder, caption, UiIcons.Diamond, UiKit.Top, new Vector2(0f, -56f), new Vector2(280f, 84f), UiPalette.Secondary, null,
            clickSound: SoundBank.Coin);
        return (button, held);
    }
}
