using Rally.Engine;
using Rally.Game.Autoplay;

namespace Rally;

/// <summary>
/// The --autoplay bot's seat at the game: it takes over the input (a scripted source) and acts before each
/// frame, as a person's hand would between two frames, with the mouse, the keys or a controller. Each part acts only in its own scene.
/// </summary>
public sealed class Autoplay
{
    private readonly AutoplayBot match;
    private readonly ShopAutoplay shop;
    private readonly ResultsAutoplay results;
    private readonly MenuAutoplay menu;
    private readonly RaceAutoplay race;
    private readonly DailyRewardsAutoplay rewards;

    public Autoplay(EngineHost host, InputDevice device = InputDevice.Pointer)
    {
        var input = new ScriptedInput();
        Input = input;
        host.Input.Source = input;
        match = new AutoplayBot(host, input, device);
        shop = new ShopAutoplay(host, input);
        results = new ResultsAutoplay(host, input, device);
        menu = new MenuAutoplay(host, input, device);
        race = new RaceAutoplay(host, input);
        rewards = new DailyRewardsAutoplay(host, input, device);
    }

    /// <summary>The bot's hand: what it presses and holds.</summary>
    public ScriptedInput Input { get; }

    public void BeforeFrame()
    {
        match.Step();
        shop.Step();
        results.Step();
        // The calendar stands in front of the menu: it is dealt with first.
        if (!rewards.Step()) menu.Step();
        race.Step();
    }
}
