using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>
/// A piece as written: its tempo, its length in beats and the tracks <paramref name="write"/> adds. Its length in
/// samples is known from the tempo and the beats alone, so the notes are rendered only when the piece is heard.
/// </summary>
internal sealed class Score(float beatsPerMinute, float lengthBeats, bool loop, Action<Sequencer> write)
{
    public int SampleCount(int rate) => new Sequencer(beatsPerMinute, rate).SampleCount(lengthBeats);

    public float[] Render(int rate)
    {
        var sequencer = new Sequencer(beatsPerMinute, rate);
        write(sequencer);
        return sequencer.Render(lengthBeats, loop);
    }
}
