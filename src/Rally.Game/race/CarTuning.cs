using Rally.Game.Profile;

namespace Rally.Game.Race;

/// <summary>What a vehicle's stats (0–100 each) mean on the track.</summary>
public readonly record struct CarTuning(float TopSpeed, float Acceleration, float AirTurnRate, float AirTurnAcceleration, float UprightPull, float LandingSpinKept)
{
    public static CarTuning From(CarPreset? preset)
    {
        var speed = Stat(preset?.Speed);
        var rotation = Stat(preset?.Rotation);
        var stability = Stat(preset?.Stability);
        var power = Stat(preset?.Power);
        return new CarTuning(
            TopSpeed: 13f + speed * 0.12f,                 // metres per second
            Acceleration: 5f + power * 0.09f,              // what the engine pushes uphill with
            AirTurnRate: 2.2f + rotation * 0.045f,         // radians per second in the air
            AirTurnAcceleration: 5f + rotation * 0.12f,
            UprightPull: 1f + stability * 0.08f,           // how hard the body settles onto its wheels
            LandingSpinKept: 1f - stability * 0.008f);     // share of the spin a landing leaves
    }

    private static float Stat(float? value) => Math.Clamp(value ?? 50f, 0f, 100f);
}
