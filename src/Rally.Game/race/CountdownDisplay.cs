using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// The count-down over the track: 3, 2, 1 and GO!, each called out as it appears. It stands above the race screen, so
/// it steps out of sight while the race is paused, leaving the pause panel clear.
/// </summary>
public sealed class CountdownDisplay : Behaviour
{
    public TextLabel? Label;
    public Animator? Pulse;
    public float StepSeconds = 1f;
    public CountSoundManager? Voice;

    public const string PulseTrigger = "Pulse";

    protected override void OnStart() => StartSequence(CountDown());

    protected override void OnUpdate()
    {
        if (Label != null) Label.Enabled = !GameController.InPause;
    }

    private IEnumerator<Wait> CountDown()
    {
        // With StepSeconds at 1, the numbers appear at 0, 1 and 2 seconds and GO! at 3.
        // GameController waits its own CountdownTime, also 3 by default, so change both together.
        for (var count = 3; count > 0; count--)
        {
            Show(count);
            yield return Wait.Seconds(StepSeconds);
        }
        Show(0);
    }

    private void Show(int count)
    {
        if (Label != null) Label.Text = count switch { 3 => "3", 2 => "2", 1 => "1", _ => "GO!" };
        Pulse?.SetTrigger(PulseTrigger);
        Say(count);
    }

    private void Say(int count)
    {
        if (Voice == null) return;
        switch (count)
        {
            case 3: Voice.PlayThree(); break;
            case 2: Voice.PlayTwo(); break;
            case 1: Voice.PlayOne(); break;
            default: Voice.PlayGo(); break;
        }
    }
}
