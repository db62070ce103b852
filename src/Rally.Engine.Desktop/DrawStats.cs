namespace Rally.Engine.Desktop;

/// <summary>What the 3D drawing of one frame sent to the device, over every camera.</summary>
public readonly record struct DrawStats(int DrawCalls, int Triangles)
{
    public DrawStats Plus(int triangles) => new(DrawCalls + 1, Triangles + triangles);
}
