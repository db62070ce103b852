using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The one way into the "Settings" asset, loaded from the resources on first use.</summary>
public static class B
{
    public const string SettingsPath = "Settings";

    private static Settings? settings;
    private static EngineHost? settingsHost;

    public static GameSettings GameSettings => Current.GameSettings;
    public static ResourcesSettings ResourcesSettings => Current.ResourcesSettings;
    public static GraphicsSettings GraphicsSettings => Current.GraphicsSettings;
    public static SoundSettings SoundSettings => Current.SoundSettings;

    private static Settings Current
    {
        get
        {
            // The asset belongs to the running game; a new host (a fresh run, a test) loads its own.
            var host = EngineHost.Current;
            if (settings == null || settingsHost != host)
            {
                settings = host.Resources.Load<Settings>(SettingsPath)
                    ?? throw new InvalidOperationException($"The resources hold no Settings asset at \"{SettingsPath}\".");
                settingsHost = host;
            }
            return settings;
        }
    }
}
