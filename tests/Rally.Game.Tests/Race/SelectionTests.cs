/*
 * Covers choosing and buying vehicles and levels through their menu components, without loading a
 * race. VehicleWindow supplies four vehicles and a window for most tests; the others build their
 * own shell. Choices and money are checked through PlayerProfile, so each test needs a live
 * ShellFixture and disposes it at the end.
 */
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.Race;
using Rally.Game.Tests.UI;
using Rally.Game.UI;

namespace Rally.Game.Tests.Race;

public sealed class SelectionTests
{
    /// <summary>Four vehicles, the third one for sale; a vehicle window with its stat bars, made in the running scene.</summary>
    private static (ShellFixture Shell, SelectCarMenuUI Window, List<CarPreset> Cars) VehicleWindow(int storedIndex)
    {
        var shell = new ShellFixture();
        // Only Car2 is for sale, at 300. The first stat rises by 10 per vehicle, so Car2 has 30.
        var cars = Enumerable.Range(0, 4).Select(i => new CarPreset($"Car{i}", $"Car {i}", null, null, "",
            i == 2 ? UnlockType.UnlockByMoney : UnlockType.Unlocked, 300, null, 10f * (i + 1), 20f, 30f, 40f, i)).ToList();
        var regime = new RegimeSettings();
        foreach (var car in cars) regime.AddAvailableCar(car);
        B.GameSettings.m_RaceRegimeSettings = regime;
        // The stored index has to be in place before the window becomes active, since the window
        // opens on it.
        PlayerProfile.Set(StoredKeys.CarCurrentIndex, storedIndex);
        var o = new SceneObject("Vehicle window");
        // The object stays inactive until its bar and button are assigned, so the window does not
        // start up without them. The caller owns the returned shell and must dispose it.
        o.SetActive(false);
        var window = o.AddComponent<SelectCarMenuUI>();
        window.m_Agility = new SceneObject("Speed", o.Transform).AddComponent<Image>();
        window.SelectButton = new SceneObject("Select", o.Transform).AddComponent<Button>();
        o.SetActive(true);
        return (shell, window, cars);
    }

    /// <summary>
    /// With four vehicles the valid indices are 0 to 3, so 9 becomes 3 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void The_window_opens_on_the_stored_vehicle_clamped_to_the_list(int stored, int shown)
    {
        var (shell, window, _) = VehicleWindow(stored);
        using (shell) Assert.Equal(shown, window.CurrentCarIndex);
    }

    [Fact]
    public void With_no_vehicle_on_offer_the_window_opens_browses_and_selects_nothing_and_says_why()
    {
        using var shell = new ShellFixture();
        B.GameSettings.m_RaceRegimeSettings = new RegimeSettings();
        // The window is active from the start with an empty list, so opening, browsing and
        // selecting must all get by without a vehicle; -1 then stands for no choice.
        var window = new SceneObject("Vehicle window").AddComponent<SelectCarMenuUI>();
        window.NextCar();
        window.PrevCar();
        window.OnSelect();
        shell.Frames(2);
        Assert.Equal(-1, window.CurrentCarIndex);
        Assert.Null(WorldLoading.PlayerCar);
        Assert.Contains(shell.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "The race settings offer no vehicle.");
    }

    [Fact]
    public void Next_and_previous_wrap_around_the_list()
    {
        var (shell, window, _) = VehicleWindow(3);
        using (shell)
        {
            window.NextCar();
            Assert.Equal(0, window.CurrentCarIndex);
            window.PrevCar();
            Assert.Equal(3, window.CurrentCarIndex);
        }
    }

    [Fact]
    public void A_locked_vehicle_shows_its_stats_but_cannot_be_taken_into_a_race()
    {
        var (shell, window, cars) = VehicleWindow(1);
        using (shell)
        {
            window.SelectCar(cars[2]);
            // The bar shows the stat as a fraction of 100, so Car2's 30 fills 0.3 of it.
            Assert.Equal(0.3f, window.m_Agility!.FillAmount, 4);
            window.OnSelect();
            // Index 1 is still stored, so neither looking at the locked vehicle nor trying to
            // select it replaced the last valid choice.
            Assert.Equal(1, PlayerProfile.Get(StoredKeys.CarCurrentIndex));
            Assert.Null(WorldLoading.PlayerCar);
        }
    }

    [Fact]
    public void Buying_a_vehicle_charges_once_however_often_the_window_refreshed_and_never_for_an_open_one()
    {
        var (shell, window, cars) = VehicleWindow(0);
        using (shell)
        {
            PlayerProfile.Set(StoredKeys.Money, 1000);
            // Each refresh sets up the button again. If the handlers piled up, one click would
            // charge 900 instead of 300.
            window.RefreshButtonState(cars[2]);
            window.RefreshButtonState(cars[2]);
            window.RefreshButtonState(cars[2]);
            window.SelectButton!.OnClick.Invoke();
            Assert.Equal(700, PlayerProfile.Get(StoredKeys.Money));
            Assert.True(cars[2].IsUnlocked);
            // The vehicle is open by now, so a second click must leave the 700 untouched.
            window.SelectButton.OnClick.Invoke();
            Assert.Equal(700, PlayerProfile.Get(StoredKeys.Money));
        }
    }

    /// <summary>
    /// 499 is one short and 500 is just enough, so the two rows pin the comparison to at least the
    /// price.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_level_priced_500_shows_its_price_and_can_be_bought_only_with_500(int money, bool clickable)
    {
        using var shell = new ShellFixture();
        var level = new LevelPreset("Dear", "Dear", null, "S", UnlockType.UnlockByMoney, 500, null, 100f, 0);
        B.GameSettings.AddAvailableTrack(level);
        PlayerProfile.Set(StoredKeys.Money, money);
        var o = new SceneObject("Entry");
        o.SetActive(false);
        var entry = o.AddComponent<SelectLevelUI>();
        entry.selectButton = new SceneObject("Button", o.Transform).AddComponent<Button>();
        entry.PriceText = new SceneObject("Price", o.Transform).AddComponent<StyledTextLabel>();
        entry.LevelIndex = new SceneObject("Number", o.Transform).AddComponent<StyledTextLabel>();
        o.SetActive(true);
        shell.Frames(1);
        Assert.Equal("$500", entry.PriceText.Text);
        Assert.Equal("Level 1", entry.LevelIndex.Text);
        Assert.Equal(clickable, entry.selectButton.Interactable);
        // The handlers are invoked directly, not through a pointer press, so the purchase itself
        // is put to the test at 499. The second call must not charge again and take the purse
        // below 0.
        entry.selectButton.OnClick.Invoke();
        entry.selectButton.OnClick.Invoke();
        Assert.Equal(clickable ? 0 : money, PlayerProfile.Get(StoredKeys.Money));
        Assert.Equal(clickable, level.IsUnlocked);
    }
}
