using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>The two music loops: a relaxed one for the menus and a brighter one for matches.</summary>
internal static class Music
{
    public static AudioClip Menu(int rate)
    {
        var s = new Sequencer(96, rate);
        var pad = new Instrument { Shape = Waveform.Triangle, Envelope = new Envelope(0.2f, 0.4f, 0.6f, 0.6f), Gain = 0.22f, LowPassHz = 1800 };
        var bass = new Instrument { Shape = Waveform.Sine, Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.2f), Gain = 0.4f };
        var bell = new Instrument { Shape = Waveform.Sine, Envelope = Envelope.Percussive(0.5f), Gain = 0.18f };
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        var padNotes = new List<Note>();
        var bassNotes = new List<Note>();
        var bellNotes = new List<Note>();
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            foreach (var k in chord) padNotes.Add(new Note(bar * 4, 4, k));
            bassNotes.Add(new Note(bar * 4, 1.5f, chord[0] - 24));
            bassNotes.Add(new Note(bar * 4 + 2, 1.5f, chord[0] - 24 + 7));
            for (var i = 0; i < 4; i++) bellNotes.Add(new Note(bar * 4 + i + 0.5f, 0.5f, chord[(i + bar) % 3] + 12, 0.7f));
        }
        return s.Add(pad, padNotes.ToArray()).Add(bass, bassNotes.ToArray()).Add(bell, bellNotes.ToArray()).Render("Menu music", 32);
    }

    public static AudioClip Match(int rate)
    {
        var s = new Sequencer(124, rate);
        var pluck = new Instrument { Shape = Waveform.Square, Envelope = Envelope.Percussive(0.18f), Gain = 0.14f, LowPassHz = 2600 };
        var bass = new Instrument { Shape = Waveform.Saw, Envelope = new Envelope(0.005f, 0.15f, 0.4f, 0.08f), Gain = 0.25f, LowPassHz = 700 };
        var kick = new Instrument { Shape = Waveform.Sine, Envelope = Envelope.Percussive(0.16f), Gain = 0.6f, PitchDropSemitones = 24, PitchDropSeconds = 0.06f };
        var hat = new Instrument { Shape = Waveform.Noise, Envelope = Envelope.Percussive(0.03f), Gain = 0.08f };
        int[] roots = { 57, 53, 60, 55 };
        var pl = new List<Note>();
        var bs = new List<Note>();
        var kk = new List<Note>();
        var hh = new List<Note>();
        for (var bar = 0; bar < 8; bar++)
        {
            var r = roots[bar % 4];
            int[] steps = { 0, 7, 12, 7, 3, 7, 12, 15 };
            for (var i = 0; i < 8; i++) pl.Add(new Note(bar * 4 + i * 0.5f, 0.4f, r + 12 + steps[i], i % 2 == 0 ? 1f : 0.7f));
            for (var i = 0; i < 4; i++)
            {
                bs.Add(new Note(bar * 4 + i, 0.45f, r - 12));
                kk.Add(new Note(bar * 4 + i, 0.3f, 48));
                hh.Add(new Note(bar * 4 + i + 0.5f, 0.1f, 90));
            }
        }
        return s.Add(pluck, pl.ToArray()).Add(bass, bs.ToArray()).Add(kick, kk.ToArray()).Add(hat, hh.ToArray()).Render("Match music", 32);
    }
}
