using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// The vehicle window: the chosen vehicle turns on its stand with its stat bars beside it; the arrows browse every
/// vehicle (wrapping), a locked one shows its stats but cannot be raced, and select takes the shown one.
/// </summary>
public sealed class SelectCarMenuUI : WindowWithShopLogic
{
    public Transform? CarPosition;
    public CarSelectionItem?[] items = [];
    [NotCopied] public CarPreset? SelectedCar;

    /// <summary>Runs instead of loading a race when set: the menu goes on to the level panel.</summary>
    public Action? OnSelectCarAction;

    /// <summary>The shown vehicle's name and what it is good at.</summary>
    public TextLabel? CarName;
    public TextLabel? CarDescription;

    public Image? m_Agility;
    public Image? m_Stamina;
    public Image? m_Serve;
    public Image? m_Volley;
    public Image? m_ForeHand;
    public Image? m_BackHand;

    public static SelectCarMenuUI? Instance
    {
        get => LiveInstance.Of<SelectCarMenuUI>();
        private set => LiveInstance.Set(EngineHost.Current, value);
    }

    public List<CarPreset?> CanSelectCars => WorldLoading.AvailableCars;

    public int CurrentCarIndex => SelectedCar == null ? -1 : CanSelectCars.IndexOf(SelectedCar);

    protected override void OnCreate()
    {
        Instance = this;
        WorldLoading.CarPosition = CarPosition;
        var cars = CanSelectCars;
        if (cars.Count == 0)
        {
            Log.Warning("The race settings offer no vehicle.");
            return;
        }
        SelectCar(cars[Math.Clamp(PlayerProfile.Get(StoredKeys.CarCurrentIndex), 0, cars.Count - 1)]!);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WorldLoading.CarInScene?.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WorldLoading.CarInScene?.SetActive(false);
    }

    public void SelectCar(CarPreset newCar)
    {
        if (WorldLoading.CarInScene is { } shown) Destroy(shown);
        WorldLoading.CarInScene = null;
        SelectedCar = newCar;
        RefreshButtonState(newCar);
        if (newCar.IsUnlocked) PlayerProfile.Set(StoredKeys.CarCurrentIndex, CurrentCarIndex);
        if (CarName != null) CarName.Text = newCar.CarCaption;
        if (CarDescription != null) CarDescription.Text = newCar.Description;
        SetFill(m_Agility, newCar.Speed);
        SetFill(m_Stamina, newCar.Rotation);
        SetFill(m_Serve, newCar.Stability);
        SetFill(m_Volley, newCar.Stability);
        SetFill(m_ForeHand, newCar.Stability);
        SetFill(m_BackHand, newCar.Stability);
        if (newCar.CarModel != null && CarPosition != null)
        {
            var model = Instantiate(newCar.CarModel, CarPosition.Position, CarPosition.Rotation);
            model.SetActive(SceneObject.ActiveInHierarchy);
            WorldLoading.CarInScene = model;
        }
        HighLight(CurrentCarIndex);
    }

    public void NextCar()
    {
        Log.Info($"Stored vehicle index: {PlayerProfile.Get(StoredKeys.CarCurrentIndex)}");
        Step(1);
    }

    public void PrevCar() => Step(-1);

    private void Step(int by)
    {
        var cars = CanSelectCars;
        if (cars.Count == 0) return;
        SelectCar(cars[(CurrentCarIndex + by).LoopClamp(0, cars.Count)]!);
    }

    public void HighLight(int index)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item == null) continue;
            item.SelectHolder?.SetActive(i == index);
            // A tile that is not shown keeps its own look: the open mark only on a vehicle that is open.
            item.UnlockHolder?.SetActive(i != index && item.SelectedCar is { IsUnlocked: true });
        }
    }

    public override void OnSelect()
    {
        if (SelectedCar is not { IsUnlocked: true }) return;
        PlayerProfile.Set(StoredKeys.CarCurrentIndex, CurrentCarIndex);
        WorldLoading.PlayerCar = SelectedCar;
        if (OnSelectCarAction != null)
        {
            OnSelectCarAction();
            return;
        }
        // Without a level panel, the race goes to the stored level (the first one when none is stored).
        var levels = B.GameSettings.Levels;
        if (levels.Count == 0) return;
        var level = levels[Math.Clamp(PlayerProfile.Get(StoredKeys.CurrentIndex), 0, levels.Count - 1)]!;
        WorldLoading.LoadingTrack = level;
        LoadingScreenUI.LoadScene(WorldLoading.RegimeSettings?.GameSceneName is { Length: > 0 } scene ? scene : level.SceneName,
            WorldLoading.RegimeSettings?.RegimeSceneName ?? "");
    }

    protected override void Bought(LockedContent content)
    {
        base.Bought(content);
        if (content is not CarPreset car) return;
        SelectCar(car);
        foreach (var item in items)
            if (item?.SelectedCar != null) item.UpdateCarTrack(item.SelectedCar, PlayerProfile.Get(StoredKeys.CarCurrentIndex));
    }

    private static void SetFill(Image? bar, float stat)
    {
        if (bar != null) bar.FillAmount = Math.Clamp(stat / 100f, 0f, 1f);
    }
}
