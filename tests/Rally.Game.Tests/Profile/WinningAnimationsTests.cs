/*
 * Instantiates a template with two dancers under 60 different seeds and reads the dance from the
 * copy's animators. No frame is stepped, so the dance must already be chosen when Instantiate
 * returns.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public sealed class WinningAnimationsTests
{
    [Fact]
    public void Both_dancers_get_the_same_dance_from_one_to_six()
    {
        var picked = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            using var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = seed });
            using var hostEntered = host.Enter();
            var o = SceneObject.CreateTemplate("Dancers");
            var w = o.AddComponent<WinningAnimations>();
            w.player = Dancer(o, "Player");
            w.opponent = Dancer(o, "Opponent");

            var copy = SceneObject.Instantiate(o, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<WinningAnimations>()!;

            var dance = copy.player!.GetInteger(DanceParameters.Type);
            Assert.InRange(dance, 1, 6);
            Assert.Equal(dance, copy.opponent!.GetInteger(DanceParameters.Type));
            picked.Add(dance);
        }
        // All six dances must turn up over the 60 seeds. The seeds are fixed, so the outcome
        // repeats from run to run.
        Assert.Equal(6, picked.Count);
    }

    /// <summary>
    /// The Type parameter is declared here because the dance is written to it and read back from
    /// it.
    /// </summary>
    private static Animator Dancer(SceneObject parent, string name)
    {
        var a = new SceneObject(name, parent.Transform).AddComponent<Animator>();
        var c = new AnimatorController(name).AddInt("Type");
        c.AddState("Idle");
        a.Controller = c;
        return a;
    }
}
