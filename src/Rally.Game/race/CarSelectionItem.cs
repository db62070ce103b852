/*
 * Fills one vehicle tile from a position in the list of available cars and passes a tap on to the
 * vehicle window. SetLevelUI turns the index into a preset or hides the tile, SelectTrack stores
 * and draws that preset, and OnSelect hands the stored one to the callback and the menu.
 */
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>A vehicle's tile in the vehicle window: it shows whether the vehicle is open and picks it when tapped.</summary>
public sealed class CarSelectionItem : CarItemLogics
{
    public int CurrentCarIndex;
    public CarPreset? SelectedCar;
    public Action<CarPreset>? OnSelecCarAction;

    public static CarSelectionItem? Instance
    {
        get => LiveInstance.Of<CarSelectionItem>();
        private set => LiveInstance.Set(EngineHost.Current, value);
    }

    public int GetCurrentIndex => CurrentCarIndex;
    public List<CarPreset?> CanSelectCars => WorldLoading.AvailableCars;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => SetLevelUI(CurrentCarIndex);

    public void SetLevelUI(int index)
    {
        CurrentCarIndex = index;
        var cars = CanSelectCars;
        if (index < 0 || index >= cars.Count)
        {
            SceneObject.SetActive(false);
            return;
        }
        SelectTrack(cars[index]!);
    }

    public void SelectTrack(CarPreset car)
    {
        SelectedCar = car;
        RefreshButtonState(car);
        // Compares the stored value with the preset's own Index, not with the tile's position in
        // the list.
        if ((int)car.Index == PlayerProfile.Get(StoredKeys.CarCurrentIndex)) SelectHolder?.SetActive(true);
    }

    public void UpdateCarTrack(CarPreset car, int Index)
    {
        RefreshButtonState(car);
        // Cleared first, so the mark leaves a tile whose SelectedCar no longer matches the given
        // Index.
        SelectHolder?.SetActive(false);
        if (SelectedCar != null && (int)SelectedCar.Index == Index) SelectHolder?.SetActive(true);
    }

    public override void OnSelect()
    {
        // Still null if SetLevelUI has only been given indexes outside the list.
        if (SelectedCar == null) return;
        OnSelecCarAction.SafeInvoke(SelectedCar);
        SelectCarMenuUI.Instance?.SelectCar(SelectedCar);
    }
}
