using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>Reveals the result stars one by one, <see cref="delay"/> seconds apart.</summary>
public sealed class starFxController : Component
{
    public SceneObject?[] starFX = [];
    public int ea;
    [NotCopied] public int currentEa;
    public float delay = 0.5f;
    [NotCopied] public float currentDelay;
    [NotCopied] public bool isEnd;

    public static starFxController? myStarFxController
    {
        get => LiveInstance.Of<starFxController>();
        private set => LiveInstance.Set(EngineHost.Current, value);
    }

    protected override void OnCreate() => myStarFxController = this;

    protected override void OnStart() => Reset();

    public void Reset()
    {
        foreach (var star in starFX) star?.SetActive(false);
        currentEa = 0;
        isEnd = false;
        currentDelay = delay;
    }

    protected override void OnUpdate()
    {
        if (isEnd) return;
        currentDelay -= Time.DeltaTime;
        if (currentDelay > 0f) return;
        // More stars asked for than there are: the ones there are show, then it ends.
        if (currentEa >= Math.Min(ea, starFX.Length))
        {
            isEnd = true;
            currentEa = 0;
            currentDelay = delay;
            return;
        }
        currentDelay = delay;
        starFX[currentEa]?.SetActive(true);
        currentEa++;
    }
}
