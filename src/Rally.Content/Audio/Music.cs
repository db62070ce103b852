/*
 * Writes four pieces as note lists and hands them to the sequencer, one instrument per voice. Each
 * Score holds a Write method that builds its voices and adds them together with the shared drums.
 * Times are in beats, four to a bar, and keys count semitones, so 12 is an octave and 7 a fifth.
 * Bar and Beat turn bar-relative patterns into absolute beats.
 */
using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>
/// The game's music, written as notes: a relaxed loop for the menus, a driving one for matches, and a short
/// piece each for a won and a lost match. Every piece has chords, a tune and a beat.
/// </summary>
internal static class Music
{
    /// <summary>
    /// The drums shared by the pieces. Static fields initialise in the order of the text, so keep
    /// them above the scores: a writer that ran earlier would find them null.
    /// </summary>
    private static readonly Instrument Kick = new() { Shape = Waveform.Sine, Envelope = Envelope.Percussive(0.16f), Gain = 0.6f, PitchDropSemitones = 24, PitchDropSeconds = 0.05f };
    private static readonly Instrument Snare = new() { Shape = Waveform.Noise, Envelope = Envelope.Percussive(0.11f), Gain = 0.22f, LowPassHz = 5000 };
    /// <summary>
    /// A pitched layer under the noise snare. The match plays both on the same beats for a harder
    /// hit; the menu uses the noise alone.
    /// </summary>
    private static readonly Instrument SnareBody = new() { Shape = Waveform.Triangle, Envelope = Envelope.Percussive(0.07f), Gain = 0.25f, PitchDropSemitones = 7, PitchDropSeconds = 0.03f };
    private static readonly Instrument Hat = new() { Shape = Waveform.Noise, Envelope = Envelope.Percussive(0.03f), Gain = 0.07f };
    private static readonly Instrument Crash = new() { Shape = Waveform.Noise, Envelope = Envelope.Percussive(1.3f), Gain = 0.12f, LowPassHz = 9000 };

    /// <summary>Notes as (start beat, length in beats, key) from a bar-relative list, repeated at every bar offset.</summary>
    private static IEnumerable<Note> Bar(float barStart, float velocity, params (float Beat, float Length, int Key)[] notes) =>
        notes.Select(n => new Note(barStart + n.Beat, n.Length, n.Key, velocity));

    /// <summary>
    /// Repeats one bar's pattern: beats 1 and 3 over 8 bars give 16 notes, from beat 1 to beat 31.
    /// </summary>
    private static Note[] Beat(int bars, float[] beats, int key, float velocity = 1f) =>
        Enumerable.Range(0, bars).SelectMany(bar => beats.Select(b => new Note(bar * 4 + b, 0.25f, key, velocity))).ToArray();

    /// <summary>
    /// The 32 covers the eight bars of four beats that the looping pieces write; change it together
    /// with the bar counts in their writers, or the loop no longer fits the notes.
    /// </summary>
    public static readonly Score Menu = new(96, 32, loop: true, WriteMenu);
    public static readonly Score Match = new(124, 32, loop: true, WriteMatch);
    /// <summary>
    /// The last notes of the two closing pieces end at beat 7 and 7.5, so 8.5 leaves room for them
    /// to fade.
    /// </summary>
    public static readonly Score Won = new(140, 8.5f, loop: false, WriteWon);
    public static readonly Score Lost = new(84, 8.5f, loop: false, WriteLost);

    private static void WriteMenu(Sequencer sequencer)
    {
        var pad = new Instrument { Shape = Waveform.Triangle, Envelope = new Envelope(0.25f, 0.5f, 0.6f, 0.6f), Gain = 0.13f, LowPassHz = 1600 };
        var bass = new Instrument { Shape = Waveform.Sine, Envelope = new Envelope(0.01f, 0.25f, 0.5f, 0.2f), Gain = 0.38f };
        var lead = new Instrument { Shape = Waveform.Triangle, Envelope = new Envelope(0.02f, 0.3f, 0.55f, 0.25f), Gain = 0.3f, LowPassHz = 3200 };
        var bell = new Instrument { Shape = Waveform.Sine, Envelope = Envelope.Percussive(0.45f), Gain = 0.09f };
        // C major, A minor, F major and G major, each with its root first because the bass reads
        // chord[0]. The bells index three tones, so every chord needs at least three.
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        (float, float, int)[][] tune =
        [
            [(0, 1, 76), (1, 1, 79), (2, 0.5f, 76), (2.5f, 0.5f, 74), (3, 1, 72)],
            [(0, 1.5f, 69), (1.5f, 0.5f, 72), (2, 1, 76), (3, 1, 74)],
            [(0, 1, 72), (1, 0.5f, 69), (1.5f, 0.5f, 72), (2, 1.5f, 77), (3.5f, 0.5f, 76)],
            [(0, 2, 74), (2, 1, 71), (3, 1, 67)],
            [(0, 0.5f, 76), (0.5f, 0.5f, 77), (1, 1, 79), (2, 1, 84), (3, 1, 79)],
            [(0, 1.5f, 81), (1.5f, 0.5f, 79), (2, 2, 76)],
            [(0, 1, 77), (1, 0.5f, 76), (1.5f, 0.5f, 74), (2, 1, 72), (3, 1, 69)],
            [(0, 1, 71), (1, 1, 74), (2, 2, 79)],
        ];
        var padNotes = new List<Note>();
        var bassNotes = new List<Note>();
        var bellNotes = new List<Note>();
        var leadNotes = new List<Note>();
        // The four chords go round twice under a tune of eight different bars, so tune needs an
        // entry for each bar.
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            foreach (var k in chord) padNotes.Add(new Note(bar * 4, 4, k));
            // Root two octaves down on beat 0, then its fifth on beat 2: 36 and 43 under the first
            // chord.
            bassNotes.Add(new Note(bar * 4, 1.5f, chord[0] - 24));
            bassNotes.Add(new Note(bar * 4 + 2, 1.5f, chord[0] - 24 + 7));
            // Bells fall between the beats, an octave above the chord. Adding bar to the index
            // starts each bar on another chord tone: bar 0 plays 72, 76, 79, 72 and bar 1 plays
            // 72, 76, 69, 72.
            for (var i = 0; i < 4; i++) bellNotes.Add(new Note(bar * 4 + i + 0.5f, 0.5f, chord[(i + bar) % 3] + 12, 0.7f));
            leadNotes.AddRange(Bar(bar * 4, 0.9f, tune[bar]));
        }
        sequencer
            .Add(pad, padNotes.ToArray()).Add(bass, bassNotes.ToArray()).Add(bell, bellNotes.ToArray()).Add(lead, leadNotes.ToArray())
            .Add(Kick, Beat(8, [0f, 2.5f], 36, 0.6f)).Add(Snare, Beat(8, [1f, 3f], 60, 0.5f)).Add(Hat, Beat(8, [0.5f, 1.5f, 2.5f, 3.5f], 90, 0.7f));
    }

    private static void WriteMatch(Sequencer sequencer)
    {
        var pluck = new Instrument { Shape = Waveform.Square, Envelope = Envelope.Percussive(0.16f), Gain = 0.08f, LowPassHz = 2400 };
        var bass = new Instrument { Shape = Waveform.Saw, Envelope = new Envelope(0.005f, 0.15f, 0.4f, 0.08f), Gain = 0.24f, LowPassHz = 700 };
        var stab = new Instrument { Shape = Waveform.Saw, Envelope = new Envelope(0.005f, 0.12f, 0.25f, 0.1f), Gain = 0.07f, LowPassHz = 1800 };
        var lead = new Instrument { Shape = Waveform.Square, Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.12f), Gain = 0.14f, LowPassHz = 3000 };
        // Kept apart from the chords because the third chord has its fifth, 67, at the bottom, so
        // its first key is not the root. Both arrays must stay in step, as they share the index
        // bar % 4.
        int[] roots = [57, 53, 60, 55];
        int[][] chords = [[69, 72, 76], [65, 69, 72], [67, 72, 76], [67, 71, 74]];
        (float, float, int)[][] tune =
        [
            [(0, 0.5f, 81), (0.5f, 0.5f, 76), (1, 0.5f, 81), (1.5f, 0.5f, 83), (2, 1, 84), (3, 0.5f, 83), (3.5f, 0.5f, 81)],
            [(0, 1, 81), (1, 0.5f, 79), (1.5f, 0.5f, 77), (2, 1, 76), (3, 1, 72)],
            [(0, 0.5f, 76), (0.5f, 0.5f, 79), (1, 1, 84), (2, 0.5f, 86), (2.5f, 0.5f, 84), (3, 1, 79)],
            [(0, 1.5f, 83), (1.5f, 0.5f, 81), (2, 1, 79), (3, 1, 74)],
        ];
        (float, float, int)[] ending = [(0, 0.5f, 83), (0.5f, 0.5f, 84), (1, 1, 86), (2, 2, 88)];
        var pl = new List<Note>();
        var bs = new List<Note>();
        var st = new List<Note>();
        var ld = new List<Note>();
        // Semitones above the root's upper octave, one for each half beat, so eight are needed. In
        // bar 0, with root 57, they give 69, 76, 81, 76, 72, 76, 81, 84.
        int[] steps = [0, 7, 12, 7, 3, 7, 12, 15];
        for (var bar = 0; bar < 8; bar++)
        {
            var r = roots[bar % 4];
            // Notes on the beat are louder than those between, and a length of 0.4 in a step of
            // 0.5 leaves a small gap that keeps the plucks apart.
            for (var i = 0; i < 8; i++) pl.Add(new Note(bar * 4 + i * 0.5f, 0.4f, r + 12 + steps[i], i % 2 == 0 ? 1f : 0.7f));
            for (var i = 0; i < 4; i++)
            {
                // Bass on each beat and chord on each half beat after it: the two alternate, which
                // drives the rhythm.
                bs.Add(new Note(bar * 4 + i, 0.45f, r - 12));
                foreach (var k in chords[bar % 4]) st.Add(new Note(bar * 4 + i + 0.5f, 0.3f, k, 0.8f));
            }
            // The tune has four bars and is played twice; the last bar takes the ending instead,
            // which climbs to a held 88 before the loop starts over.
            ld.AddRange(Bar(bar * 4, 0.9f, bar == 7 ? ending : tune[bar % 4]));
        }
        sequencer
            .Add(pluck, pl.ToArray()).Add(bass, bs.ToArray()).Add(stab, st.ToArray()).Add(lead, ld.ToArray())
            .Add(Kick, Beat(8, [0f, 1f, 2f, 3f], 36)).Add(Snare, Beat(8, [1f, 3f], 60)).Add(SnareBody, Beat(8, [1f, 3f], 55))
            .Add(Hat, Beat(8, [0.5f, 1.5f, 2.5f, 3.5f], 90));
    }

    /// <summary>A bright fanfare that rises to a held major chord over a crash.</summary>
    private static void WriteWon(Sequencer sequencer)
    {
        var brass = new Instrument { Shape = Waveform.Saw, Envelope = new Envelope(0.02f, 0.2f, 0.7f, 0.5f), Gain = 0.2f, LowPassHz = 2600 };
        var bass = new Instrument { Shape = Waveform.Sine, Envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.5f), Gain = 0.4f };
        // Climbs from 67 to 84, reaching the top at beat 4, where the held chord, bass, kick and
        // crash all come in.
        Note[] tune = [new(0, 0.5f, 67), new(0.5f, 0.5f, 72), new(1, 0.5f, 76), new(1.5f, 1.5f, 79), new(3, 0.5f, 76), new(3.5f, 0.5f, 79), new(4, 3, 84)];
        // The last two notes sound earlier, at beat 1.5, as harmony under the tune's held 79; the
        // list is not in order of time.
        Note[] chord = [new(4, 3, 72), new(4, 3, 76), new(4, 3, 79), new(1.5f, 1.5f, 64), new(1.5f, 1.5f, 67)];
        // The four snare strokes from beat 3 grow from 0.6 to 0.9 and lead into the crash on beat
        // 4.
        sequencer
            .Add(brass, tune).Add(brass, chord).Add(bass, new Note(0, 1.5f, 48), new Note(1.5f, 2.5f, 43), new Note(4, 3, 48))
            .Add(Kick, new Note(0, 0.25f, 36), new Note(1.5f, 0.25f, 36), new Note(4, 0.25f, 36))
            .Add(Snare, new Note(3, 0.25f, 60, 0.6f), new Note(3.25f, 0.25f, 60, 0.7f), new Note(3.5f, 0.25f, 60, 0.8f), new Note(3.75f, 0.25f, 60, 0.9f))
            .Add(Crash, new Note(4, 0.5f, 60));
    }

    /// <summary>A slow tune falling through a minor cadence, ending on a soft low chord.</summary>
    private static void WriteLost(Sequencer sequencer)
    {
        var pad = new Instrument { Shape = Waveform.Triangle, Envelope = new Envelope(0.2f, 0.4f, 0.6f, 0.8f), Gain = 0.15f, LowPassHz = 1400 };
        var lead = new Instrument { Shape = Waveform.Triangle, Envelope = new Envelope(0.03f, 0.3f, 0.6f, 0.4f), Gain = 0.32f, LowPassHz = 2500 };
        var bass = new Instrument { Shape = Waveform.Sine, Envelope = new Envelope(0.02f, 0.3f, 0.6f, 0.5f), Gain = 0.35f };
        // The 68 at beat 4 belongs to the E major chord below it and pulls up to the closing 69.
        Note[] tune = [new(0, 1, 76), new(1, 1, 74), new(2, 1, 72), new(3, 0.5f, 71), new(3.5f, 0.5f, 69), new(4, 1, 68), new(5, 2.5f, 69)];
        // A minor, D minor, E major and A minor again, changing at beats 0, 2, 4 and 5. Bass and
        // kick use the same beats, so a chord that moves must take them along.
        Note[] chords =
        [
            new(0, 2, 57), new(0, 2, 60), new(0, 2, 64), new(2, 2, 57), new(2, 2, 62), new(2, 2, 65),
            new(4, 1, 56), new(4, 1, 59), new(4, 1, 64), new(5, 2.5f, 57), new(5, 2.5f, 60), new(5, 2.5f, 64),
        ];
        sequencer
            .Add(lead, tune).Add(pad, chords).Add(bass, new Note(0, 2, 45), new Note(2, 2, 38), new Note(4, 1, 40), new Note(5, 2.5f, 33))
            .Add(Kick, new Note(0, 0.25f, 36, 0.5f), new Note(2, 0.25f, 36, 0.5f), new Note(4, 0.25f, 36, 0.5f), new Note(5, 0.25f, 36, 0.6f));
    }
}
