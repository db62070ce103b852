using System.Collections.Immutable;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Controls;

/// <summary>
/// The keys and controller buttons of the match's actions in one running game: read from the profile when first
/// asked, stored at every change. Binding a key another action holds swaps the two, so no key ever does two jobs;
/// a few keys keep their own jobs and are refused.
/// </summary>
public sealed class ControlBindings
{
    public readonly record struct Binding(Key Key, int Button);

    /// <summary>What a rebinding did, in words for the player; empty when nothing needed saying.</summary>
    public readonly record struct Outcome(bool Changed, string Message);

    public static readonly ImmutableArray<ControlAction> Actions = [.. Enum.GetValues<ControlAction>()];

    private static readonly ImmutableArray<Binding> Defaults =
    [
        new(Key.Space, GamepadButtons.RightTrigger),
        new(Key.Left, GamepadButtons.None),
        new(Key.Right, GamepadButtons.None),
        new(Key.P, GamepadButtons.Start),
        new(Key.R, GamepadButtons.X),
    ];

    private readonly Binding[] current = [.. Defaults];
    private EngineHost? loadedFor;

    /// <summary>The running game's bindings, read from its profile the first time (the game must be the current one).</summary>
    public static ControlBindings Of(EngineHost host)
    {
        var bindings = host.Services.Get<ControlBindings>();
        if (bindings.loadedFor != host) bindings.Load(host);
        return bindings;
    }

    public static string ActionName(ControlAction action) => action switch
    {
        ControlAction.Swing => "Swing",
        ControlAction.LeanLeft => "Lean left",
        ControlAction.LeanRight => "Lean right",
        ControlAction.Replay => "Replay",
        _ => "Pause",
    };

    public Key KeyOf(ControlAction action) => current[(int)action].Key;

    /// <summary>The button, or <see cref="GamepadButtons.None"/> for an action the controller plays with its right stick.</summary>
    public int ButtonOf(ControlAction action) => current[(int)action].Button;

    /// <summary>The action's key is held (or, for the controller, its button).</summary>
    public bool Held(Input input, ControlAction action) =>
        input.GetKey(KeyOf(action)) || (ButtonOf(action) >= 0 && input.GetGamepadButton(ButtonOf(action)));

    public bool WentDown(Input input, ControlAction action) =>
        input.GetKeyDown(KeyOf(action)) || (ButtonOf(action) >= 0 && input.GetGamepadButtonDown(ButtonOf(action)));

    public Outcome BindKey(ControlAction action, Key key)
    {
        if (ReservedKeyReason(key) is { } reason) return new(false, reason);
        var old = KeyOf(action);
        if (old == key) return new(false, "");
        var other = Array.FindIndex(current, b => b.Key == key);
        PlayerProfile.Change(() =>
        {
            if (other >= 0) Set((ControlAction)other, current[other] with { Key = old });
            Set(action, current[(int)action] with { Key = key });
        });
        return other < 0
            ? new(true, "")
            : new(true, $"{KeyNames.Name(key)} moved from {ActionName((ControlAction)other)}, which now takes {KeyNames.Name(old)}");
    }

    public Outcome BindButton(ControlAction action, int button)
    {
        if (ButtonOf(action) == GamepadButtons.None) return new(false, $"{ActionName(action)} comes from the right stick on a controller");
        if (button == GamepadButtons.B) return new(false, "B is kept for going back");
        if (!GamepadButtons.IsButton(button)) return new(false, "");
        var old = ButtonOf(action);
        if (old == button) return new(false, "");
        var other = Array.FindIndex(current, b => b.Button == button);
        PlayerProfile.Change(() =>
        {
            if (other >= 0) Set((ControlAction)other, current[other] with { Button = old });
            Set(action, current[(int)action] with { Button = button });
        });
        return other < 0
            ? new(true, "")
            : new(true, $"{GamepadButtons.Name(button)} moved from {ActionName((ControlAction)other)}, which now takes {GamepadButtons.Name(old)}");
    }

    public void ResetToDefaults()
    {
        PlayerProfile.Change(() =>
        {
            foreach (var action in Actions) Set(action, Defaults[(int)action]);
        });
    }

    /// <summary>Escape goes back and ends a capture; F11 and F12 belong to the window.</summary>
    private static string? ReservedKeyReason(Key key) => key switch
    {
        Key.None => "",
        Key.Escape => "Esc is kept for going back",
        Key.F11 or Key.F12 => "F11 and F12 belong to the window",
        _ => null,
    };

    private void Set(ControlAction action, Binding binding)
    {
        current[(int)action] = binding;
        PlayerProfile.Set(StoredKeys.ControlKey.For(ActionName(action)), binding.Key.ToString());
        if (binding.Button >= 0) PlayerProfile.Set(StoredKeys.ControlButton.For(ActionName(action)), binding.Button);
    }

    private void Load(EngineHost host)
    {
        loadedFor = host;
        foreach (var action in Actions)
        {
            var name = ActionName(action);
            var fallback = Defaults[(int)action];
            var key = fallback.Key;
            var keyName = PlayerProfile.Get(StoredKeys.ControlKey.For(name));
            if (keyName.Length > 0 && !(Enum.TryParse<Key>(keyName, out key) && Enum.IsDefined(key) && ReservedKeyReason(key) == null))
            {
                host.Log.Warning($"The stored key of {name} is not one the game can bind; {KeyNames.Name(fallback.Key)} is used.");
                key = fallback.Key;
            }
            var button = fallback.Button;
            if (button >= 0)
            {
                button = PlayerProfile.Get(StoredKeys.ControlButton.For(name), fallback.Button);
                if (!GamepadButtons.IsButton(button) || button == GamepadButtons.B)
                {
                    host.Log.Warning($"The stored button of {name} is not one the game can bind; {GamepadButtons.Name(fallback.Button)} is used.");
                    button = fallback.Button;
                }
            }
            current[(int)action] = new(key, button);
        }
        if (HasClash())
        {
            host.Log.Warning("Two actions were stored on one key or button; the controls are back to their defaults.");
            Defaults.CopyTo(current, 0);
        }
    }

    private bool HasClash()
    {
        for (var i = 0; i < current.Length; i++)
            for (var j = i + 1; j < current.Length; j++)
                if (current[i].Key == current[j].Key || (current[i].Button >= 0 && current[i].Button == current[j].Button)) return true;
        return false;
    }
}
