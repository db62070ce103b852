/*
 * Tests buying players with diamonds, once by pressing the unlock button and once through the
 * ShopAutoplay bot. OpenShop prepares the profile in one run and opens the shop in a second. It
 * installs a ScriptedInput that both Tap and the bot rely on. Results are checked in the store and
 * on the shop's labels, and finally on the shirt worn by the player a match creates.
 */
using System.Numerics;
using Rally.Content.Characters;
using Rally.Engine;
using Rally.Game.Autoplay;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests.Shop;

/// <summary>The real shop, headless, driven through the pointer as a person would.</summary>
public sealed class ShopPlaythroughTests
{
    /// <summary>
    /// The player's number is used as the "Player" value and as the ending of the "Unlocked4" key.
    /// </summary>
    private const int Igor = 4, IgorPrice = 20;

    /// <summary>A first run leaves the profile as given; the shop then opens in a second run.</summary>
    private static GameSession OpenShop(TempDataDir dir, Action<KeyValueStore> profile)
    {
        // The first session is disposed before the second starts, so the shop reads the prepared
        // values from the stored profile.
        using (var first = Sessions.Start(dir.Path)) profile(first.Host.Store);
        var session = Sessions.Start(dir.Path, "Player shop");
        session.Host.Input.Source = new ScriptedInput();
        session.RunHeadless(5);
        return session;
    }

    /// <summary>
    /// Press and release are each followed by two frames, so the game sees them in separate frames.
    /// The cast fails unless OpenShop's ScriptedInput is still the source.
    /// </summary>
    private static void Tap(GameSession session, SceneObject button)
    {
        var input = (ScriptedInput)session.Host.Input.Source!;
        input.PointerDown(button.GetComponent<UiRect>()!.Rect.Center);
        session.RunHeadless(2);
        input.PointerUp();
        session.RunHeadless(2);
    }

    /// <summary>
    /// Both sides of the price limit: 20 diamonds leave 0 and unlock Igor, while 19 stay untouched
    /// and the button remains.
    /// </summary>
    [Theory]
    [InlineData(IgorPrice, true)]
    [InlineData(IgorPrice - 1, false)]
    public void The_purchase_button_buys_with_exactly_the_price_and_refuses_one_diamond_less(int diamonds, bool bought)
    {
        using var dir = new TempDataDir();
        // The stored "Player" value makes the shop open on Igor, so no browsing is needed.
        using var session = OpenShop(dir, s => { s.SetInt("Diamonds", diamonds); s.SetInt("Player", Igor); });
        var shop = session.Host.Scenes.FindObjectOfType<PlayerShop>()!;
        Assert.Equal("Igor", shop.nameLabel!.Text);
        Assert.Equal(IgorPrice.ToString(), shop.priceLabel!.Text);

        Tap(session, shop.unlockButton!);

        var store = session.Host.Store;
        Assert.Equal(bought ? 0 : diamonds, store.GetInt("Diamonds"));
        Assert.Equal(bought ? 1 : 0, store.GetInt("Unlocked" + Igor));
        Assert.Equal(!bought, shop.unlockButton!.ActiveSelf);
        Assert.Equal(store.GetInt("Diamonds").ToString(), shop.diamonds!.Text);
        Assert.True(session.Host.Log.WarningCount + session.Host.Log.ErrorCount == 0, Sessions.Problems(session.Host));
    }

    [Fact]
    public void The_shop_bot_buys_what_it_can_afford_and_its_choice_dresses_the_users_player_next_match()
    {
        using var dir = new TempDataDir();
        // Igor (20) and Mia (25) are affordable one after the other; Kenji (30) is not with the 15 left.
        using var session = OpenShop(dir, s => s.SetInt("Diamonds", 60));
        var bot = new ShopAutoplay(session.Host, (ScriptedInput)session.Host.Input.Source!);
        // Ends when the bot leaves the shop, or after 3000 frames if it never does.
        for (var frame = 0; frame < 3000 && session.Host.Scenes.ActiveScene.Name == "Player shop"; frame++)
        {
            bot.Step();
            session.Step(GameSession.HeadlessStepSeconds);
        }

        var store = session.Host.Store;
        Assert.Equal(2, bot.Purchases);
        // 60 - 20 - 25 = 15.
        Assert.Equal(15, store.GetInt("Diamonds"));
        Assert.Equal(1, store.GetInt("Unlocked4"));
        Assert.Equal(1, store.GetInt("Unlocked5"));
        // The player bought last, number 5, is the one left chosen.
        Assert.Equal(5, store.GetInt("Player"));
        Assert.Equal(session.Host.Scenes.NameOf(0), session.Host.Scenes.ActiveScene.Name);

        var player = UsersPlayerOfNextMatch(session);
        // Outfits are indexed by the same number as the chosen player, so entry 5 is the shirt to
        // expect.
        var shirt = CharacterContent.Of(session.Host)!.Outfits[5].shirt!.Color;
        Assert.Equal(shirt, player.character!.MaterialForDrawing(player.rendererShirtIndex)!.Color);
    }

    /// <summary>The user's player as a match creates it: from the player template, dressed at its creation.</summary>
    private static ModifyOutfit UsersPlayerOfNextMatch(GameSession session)
    {
        var host = session.Host;
        // Uses the match scene if the host knows it; a negative index means it does not, and the
        // player template is then instantiated directly.
        if (host.Scenes.IndexOf("Game scene") >= 0)
        {
            host.Scenes.Load("Game scene");
            // Gives the loaded scene a few frames to create its player before the search.
            session.RunHeadless(3);
            return host.Scenes.FindObjectOfType<Player>()!.GetComponent<ModifyOutfit>()!;
        }
        var template = host.Resources.Load<SceneObject>(CharacterTemplates.PlayerPath)!;
        return SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<ModifyOutfit>()!;
    }
}
