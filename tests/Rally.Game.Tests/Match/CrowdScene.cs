/*
 * Builds a small host and scene in which a VisitorSpawner can fill the stands, for tests that look
 * at the spectators. The constructor stores the tournament progress, registers Build as the scene
 * and loads it; Build then wires the spawner to its rows, materials and template. Tests advance
 * time with Frames and read the crowd through Spectators. The seed is fixed, so random choices
 * repeat from run to run.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Tests.Match;

/// <summary>
/// Stands of <see cref="Rows"/> rows of ten seats, a spectator template whose body controller sends every
/// trigger to a state of the trigger's own name, and the stored tournament progress the crowd is sized by.
/// </summary>
public sealed class CrowdScene : IDisposable
{
    private readonly EngineHost.Scope entered;

    public const int Rows = 3;
    public const int SeatsPerRow = 10;
    public const float Space = 0.5f;
    public const float RandomShift = 0.1f;

    /// <summary>
    /// The match number has to be stored before the scene is loaded, so that it is there when the
    /// spawner starts.
    /// </summary>
    public CrowdScene(int tournamentMatchNumber)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 11 });
        entered = Host.Enter();
        Host.Store.SetInt("Tournament Match Number", tournamentMatchNumber);
        Host.Scenes.SetBuildList([new SceneDefinition("Game scene", _ => Build())]);
        Host.Scenes.LoadNow("Game scene");
    }

    public EngineHost Host { get; }
    /// <summary>
    /// Filled in by Build while the constructor loads the scene, hence never null for a caller.
    /// </summary>
    public VisitorSpawner Spawner { get; private set; } = null!;

    /// <summary>
    /// Searches the scene anew on every read, so keep the result when comparing the same spectators
    /// over time.
    /// </summary>
    public Visitor[] Spectators => Host.Scenes.FindObjectsOfType<Visitor>();

    public void Frames(int count) => Host.RunFrames(count);

    private void Build()
    {
        Spawner = new SceneObject("Crowd").AddComponent<VisitorSpawner>();
        Spawner.visitor = SpectatorTemplate();
        Spawner.rows = Enumerable.Range(0, Rows).Select(i =>
        {
            var row = new SceneObject("Row " + i).Transform;
            // Rows climb and recede: row 2 stands at height 0.8 and depth 6.4.
            row.Position = new Vector3(2f, 0.4f * i, 5f + 0.7f * i);
            return row;
        }).ToArray();
        Spawner.numRow = SeatsPerRow;
        Spawner.space = Space;
        Spawner.randomPos = RandomShift;
        Spawner.rotation = new Vector3(0, 180, 0);
        Spawner.kidSize = 0.6f;
        Spawner.kidOffset = 0.2f;
        Spawner.pants = [new Material { Name = "pants" }];
        // The only list with a choice in it; the others hold one material, so their outcome is
        // known.
        Spawner.shirts = [new Material { Name = "shirt a" }, new Material { Name = "shirt b" }];
        Spawner.skinTones = [new Material { Name = "skin" }];
        Spawner.shoes = [new Material { Name = "shoes" }];
        Spawner.hats = [new Material { Name = "hat" }];
    }

    private static SceneObject SpectatorTemplate()
    {
        var t = SceneObject.CreateTemplate("Spectator");
        var v = t.AddComponent<Visitor>();
        v.anim = t.AddComponent<Animator>();
        var body = new AnimatorController("Spectator").AddInt("Type").AddFloat(CrowdParameters.CheeringType).AddFloat(CrowdParameters.SadType);
        // Added first and with no trigger of its own, so it is where the controller rests.
        body.AddState("Idle");
        foreach (var trigger in new[] { "Cheer", "Sad" })
        {
            body.AddTrigger(trigger);
            body.AddAnyStateTransition(body.AddState(trigger)).WhenTrigger(trigger);
        }
        v.anim.Controller = body;
        v.eyes = new SceneObject("Eyes", t.Transform).AddComponent<Animator>();
        v.rend = t.AddComponent<MeshRenderer>();
        // Four slots, as many as there are material lists for the body; the hat has a renderer of
        // its own.
        v.rend.SharedMaterials = [new Material(), new Material(), new Material(), new Material()];
        v.hat = new SceneObject("Hat", t.Transform);
        v.hat.AddComponent<MeshRenderer>();
        return t;
    }

    /// <summary>
    /// The host is disposed while still entered, and the scope is left last.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        entered.Dispose();
    }
}
