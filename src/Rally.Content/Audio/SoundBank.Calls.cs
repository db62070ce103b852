/*
 * Sets up four umpire words and a two-stroke bell as static clips, each synthesized only when
 * first read, through the Spoken and Clip helpers of the same class.
 */
using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>The umpire's spoken calls, and the bell that marks a winner.</summary>
public static partial class SoundBank
{
    private static readonly AudioClip callOut = Spoken("Call out", UmpireVoice.Out), callFault = Spoken("Call fault", UmpireVoice.Fault),
        callNet = Spoken("Call net", UmpireVoice.Net), callAce = Spoken("Call ace", UmpireVoice.Ace),
        winnerBell = Clip("Winner bell", WinnerBellSeconds, MakeWinnerBell);

    /// <summary>
    /// A constant, so the field initializer above can use it whatever order the static fields are
    /// set in.
    /// </summary>
    private const float WinnerBellSeconds = 0.6f;

    public static AudioClip CallOut => callOut;
    public static AudioClip CallFault => callFault;
    public static AudioClip CallNet => callNet;
    public static AudioClip CallAce => callAce;
    public static AudioClip WinnerBell => winnerBell;

    /// <summary>Two bright bell strokes a fifth apart, the second ringing on.</summary>
    private static float[] MakeWinnerBell(float seconds)
    {
        var bell = Synth.Silence(seconds, Rate);
        float[] hz = [1046.5f, 1568f];
        for (var i = 0; i < hz.Length; i++)
        {
            // The second stroke starts 0.12 s late and is 0.12 s shorter, 0.48 s of 0.6, so both
            // end with the clip.
            var length = seconds - i * 0.12f;
            var stroke = Synth.ApplyEnvelope(Synth.Mix(Synth.Tone(Waveform.Sine, hz[i], length, 0.6f, Rate), Synth.Tone(Waveform.Sine, hz[i] * 2.4f, length, 0.15f, Rate)),
                Envelope.Percussive(0.15f + 0.2f * i), Rate);
            Synth.MixInto(bell, stroke, Synth.SampleCount(i * 0.12f, Rate), 0.8f);
        }
        return Synth.Normalize(bell);
    }
}
