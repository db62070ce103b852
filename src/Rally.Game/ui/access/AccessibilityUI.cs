using System.Globalization;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The language and accessibility window: each row's button shows the option's value and a press moves it to the
/// next one (Enter or the pad's A does the same on the focused row). Every press is stored and shown at once.
/// </summary>
public sealed class AccessibilityUI : WindowShowHide
{
    public TextLabel? languageValue, textSizeValue, paletteValue, motionValue, captionsValue;

    protected override void OnEnable()
    {
        base.OnEnable();
        AccessOptions.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        AccessOptions.Changed -= Refresh;
        base.OnDisable();
    }

    public void NextLanguage()
    {
        var tables = LanguageCatalogue.Of(Host).Tables;
        var at = Index(tables, AccessOptions.Language);
        AccessOptions.ChooseLanguage(tables[(at + 1) % tables.Count].Code);
    }

    public void NextTextSize()
    {
        var sizes = AccessOptions.TextSizes;
        AccessOptions.TextSize = sizes[(sizes.IndexOf(AccessOptions.TextSize) + 1) % sizes.Length];
    }

    public void NextPalette()
    {
        var palettes = Enum.GetValues<ColourPalette>();
        AccessOptions.Palette = palettes[((int)AccessOptions.Palette + 1) % palettes.Length];
    }

    public void ToggleReducedMotion() => AccessOptions.ReducedMotion = !AccessOptions.ReducedMotion;

    public void ToggleCaptions() => AccessOptions.Captions = !AccessOptions.Captions;

    private void Refresh()
    {
        // A language is named in its own words, whichever language the window is in.
        languageValue?.ShowName(AccessOptions.Language.Name);
        if (textSizeValue != null) textSizeValue.Text = AccessOptions.TextSize.ToString(CultureInfo.InvariantCulture) + "%";
        if (paletteValue != null) paletteValue.Text = AccessOptions.Palette.ToString();
        if (motionValue != null) motionValue.Text = AccessOptions.ReducedMotion ? "On" : "Off";
        if (captionsValue != null) captionsValue.Text = AccessOptions.Captions ? "On" : "Off";
    }

    private static int Index(IReadOnlyList<StringTable> tables, StringTable table)
    {
        for (var i = 0; i < tables.Count; i++)
            if (tables[i] == table) return i;
        return 0;
    }
}
