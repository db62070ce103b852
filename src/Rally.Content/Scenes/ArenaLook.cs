using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Scenes;

/// <summary>One match scene's look: its colour schemes (one is drawn per match), fog, ambient light and sky.</summary>
public sealed record ArenaLook(string Name, ColorScheme[] Schemes, Color Fog, float FogDensity, Color Ambient, Color Sky)
{
    /// <summary>The environment is shared by every scene, so each match sets all of it.</summary>
    public void Apply(RenderEnvironment environment)
    {
        environment.Fog = true;
        environment.FogColor = Fog;
        environment.FogDensity = FogDensity;
        environment.AmbientColor = Ambient;
    }

    public static ColorScheme Scheme(Color floor, Color background, Color court) => new() { floor = floor, background = background, court = court };
}
