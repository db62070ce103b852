/*
 * Checks three pieces of on-screen feedback, each wired by hand on a bare engine host: the praise
 * word, the finger trail, and the tutorial panel with its tapping hands. A test creates a host,
 * enters it before making scene objects, sets the component's fields itself and then reads the
 * labels, flags and active states that result. The praise word is checked straight after the call,
 * while the trail and the tutorial need the host stepped in frames of 1/60 s. The trail test also
 * moves a scripted pointer between those frames.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

public class FeedbackTests
{
    /// <summary>
    /// With no argument the host gets a null input source, which is enough for the tests that never
    /// touch the screen.
    /// </summary>
    private static EngineHost NewHost(ScriptedInput? input = null)
    {
        var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 9 });
        host.Input.Source = input;
        return host;
    }

    /// <summary>
    /// A band starts strictly above its bound: 0.5 does not pass the 0.5 bound and stays "Good",
    /// while 0.51 passes it. At 0 or below no bound is passed, so no word appears.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Good")]
    [InlineData(0.51f, "Great")]
    [InlineData(0.9f, "Great")]
    [InlineData(0.95f, "Perfect")]
    [InlineData(1f, "Perfect")]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    public void The_praise_word_comes_from_the_band_above_its_lower_bound(float level, string? word)
    {
        using var host = NewHost();
        using var entered = host.Enter();
        var text = new SceneObject("Praise").AddComponent<EncouragingText>();
        text.anim = CourtScene.Anim("PraiseAnim", bools: ["Show"]);
        text.label = new SceneObject("Label").AddComponent<TextLabel>();
        text.label.Text = "";
        text.duration = 0.5f;
        text.states =
        [
            new TextState { min = 0f, texts = ["Good"] },
            new TextState { min = 0.5f, texts = ["Great"] },
            new TextState { min = 0.9f, texts = ["Perfect"], color = Color.Red },
        ];

        text.ShowText(level);
        // A null word means that nothing may be shown: the label keeps its empty text and the Show
        // flag stays off.
        Assert.Equal(word ?? "", text.label.Text);
        Assert.Equal(word != null, text.anim.GetBool("Show"));
        if (word == "Perfect") Assert.Equal(Color.Red, text.label.Color);
    }

    [Fact]
    public void The_trail_follows_the_finger_one_frame_behind_each_image_and_hides_on_release()
    {
        var input = new ScriptedInput();
        using var host = NewHost(input);
        using var entered = host.Enter();
        var trail = new SceneObject("Trail").AddComponent<FingerTrail>();
        trail.sprites = Enumerable.Range(0, 5).Select(i => new SceneObject("Dot" + i).Transform).ToArray();
        // A frame without any touch must hide the dots, which were created active.
        host.Frame(1f / 60f);
        Assert.All(trail.sprites, s => Assert.False(s.SceneObject.ActiveSelf));

        // Runs as many frames as there are images, so that each image has a finger position of its
        // own to show.
        for (var frame = 0; frame < 5; frame++)
        {
            var at = new Vector2(100f + 10f * frame, 200f);
            if (frame == 0) input.PointerDown(at);
            else input.MovePointer(at);
            host.Frame(1f / 60f);
        }
        // The finger went from x 100 to 140 in steps of 10, so image 0 stands at 140 and image 4
        // at 100.
        for (var i = 0; i < 5; i++)
        {
            Assert.True(trail.sprites[i].SceneObject.ActiveSelf);
            // Image i shows where the finger was i frames ago.
            Assert.Equal(new Vector3(100f + 10f * (4 - i), 200f, 0f), trail.sprites[i].Position);
        }

        input.PointerUp();
        host.Frame(1f / 60f);
        Assert.All(trail.sprites, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.Equal(0, trail.index);

        // A new touch starts a new trail: after one frame only the first image shows, and nothing
        // of the earlier drag comes back.
        input.PointerDown(new Vector2(5f, 5f));
        host.Frame(1f / 60f);
        Assert.True(trail.sprites[0].SceneObject.ActiveSelf);
        Assert.False(trail.sprites[1].SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_tutorial_panel_shows_until_the_first_game_and_the_hands_tap_regardless(int tutorial, bool panel)
    {
        using var host = NewHost();
        using var entered = host.Enter();
        host.Store.SetInt("Tutorial", tutorial);
        var menu = new SceneObject("Menu");
        // The menu stays inactive until the hands and the panel are assigned, so the component
        // does not run with empty fields.
        menu.SetActive(false);
        var t = menu.AddComponent<Tutorial>();
        t.hand = new SceneObject("Hand", menu.Transform);
        t.clickhand = new SceneObject("ClickHand", menu.Transform);
        t.clickhand.SetActive(false);
        t.tutorialMainMenu = new SceneObject("TutorialPanel", menu.Transform);
        // The panel starts in the opposite state, so the assertion passes only if the component
        // sets it.
        t.tutorialMainMenu.SetActive(!panel);
        menu.SetActive(true);

        host.Frame(1f / 60f);
        Assert.Equal(panel, t.tutorialMainMenu.ActiveSelf);
        var swaps = 0;
        var open = t.hand.ActiveSelf;
        for (var i = 0; i < 60; i++)
        {
            host.Frame(1f / 60f);
            // Exactly one of the two hands is visible in each frame, so watching one of them is
            // enough to count swaps.
            Assert.NotEqual(t.hand.ActiveSelf, t.clickhand.ActiveSelf);
            if (t.hand.ActiveSelf != open) swaps++;
            open = t.hand.ActiveSelf;
        }
        // First after 0.1 s, then every 0.2 s: at 0.1, 0.3, 0.5, 0.7, 0.9 s within the first second.
        Assert.Equal(5, swaps);
    }
}
