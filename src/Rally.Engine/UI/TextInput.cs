using System.Globalization;

namespace Rally.Engine;

/// <summary>
/// A one-field text editor: a click focuses it, typed characters are appended (up to the limit), Backspace
/// removes the last one, Enter or a press elsewhere ends the edit and raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    private string text = "";
    [NotCopied] private bool focused;
    [NotCopied] private float focusTime;

    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    private TextLabel? textComponent;
    private UiGraphic? placeholder;

    /// <summary>Shows the text being edited.</summary>
    public TextLabel? TextComponent { get => textComponent; set { textComponent = value; Refresh(); } }

    /// <summary>Shown while the text is empty.</summary>
    public UiGraphic? Placeholder { get => placeholder; set { placeholder = value; Refresh(); } }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float CaretBlinkSeconds { get; set; } = 0.5f;

    public string Text
    {
        get => text;
        set
        {
            var v = Limit(value ?? "");
            if (v == text) return;
            text = v;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    public bool IsFocused => focused;

    /// <summary>Whether the blinking caret shows now.</summary>
    public bool CaretVisible => focused && CaretBlinkSeconds > 0f
        ? ((int)((Time.RealTime - focusTime) / CaretBlinkSeconds) & 1) == 0
        : focused;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) Focus();
    }

    public void Focus()
    {
        if (focused) return;
        Select();
        focused = true;
        focusTime = Time.RealTime;
    }

    /// <summary>Ends the edit (when focused) and raises <see cref="OnEndEdit"/> with the text.</summary>
    public void EndEdit()
    {
        if (!focused) return;
        focused = false;
        OnEndEdit.Invoke(text);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        focused = false;
    }

    /// <summary>Applies this frame's typing; called by the interface while this field is selected.</summary>
    internal void ProcessTyping(Input input)
    {
        if (!focused) return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        var edited = text;
        var typed = input.TypedCharacters;
        var ended = input.GetKeyDown(Key.Enter);
        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (c == '\b') edited = WithoutLast(edited);
            else if (c is '\n' or '\r') ended = true;
            else if (!char.IsControl(c)) edited += c;
        }
        if (input.GetKeyDown(Key.Backspace) && !Contains(typed, '\b')) edited = WithoutLast(edited);
        if (!ReferenceEquals(edited, text)) Text = edited;
        if (ended) EndEdit();
    }

    private static bool Contains(IReadOnlyList<char> list, char c)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == c) return true;
        return false;
    }

    /// <summary>The limit counts characters as a reader sees them (an accented letter or an emoji is one), and never cuts one in half.</summary>
    private string Limit(string v)
    {
        if (CharacterLimit <= 0 || v.Length <= CharacterLimit) return v;
        var info = new StringInfo(v);
        return info.LengthInTextElements > CharacterLimit ? info.SubstringByTextElements(0, CharacterLimit) : v;
    }

    /// <summary>Backspace takes off the last character as a reader sees it.</summary>
    private static string WithoutLast(string v)
    {
        if (v.Length == 0) return v;
        var info = new StringInfo(v);
        return info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    private void Refresh()
    {
        if (!TextComponent.IsAlive()) return;
        // What the player typed is shown as typed, in every language.
        TextComponent!.Translate = false;
        TextComponent.Text = text;
        if (Placeholder.IsAlive()) Placeholder!.Enabled = text.Length == 0;
    }
}
