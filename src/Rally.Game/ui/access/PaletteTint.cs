using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Colours one cue by the chosen colour palette: a material (court lines, the reach ring), an image (a button, a
/// slider's fill) or a particle stream (the ball's trail). <see cref="colours"/> holds one colour per palette, in
/// the order of <see cref="ColourPalette"/>; a stream takes its second colour from <see cref="secondColours"/>.
/// </summary>
public sealed class PaletteTint : Behaviour
{
    public Color[] colours = [];
    public Color[] secondColours = [];
    public Material? material;
    public UiGraphic? graphic;
    public ParticleSystem? stream;

    protected override void OnEnable()
    {
        AccessOptions.Changed += Apply;
        Apply();
    }

    protected override void OnStart() => Apply();

    protected override void OnDisable() => AccessOptions.Changed -= Apply;

    private void Apply()
    {
        var at = (int)AccessOptions.Palette;
        if (at >= colours.Length) return;
        var colour = colours[at];
        if (material != null) material.Color = colour;
        if (graphic != null) graphic.Color = colour;
        if (stream != null)
        {
            stream.StartColorMin = colour;
            if (at < secondColours.Length) stream.StartColorMax = secondColours[at];
        }
    }
}
