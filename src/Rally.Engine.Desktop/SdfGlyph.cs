namespace Rally.Engine.Desktop;

/// <summary>
/// One character in the distance-field atlas: where it is (texture coordinates) and where its cell stands
/// against the pen, in pixels of the atlas's base size (the cell includes the field's margin).
/// </summary>
internal readonly record struct SdfGlyph(float U0, float V0, float U1, float V1, float Left, float Top, float Width, float Height, float Advance)
{
    /// <summary>How far the pen moves past the glyph, in base pixels: its advance, or its width when it has none. Measuring and drawing both step by it.</summary>
    public float PenStep => Advance != 0 ? Advance : Width;
}
