using System.Numerics;
using Rally.Engine.Backend;

namespace Rally.Engine;

/// <summary>
/// A string drawn in the element's rectangle: font size in reference pixels, one of nine alignments,
/// wrapped at word breaks, optionally shrunk or grown between a minimum and maximum size to fit.
/// </summary>
public class TextLabel : UiGraphic
{
    private string text = "";

    // Room for a short label's lines from the start, so the first layout in play allocates nothing.
    [NotCopied] private readonly List<TextLine> lines = new(2);
    [NotCopied] private string? laidText;
    [NotCopied] private Vector2 laidSize;
    [NotCopied] private float laidFontSize, laidMin, laidMax, laidSpacing;
    [NotCopied] private int laidFlags = -1;
    [NotCopied] private ITextMeasurer? laidMeasurer;
    [NotCopied] private int laidStyle = -1;
    [NotCopied] private float laidLayoutScale;
    [NotCopied] private string? shownText;
    [NotCopied] private float resolvedFontSize;
    [NotCopied] private float lineHeightFactor = 1.17f;

    private float fontSize = 36f, minFontSize = 12f, maxFontSize = 72f, lineSpacing = 1f;
    private bool bold, wordWrap = true, autoSize, translate = true;

    // What the lines are wrapped from: a change has the next layout wrap them again.
    public string Text { get => text; set => UiRect.Change(ref text, value ?? "", this); }
    public float FontSize { get => fontSize; set => UiRect.Change(ref fontSize, value, this); }
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Bold { get => bold; set => UiRect.Change(ref bold, value, this); }
    public bool WordWrap { get => wordWrap; set => UiRect.Change(ref wordWrap, value, this); }

    /// <summary>Whether the interface's translator turns the text into the player's language; off for names and typed text.</summary>
    public bool Translate { get => translate; set => UiRect.Change(ref translate, value, this); }

    /// <summary>The text as the last layout showed it (translated when <see cref="Translate"/> is on); the text until laid out.</summary>
    public string ShownText => shownText ?? text;

    /// <summary>Picks the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> that fits the rectangle.</summary>
    public bool AutoSize { get => autoSize; set => UiRect.Change(ref autoSize, value, this); }

    public float MinFontSize { get => minFontSize; set => UiRect.Change(ref minFontSize, value, this); }
    public float MaxFontSize { get => maxFontSize; set => UiRect.Change(ref maxFontSize, value, this); }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set => UiRect.Change(ref lineSpacing, value, this); }

    /// <summary>The font size used by the last layout (differs from <see cref="FontSize"/> when auto-sizing).</summary>
    public float ResolvedFontSize => resolvedFontSize;

    /// <summary>The text as the last layout wrapped it, one entry per drawn line.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Baseline-to-baseline distance of the last layout, in reference pixels.</summary>
    public float LineHeight => resolvedFontSize * lineHeightFactor * LineSpacing;

    /// <summary>Top-left corner of a wrapped line in the element's own units (y up, relative to the pivot).</summary>
    public Vector2 LineTopLeft(UiRect rect, int index)
    {
        var r = rect.LocalRect;
        var blockHeight = lines.Count * LineHeight;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + blockHeight * 0.5f,
            _ => r.YMin + blockHeight,
        };
        var w = lines[index].Width;
        var left = column switch
        {
            0 => r.XMin,
            1 => r.Center.X - w * 0.5f,
            _ => r.XMax - w,
        };
        return new Vector2(left, top - index * LineHeight);
    }

    internal override void PrepareLayout(UiSystem ui, UiRect rect)
    {
        var m = ui.TextMeasurer;
        var flags = (Bold ? 1 : 0) | (WordWrap ? 2 : 0) | (AutoSize ? 4 : 0) | (Translate ? 8 : 0);
        if (ReferenceEquals(laidText, text) && laidSize == rect.Size && laidFontSize == FontSize && laidFlags == flags &&
            laidMin == MinFontSize && laidMax == MaxFontSize && laidSpacing == LineSpacing && ReferenceEquals(laidMeasurer, m) &&
            laidStyle == ui.TextStyleVersion && laidLayoutScale == ui.LayoutScale)
            return;
        laidText = text;
        laidSize = rect.Size;
        laidFontSize = FontSize;
        laidFlags = flags;
        laidMin = MinFontSize;
        laidMax = MaxFontSize;
        laidSpacing = LineSpacing;
        laidMeasurer = m;
        laidStyle = ui.TextStyleVersion;
        laidLayoutScale = ui.LayoutScale;
        lineHeightFactor = m.LineHeight;
        var shown = Translate && ui.Translator != null && text.Length > 0 ? ui.Translator.Translate(text) : text;
        shownText = shown;
        resolvedFontSize = MathF.Max(ScaledFontSize(m, shown, rect.Size, ui.TextScale), ui.MinimumTextPixels / MathF.Max(ui.LayoutScale, 1e-3f));
        lines.Clear();
        Wrap(shown, resolvedFontSize, Bold, WordWrap ? rect.Size.X : 0f, m, lines, out _);
    }

    /// <summary>
    /// The size for the interface's text scale: a larger text grows only as far as the rectangle holds it, and never
    /// below the size it has unscaled, unless that does not fit either (then down to <see cref="MinFontSize"/>, except in a
    /// scroll view, where the text may run on).
    /// </summary>
    private float ScaledFontSize(ITextMeasurer m, string shown, Vector2 box, float scale)
    {
        if (AutoSize) return FitFontSize(m, shown, box, MinFontSize, MaxFontSize * MathF.Max(1f, scale));
        var target = FontSize * scale;
        if (Fits(m, shown, target, box)) return target;
        // A translation may be longer than the text its box was drawn for, and a small window narrows the box: a text
        // that does not fit at its own size shrinks, down to the smallest size. A scrolled text runs on past its box.
        var least = Fits(m, shown, FontSize, box) || GetComponentInParent<ScrollView>() != null ? FontSize : MathF.Min(FontSize, MinFontSize);
        return MathF.Max(least, FitFontSize(m, shown, box, least, target));
    }

    private float FitFontSize(ITextMeasurer m, string shown, Vector2 box, float min, float max)
    {
        float lo = MathF.Max(1f, MathF.Min(min, max)), hi = MathF.Max(lo, max);
        if (Fits(m, shown, hi, box)) return hi;
        for (var i = 0; i < 10 && hi - lo > 0.5f; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(m, shown, mid, box)) lo = mid; else hi = mid;
        }
        return MathF.Floor(lo);
    }

    private bool Fits(ITextMeasurer m, string shown, float size, Vector2 box)
    {
        var count = Wrap(shown, size, Bold, WordWrap ? box.X : 0f, m, null, out var widest);
        return widest <= box.X + 0.01f && count * size * m.LineHeight * LineSpacing <= box.Y + 0.01f;
    }

    /// <summary>Breaks text into lines no wider than maxWidth (0: only at newlines); returns the line count.</summary>
    internal static int Wrap(string text, float size, bool bold, float maxWidth, ITextMeasurer m, List<TextLine>? output, out float widest)
    {
        var count = 0;
        widest = 0f;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Emit(text, lineStart, i, size, bold, m, output, ref count, ref widest);
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = m.Advance(c, bold) * size;
            if (maxWidth > 0f && c != ' ' && lineWidth + advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    Emit(text, lineStart, lastSpace, size, bold, m, output, ref count, ref widest);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Emit(text, lineStart, i, size, bold, m, output, ref count, ref widest);
                    lineStart = i;
                }
                lineWidth = Measure(text, lineStart, i, size, bold, m);
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            lineWidth += advance;
        }
        Emit(text, lineStart, text.Length, size, bold, m, output, ref count, ref widest);
        return count;
    }

    private static void Emit(string text, int start, int end, float size, bool bold, ITextMeasurer m, List<TextLine>? output, ref int count, ref float widest)
    {
        while (end > start && text[end - 1] == ' ') end--;
        var width = Measure(text, start, end, size, bold, m);
        widest = MathF.Max(widest, width);
        count++;
        output?.Add(new TextLine(start == 0 && end == text.Length ? text : text[start..end], width));
    }

    private static float Measure(string text, int start, int end, float size, bool bold, ITextMeasurer m)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += m.Advance(text[i], bold);
        return w * size;
    }
}
