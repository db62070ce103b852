/*
 * Opens a scene with a diamond count, its label and a two-state animator, then raises the stored
 * total and looks at both. The new total goes straight into the store without PlayerProfile, so
 * the count has to pick it up while frames run.
 */
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Tests.Profile;

/// <summary>The match's diamond count: it shows the stored diamonds and pulses when one is won.</summary>
public sealed class DiamondCountTests
{
    [Fact]
    public void The_count_follows_the_stored_diamonds_and_pulses_only_when_they_go_up()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 3 });
        using var hostEntered = host.Enter();
        host.Store.SetInt("Diamonds", 7);
        TotalDiamonds count = null!;
        host.Scenes.SetBuildList([new SceneDefinition("Court", _ =>
        {
            count = new SceneObject("Diamond count").AddComponent<TotalDiamonds>();
            count.label = new SceneObject("Label").AddComponent<TextLabel>();
            var pulse = new AnimatorController("Pulse").AddTrigger(MotionTriggers.Play);
            pulse.AddState("Idle");
            // The transition starts from any state, so the trigger alone leads to Play.
            pulse.AddAnyStateTransition(pulse.AddState("Play")).WhenTrigger("Play");
            count.pulse = new SceneObject("Pulse").AddComponent<Animator>();
            count.pulse.Controller = pulse;
        })]);
        host.Scenes.LoadNow("Court");
        host.RunFrames(2);
        // Showing the first total of 7 must leave the animator in Idle; only the later step from 7
        // to 8 may fire the trigger.
        Assert.Equal(("7", "Idle"), (count.label!.Text, count.pulse!.CurrentState));

        host.Store.SetInt("Diamonds", 8);
        host.RunFrames(2);
        Assert.Equal(("8", "Play"), (count.label.Text, count.pulse.CurrentState));
    }
}
