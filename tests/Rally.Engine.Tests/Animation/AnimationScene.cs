
/*
 * Gives a test an entered EngineHost with a fixed seed and an empty scene already loaded, then
 * advances it by whole frames of the same length, so timing does not depend on the machine's
 * speed.
 */
namespace Rally.Engine.Tests.Animation;

/// <summary>A running host with one empty scene, stepped at 60 frames a second.</summary>
internal sealed class AnimationScene : IDisposable
{
    private readonly EngineHost.Scope entered;

    public const float Frame = 1f / 60f;

    public AnimationScene()
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        entered = Host.Enter();
        Host.Scenes.SetBuildList([new SceneDefinition("Test", _ => { })]);
        Host.Scenes.LoadNow("Test");
    }

    public EngineHost Host { get; }

    public void Run(int frames) => Host.RunFrames(frames, Frame);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds, Frame);

    public void Dispose()
    {
        // The host is disposed while its scope is still entered; the scope is left last.
        Host.Dispose();
        entered.Dispose();
    }
}
