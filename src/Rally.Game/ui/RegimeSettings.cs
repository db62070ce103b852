using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>The race settings: the mode scene loaded with every level and the vehicles on offer.</summary>
public sealed class RegimeSettings
{
    public string m_RegimeSceneName = "";
    public string m_GameScene = "";
    public List<CarPreset?> m_AvailableCars = new();

    public string RegimeSceneName => m_RegimeSceneName;
    public string GameSceneName => m_GameScene;

    public List<CarPreset?> AvailableCars
    {
        get
        {
            m_AvailableCars.RemoveAll(static c => c == null);
            return m_AvailableCars;
        }
    }

    public void AddAvailableCar(CarPreset car)
    {
        m_AvailableCars.Add(car);
        m_AvailableCars.RemoveAll(static c => c == null);
    }
}
