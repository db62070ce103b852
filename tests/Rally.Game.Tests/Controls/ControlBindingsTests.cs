/*
 * Exercises ControlBindings against a running EngineHost: rebinding, swapping, refusing, storing
 * and recovering from bad stored values. A test builds a host, enters it, asks ControlBindings.Of
 * for the bindings and compares what KeyOf and ButtonOf answer before and after a change. The
 * persistence test passes a data directory, so that several hosts in turn work on the same stored
 * bindings. Default keys are mostly read from the bindings at run time, so most checks survive a
 * change of defaults; the stored-key test does rely on Space being the one for Swing.
 */
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Controls;

public class ControlBindingsTests
{
    /// <summary>
    /// The store file name is the game's own, so hosts given the same dataDir open the same store.
    /// </summary>
    private static EngineHost NewHost(string? dataDir = null)
    {
        var host = new EngineHost(new EngineOptions { LogToConsole = false, DataDirectory = dataDir, StoreFileName = GameFiles.StoreFileName });
        return host;
    }

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_the_two_and_says_so()
    {
        using var host = NewHost();
        using var entered = host.Enter();
        var controls = ControlBindings.Of(host);
        var pauseKey = controls.KeyOf(ControlAction.Pause);
        var swingKey = controls.KeyOf(ControlAction.Swing);

        // Pause holds this key, so the bind has to trade: Swing gets pauseKey and Pause gets the
        // old swingKey. The message must name both the displaced action and the key it ended up
        // with.
        var outcome = controls.BindKey(ControlAction.Swing, pauseKey);

        Assert.True(outcome.Changed);
        Assert.Equal(pauseKey, controls.KeyOf(ControlAction.Swing));
        Assert.Equal(swingKey, controls.KeyOf(ControlAction.Pause));
        Assert.Contains("Pause", outcome.Message);
        Assert.Contains(KeyNames.Name(swingKey), outcome.Message);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    public void Keys_with_jobs_of_their_own_are_refused_with_a_reason(Key key)
    {
        using var host = NewHost();
        using var entered = host.Enter();
        var controls = ControlBindings.Of(host);
        // Kept to prove that a refusal leaves the old key in place, not merely that it reports no
        // change.
        var before = controls.KeyOf(ControlAction.Swing);

        var outcome = controls.BindKey(ControlAction.Swing, key);

        Assert.False(outcome.Changed);
        Assert.NotEmpty(outcome.Message);
        Assert.Equal(before, controls.KeyOf(ControlAction.Swing));
    }

    [Fact]
    public void Buttons_swap_like_keys_and_a_stick_action_takes_no_button()
    {
        using var host = NewHost();
        using var entered = host.Enter();
        var controls = ControlBindings.Of(host);
        var swing = controls.ButtonOf(ControlAction.Swing);

        Assert.True(controls.BindButton(ControlAction.Pause, swing).Changed);
        Assert.Equal(swing, controls.ButtonOf(ControlAction.Pause));
        Assert.NotEqual(swing, controls.ButtonOf(ControlAction.Swing));
        // Both refusals use buttons that are valid in themselves: LeanLeft is steered by the stick
        // and takes none, and B is not open to Swing although X is, as the next test shows.
        Assert.False(controls.BindButton(ControlAction.LeanLeft, GamepadButtons.X).Changed);
        Assert.False(controls.BindButton(ControlAction.Swing, GamepadButtons.B).Changed);
    }

    [Fact]
    public void Stored_bindings_are_read_back_by_the_next_game_and_reset_to_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("rally-controls-").FullName;
        try
        {
            Key defaultSwing;
            using (var host = NewHost(dir))
            using (host.Enter())
            {
                var controls = ControlBindings.Of(host);
                defaultSwing = controls.KeyOf(ControlAction.Swing);
                controls.BindKey(ControlAction.Swing, Key.J);
                controls.BindButton(ControlAction.Swing, GamepadButtons.X);
            }
            // The first host is disposed by now, so J and X can only have come from the directory.
            // The reset made here must in turn outlive this host to be seen by the third one.
            using (var host = NewHost(dir))
            using (host.Enter())
            {
                var controls = ControlBindings.Of(host);
                Assert.Equal(Key.J, controls.KeyOf(ControlAction.Swing));
                Assert.Equal(GamepadButtons.X, controls.ButtonOf(ControlAction.Swing));
                controls.ResetToDefaults();
            }
            using (var host = NewHost(dir))
            using (host.Enter())
                Assert.Equal(defaultSwing, ControlBindings.Of(host).KeyOf(ControlAction.Swing));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData("Key Swing", "NotAKey")]
    [InlineData("Key Swing", "Escape")]
    [InlineData("Key Pause", "Space")]
    public void A_bad_or_clashing_stored_key_falls_back_with_a_warning(string storedKey, string value)
    {
        using var host = NewHost();
        using var entered = host.Enter();
        // The value has to be in the store before ControlBindings.Of is called, because the
        // bindings are read from it there.
        host.Store.SetString(storedKey, value);

        var controls = ControlBindings.Of(host);

        // One bad entry gives one warning. With Pause stored as Space, the key Swing has by
        // default, Swing keeps Space and Pause must end up on something else.
        Assert.Equal(1, host.Log.WarningCount);
        Assert.Equal(Key.Space, controls.KeyOf(ControlAction.Swing));
        Assert.NotEqual(controls.KeyOf(ControlAction.Swing), controls.KeyOf(ControlAction.Pause));
    }
}
