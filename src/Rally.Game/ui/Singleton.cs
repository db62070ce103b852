using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// A component with one live instance per game. A later copy removes its own component at creation;
/// a destroyed holder counts as absent, so the first copy in the next scene takes over.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public bool dontDestroyOnLoad;

    /// <summary>The live instance in the running game; never creates one.</summary>
    public static T? Instance => LiveInstance.Of<T>();

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            var duplicate = GetComponent<T>();
            if (duplicate != null)
            {
                // Switched off at once so it never runs before its removal at the end of the frame.
                duplicate.Enabled = false;
                Destroy(duplicate);
            }
            return;
        }
        LiveInstance.Set(Host, (T)this);
        if (dontDestroyOnLoad) SceneObject.KeepAcrossLoads(SceneObject);
        AwakeSingleton();
    }

    /// <summary>Runs once, on the instance that wins.</summary>
    protected abstract void AwakeSingleton();
}
