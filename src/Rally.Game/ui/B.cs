using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The one way into the "Settings" asset, loaded from the resources on first use.</summary>
public static class B
{
    public const string SettingsPath = "Settings";

    public static GameSettings GameSettings => Current.GameSettings;
    public static ResourcesSettings ResourcesSettings => Current.ResourcesSettings;
    public static GraphicsSettings GraphicsSettings => Current.GraphicsSettings;
    public static SoundSettings SoundSettings => Current.SoundSettings;

    // The asset belongs to the running game; each host loads its own on first use.
    private static Settings Current
    {
        get
        {
            var host = EngineHost.Current;
            var settings = host.Services.Find<Settings>();
            if (settings != null) return settings;
            settings = host.Resources.Load<Settings>(SettingsPath)
                ?? throw new InvalidOperationException($"The resources hold no Settings asset at \"{SettingsPath}\".");
            host.Services.Set(settings);
            return settings;
        }
    }
}
