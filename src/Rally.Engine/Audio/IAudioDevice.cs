namespace Rally.Engine.Backend;

/// <summary>
/// A sound backend. The engine decides what plays and where each voice is; the device only makes it heard.
/// All calls come from the engine's main thread, during the frame.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Start hearing <paramref name="voice"/> from its <see cref="AudioVoice.Position"/>.</summary>
    void StartVoice(AudioVoice voice);

    /// <summary>Once a frame for every voice: apply its gain, pitch, pause and loop cycle.</summary>
    void UpdateVoice(AudioVoice voice);

    /// <summary>The voice ended or was stopped; it may be reused for another clip right after.</summary>
    void StopVoice(AudioVoice voice);
}
