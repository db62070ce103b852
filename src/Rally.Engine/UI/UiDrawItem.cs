namespace Rally.Engine.Backend;

/// <summary>One graphic to draw this frame, in drawing order, with what its parents add (fade, clipping, pointer blocking).</summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, UiRect Rect, float Alpha, Rect Clip, bool Clipped, bool TakesPointer);
