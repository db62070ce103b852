using Rally.Engine;

namespace Rally.Game.Controls;

/// <summary>
/// The match's actions with the key and the controller button of each, as bound now. Where the cells are
/// buttons, pressing one waits for the new key (or button) and binds it: a key another action holds is swapped
/// with it, a key with a job of its own is refused, and the line below says which; Esc (B) ends the wait.
/// "Reset to defaults" brings every binding back. Without cells it only shows (the pause card's list).
/// </summary>
public sealed class ControlsTable : Behaviour
{
    /// <summary>One per action, in the order of <see cref="ControlBindings.Actions"/>.</summary>
    public TextLabel[] keyTexts = [], padTexts = [];

    /// <summary>The cells a press rebinds; empty for a table that only shows.</summary>
    public Button[] keyCells = [], padCells = [];

    public TextLabel? status;
    public Button? reset;

    /// <summary>What the line below the table says while nothing else needs saying.</summary>
    public string restingStatus = "";

    [NotCopied] private int capturing = -1;
    [NotCopied] private bool capturingPad;
    [NotCopied] private int endedAtFrame = -1, beganAtFrame = -1;

    private ControlBindings Bindings => ControlBindings.Of(Host);

    protected override void OnCreate()
    {
        for (var i = 0; i < keyCells.Length; i++)
        {
            var action = i;
            keyCells[i].OnClick.AddListener(() => BeginCapture(action, pad: false));
        }
        for (var i = 0; i < padCells.Length; i++)
        {
            var action = i;
            padCells[i]?.OnClick.AddListener(() => BeginCapture(action, pad: true));
        }
        reset?.OnClick.AddListener(ResetToDefaults);
    }

    protected override void OnEnable()
    {
        Refresh();
        Say(restingStatus);
    }

    protected override void OnDisable() => EndCapture();

    protected override void OnUpdate()
    {
        if (capturing < 0) Refresh();
        // The key that pressed the cell is not the new key.
        else if (beganAtFrame == Time.FrameCount) return;
        else if (capturingPad) WaitForButton();
        else WaitForKey();
    }

    private void BeginCapture(int action, bool pad)
    {
        // The press that just bound a key (Enter, Space) also reaches the cell it was bound on: it starts nothing.
        if (capturing >= 0 || endedAtFrame == Time.FrameCount) return;
        var a = (ControlAction)action;
        if (pad && Bindings.ButtonOf(a) == GamepadButtons.None)
        {
            Say(Bindings.BindButton(a, GamepadButtons.A).Message);
            return;
        }
        capturing = action;
        capturingPad = pad;
        beganAtFrame = Time.FrameCount;
        Host.Services.Get<ControlCapture>().Active = true;
        // The cells show keycaps' own names, untranslated; the words asking for a key are the game's.
        var cell = (pad ? padTexts : keyTexts)[action];
        cell.Translate = true;
        cell.Text = pad ? "Press a button" : "Press a key";
        Say(pad ? $"Press the new button for {ControlBindings.ActionName(a)} (B or Esc keeps the old one)"
                : $"Press the new key for {ControlBindings.ActionName(a)} (Esc keeps the old one)");
    }

    private void WaitForKey()
    {
        var key = Input.FirstKeyDown();
        var action = (ControlAction)capturing;
        if (key == Key.None && Input.FirstGamepadButtonDown() == GamepadButtons.B) key = Key.Escape;
        if (key == Key.None) return;
        if (key == Key.Escape)
        {
            EndCapture();
            Say($"{ControlBindings.ActionName(action)} keeps {KeyNames.Name(Bindings.KeyOf(action))}");
            return;
        }
        var outcome = Bindings.BindKey(action, key);
        // A refused key leaves the wait on, for another.
        if (!outcome.Changed && outcome.Message.Length > 0)
        {
            Say(outcome.Message);
            return;
        }
        EndCapture();
        Say(outcome.Message.Length > 0 ? outcome.Message : $"{ControlBindings.ActionName(action)} now on {KeyNames.Name(Bindings.KeyOf(action))}");
    }

    private void WaitForButton()
    {
        var button = Input.FirstGamepadButtonDown();
        var action = (ControlAction)capturing;
        if (button < 0 && Input.FirstKeyDown() == Key.Escape) button = GamepadButtons.B;
        else if (button < 0 && Input.FirstKeyDown() != Key.None) Say($"Press a button on the controller for {ControlBindings.ActionName(action)} (Esc keeps the old one)");
        if (button < 0) return;
        if (button == GamepadButtons.B)
        {
            EndCapture();
            Say($"{ControlBindings.ActionName(action)} keeps {GamepadButtons.Name(Bindings.ButtonOf(action))}");
            return;
        }
        var outcome = Bindings.BindButton(action, button);
        if (!outcome.Changed && outcome.Message.Length > 0)
        {
            Say(outcome.Message);
            return;
        }
        EndCapture();
        Say(outcome.Message.Length > 0 ? outcome.Message : $"{ControlBindings.ActionName(action)} now on {GamepadButtons.Name(Bindings.ButtonOf(action))}");
    }

    private void EndCapture()
    {
        if (capturing < 0) return;
        capturing = -1;
        endedAtFrame = Time.FrameCount;
        Host.Services.Get<ControlCapture>().Active = false;
        Refresh();
    }

    private void ResetToDefaults()
    {
        EndCapture();
        Bindings.ResetToDefaults();
        Refresh();
        Say("Every control is back to its default");
    }

    private void Refresh()
    {
        var bindings = Bindings;
        foreach (var action in ControlBindings.Actions)
        {
            var i = (int)action;
            if (i < keyTexts.Length) Show(keyTexts[i], KeyNames.Name(bindings.KeyOf(action)));
            if (i < padTexts.Length) Show(padTexts[i], GamepadButtons.Name(bindings.ButtonOf(action)));
        }
    }

    private static void Show(TextLabel cell, string name)
    {
        cell.Translate = false;
        cell.Text = name;
    }

    private void Say(string text)
    {
        if (status != null) status.Text = text;
    }
}
