namespace Rally.Engine;

/// <summary>Where a canvas is drawn. Only the screen overlay exists: drawn over the 3D view.</summary>
public enum CanvasRenderMode
{
    Overlay,
}
