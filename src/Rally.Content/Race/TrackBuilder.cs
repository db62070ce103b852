using System.Numerics;
using Rally.Content.Arena;
using Rally.Engine;

namespace Rally.Content.Race;

/// <summary>
/// Lays a race track along x from pieces (flats, hills, ramps, gaps and rough humps): each stretch between two points
/// is a solid box, deep enough to look like ground, with a road strip drawn on top; a rough hump is bare rock (or ice,
/// or hay) with no road, steep enough to throw the vehicle.
/// </summary>
public sealed class TrackBuilder
{
    /// <summary>How deep the ground under the road is, and how wide the track is across (z), in metres.</summary>
    private const float Thickness = 8f, Width = 5f;
    /// <summary>Each box runs a little past its ends, so two boxes leave no notch at a joint.</summary>
    private const float Overlap = 0.12f;

    private readonly Transform parent;
    private readonly Material ground;
    private readonly Material road;
    private readonly Material rough;
    private readonly List<Vector2> strip = new();
    /// <summary>Whether the stretch that ends at the strip's point of the same index is rough (no road on it).</summary>
    private readonly List<bool> roughEnds = new();
    private bool layingRough;
    private readonly List<Vector2> all = new();
    private readonly List<(float From, float To)> gaps = new();
    private readonly List<(Vector2 Foot, float Length, float Height)> humps = new();

    public TrackBuilder(Transform parent, Material ground, Material road, Material rough)
    {
        this.parent = parent;
        this.ground = ground;
        this.road = road;
        this.rough = rough;
        Add(new Vector2(-30f, 0f));
    }

    public Vector2 Tip => strip[^1];
    public float LowestY { get; private set; }
    public IReadOnlyList<(float From, float To)> Gaps => gaps;

    /// <summary>The rough humps: where each starts, how long and how high it is.</summary>
    public IReadOnlyList<(Vector2 Foot, float Length, float Height)> Humps => humps;

    /// <summary>How wide the track is across, for what stands on it.</summary>
    public static float TrackWidth => Width;

    public TrackBuilder Flat(float length) => Add(Tip + new Vector2(length, 0f));

    /// <summary>A straight slope: a kicker when it rises before a gap.</summary>
    public TrackBuilder Slope(float length, float rise) => Add(Tip + new Vector2(length, rise));

    /// <summary>A smooth bump of <paramref name="height"/> (a dip when negative) over <paramref name="length"/>.</summary>
    public TrackBuilder Hill(float length, float height) => Curve(length, height, static t => 0.5f * (1f - MathF.Cos(MathF.Tau * t)));

    /// <summary>A smooth change of level: up (or down) by <paramref name="rise"/> over <paramref name="length"/>.</summary>
    public TrackBuilder Step(float length, float rise) => Curve(length, rise, static t => 0.5f * (1f - MathF.Cos(MathF.PI * t)));

    /// <summary>A short steep hump of bare ground across the road: it kicks the vehicle up, nose first.</summary>
    public TrackBuilder Rough(float length, float height)
    {
        humps.Add((Tip, length, height));
        layingRough = true;
        Hill(length, height);
        layingRough = false;
        return this;
    }

    /// <summary>Points every 2.5 m or so along a curve whose height is <paramref name="height"/> × shape(0..1).</summary>
    private TrackBuilder Curve(float length, float height, Func<float, float> shape)
    {
        var start = Tip;
        var steps = Math.Max(4, (int)(length / 2.5f));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            Add(start + new Vector2(length * t, height * shape(t)));
        }
        return this;
    }

    /// <summary>Open air of <paramref name="width"/>; the far side lies <paramref name="drop"/> lower.</summary>
    public TrackBuilder Gap(float width, float drop)
    {
        var from = Tip;
        Flush();
        gaps.Add((from.X, from.X + width));
        strip.Clear();
        roughEnds.Clear();
        Add(from + new Vector2(width, -drop));
        return this;
    }

    /// <summary>Ends the track with a run-off past the finish.</summary>
    public void Finish()
    {
        Flat(40f);
        Flush();
    }

    /// <summary>The road's height at <paramref name="x"/>, or the lowest point when x lies over a gap.</summary>
    public float HeightAt(float x)
    {
        for (var i = 1; i < all.Count; i++)
        {
            var a = all[i - 1];
            var b = all[i];
            if (x >= a.X && x <= b.X && b.X > a.X) return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return LowestY;
    }

    /// <summary><paramref name="x"/>, or just past the far side of the gap it falls in: where a prop can stand.</summary>
    public float OnGround(float x)
    {
        foreach (var (from, to) in gaps)
            if (x >= from - 2f && x <= to + 2f) return to + 4f;
        return x;
    }

    private TrackBuilder Add(Vector2 point)
    {
        strip.Add(point);
        roughEnds.Add(layingRough);
        all.Add(point);
        LowestY = MathF.Min(LowestY, point.Y);
        return this;
    }

    private void Flush()
    {
        for (var i = 1; i < strip.Count; i++) Piece(strip[i - 1], strip[i], roughEnds[i]);
    }

    private void Piece(Vector2 a, Vector2 b, bool isRough)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-3f) return;
        var angle = MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg;
        var direction = along / length;
        var down = new Vector2(direction.Y, -direction.X);
        var middle = (a + b) * 0.5f + down * (Thickness * 0.5f);
        var size = new Vector3(length + 2f * Overlap, Thickness, Width);
        var piece = Props.Mesh(isRough ? "Rough ground" : "Ground", parent, Mesh.Cube(size), isRough ? rough : ground, new Vector3(middle, 0f), new Vector3(0f, 0f, angle));
        piece.GetComponent<MeshRenderer>()!.Static = true;
        piece.AddComponent<BoxCollider>().Size = size;
        if (isRough) return;
        var top = (a + b) * 0.5f - down * 0.03f;
        var strip = Props.Mesh("Road", parent, Mesh.Cube(new Vector3(length + 2f * Overlap, 0.08f, Width * 0.7f)), road, new Vector3(top, 0f), new Vector3(0f, 0f, angle));
        strip.GetComponent<MeshRenderer>()!.Static = true;
    }
}
