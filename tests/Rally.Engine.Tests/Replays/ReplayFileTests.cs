/*
 * Records a scripted match, writes it to bytes, reads it back and compares the playback with the
 * recording frame by frame; altered files and an altered random state must be caught. Record
 * drives a host from Court with scripted input and notes what the engine reported after each
 * frame. Playback uses a second host: Prepare, then the scene load, then Next before each Frame
 * until it returns false.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Replays;

/// <summary>A recorded match's file: what goes in comes back frame for frame, and a file that cannot play says why.</summary>
public class ReplayFileTests
{
    /// <summary>
    /// The version the recordings are made with. The refusal text in BadFiles repeats it literally,
    /// so the two must change together.
    /// </summary>
    private const string Version = "2.3.4";

    /// <summary>
    /// What one frame showed. Record equality compares field by field, so two lists of these can be
    /// compared directly.
    /// </summary>
    private sealed record Expected(float Delta, bool Held, Vector2 Pointer, bool Space, bool PadA, float Stick, string Typed, Vector2 Screen, bool Paused);

    /// <summary>A host on a one-scene build list, its scene loaded, its input scripted.</summary>
    private static (TestHost Test, ScriptedInput Script) Court(int seed = 1)
    {
        var test = new TestHost();
        test.Host.Random.Reseed(seed);
        test.Host.Scenes.SetBuildList([new SceneDefinition("Court", _ => { })]);
        var script = new ScriptedInput();
        test.Host.Input.Source = script;
        return (test, script);
    }

    /// <summary>Plays a varied script of pointer, keys, pad, typing, screen sizes, pauses and frame lengths while recording.</summary>
    private static (Replay Replay, List<Expected> Frames) Record(int frames = 300)
    {
        var (test, script) = Court();
        using var _ = test;
        var host = test.Host;
        var recorder = new ReplayRecorder(host);
        // The recorder begins from the activation event, so the handler must be attached before
        // LoadNow raises it.
        host.Scenes.SceneActivating += s => recorder.Begin(s.Name);
        host.Scenes.LoadNow("Court");
        var expected = new List<Expected>();
        for (var i = 0; i < frames; i++)
        {
            // In each 40 frames the pointer goes down at 5, moves from 6 to 11 and lifts at 12.
            // The other inputs run on periods of 50, 70 and 33 frames, so their combinations keep
            // changing.
            if (i % 40 == 5) script.PointerDown(new Vector2(100 + i, 200.5f));
            if (i % 40 > 5 && i % 40 < 12) script.MovePointer(new Vector2(100 + i, 200.5f + i * 3));
            if (i % 40 == 12) script.PointerUp();
            if (i % 50 == 20) script.HoldKey(Key.Space);
            if (i % 50 == 30) script.ReleaseKey(Key.Space);
            if (i % 70 == 3) script.HoldGamepadButton(0);
            if (i % 70 == 9) script.ReleaseGamepadButton(0);
            // The stick changes every 33 frames: frame 1 sets 1 / 4 = 0.25, frame 34 sets 4 / 4 =
            // 1.
            if (i % 33 == 1) script.SetGamepadAxis(GamepadAxis.LeftStickX, (i % 5) / 4f);
            // Letters outside ASCII show that typed text survives the file as whole characters.
            if (i == 77) script.Type("Ива");
            if (i == 150) host.Input.ScreenSize = new Vector2(1280, 720);
            if (i == 200) host.SetPaused(true);
            if (i == 210) host.SetPaused(false);
            // Sixty even frames are followed by thirty uneven ones, for example 0.013 + 0.006 =
            // 0.019 s at frame 60, so a replay that assumed a fixed step would not match.
            var dt = i % 90 < 60 ? 1f / 60f : 0.013f + i * 0.0001f;
            host.Frame(dt);
            // The state is read after the frame has run, as the playback loop also does; reading
            // it earlier would pair a frame with the input of the one before.
            expected.Add(new Expected(dt, host.Input.PointerHeld, host.Input.PointerPosition, host.Input.GetKey(Key.Space),
                host.Input.GetGamepadButton(0), host.Input.GetGamepadAxis(GamepadAxis.LeftStickX), new string(host.Input.TypedCharacters.ToArray()),
                host.Input.ScreenSize, host.ApplicationPaused));
        }
        var replay = recorder.End(Version, new Dictionary<string, string> { ["kind"] = "test" })!;
        return (replay, expected);
    }

    private static byte[] Bytes(Replay replay)
    {
        using var stream = new MemoryStream();
        replay.WriteTo(stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_written_replay_reads_back_and_plays_every_frame_as_recorded()
    {
        var (recorded, expected) = Record();
        var replay = Replay.Read(Bytes(recorded), Version);
        Assert.Equal(("Court", "test", expected.Count), (replay.Scene, replay.Label("kind"), replay.FrameCount));

        // The seed differs from the recording's, so the playback can stay free of drift only if
        // the replay brings its own random state.
        var (test, _) = Court(seed: 99);
        using var __ = test;
        var host = test.Host;
        var player = new ReplayPlayer(host, replay);
        player.Prepare();
        host.Scenes.LoadNow("Court");
        var played = new List<Expected>();
        while (player.Next(out var dt))
        {
            host.Frame(dt);
            played.Add(new Expected(host.Time.UnscaledDeltaTime, host.Input.PointerHeld, host.Input.PointerPosition, host.Input.GetKey(Key.Space),
                host.Input.GetGamepadButton(0), host.Input.GetGamepadAxis(GamepadAxis.LeftStickX), new string(host.Input.TypedCharacters.ToArray()),
                host.Input.ScreenSize, host.ApplicationPaused));
        }
        Assert.Equal(expected, played);
        Assert.Null(player.DriftedAt);
    }

    [Fact]
    public void A_playback_whose_draws_differ_stops_at_the_first_state_hash()
    {
        var (recorded, _) = Record();
        // One flipped bit makes the random draws differ although the input is the same. The player
        // notices at its first comparison, after CheckpointFrames frames, and Next then ends the
        // loop before the recording's end.
        recorded.Start.RandomState[3] ^= 1;
        var (test, _) = Court();
        using var __ = test;
        var player = new ReplayPlayer(test.Host, recorded);
        player.Prepare();
        test.Host.Scenes.LoadNow("Court");
        while (player.Next(out var dt)) test.Host.Frame(dt);
        Assert.Equal(ReplayRecorder.CheckpointFrames, player.DriftedAt);
        Assert.True(player.Frame < recorded.FrameCount);
    }

    /// <summary>
    /// Pairs the kind of damage, which the test's switch turns into a file, with a fragment the
    /// refusal message must contain.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not a replay", "not a replay" },
        { "another version", "recorded by Rally 2.3.4, and this is Rally 9.0" },
        { "cut short", "cut short" },
        { "one byte changed", "damaged" },
        { "empty", "not a replay" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_play_is_refused_with_what_is_wrong(string trouble, string said)
    {
        var good = Bytes(Record(frames: 120).Replay);
        // The file for "another version" is intact and only the version asked for differs. "empty"
        // falls through to the last arm.
        var (file, version) = trouble switch
        {
            "not a replay" => ("PNG and other things"u8.ToArray(), Version),
            "another version" => (good, "9.0"),
            "cut short" => (good[..(good.Length / 2)], Version),
            "one byte changed" => (Flip(good, good.Length - 40), Version),
            _ => (Array.Empty<byte>(), Version),
        };
        var refused = Assert.Throws<ReplayFormatException>(() => Replay.Read(file, version));
        Assert.Contains(said, refused.Message);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // The copy leaves the caller's bytes as they were. XOR with a mask that is not zero is
        // certain to change the byte.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
