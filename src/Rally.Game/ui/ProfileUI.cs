using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The player's card: nickname and level, with an editor for the nickname. The menu opens it directly, so it
/// also closes itself: its close button or the back key leave it (the back key first leaves the editor).
/// </summary>
public sealed class ProfileUI : WindowShowHide
{
    public TextInput? InputField;
    public TextLabel? playerName;
    public TextLabel? level;

    /// <summary>Says how far the next level is.</summary>
    public TextLabel? nextLevel;

    /// <summary>Says why a typed name was refused; empty otherwise.</summary>
    public TextLabel? nameProblem;

    public Button? editName, editNamepanel, practiceButton, Save, close;

    /// <summary>Leaves the window, back to the menu under it.</summary>
    public Button? leave;

    public SceneObject? editPanel, profilePanel;

    /// <summary>The practice court list, in place of the card while it is open.</summary>
    public SceneObject? practicePanel;

    /// <summary>The practice court list's way back to the card.</summary>
    public Button? practiceBack;
    public int levelNum;

    protected override void OnCreate()
    {
        Save?.OnClick.AddListener(OnSave);
        close?.OnClick.AddListener(CloaseEditPanel);
        practiceButton?.OnClick.AddListener(Practice);
        practiceBack?.OnClick.AddListener(CloaseEditPanel);
        editName?.OnClick.AddListener(EditName);
        editNamepanel?.OnClick.AddListener(EditName);
        leave?.OnClick.AddListener(Leave);
        InputField?.OnEndEdit.AddListener(_ => { if (Input.GetKeyDown(Key.Enter)) OnSave(); });
        // A refusal answers what was typed; typing again takes it back.
        InputField?.OnValueChanged.AddListener(_ => { if (nameProblem != null) nameProblem.Text = ""; });
        if (InputField != null) InputField.Text = PlayerProfile.NickName;
        levelNum = PlayerProfile.Get(StoredKeys.Tournament);
        if (playerName != null) playerName.ShowName(PlayerProfile.NickName);
    }

    protected override void OnStart()
    {
        var current = PlayerLevel.FromTournamentsWon(levelNum);
        if (level != null) level.Text = current.ToString(CultureInfo.InvariantCulture);
        if (nextLevel == null) return;
        var missing = PlayerLevel.WinsFor(current + 1) - levelNum;
        nextLevel.Text = current >= PlayerLevel.Max ? "Top level: well played!"
            : missing == 1 ? $"Win 1 more tournament for level {current + 1}"
            : $"Win {missing} more tournaments for level {current + 1}";
    }

    /// <summary>Every visit starts on the card, not in the editor.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPanel(edit: false);
    }

    public void OnSave()
    {
        if (InputField == null) return;
        if (!NickNames.TryClean(InputField.Text, out var name, out var problem))
        {
            // The stored name stays; the editor stays open, typing, so the player can fix it.
            if (nameProblem != null) nameProblem.Text = problem;
            InputField.Focus();
            return;
        }
        PlayerProfile.NickName = name;
        if (playerName != null) playerName.ShowName(PlayerProfile.NickName);
        ShowPanel(edit: false);
    }

    public void CloaseEditPanel() => ShowPanel(edit: false);

    /// <summary>Opens the practice court list in place of the card.</summary>
    public void Practice()
    {
        if (practicePanel == null)
        {
            MessageBox.Show(MainMenu.ComingSoon, "Practice Match");
            return;
        }
        ShowPanel(edit: false);
        profilePanel?.SetActive(false);
        practicePanel.SetActive(true);
    }

    public void EditName()
    {
        if (InputField != null) InputField.Text = PlayerProfile.NickName;
        ShowPanel(edit: true);
        // The field is laid out now, not next frame, so the keyboard focus takes it at once and typing goes in.
        if (editPanel?.GetComponent<UiRect>() is { } panel) Host.Ui.RefreshLayout(panel);
        InputField?.Focus();
    }

    public void Leave() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (!BackKey.WentDown(Input) || MessageBox.IsOpen) return;
        if ((editPanel != null && editPanel.ActiveSelf) || (practicePanel != null && practicePanel.ActiveSelf)) CloaseEditPanel();
        else Leave();
    }

    private void ShowPanel(bool edit)
    {
        editPanel?.SetActive(edit);
        practicePanel?.SetActive(false);
        profilePanel?.SetActive(!edit);
        if (nameProblem != null) nameProblem.Text = "";
    }
}
