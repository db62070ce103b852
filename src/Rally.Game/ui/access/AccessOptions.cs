using System.Collections.Immutable;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The stored language and accessibility options: the language, the text size, the colour palette, reduced motion
/// and captions. Each choice is stored at once and takes effect at once; whatever draws with one of them listens
/// to <see cref="Changed"/>.
/// </summary>
public static class AccessOptions
{
    /// <summary>The text sizes offered, in percent.</summary>
    public static readonly ImmutableArray<int> TextSizes = [100, 125, 150];

    /// <summary>No interface text is drawn smaller than this, in screen pixels, whatever the window's size.</summary>
    public const float MinimumTextPixels = 12f;

    private static EngineHost Host => EngineHost.Current;

    /// <summary>The language in use: the stored one, or at first the system's when the game speaks it, else English.</summary>
    public static StringTable Language
    {
        get
        {
            var languages = LanguageCatalogue.Of(Host);
            var stored = PlayerProfile.Get(StoredKeys.Language);
            if (stored.Length > 0 && languages.Find(stored) == null) Log.Warning($"The stored language {LogText.Quote(stored)} is not one of the game's; the system's is used.");
            return languages.Find(stored) ?? languages.For(Host.Platform.SystemLanguage);
        }
    }

    public static void ChooseLanguage(string code)
    {
        var table = LanguageCatalogue.Of(Host).Find(code);
        if (table == null) return;
        PlayerProfile.Set(StoredKeys.Language, table.Code);
        Apply();
    }

    /// <summary>The text size in percent, one of <see cref="TextSizes"/>.</summary>
    public static int TextSize
    {
        get
        {
            var stored = PlayerProfile.Get(StoredKeys.TextSize);
            return TextSizes.Contains(stored) ? stored : TextSizes.MinBy(s => Math.Abs(s - stored));
        }
        set
        {
            PlayerProfile.Set(StoredKeys.TextSize, TextSizes.Contains(value) ? value : TextSizes[0]);
            Apply();
        }
    }

    public static ColourPalette Palette
    {
        get => Enum.TryParse<ColourPalette>(PlayerProfile.Get(StoredKeys.Palette), ignoreCase: false, out var p) && Enum.IsDefined(p) ? p : ColourPalette.Standard;
        set
        {
            PlayerProfile.Set(StoredKeys.Palette, value.ToString());
            Apply();
        }
    }

    /// <summary>No camera shake, confetti, flashes or breathing highlights, and shorter transitions; the rules are the same.</summary>
    public static bool ReducedMotion
    {
        get => PlayerProfile.Get(StoredKeys.ReducedMotion) == 1;
        set
        {
            PlayerProfile.Set(StoredKeys.ReducedMotion, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>Short captions for the sounds that tell the player something.</summary>
    public static bool Captions
    {
        get => PlayerProfile.Get(StoredKeys.Captions) == 1;
        set
        {
            PlayerProfile.Set(StoredKeys.Captions, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>Heard after every change of an option, and after <see cref="Apply"/> at start-up.</summary>
    public static event Action? Changed
    {
        add => Host.Services.Get<AccessState>().Changed += value;
        remove => Host.Services.Get<AccessState>().Changed -= value;
    }

    /// <summary>The translator showing the interface now.</summary>
    public static TextTranslator Translator => Host.Services.Get<AccessState>().Translator ?? Apply();

    /// <summary>Puts the stored options to work in the interface and tells the listeners; at start-up and after each change.</summary>
    public static TextTranslator Apply()
    {
        var host = Host;
        var state = host.Services.Get<AccessState>();
        var language = Language;
        if (state.Translator?.Table != language)
            state.Translator = new TextTranslator(LanguageCatalogue.Of(host).For(LanguageCatalogue.English), language, host.Log);
        host.Ui.Translator = state.Translator;
        host.Ui.TextScale = TextSize / 100f;
        host.Ui.MinimumTextPixels = MinimumTextPixels;
        state.Changed?.Invoke();
        return state.Translator;
    }

    private sealed class AccessState
    {
        public Action? Changed;
        public TextTranslator? Translator;
    }
}
