/*
 * Plays the character shop through a small scripted scene and checks what ends up in the store, on
 * the labels and on the buttons. Every test builds its own ShopScene, whose store callback writes
 * balances and unlock flags before the shop opens, because the shop reads the chosen character as
 * it starts. A test then brings a character into view, calls the action a button would trigger and
 * compares the result. A character's price is its index times ten, and indexes 0 to 3 are free, so
 * many of the numbers below follow from the index. Animator states are read only after a frame has
 * run.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public sealed class PlayerShopTests
{
    [Fact]
    public void One_mannequin_per_outfit_stands_in_the_row_each_in_its_own_outfit()
    {
        // A choice other than 0 is stored so that the last check can tell an untouched key from
        // one overwritten while the six outfits were put on.
        using var s = new ShopScene(outfits: 6, store: st => st.SetInt("Player", 2));

        Assert.Equal(6, s.Shop.mannequinCount);
        // Sorting by X turns the place in the row into the array index, so k stands for both the
        // slot and the outfit expected there.
        var row = s.Mannequins.OrderBy(m => m.Transform.Position.X).ToArray();
        for (var k = 0; k < row.Length; k++)
        {
            Assert.Equal(new Vector3(k * ShopScene.Dist, 0, 0), row[k].Transform.Position);
            Assert.Equal(ShopScene.Shirt(k), row[k].character!.MaterialForDrawing(1)!.Color);
            // The mannequins come from the playable character, so its control script has to be off
            // and its particles still, or the display figures would behave like players in a
            // match.
            Assert.False(row[k].GetComponent<Player>()!.Enabled);
            Assert.Same(s.Idle, row[k].GetComponent<Animator>()!.Controller);
            Assert.False(row[k].GetComponentInChildren<ParticleSystem>()!.IsPlaying);
        }
        // Dressing the row leaves the chosen character alone.
        Assert.Equal(2, s.Store.GetInt("Player"));
    }

    [Fact]
    public void The_shop_opens_on_the_chosen_character_with_the_camera_already_there()
    {
        using var s = new ShopScene(store: st => { st.SetInt("Player", 3); st.SetInt("Diamonds", 17); });

        Assert.Equal(3, s.Shop.current);
        // Checked before the test runs any frame of its own: the rig has to start at slot 3 and
        // not travel there from slot 0.
        Assert.Equal(new Vector3(3 * ShopScene.Dist, 0, 0), s.Shop.cameraHolder!.Position);
        Assert.Equal("Character 3", s.Shop.nameLabel!.Text);
        Assert.Equal("30", s.Shop.priceLabel!.Text);
        Assert.Equal("17", s.Shop.diamonds!.Text);
    }

    [Fact]
    public void The_camera_rig_travels_at_its_speed_and_stops_on_the_next_mannequin()
    {
        using var s = new ShopScene();
        s.Shop.ChangeCharacter(true);
        s.Frames(10);
        // Ten frames of travel are compared to three decimals because the position is a sum of
        // rounded float steps.
        Assert.Equal(10 * ShopScene.Frame * s.Shop.transitionSpeed, s.Shop.cameraHolder!.Position.X, 3);
        s.Frames(60);
        // This comparison is exact, so the last step has to be cut to the distance left; a rig
        // that merely passed the target or came close would fail.
        Assert.Equal(new Vector3(ShopScene.Dist, 0, 0), s.Shop.cameraHolder.Position);
    }

    /// <summary>
    /// The price picks the character: 50 / 10 = 5, so the price given has to be a multiple of ten
    /// and at least 40. The first row spends the purse down to exactly zero, which proves that a
    /// balance equal to the price is enough.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0)]
    [InlineData(70, 50, 20)]
    public void Buying_with_enough_diamonds_pays_the_price_and_chooses_the_character(int diamonds, int price, int left)
    {
        using var s = new ShopScene(store: st => st.SetInt("Diamonds", diamonds));
        s.Show(price / 10);

        s.Shop.Unlock();

        Assert.Equal(left, s.Store.GetInt("Diamonds"));
        Assert.Equal(1, s.Store.GetInt("Unlocked" + price / 10));
        Assert.Equal(price / 10, s.Store.GetInt("Player"));
        Assert.False(s.UnlockShown);
        Assert.Equal(left.ToString(), s.Shop.diamonds!.Text);
        Assert.Equal("Player shop", s.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void One_diamond_short_of_the_price_buys_nothing_and_changes_nothing()
    {
        using var s = new ShopScene(store: st => { st.SetInt("Diamonds", 49); st.SetInt("Player", 1); });
        s.Show(5);

        s.Shop.Unlock();

        Assert.Equal(49, s.Store.GetInt("Diamonds"));
        // Asking for the key itself is stricter than reading its value, since a refused purchase
        // that wrote a zero would also be caught.
        Assert.False(s.Store.HasKey("Unlocked5"));
        Assert.Equal(1, s.Store.GetInt("Player"));
        Assert.True(s.UnlockShown);
        Assert.Equal("49", s.Shop.diamonds!.Text);
        // The refusal animation is started by Unlock but its state changes only when the animator
        // is updated, hence one frame before reading it.
        s.Frames(1);
        Assert.Equal("Show", s.Shop.notEnoughDiamonds!.CurrentState);
        Assert.Equal("1 more diamonds needed", s.Shop.notEnoughLabel!.Text);
        Assert.Equal("Idle", s.Shop.purchaseEffect!.CurrentState);
    }

    [Fact]
    public void A_purchase_celebrates_and_marks_the_new_character_as_the_one_in_use()
    {
        using var s = new ShopScene(store: st => { st.SetInt("Diamonds", 60); st.SetInt("Player", 1); });
        // Character 1 is shown first to see the mark on, then 5 to see it off, so the mark found
        // after the purchase must have been switched on by the purchase.
        s.Show(1);
        Assert.True(s.Shop.inUseMark!.ActiveSelf);
        s.Show(5);
        Assert.False(s.Shop.inUseMark.ActiveSelf);

        s.Shop.Unlock();
        s.Frames(1);

        Assert.Equal("Play", s.Shop.purchaseEffect!.CurrentState);
        Assert.True(s.Shop.inUseMark.ActiveSelf);
        Assert.Equal("Idle", s.Shop.notEnoughDiamonds!.CurrentState);
    }

    [Fact]
    public void Select_is_offered_for_every_owned_character_but_the_one_in_use_which_shows_as_selected()
    {
        using var s = new ShopScene(store: st => { st.SetInt("Player", 2); st.SetInt("Unlocked5", 1); });
        // Index 1 and 0 are owned because they are free, 5 because its flag is stored. Character 2
        // comes first and last, so both buttons have to switch back as well as away.
        foreach (var (index, inUse) in new[] { (2, true), (1, false), (5, false), (0, false), (2, true) })
        {
            s.Show(index);
            Assert.Equal(!inUse, s.Shop.selectButton!.ActiveSelf);
            Assert.Equal(inUse, s.Shop.inUseMark!.ActiveSelf);
        }
    }

    [Fact]
    public void After_a_purchase_the_new_character_is_selected_and_offers_no_select()
    {
        using var s = new ShopScene(store: st => st.SetInt("Diamonds", 60));
        s.Show(5);
        // The select button's own flag is on even for character 5, which is not bought yet; only
        // being the character in use turns it off.
        Assert.True(s.Shop.selectButton!.ActiveSelf);
        s.Shop.Unlock();
        Assert.False(s.Shop.selectButton.ActiveSelf);
        Assert.True(s.Shop.inUseMark!.ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_the_shop_keeping_the_character_in_use()
    {
        using var s = new ShopScene(store: st => st.SetInt("Player", 2));
        // The character in view differs from the stored one, so leaving would be caught if it
        // saved the view as a choice.
        s.Show(6);
        s.Input.TapKey(Key.Escape);
        s.Frames(2);

        Assert.Equal(ShopScene.Menu, s.Host.Scenes.ActiveScene.Name);
        Assert.Equal(2, s.Store.GetInt("Player"));
    }

    [Theory]
    [InlineData(39, false, false)]  // the cheapest character to buy costs 40
    [InlineData(40, false, true)]
    [InlineData(40, true, false)]   // that one is bought; the next costs 50
    [InlineData(50, true, true)]
    public void The_shop_badge_shows_only_when_a_character_can_be_bought(int diamonds, bool fourthBought, bool shown)
    {
        using var s = new ShopScene(store: st => { st.SetInt("Diamonds", diamonds); if (fourthBought) st.SetInt("Unlocked4", 1); });
        // Only the characters are passed in, so the balance and the unlock flags are taken from
        // the store prepared above.
        Assert.Equal(shown, PlayerShop.CanBuyAny(s.Shop.characters));
    }

    [Theory]
    [InlineData(2, false)] // free
    [InlineData(5, true)]  // bought before
    public void A_character_already_owned_is_never_charged_for(int index, bool bought)
    {
        // A hundred diamonds would cover character 5's price of 50, so an unchanged balance cannot
        // be put down to a short purse.
        using var s = new ShopScene(store: st => { st.SetInt("Diamonds", 100); if (bought) st.SetInt("Unlocked5", 1); });
        s.Show(index);

        s.Shop.Unlock();

        Assert.Equal(100, s.Store.GetInt("Diamonds"));
    }

    [Fact]
    public void Pressing_buy_twice_charges_once()
    {
        // Enough for two payments of 50: a second charge would succeed and leave 0, so the 50 left
        // proves the second press was turned away as already owned.
        using var s = new ShopScene(store: st => st.SetInt("Diamonds", 100));
        s.Show(5);

        s.Shop.Unlock();
        s.Shop.Unlock();

        Assert.Equal(50, s.Store.GetInt("Diamonds"));
    }

    /// <summary>
    /// Only a stored 1 counts as bought: 2 and -1 still show the button. For index 3 the flag is
    /// irrelevant, because free characters are never offered for sale.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 7, false)]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(4, 2, true)]
    [InlineData(7, -1, true)]
    public void The_purchase_button_shows_only_for_characters_not_free_and_not_bought(int index, int stored, bool shown)
    {
        using var s = new ShopScene(store: st => st.SetInt("Unlocked" + index, stored));
        s.Show(index);
        Assert.Equal(shown, s.UnlockShown);
    }

    [Theory]
    [InlineData(0, -120f, 1)]  // a swipe to the left shows the next
    [InlineData(3, 120f, 2)]   // to the right the previous
    [InlineData(0, 120f, 0)]   // no wrap at the first
    [InlineData(7, -120f, 7)]  // nor at the last
    [InlineData(3, -40f, 3)]   // too short
    [InlineData(3, -400f, 4)]  // a long swipe still moves one
    public void A_swipe_moves_at_most_one_character_without_wrapping(int start, float dx, int expected)
    {
        // The shop opens on the stored character, which makes it the starting point of the swipe.
        using var s = new ShopScene(store: st => st.SetInt("Player", start));
        s.Swipe(dx);
        Assert.Equal(expected, s.Shop.current);
    }

    [Fact]
    public void A_swipe_slower_than_the_longest_drag_time_switches_nothing_until_the_finger_comes_down_again()
    {
        using var s = new ShopScene(store: st => st.SetInt("Player", 3));
        s.Swipe(-60f, frames: 45);
        Assert.Equal(3, s.Shop.current);

        // A new press must start a fresh drag; if the expired one still blocked input, this swipe
        // would leave the shop on 3.
        s.Swipe(-200f);
        Assert.Equal(4, s.Shop.current);
    }

    [Fact]
    public void The_arrows_show_only_where_there_is_a_character_to_go_to()
    {
        using var s = new ShopScene(outfits: 3);
        Assert.False(s.Shop.leftButton!.ActiveSelf);
        Assert.True(s.Shop.rightButton!.ActiveSelf);
        s.Show(2);
        Assert.True(s.Shop.leftButton.ActiveSelf);
        Assert.False(s.Shop.rightButton.ActiveSelf);
    }

    [Fact]
    public void Without_outfits_no_mannequin_is_made_and_both_arrows_stay_hidden()
    {
        // The stored choice of 4 points at nothing when the row is empty, so the shop has to fall
        // back to 0 and a step to the right must leave it there.
        using var s = new ShopScene(outfits: 0, store: st => st.SetInt("Player", 4));
        Assert.Empty(s.Mannequins);
        Assert.False(s.Shop.leftButton!.ActiveSelf);
        Assert.False(s.Shop.rightButton!.ActiveSelf);
        s.Shop.ChangeCharacter(true);
        Assert.Equal(0, s.Shop.current);
    }

    [Fact]
    public void A_missing_player_template_is_reported_and_the_row_stays_empty()
    {
        using var s = new ShopScene(withTemplate: false);
        // The pattern matches level and text together, so rewording the warning means changing
        // this line too.
        Assert.Contains(s.Host.Log.Lines, l => l is (LogLevel.Warning, "No player prefab in resources"));
        Assert.Empty(s.Mannequins);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)] // not bought: stored all the same, the layout keeps the button out of reach
    public void Select_stores_the_character_shown_and_returns_to_the_first_scene(int index)
    {
        using var s = new ShopScene();
        s.Show(index);

        s.Shop.Select();
        s.Frames(1);

        Assert.Equal(index, s.Store.GetInt("Player"));
        Assert.Equal(ShopScene.Menu, s.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The last number counts only when the purse covers the price; in the 39 and 299 rows it is
    /// ignored and the amount held is expected to stay.
    /// </summary>
    [Theory]
    [InlineData("gems", 40, 40, 0)]
    [InlineData("gems", 39, 40, 0)]
    [InlineData("coins", 310, 300, 10)]
    [InlineData("coins", 299, 300, 0)]
    public void A_diamond_pack_trades_its_price_for_five_diamonds_when_the_purse_covers_it(string currency, int held, int price, int left)
    {
        // Coins are kept under the key "Money", while the purchase record calls the same currency
        // "coins".
        var key = currency == "gems" ? "Gems" : "Money";
        using var s = new ShopScene(store: st => { st.SetInt(key, held); st.SetInt("Diamonds", 3); });
        var bought = new List<Purchase>();
        // Subscribed before the trade, since the event reports purchases only as they are made.
        PurchaseLog.Of(s.Host).Made += bought.Add;
        var covers = held >= price;

        if (currency == "gems") s.Shop.BuyDiamondsWithGems();
        else s.Shop.BuyDiamondsWithCoins();

        Assert.Equal(covers ? left : held, s.Store.GetInt(key));
        Assert.Equal(covers ? 3 + DiamondTrade.PackDiamonds : 3, s.Store.GetInt("Diamonds"));
        Assert.Equal(s.Store.GetInt("Diamonds").ToString(), s.Shop.diamonds!.Text);
        // A refused trade must report no purchase at all, so the expected list is then empty. The
        // text "5 diamonds" is fixed here, whereas the balance follows PackDiamonds; changing the
        // pack size affects both.
        Assert.Equal(covers ? [new Purchase("5 diamonds", currency, price)] : [], bought);
    }

    /// <summary>
    /// Whole packs of five are added to the balance, at 40 gems or 300 coins each. 35 diamonds and
    /// 40 gems make 40, and 30 diamonds with 600 coins make 30 + 2 × 5 = 40, both enough. With 39
    /// gems and 299 coins neither purse buys a pack, and the two are not pooled.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(35, 40, 0, true)]
    [InlineData(35, 39, 299, false)]
    [InlineData(30, 0, 600, true)]
    public void The_match_badge_counts_the_diamonds_gems_and_coins_could_buy(int diamonds, int gems, int coins, bool affordable)
    {
        using var s = new ShopScene(store: st => { st.SetInt("Diamonds", diamonds); st.SetInt("Gems", gems); st.SetInt("Money", coins); });
        // The cheapest character to buy costs 40 here (characters up to the fourth are free, prices are 10 a place).
        Assert.Equal(affordable, PlayerShop.CanBuyAny(s.Shop.characters));
    }
}
