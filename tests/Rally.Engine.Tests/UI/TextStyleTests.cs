using System.Numerics;

namespace Rally.Engine.Tests.UI;

/// <summary>What the interface's translator, text scale and smallest text size do to a label's layout.</summary>
public sealed class TextStyleTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    private sealed class Shouting : ITextTranslator
    {
        public int Asked;

        public string Translate(string text)
        {
            Asked++;
            return text.ToUpperInvariant() + "!";
        }
    }

    private TextLabel Label(string text, Vector2 box, float fontSize = 20f)
    {
        var label = ui.Element(text, Vector2.Zero, box).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    [Fact]
    public void A_translator_changes_what_is_shown_and_read_but_not_the_text_and_a_new_one_reaches_laid_out_labels()
    {
        var label = Label("serve", new Vector2(400, 60));
        var name = Label("Ada", new Vector2(400, 60));
        name.Translate = false;
        ui.Frames();
        Assert.Equal(["serve", "Ada"], label.Lines.Select(l => l.Text).Concat(name.Lines.Select(l => l.Text)));

        var shouting = new Shouting();
        ui.Host.Ui.Translator = shouting;
        ui.Frames();
        Assert.Equal(("serve", "SERVE!", "SERVE!"), (label.Text, label.ShownText, label.Lines[0].Text));
        Assert.Equal("Ada", name.ShownText);
        Assert.Contains("SERVE!", ui.Host.Ui.VisibleTexts());

        // Nothing changed: the label is not asked again.
        var asked = shouting.Asked;
        ui.Frames(3);
        Assert.Equal(asked, shouting.Asked);
    }

    [Theory]
    // scale, box height: a scaled text grows as far as its box holds one line of it
    [InlineData(1.5f, 200f)]
    [InlineData(1.25f, 200f)]
    [InlineData(1.5f, 26f)]
    [InlineData(1.5f, 10f)]
    [InlineData(1f, 200f)]
    public void The_text_scale_grows_a_label_within_its_box(float scale, float boxHeight)
    {
        var label = Label("rally", new Vector2(400, boxHeight));
        ui.Host.Ui.TextScale = scale;
        ui.Frames();

        // A text too tall for its box even at its own size shrinks, down to the smallest size (12 unless set).
        var fitting = MathF.Floor(boxHeight / ui.Host.Ui.TextMeasurer.LineHeight);
        var expected = fitting >= 20f ? MathF.Min(20f * scale, fitting) : MathF.Max(label.MinFontSize, fitting);
        Assert.Equal(expected, label.ResolvedFontSize, 0.01f);
    }

    [Fact]
    public void No_text_is_drawn_below_the_smallest_size_on_a_small_screen()
    {
        var label = Label("small print", new Vector2(400, 60), fontSize: 14f);
        ui.Host.Input.ScreenSize = new Vector2(360, 640); // half the reference: 14 reference pixels would be 7 on screen
        ui.Host.Ui.MinimumTextPixels = 12f;
        ui.Frames();

        Assert.Equal(12f, label.ResolvedFontSize * ui.Canvas.ScaleFactor, 0.01f);
    }
}
