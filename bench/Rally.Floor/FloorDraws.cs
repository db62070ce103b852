/*
 * Draws one saved scene over and over with instancing and reports what a frame costs. The
 * constructor uploads the meshes, a shader and a single buffer holding the copies of all draws;
 * Frame then only points attributes into that buffer and issues one instanced call per non-empty
 * draw. All of this lives in the window's graphics context, so Run opens the window before
 * building the object and disposes it before closing the window.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Rally.Floor;

/// <summary>
/// Draws a frame the game saved (<see cref="FloorScene"/>): the same parts, placements, colours, camera and draw
/// order, with the least a lit picture needs: one light and the ambient worked out per corner, no image, no
/// fog, no interface, copies uploaded once. What the game's frame costs beyond this is the game's own.
/// </summary>
public sealed unsafe class FloorDraws : IDisposable
{
    /// <summary>
    /// These must match the layout numbers in the vertex shader. A mat4 attribute fills four
    /// locations in a row, 8 to 11, which puts the colour at 12.
    /// </summary>
    private const int ModelLocation = 8, ColorLocation = 12;
    /// <summary>
    /// A copy is 16 matrix floats and 4 colour floats, 80 bytes in the buffer.
    /// </summary>
    private const int Floats = 20, Stride = Floats * sizeof(float);
    // rlgl's cull-face mode: the engine's view mirrors the winding, as the game draws it.
    private const int CullFront = 0, CullBack = 1;

    /// <summary>
    /// Locations 0 and 2 are where raylib's mesh upload binds positions and normals. A corner
    /// facing away from the light has its dot product held at 0 and keeps the ambient alone.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec3 toLight;
        uniform vec3 ambient;
        out vec4 colour;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(instanceModel) * vertexNormal);
            colour = vec4(instanceColor.rgb * (ambient + max(dot(n, toLight), 0.0)), instanceColor.a);
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 colour;
        out vec4 finalColor;
        void main() { finalColor = colour; }
        """;

    private readonly FloorScene scene;
    private readonly Mesh[] meshes;
    private readonly int[] firstCopy;
    private readonly Shader shader;
    private readonly uint copies;

    public FloorDraws(FloorScene scene)
    {
        this.scene = scene;
        meshes = scene.Parts.Select(Upload).ToArray();
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var data = new List<float>();
        firstCopy = new int[scene.Draws.Count];
        var count = 0;
        for (var d = 0; d < scene.Draws.Count; d++)
        {
            var draw = scene.Draws[d];
            firstCopy[d] = count;
            for (var i = 0; i < draw.Placements.Length; i++)
            {
                var m = draw.Placements[i];
                // The sixteen floats go in as they lie in memory, and the shader takes each four
                // as a column of instanceModel.
                data.AddRange(new ReadOnlySpan<float>(&m, 16));
                var c = draw.Colors[i];
                data.AddRange([c.X, c.Y, c.Z, c.W]);
                count++;
            }
        }
        var floats = data.ToArray();
        // With no copies the pointer is null and the size still 4 bytes, so a buffer exists to
        // bind and unload.
        fixed (float* p = floats) copies = Rlgl.LoadVertexBuffer(p, Math.Max(1, floats.Length) * sizeof(float), false);
        // The uniforms are set once, since they stay with the shader program and the scene does
        // not change. Raylib reorders a matrix as it uploads it, unlike the raw copies above,
        // hence the transpose here.
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "viewProjection"), Matrix4x4.Transpose(scene.ViewProjection));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "toLight"), scene.ToLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), scene.Ambient, ShaderUniformDataType.Vec3);
    }

    public int Draws => scene.Draws.Count;
    public int Triangles => scene.Triangles;

    public void Frame(string? screenshot = null)
    {
        Raylib.BeginDrawing();
        var b = scene.Background;
        // Channels from 0 to 1 are scaled and cut, not rounded: 0.5 becomes 127.
        Raylib.ClearBackground(new Color((byte)(b.X * 255), (byte)(b.Y * 255), (byte)(b.Z * 255), (byte)255));
        // Flushes what raylib has batched before its state is changed underneath it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(shader.Id);
        for (var d = 0; d < scene.Draws.Count; d++)
        {
            var draw = scene.Draws[d];
            // Depth writes stay off for the rest of the frame after the first transparent draw, so
            // the order of scene.Draws matters; depth testing goes on.
            if (draw.Transparent) Rlgl.DisableDepthMask();
            var mesh = meshes[draw.Part];
            if (mesh.VertexCount == 0 || !Rlgl.EnableVertexArray(mesh.VaoId)) continue;
            Rlgl.EnableVertexBuffer(copies);
            // An instanced call counts from copy 0, so the attributes are moved to each draw's
            // first copy instead. If the first draw has 3 copies, the second starts at byte 240:
            // its matrix columns lie at 240, 256, 272 and 288, its colour at 304.
            var offset = firstCopy[d] * Stride;
            for (var c = 0; c < 4; c++) Attribute(ModelLocation + c, offset + c * 4 * sizeof(float));
            Attribute(ColorLocation, offset + 16 * sizeof(float));
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, draw.Placements.Length);
            else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, draw.Placements.Length);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
        }
        Rlgl.DisableShader();
        // Depth writes must be back on before the next frame, as clearing the depth buffer obeys
        // the same mask.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        // Taken before EndDrawing swaps the buffers, while this frame is still the one being read.
        if (screenshot != null) Raylib.TakeScreenshot(screenshot);
        Raylib.EndDrawing();
    }

    private static void Attribute(int location, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, 4, Rlgl.FLOAT, false, Stride, offset);
        // A divisor of 1 moves the attribute on once per copy rather than once per vertex.
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static Mesh Upload(FloorScene.Part part)
    {
        var mesh = new Mesh(part.Positions.Length, FloorScene.TrianglesOf(part));
        // An empty part gets no memory and no upload; Frame and Dispose know it by its zero
        // VertexCount and pass over it.
        if (mesh.VertexCount == 0) return mesh;
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        part.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        part.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        part.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        if (part.Indices != null)
        {
            mesh.AllocIndices();
            part.Indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
            if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        Rlgl.UnloadVertexBuffer(copies);
        Raylib.UnloadShader(shader);
    }

    /// <summary>
    /// Opens the game's kind of window, draws the saved frame until its cost settles, then times
    /// <paramref name="frames"/> frames and prints the cost of one and the processor cores busy meanwhile (every
    /// thread). Paced to <paramref name="rate"/> frames a second when it is above 0, as the game paces its
    /// window. With <paramref name="screenshot"/>, the last frame is written there.
    /// </summary>
    public static int Run(string file, int frames, int rate, string? screenshot)
    {
        var scene = FloorScene.Load(file);
        FloorWindow.Open();
        using (var floor = new FloorDraws(scene))
        {
            for (var warm = 0; warm < 60; warm++) floor.Frame();
            var pacer = new FramePacer();
            var processor = Process.GetCurrentProcess().TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
            {
                floor.Frame(i == frames - 1 ? screenshot : null);
                if (rate > 0) pacer.WaitForNextFrame(rate);
            }
            var seconds = clock.Elapsed.TotalSeconds;
            // Processor time over wall time: 0.5 s of work in 2 s is 0.25 cores. Pacing waits fall
            // inside the clock, so at a rate of 60 the time per frame mostly shows the pace, and
            // the cores show the work.
            var cores = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalSeconds / seconds;
            Console.WriteLine($"{seconds * 1000 / frames:0.000} ms/frame, {floor.Draws} draws, {floor.Triangles} triangles, {cores:0.000} cores");
        }
        Raylib.CloseWindow();
        return 0;
    }
}
