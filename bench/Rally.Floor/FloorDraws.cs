using System.Numerics;
using Raylib_cs;

namespace Rally.Floor;

/// <summary>
/// A given number of plain mesh draws holding a given number of triangles in all, laid as tiles that cover the
/// window once, with Raylib's own shader: the least that drawing the same geometry can cost in this window.
/// Drawn into whatever window is open, so the game's bench can draw it in the game's own window.
/// </summary>
public sealed class FloorDraws : IDisposable
{
    private readonly Mesh mesh;
    private readonly Material material;
    private readonly Matrix4x4[] placements;
    private readonly Camera3D camera = new(new Vector3(0f, 10f, 0f), Vector3.Zero, new Vector3(0f, 0f, -1f), 2f, CameraProjection.Orthographic);

    public FloorDraws(int draws, int triangles)
    {
        draws = Math.Max(1, draws);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(draws));
        var rows = (draws + columns - 1) / columns;
        // A plane of a x b quads has 2ab triangles: b is chosen for a, so the total is within one row of the target.
        var across = Math.Max(1, (int)MathF.Round(MathF.Sqrt(triangles / (2f * draws))));
        var down = Math.Max(1, (int)MathF.Round(triangles / (2f * draws * across)));
        var tileWidth = 2f / columns;
        var tileHeight = 2f / rows;
        mesh = Raylib.GenMeshPlane(tileWidth, tileHeight, across, down);
        material = Raylib.LoadMaterialDefault();
        placements = new Matrix4x4[draws];
        for (var i = 0; i < draws; i++)
            placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(-1f + tileWidth * (i % columns + 0.5f), 0f, -1f + tileHeight * (i / columns + 0.5f)));
        Triangles = draws * 2 * across * down;
    }

    public int Draws => placements.Length;
    public int Triangles { get; }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < placements.Length; i++) Raylib.DrawMesh(mesh, material, placements[i]);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);

    public static int Run(int frames, int draws, int triangles)
    {
        FloorWindow.Open();
        using (var floor = new FloorDraws(draws, triangles))
        {
            for (var warm = 0; warm < 60; warm++) floor.Frame();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) floor.Frame();
            Console.WriteLine($"{clock.Elapsed.TotalMilliseconds / frames:0.000} ms/frame, {floor.Draws} draws, {floor.Triangles} triangles");
        }
        Raylib.CloseWindow();
        return 0;
    }
}
