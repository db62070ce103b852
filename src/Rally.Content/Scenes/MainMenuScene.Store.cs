/*
 * Builds the menu's store window: a card with three content groups laid over the same area, each
 * filled by its own builder and then paired with a tab button in the window's list. The characters
 * tab shows the diamond count and leads to the character shop's scene. The statistics tab creates
 * its labels here and hands them to counter components on the tab's object.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Rewards;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    private static readonly Vector2 StatRowSize = new(540, 92);

    private static StoreUI StoreWindow(Transform parent)
    {
        var window = Window<StoreUI>(parent, "Store window");
        var c = Card(window.Transform, "Store", new Vector2(640, 900), new Vector2(0, -30));

        // The three groups share one rectangle, so only one is meant to show at a time. It starts
        // 230 below the card's top and is 630 tall, which leaves 40 of the card's 900 beneath it.
        var characters = UiKit.Group("Characters", c, UiKit.Top, new Vector2(0, -230), new Vector2(580, 630)).SceneObject;
        CharactersTab(characters.Transform);
        var statistics = UiKit.Group("Statistics", c, UiKit.Top, new Vector2(0, -230), new Vector2(580, 630)).SceneObject;
        StatisticsTab(statistics.Transform);
        var daily = UiKit.Group("Daily", c, UiKit.Top, new Vector2(0, -230), new Vector2(580, 630)).SceneObject;
        DailyRewardsStrip.Build(daily.Transform);

        // Buttons 188 wide set 196 apart leave gaps of 8, and the outer edges fall at 290 either
        // side, in line with the 580-wide content.
        window.tabs.Add(new StoreUI.Tab { tabButton = TabButton("Characters tab", c, "Characters", -196), tabContent = characters });
        window.tabs.Add(new StoreUI.Tab { tabButton = TabButton("Statistics tab", c, "Statistics", 0), tabContent = statistics });
        window.tabs.Add(new StoreUI.Tab { tabButton = TabButton("Daily tab", c, "Daily", 196), tabContent = daily });
        return window;
    }

    /// <summary>
    /// A tab's button: dimmed while it can be pressed, full bright while its tab is the one shown (and it cannot be).
    /// Three tabs share the card's width, so a tab shows its caption alone, at one size for all.
    /// </summary>
    private static Button TabButton(string name, Transform card, string caption, float x)
    {
        // No click action is passed; the window reaches the button through its entry in the tab
        // list.
        var button = UiKit.TextButton(name, card, caption, null, UiKit.Top, new Vector2(x, -118), new Vector2(188, 84), UiPalette.Secondary, null, clickSound: SoundBank.Click);
        var label = button.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>()!;
        label.WordWrap = false;
        label.FontSize = 28;
        button.Colors = button.Colors with { Normal = new Color(0.42f, 0.46f, 0.6f), Highlighted = new Color(0.7f, 0.75f, 0.88f), Disabled = Color.White };
        return button;
    }

    private static void CharactersTab(Transform t)
    {
        UiKit.Icon("Shirt", t, UiIcons.Shirt, UiKit.Top, new Vector2(0, -20), 150, UiPalette.Player);
        Body("About", t, "Every character has a look of their own. Try them on in the character shop and buy the ones you like with diamonds won in play.",
            UiKit.Top, new Vector2(0, -190), new Vector2(540, 170));
        UiKit.Label("Diamonds caption", t, "Your diamonds", UiKit.Top, new Vector2(0, -370), new Vector2(540, 40), 28, UiPalette.TextSoft, bold: false);
        // The count is read from the profile once, as the scene is built; the invariant culture
        // keeps its format the same under every system language.
        CurrencyCounter.Diamonds(t, UiKit.Top, new Vector2(0, -414)).Text = PlayerProfile.Get(StoredKeys.Diamonds).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Loading in Single mode replaces the menu scene, so coming back builds this window again
        // and reads the count afresh.
        Primary("Open shop button", t, "Character shop", UiIcons.Shirt, UiKit.Bottom, new Vector2(0, 10), new Vector2(480, 104),
            () => LoadingScreenUI.LoadScene(PlayerShopScene.Name, LoadSceneMode.Single));
    }

    private static void StatisticsTab(Transform t)
    {
        // Go by the captions here, not the field names: totalMatchesText holds the "Points played"
        // row and totalStar the "Tournaments won" row.
        var counts = t.SceneObject.AddComponent<TotalMatches>();
        counts.matchesPlayedText = StatRow(t, "Matches played", UiIcons.Play, UiPalette.Ball, 0);
        counts.totalMatchesText = StatRow(t, "Points played", UiIcons.Play, UiPalette.Ball, 1);
        var stars = StatRow(t, "Tournaments won", UiIcons.Star, UiPalette.Gold, 2);
        t.SceneObject.AddComponent<TotalStars>().totalStar = stars;
        t.SceneObject.AddComponent<TotalCoins>().TotalCoinsText = StatRow(t, "Coins", UiIcons.Coin, UiPalette.Coin, 3);
        t.SceneObject.AddComponent<TotalGems>().TotalGemsText = StatRow(t, "Gems", UiIcons.Gem, UiPalette.Gem, 4);
    }

    /// <summary>One line of the statistics: icon and name at the left, the number at the right.</summary>
    private static StyledTextLabel StatRow(Transform t, string caption, Sprite icon, Color iconColor, int row)
    {
        // Rows are 92 tall and step by 112, leaving 20 between them: row 0 starts at -20 and row 4
        // at -468, ending at -560 within the tab's 630.
        var back = UiKit.Panel(caption + " row", t, UiKit.Top, new Vector2(0, -20 - row * 112), StatRowSize, UiPalette.CardLight);
        var b = back.Transform;
        Place(UiKit.Icon("Icon", b, icon, new Vector2(0, 0.5f), new Vector2(20, 0), 56, iconColor));
        Place(UiKit.Label("Caption", b, caption, new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(300, 60), 32, UiPalette.Text, align: TextAlign.MiddleLeft));
        var value = UiKit.Styled("Value", b, "0", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(160, 60), 40, UiPalette.Text, 3f, TextAlign.MiddleRight);
        // With the pivot on the right edge, the -24 offset is the gap between the number's box and
        // the row's right edge, whatever the box's width.
        value.GetComponent<UiRect>()!.Pivot = new Vector2(1, 0.5f);
        return value;
    }
}
