using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Looks along its object's forward axis (+z) with +x to the right of the picture. Draws into its target
/// texture, or to the screen when it has none; cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The colour the picture is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public RenderTexture? TargetTexture { get; set; }
    public int Depth { get; set; }

    /// <summary>
    /// For a picture that barely moves by itself (a menu's backdrop under a breathing glow): once nothing has
    /// been touched for <see cref="StillAfterSeconds"/>, the window draws it at most this many times a second,
    /// while the game still runs every frame. 0 draws every frame.
    /// </summary>
    public int StillFrameRate { get; set; }

    public const float StillAfterSeconds = 2f;

    /// <summary>Layers this camera draws, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = ~0;

    public bool Draws(SceneObject o) => DrawsLayer(o.Layer);

    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    public bool IsMain => Host.Rendering.MainCamera == this;

    /// <summary>Size in pixels of what this camera draws: its target texture, or the screen.</summary>
    public Vector2 PixelSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Host.Input.ScreenSize;

    public float Aspect
    {
        get
        {
            var size = PixelSize;
            return size.Y > 0 ? size.X / size.Y : 1f;
        }
    }

    /// <summary>World to eye space as the graphics device wants it: x right, y up, looking down -z.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var version = t.WorldVersion;
            // Screen points of followed figures ask for it several times a frame; it changes only when the camera moves.
            if (viewOf == t && viewVersion == version) return view;
            var world = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(world, out var toCamera);
            view = toCamera * Matrix4x4.CreateScale(1, 1, -1);
            viewOf = t;
            viewVersion = version;
            return view;
        }
    }

    [NotCopied] private Matrix4x4 view;
    [NotCopied] private Transform? viewOf;
    [NotCopied] private int viewVersion;

    /// <summary>Perspective from eye space to clip space, depth -1..1 between near and far.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            var (n, r) = (Near, Far);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (r + n) / (n - r), -1,
                0, 0, 2 * r * n / (n - r), 0);
        }
    }

    /// <summary>World to clip space: <see cref="ViewMatrix"/> then <see cref="ProjectionMatrix"/>.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>Pixels from the bottom-left of the picture; z is the distance in front of the camera in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var size = PixelSize;
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-12f) return new Vector3(size * 0.5f, depth);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((ndc + Vector2.One) * 0.5f * size, depth);
    }

    /// <summary>The ray from the near plane through a pixel (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = PixelSize;
        var ndc = new Vector2(screen.X / size.X, screen.Y / size.Y) * 2 - Vector2.One;
        var tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var local = new Vector3(ndc.X * tanHalf * Aspect, ndc.Y * tanHalf, 1);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        return new Ray(Transform.Position + Vector3.Transform(local * Near, rotation), direction);
    }

    protected internal override void OnEnable() => Host.Rendering.Add(this);
    protected internal override void OnDisable() => Host.Rendering.Remove(this);
}
