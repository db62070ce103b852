using Rally.Engine;

namespace Rally.Content.Race;

/// <summary>A level's colours: sky and fog, ground, road, the far hills and the water under its gaps.</summary>
public sealed record LevelLook(Color Sky, float FogDensity, Color Ambient, Color Sun, Color Ground, Color Road, Color Hills, Color Water);
