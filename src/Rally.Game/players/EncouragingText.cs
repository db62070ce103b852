using Rally.Engine;

namespace Rally.Game.Players;

/// <summary>A short word of praise after each serve, chosen and coloured by how full the power bar was.</summary>
public class EncouragingText : Behaviour
{
    /// <summary>The bands, by ascending <see cref="TextState.min"/>; the last band is open upwards.</summary>
    public TextState[] states = [];

    public Animator? anim;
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
        var steps = StepSequence.Reuse(ref showSteps, this, static t => new ShowSteps(t));
        steps.state = state;
        return steps;
    }

    // Started at every serve: made with the text, kept and started anew.
    [NotCopied] private ShowSteps? showSteps;

    public EncouragingText() => showSteps = new ShowSteps(this);

    private sealed class ShowSteps(EncouragingText t) : StepSequence
    {
        public TextState state = null!;

        protected override Wait? RunStep(int step)
        {
            if (step != 0)
            {
                t.anim?.SetBool("Show", false);
                return null;
            }
            if (t.label != null)
            {
                t.label.Color = state.color;
                // A band without words keeps the last word rather than failing.
                if (state.texts.Length > 0) t.label.Text = state.texts[t.Random.Range(0, state.texts.Length)];
            }
            t.anim?.SetBool("Show", true);
            return Wait.Seconds(t.duration);
        }
    }
}
