using Rally.Engine;

namespace Rally.Game.Players;

/// <summary>A short word of praise after each serve, chosen and coloured by how full the power bar was.</summary>
public class EncouragingText : Behaviour
{
    /// <summary>The bands, by ascending <see cref="TextState.min"/>; the last band is open upwards.</summary>
    public TextState[] states = [];

    [AnimatorParameters(typeof(PraiseParameters))] public Animator? anim;
    public TextLabel? label;

    /// <summary>Seconds of game time the word stays shown.</summary>
    public float duration;

    public void ShowText(float fillAmount)
    {
        TextState? chosen = null;
        for (var i = 0; i < states.Length; i++)
        {
            var last = i == states.Length - 1;
            if (states[i].min < fillAmount && (last || fillAmount <= states[i + 1].min)) chosen = states[i];
        }
        if (chosen != null) StartSequence(Show(chosen));
    }

    private IEnumerator<Wait> Show(TextState state)
    {
        if (label != null)
        {
            label.Color = state.color;
            // A band without words keeps the last word rather than failing.
            if (state.texts.Length > 0) label.Text = state.texts[Random.Range(0, state.texts.Length)];
        }
        anim?.SetBool(PraiseParameters.Show, true);
        yield return Wait.Seconds(duration);
        anim?.SetBool(PraiseParameters.Show, false);
    }
}
