namespace Rally.Engine;

/// <summary>
/// Renders tracks of notes into one clip's samples at a tempo. A looping render wraps the tails of late notes back
/// to the start, so the clip loops without a click.
/// </summary>
public sealed class Sequencer
{
    private readonly List<(Instrument Instrument, Note[] Notes)> tracks = new();

    public Sequencer(float beatsPerMinute, int sampleRate = Synth.DefaultSampleRate)
    {
        if (beatsPerMinute <= 0f) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        BeatsPerMinute = beatsPerMinute;
        SampleRate = sampleRate;
    }

    public float BeatsPerMinute { get; }
    public int SampleRate { get; }
    public float SecondsPerBeat => 60f / BeatsPerMinute;

    public Sequencer Add(Instrument instrument, params Note[] notes)
    {
        tracks.Add((instrument, notes));
        return this;
    }

    /// <summary>How many samples <see cref="Render"/> makes for a piece <paramref name="lengthBeats"/> long.</summary>
    public int SampleCount(float lengthBeats) => Synth.SampleCount(lengthBeats * SecondsPerBeat, SampleRate);

    public float[] Render(float lengthBeats, bool loop = true)
    {
        var output = new float[SampleCount(lengthBeats)];
        // One buffer for every note in turn: a long piece would otherwise leave a heap of note-sized garbage.
        var scratch = Array.Empty<float>();
        uint seed = 1;
        foreach (var (instrument, notes) in tracks)
        {
            foreach (var note in notes)
            {
                var held = note.LengthBeats * SecondsPerBeat;
                var count = instrument.SampleCount(held, SampleRate);
                if (scratch.Length < count) scratch = new float[count];
                var rendered = scratch.AsSpan(0, count);
                instrument.Render(note, held, SampleRate, seed++, rendered);
                var offset = Synth.SampleCount(note.StartBeat * SecondsPerBeat, SampleRate);
                Synth.MixInto(output, rendered, offset);
                if (!loop || output.Length == 0) continue;
                for (var wrapped = offset - output.Length; wrapped + rendered.Length > 0; wrapped -= output.Length)
                    Synth.MixInto(output, rendered, wrapped);
            }
        }
        return Synth.Clip(output);
    }
}
