namespace Rally.Content.Audio;

/// <summary>
/// The umpire's calls, spoken by the count-down's voice a little lower and flatter: "Out", "Fault", "Net" and
/// "Ace". Each ends on its consonant: a stop and a puff of breath for the t, a long hiss for the s.
/// </summary>
internal static class UmpireVoice
{
    private static CountVoice.Shape S(float seconds, float f1, float f2, float f3, float voice, float hiss) => new(seconds, f1, f2, f3, voice, hiss);

    public static readonly CountVoice.Word Out = new(128f, 100f,
        S(0.00f, 750, 1200, 2500, 0f, 0f), S(0.03f, 760, 1200, 2500, 1f, 0f), S(0.17f, 720, 1150, 2450, 1f, 0f),
        S(0.31f, 420, 880, 2300, 0.9f, 0f), S(0.35f, 400, 860, 2300, 0f, 0f), S(0.41f, 400, 860, 2300, 0f, 0f),
        S(0.42f, 2800, 4200, 5400, 0f, 0.8f), S(0.48f, 2800, 4200, 5400, 0f, 0f));

    public static readonly CountVoice.Word Fault = new(128f, 98f,
        S(0.00f, 1500, 3200, 5000, 0f, 0f), S(0.02f, 1500, 3200, 5000, 0f, 0.45f), S(0.10f, 1500, 3200, 5000, 0f, 0.4f),
        S(0.13f, 580, 860, 2450, 0.9f, 0f), S(0.30f, 570, 840, 2400, 1f, 0f), S(0.40f, 380, 950, 2500, 0.9f, 0f),
        S(0.45f, 360, 1000, 2500, 0f, 0f), S(0.50f, 360, 1000, 2500, 0f, 0f), S(0.51f, 2800, 4200, 5400, 0f, 0.8f),
        S(0.57f, 2800, 4200, 5400, 0f, 0f));

    public static readonly CountVoice.Word Net = new(135f, 105f,
        S(0.00f, 280, 1500, 2500, 0f, 0f), S(0.02f, 280, 1500, 2500, 0.55f, 0f), S(0.08f, 300, 1600, 2500, 0.6f, 0f),
        S(0.12f, 580, 1800, 2550, 1f, 0f), S(0.28f, 570, 1750, 2550, 1f, 0f), S(0.31f, 550, 1750, 2550, 0f, 0f),
        S(0.37f, 550, 1750, 2550, 0f, 0f), S(0.38f, 2800, 4200, 5400, 0f, 0.8f), S(0.44f, 2800, 4200, 5400, 0f, 0f));

    public static readonly CountVoice.Word Ace = new(140f, 110f,
        S(0.00f, 520, 1850, 2600, 0f, 0f), S(0.03f, 520, 1850, 2600, 1f, 0f), S(0.16f, 500, 1900, 2600, 1f, 0f),
        S(0.28f, 380, 2150, 2800, 0.8f, 0f), S(0.31f, 4200, 6000, 7200, 0.1f, 0.5f), S(0.50f, 4200, 6000, 7200, 0f, 0.45f),
        S(0.56f, 4200, 6000, 7200, 0f, 0f));
}
