using Rally.Engine;
using Rally.Game.Players;

namespace Rally;

/// <summary>
/// The --autoplay bot's seat at the game: it takes over the pointer (a scripted input source) and acts
/// before each frame, as a person's hand would between two frames.
/// </summary>
public sealed class Autoplay
{
    private readonly AutoplayBot match;

    public Autoplay(EngineHost host)
    {
        var input = new ScriptedInput();
        host.Input.Source = input;
        match = new AutoplayBot(host, input);
    }

    public void BeforeFrame() => match.Step();
}
