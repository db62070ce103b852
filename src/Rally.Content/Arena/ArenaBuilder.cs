/*
 * Assembles the whole arena under one root object, in metres around the net's centre, with most
 * court measures taken from CourtLayout. Build calls one helper per piece, and each helper makes a
 * group under the root and fills it through Props. The stand helpers also append to a seat list
 * they share, which Build sorts once all three are done. Every renderer is marked static at the
 * end, and the parts the match needs later are handed back in an Arena.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using static Rally.Content.Arena.CourtLayout;

namespace Rally.Content.Arena;

/// <summary>Builds the court with its lines and net, the volumes, the stands, the referee's chair, boards and lights.</summary>
public static class ArenaBuilder
{
    private const int StandTiers = 5;
    /// <summary>
    /// All three stands share these steps, so a given tier lies at the same height in each; the
    /// sort of the seats by height depends on that.
    /// </summary>
    private const float TierRise = 0.42f, TierDepth = 0.7f, SeatSpacing = 0.55f;

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so it follows whichever host is
    /// current.
    /// </summary>
    private static PropMeshes Meshes => PropMeshes.Of(EngineHost.Current);

    /// <summary>
    /// The art array must hold at least one texture, because the boards pick theirs by a remainder
    /// of its length.
    /// </summary>
    public static Arena Build(EngineHost host, ArenaMaterials materials, Texture2D[] billboardArt)
    {
        var root = Props.Group("Arena", null);
        var t = root.Transform;

        // Cells of 2.5 m: the floodlights' fall-off is lit at the corners, so it needs corners to show.
        Props.Mesh("Floor", t, Meshes.Plane(60, 60, 24, 24), materials.Floor, new Vector3(0, -0.01f, 0));
        // The box is 1 m thick and centred at -0.5, so its solid top lies at y = 0, level with the
        // court surface, while the visible floor sits 0.01 lower to keep the two planes from
        // coinciding.
        Props.Volume("Ground", t, new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), trigger: false, tag: "Ground")
            .Material = new PhysicsMaterial(0.55f, 0.2f);
        Props.Mesh("Court surface", t, Meshes.Plane(SurfaceHalfSize.X * 2, SurfaceHalfSize.Y * 2, 4, 8), materials.Court, Vector3.Zero);
        BuildLines(t, materials.Lines);
        BuildNet(t, materials);

        var netVolume = Props.Volume("Net volume", t, NetVolumeCenter, NetVolumeSize, trigger: true);
        var userHalf = Props.Volume("Court volume (user half)", t, UserHalfVolume.Center, UserHalfVolume.Size, trigger: true);
        var opponentHalf = Props.Volume("Court volume (opponent half)", t, OpponentHalfVolume.Center, OpponentHalfVolume.Size, trigger: true);
        // Keeps the order of CourtLayout.OutsideVolumes, since IsBesideSideline tells sidelines
        // from baselines by index alone.
        var outside = OutsideVolumes.Select(v => Props.Volume("Outside the lines", t, v.Center, v.Size, trigger: true)).ToArray();

        var seats = new List<Transform>();
        BuildSideStand(t, materials, side: -1, seats);
        BuildSideStand(t, materials, side: 1, seats);
        BuildEndStand(t, materials, seats);
        // Puts the front rows first across all three stands. The sort is not stable, so nothing
        // should rely on the order of seats within one height.
        seats.Sort((a, b) => a.Position.Y.CompareTo(b.Position.Y));

        var refereeSeat = BuildRefereeChair(t, materials);
        var boards = BuildBillboards(t, billboardArt);
        // Further pieces belong before the loop below, which reaches only the renderers that exist
        // when it runs.
        BuildLights(t, materials);
        // Nothing built here moves or changes materials (colour schemes recolour the shared ones).
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>()) r.Static = true;

        return new Arena
        {
            Materials = materials,
            Root = root,
            NetVolume = netVolume,
            UserHalfVolume = userHalf,
            OpponentHalfVolume = opponentHalf,
            OutsideVolumes = outside,
            Seats = seats,
            RefereeSeat = refereeSeat,
            Billboards = boards,
        };
    }

    private static void BuildLines(Transform parent, Material white)
    {
        var lines = Props.Group("Lines", parent).Transform;
        // The tint gets the same material instance that the line boxes below are drawn with.
        PaletteColours.Tint(lines.SceneObject, PaletteColours.CourtLines).material = white;
        // Centre and thickness are both 0.004, so the boxes span 0.002 to 0.006 and clear the
        // court surface at y = 0.
        const float y = 0.004f, h = 0.004f;
        void Line(string name, float cx, float cz, float sx, float sz) =>
            Props.Box(name, lines, new Vector3(cx, y, cz), new Vector3(sx, h, sz), white);
        // The extra line width closes the corners: 2 x 1.75 + 0.04 = 3.54 reaches the side lines'
        // outer edges. The depth factor of 1.5 is matched by the 0.75 in CourtLayout's InsideZ and
        // OutsideZ, which is half of it; change them together, or balls on the line are judged
        // wrongly.
        foreach (var z in new[] { -Baseline, Baseline }) Line("Baseline", 0, z, DoublesHalfWidth * 2 + LineWidth, LineWidth * 1.5f);
        foreach (var x in new[] { -HalfWidth, HalfWidth }) Line("Side line", x, 0, LineWidth, Baseline * 2);
        foreach (var z in new[] { -ServiceLine, ServiceLine }) Line("Service line", 0, z, ServiceHalfWidth * 2, LineWidth);
        Line("Centre service line", 0, 0, LineWidth, ServiceLine * 2);
        // Each mark is 0.16 long and shifted inward by half of that, so it runs from the
        // baseline's centre into the court.
        foreach (var z in new[] { -Baseline + 0.08f, Baseline - 0.08f }) Line("Centre mark", 0, z, LineWidth, 0.16f);
    }

    private static void BuildNet(Transform parent, ArenaMaterials m)
    {
        var net = Props.Group("Net", parent).Transform;
        Props.Mesh("Net mesh", net, Meshes.Quad(NetHalfWidth * 2, NetHeight), m.Net, new Vector3(0, NetHeight / 2, 0));
        // The same quad turned half round, giving the net a face towards each end.
        Props.Mesh("Net mesh (back)", net, Meshes.Quad(NetHalfWidth * 2, NetHeight), m.Net, new Vector3(0, NetHeight / 2, 0), new Vector3(0, 180, 0));
        Props.Box("Net tape", net, new Vector3(0, NetHeight, 0), new Vector3(NetHalfWidth * 2, 0.03f, 0.02f), m.NetTape);
        foreach (var x in new[] { -NetHalfWidth - 0.04f, NetHalfWidth + 0.04f })
            Props.Mesh("Net post", net, Meshes.Cylinder(0.035f, NetHeight + 0.06f, 12), m.Post, new Vector3(x, (NetHeight + 0.06f) / 2, 0));
    }

    private static void BuildSideStand(Transform parent, ArenaMaterials m, int side, List<Transform> seats)
    {
        var stand = Props.Group(side < 0 ? "Stand left" : "Stand right", parent).Transform;
        const float innerX = 4.4f, length = 13f;
        for (var tier = 0; tier < StandTiers; tier++)
        {
            // Centre of the tier, mirrored by side: tier 0 lies at 4.4 + 0.35 = 4.75 from the
            // middle and tier 4 at 7.55.
            var x = side * (innerX + tier * TierDepth + TierDepth / 2);
            var top = (tier + 1) * TierRise;
            // Each tier is a full block from the floor up, centred at half its height, so no gap
            // shows beneath the higher rows.
            Props.Box("Tier", stand, new Vector3(x, top / 2, 0), new Vector3(TierDepth, top, length), m.Stadium);
            for (var z = -length / 2 + 0.5f; z <= length / 2 - 0.5f; z += SeatSpacing)
            {
                var seat = Props.Box("Seat", stand, new Vector3(x - side * 0.1f, top + 0.06f, z), new Vector3(0.34f, 0.12f, 0.4f), m.SeatOfRow(tier));
                // The target shares the seat's own height and z, so the seat looks level and
                // straight across the court.
                seat.Transform.LookAt(new Vector3(0, seat.Transform.Position.Y, z));
                seats.Add(seat.Transform);
            }
        }
        // Its inner face meets the last tier's outer edge at 4.4 + 5 x 0.7 = 7.9. Centred at the
        // top tier's height and twice as tall, it rises from the floor to 4.2.
        Props.Box("Back wall", stand, new Vector3(side * (innerX + StandTiers * TierDepth + 0.15f), StandTiers * TierRise, 0),
            new Vector3(0.3f, StandTiers * TierRise * 2, length), m.Stadium);
    }

    private static void BuildEndStand(Transform parent, ArenaMaterials m, List<Transform> seats)
    {
        var stand = Props.Group("Stand far", parent).Transform;
        const float innerZ = 7.6f, width = 8.6f;
        for (var tier = 0; tier < StandTiers; tier++)
        {
            // The side stand's layout turned to run along x; only the opponent's end gets one.
            var z = innerZ + tier * TierDepth + TierDepth / 2;
            var top = (tier + 1) * TierRise;
            Props.Box("Tier", stand, new Vector3(0, top / 2, z), new Vector3(width, top, TierDepth), m.Stadium);
            for (var x = -width / 2 + 0.45f; x <= width / 2 - 0.45f; x += SeatSpacing)
            {
                var seat = Props.Box("Seat", stand, new Vector3(x, top + 0.06f, z - 0.1f), new Vector3(0.4f, 0.12f, 0.34f), m.SeatOfRow(tier));
                seat.Transform.LookAt(new Vector3(x, seat.Transform.Position.Y, 0));
                seats.Add(seat.Transform);
            }
        }
        Props.Box("Back wall", stand, new Vector3(0, StandTiers * TierRise, innerZ + StandTiers * TierDepth + 0.15f),
            new Vector3(width + 6, StandTiers * TierRise * 2, 0.3f), m.Stadium);
    }

    private static Transform BuildRefereeChair(Transform parent, ArenaMaterials m)
    {
        var chair = Props.Group("Referee chair", parent, RefereeChair).Transform;
        foreach (var (x, z) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
            Props.Box("Leg", chair, new Vector3(x, 0.6f, z), new Vector3(0.05f, 1.2f, 0.05f), m.Wood);
        Props.Box("Platform", chair, new Vector3(0, 1.2f, 0), new Vector3(0.55f, 0.06f, 0.55f), m.Wood);
        Props.Box("Backrest", chair, new Vector3(0.25f, 1.5f, 0), new Vector3(0.05f, 0.55f, 0.5f), m.Wood);
        foreach (var step in new[] { 0.3f, 0.6f, 0.9f })
            Props.Box("Rung", chair, new Vector3(-0.24f, step, 0), new Vector3(0.04f, 0.04f, 0.44f), m.Wood);
        // An empty object that marks a place on the platform, whose top is 1.2 + 0.03 = 1.23. It
        // faces -x, across the court and away from the backrest.
        var seat = Props.Group("Referee seat", chair, new Vector3(0, 1.23f, 0));
        seat.Transform.LookAt(new Vector3(-10, seat.Transform.Position.Y, 0));
        return seat.Transform;
    }

    private static List<MeshRenderer> BuildBillboards(Transform parent, Texture2D[] art)
    {
        var boards = Props.Group("Billboards", parent).Transform;
        var list = new List<MeshRenderer>();
        var i = 0;
        // Each board gets a material of its own, so one can change without the others. The counter
        // runs on through all the boards: with six pictures, the second side starts at picture 5
        // and the far row at 4.
        Material Next() => new(Color.White, "Billboard") { Texture = art[i++ % art.Length] };
        foreach (var side in new[] { -1, 1 })
            for (var z = -5.2f; z <= 5.3f; z += 2.6f)
            {
                var board = Props.Mesh("Billboard", boards, Meshes.Quad(2.5f, 0.4f), Next(), new Vector3(side * 3.6f, 0.2f, z), new Vector3(0, side * -90, 0));
                // The component cannot be missing, because Props.Mesh adds a MeshRenderer to each
                // object it makes.
                list.Add(board.GetComponent<MeshRenderer>()!);
            }
        for (var x = -3.9f; x <= 4f; x += 2.6f)
        {
            var board = Props.Mesh("Billboard", boards, Meshes.Quad(2.5f, 0.4f), Next(), new Vector3(x, 0.2f, 7.1f), new Vector3(0, 180, 0));
            list.Add(board.GetComponent<MeshRenderer>()!);
        }
        return list;
    }

    private static void BuildLights(Transform parent, ArenaMaterials m)
    {
        var sun = Props.Group("Sun", parent);
        sun.Transform.LocalEulerAngles = new Vector3(55, 25, 0);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 1.0f;

        foreach (var (x, z) in new[] { (-6.8f, -6.5f), (6.8f, -6.5f), (-6.8f, 9f), (6.8f, 9f) })
        {
            var tower = Props.Group("Floodlight", parent, new Vector3(x, 0, z)).Transform;
            Props.Mesh("Pole", tower, Meshes.Cylinder(0.08f, 6f, 10), m.Post, new Vector3(0, 3f, 0));
            Props.Box("Lamp", tower, new Vector3(0, 6.1f, 0), new Vector3(0.9f, 0.5f, 0.2f), m.Lamp);
            // The light hangs at 5.5, just under the lamp box, whose underside is at 5.85.
            var lamp = Props.Group("Lamp light", tower, new Vector3(0, 5.5f, 0)).AddComponent<Light>();
            lamp.Kind = LightKind.Point;
            lamp.Color = new Color(1f, 0.95f, 0.85f);
            lamp.Intensity = 0.6f;
            lamp.Range = 16f;
        }
    }
}
