using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Match;
using Rally.Game.Profile;

namespace Rally.Content.Characters;

/// <summary>The animation controllers of characters and spectators: every parameter the game sets moves something.</summary>
public static class CharacterControllers
{
    private const float Fade = 0.12f;

    /// <summary>
    /// A player on court: bools "Right" (lean of the walk) and "Moving", triggers "Hit right", "Serve" and
    /// "Power serve". The opponent's swing also shows its aim arrow.
    /// </summary>
    public static AnimatorController Body(string name, bool opponent)
    {
        var c = new AnimatorController(name)
            .AddBool(FigureParameters.Right).AddBool(FigureParameters.Moving)
            .AddTrigger(FigureParameters.HitRight).AddTrigger(FigureParameters.Serve).AddTrigger(FigureParameters.PowerServe);
        var ready = c.AddState("Ready", PlayMotions.Ready());
        var walkRight = c.AddState("Walk right", PlayMotions.Walk("Walk right", 10f));
        var walkLeft = c.AddState("Walk left", PlayMotions.Walk("Walk left", -10f));
        var swing = c.AddState("Hit right", opponent ? PlayMotions.OpponentSwing() : PlayMotions.Swing(), loop: false);
        var serve = c.AddState("Serve", PlayMotions.PlainServe(), loop: false);
        var power = c.AddState("Power serve", PlayMotions.PowerServe(), loop: false);

        ready.AddTransition(walkRight, Fade).WhenBool(FigureParameters.Moving, true).WhenBool(FigureParameters.Right, true);
        ready.AddTransition(walkLeft, Fade).WhenBool(FigureParameters.Moving, true).WhenBool(FigureParameters.Right, false);
        walkRight.AddTransition(ready, Fade).WhenBool(FigureParameters.Moving, false);
        walkRight.AddTransition(walkLeft, Fade).WhenBool(FigureParameters.Right, false);
        walkLeft.AddTransition(ready, Fade).WhenBool(FigureParameters.Moving, false);
        walkLeft.AddTransition(walkRight, Fade).WhenBool(FigureParameters.Right, true);

        foreach (var (state, trigger) in new[] { (swing, FigureParameters.HitRight), (serve, FigureParameters.Serve), (power, FigureParameters.PowerServe) })
        {
            c.AddAnyStateTransition(state, 0.05f).WhenTrigger(trigger).CanTransitionToSelf = true;
            state.AddTransition(ready, Fade, exitTime: 1f);
        }
        return c;
    }

    /// <summary>Results scene dancers: int "Type" 0 stands disappointed, 1-7 are dances.</summary>
    public static AnimatorController Dance(string name) => ByType(name, DanceParameters.Type,
        DanceMotions.Disappointed(), DanceMotions.ArmsUpJump(), DanceMotions.HipSway(), DanceMotions.Spin(),
        DanceMotions.FistPump(), DanceMotions.JumpingJacks(), DanceMotions.Robot(), DanceMotions.AirGuitar());

    /// <summary>The figures of the after-point cut scene: int "Type" 0-5 picks a celebration.</summary>
    public static AnimatorController Celebration(string name) => ByType(name, CelebrationParameters.Type,
        DanceMotions.FistPump(), DanceMotions.ArmsUpJump(), DanceMotions.JumpingJacks(), DanceMotions.Spin(),
        DanceMotions.HipSway(), DanceMotions.Bow());

    /// <summary>Bracket figures and shop mannequins: a relaxed stand with the racket.</summary>
    public static AnimatorController Idle(string name)
    {
        var c = new AnimatorController(name);
        c.AddState("Stand", DanceMotions.Stand());
        return c;
    }

    /// <summary>
    /// A spectator: int "Type" 0-4 picks the idle; trigger "Cheer" with float "CheeringType" (0, 0.5, 1) and
    /// trigger "Sad" with float "SadType" pick how strongly it reacts, then it goes back to its idle.
    /// </summary>
    public static AnimatorController Spectator(string name)
    {
        var c = new AnimatorController(name)
            .AddInt(CrowdParameters.Type).AddFloat(CrowdParameters.CheeringType).AddFloat(CrowdParameters.SadType).AddTrigger(CrowdParameters.Cheer).AddTrigger(CrowdParameters.Sad);
        var idles = SpectatorMotions.Idles().Select((m, k) => c.AddState("Idle " + k, m)).ToArray();
        var cheers = SpectatorMotions.Cheers().Select((m, k) => c.AddState("Cheer " + k, m, loop: false)).ToArray();
        var groans = SpectatorMotions.Groans().Select((m, k) => c.AddState("Sad " + k, m, loop: false)).ToArray();

        foreach (var from in idles)
            for (var k = 0; k < idles.Length; k++)
                if (from != idles[k]) from.AddTransition(idles[k], 0.2f).WhenInt(CrowdParameters.Type, AnimatorCompare.Equal, k);

        React(c, cheers, CrowdParameters.Cheer, CrowdParameters.CheeringType);
        React(c, groans, CrowdParameters.Sad, CrowdParameters.SadType);
        foreach (var reaction in cheers.Concat(groans))
            for (var k = 0; k < idles.Length; k++)
                reaction.AddTransition(idles[k], 0.25f, exitTime: 1f).WhenInt(CrowdParameters.Type, AnimatorCompare.Equal, k);
        return c;
    }

    /// <summary>The spectator's eyes: a blink every few seconds.</summary>
    public static AnimatorController Eyes(string name)
    {
        var c = new AnimatorController(name);
        c.AddState("Blink", SpectatorMotions.Blink());
        return c;
    }

    /// <summary>The strength 0, 0.5 or 1 picks the first, second or third reaction.</summary>
    private static void React(AnimatorController c, AnimatorState[] reactions, string trigger, string strength)
    {
        c.AddAnyStateTransition(reactions[0], Fade).WhenTrigger(trigger).WhenFloat(strength, AnimatorCompare.Less, 0.25f).CanTransitionToSelf = true;
        c.AddAnyStateTransition(reactions[1], Fade).WhenTrigger(trigger).WhenFloat(strength, AnimatorCompare.Greater, 0.25f)
            .WhenFloat(strength, AnimatorCompare.Less, 0.75f).CanTransitionToSelf = true;
        c.AddAnyStateTransition(reactions[2], Fade).WhenTrigger(trigger).WhenFloat(strength, AnimatorCompare.Greater, 0.75f).CanTransitionToSelf = true;
    }

    /// <summary>One looping state per value of the int <paramref name="type"/>; the first is where it starts.</summary>
    private static AnimatorController ByType(string name, string type, params Motion[] motions)
    {
        var c = new AnimatorController(name).AddInt(type);
        for (var k = 0; k < motions.Length; k++)
            c.AddAnyStateTransition(c.AddState($"Type {k}", motions[k]), 0.2f).WhenInt(type, AnimatorCompare.Equal, k);
        return c;
    }
}
