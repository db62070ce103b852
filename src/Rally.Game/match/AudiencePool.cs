using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>Places one copy of every audience figure at its spot, shortly after the match scene starts.</summary>
public sealed class AudiencePool : Behaviour
{
    private const float PlacementDelaySeconds = 0.1f;

    public SceneObject[] figureTemplates = [];
    [NotCopied] public List<SceneObject> pool = new();
    public Transform[] spawnPos = [];

    protected override void OnStart()
    {
        pool.AddRange(figureTemplates);
        Invoke(nameof(GetPlayer), PlacementDelaySeconds);
    }

    public void GetPlayer()
    {
        for (var k = 0; k < pool.Count; k++)
        {
            var figure = Instantiate(pool[k]);
            figure.GetComponent<AudiencePlayer>()!.Initialize(spawnPos[k].Position);
        }
    }
}
