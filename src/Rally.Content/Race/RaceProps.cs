/*
 * Builds the scenery of a race level out of simple meshes, one static method per prop, each
 * hanging what it makes under the parent it is given. The road runs along x with its middle at z =
 * 0; landmarks and hills stand at greater z, behind it. Checkpoints, the finish arch and windmills
 * also react to the vehicle: each has an animator built switched off and a trigger volume whose
 * component holds what it must set going. The other props need no trigger. Callers work out
 * positions from the finished track and pass them in.
 */
using System.Numerics;
using Rally.Content.Arena;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Race;

namespace Rally.Content.Race;

/// <summary>
/// The dressing of a race level: checkpoints, the finish arch, boulders on the rough humps, the level's own landmarks
/// (windmills, cacti, rock pillars, pines), far hills and water.
/// </summary>
public static class RaceProps
{
    /// <summary>
    /// These materials are shared by every prop that uses them, so changing one at run time would
    /// recolour all of those props. Checkpoint clones Waiting and Passed for that reason.
    /// </summary>
    private static readonly Material Post = new(new Color(0.9f, 0.9f, 0.92f), "Checkpoint post");
    private static readonly Material Waiting = new(new Color(0.92f, 0.22f, 0.2f), "Checkpoint waiting") { Emission = new Color(0.25f, 0.03f, 0.02f) };
    private static readonly Material Passed = new(new Color(0.2f, 0.9f, 0.35f), "Checkpoint passed") { Emission = new Color(0.04f, 0.3f, 0.08f) };
    private static readonly Material Sail = new(new Color(0.95f, 0.92f, 0.85f), "Windmill sail");
    private static readonly Material Tower = new(new Color(0.55f, 0.35f, 0.25f), "Windmill tower");
    private static readonly Material CactusGreen = new(new Color(0.28f, 0.55f, 0.3f), "Cactus");
    private static readonly Material PineGreen = new(new Color(0.16f, 0.36f, 0.26f), "Pine");
    private static readonly Material Bark = new(new Color(0.38f, 0.26f, 0.18f), "Bark");
    private static readonly Material Snow = new(new Color(0.96f, 0.97f, 1f), "Snow");

    /// <summary>A gate over the road whose lamp turns from red to green, and whose bar swings up, as the vehicle passes.</summary>
    public static void Checkpoint(Transform parent, float x, float y)
    {
        var gate = Props.Group("Checkpoint", parent, new Vector3(x, y, 0f));
        var t = gate.Transform;
        // The gate's own lamp colours, so the colour palette can change them in this race alone.
        var waiting = Waiting.Clone();
        var passed = Passed.Clone();
        // The tints must hold the same two clones that the lamp, the bar and the changer use
        // below; with other copies a palette change would not reach the gate.
        PaletteColours.Tint(gate, PaletteColours.Bad).material = waiting;
        PaletteColours.Tint(gate, PaletteColours.Good).material = passed;
        // A post 4 high centred at 2 stands with its foot at the gate's origin, so y must be the
        // road's height.
        foreach (var z in new[] { -2.8f, 2.8f }) Props.Mesh("Post", t, Mesh.Cube(new Vector3(0.25f, 4f, 0.25f)), Post, new Vector3(0f, 2f, z));
        var lamp = Props.Mesh("Lamp", t, Mesh.Sphere(0.35f, 16, 10), waiting, new Vector3(0f, 4.3f, -2.8f));
        // The hinge sits on the near post and the bar, 5.6 long, is centred 2.8 away from it, so
        // the bar reaches from post to post. Turning the hinge by -80 degrees then lifts the far
        // end by about 5.5 while the near end stays put. Centring the bar on the hinge would make
        // it tip like a seesaw.
        var hinge = Props.Group("Bar hinge", t, new Vector3(0f, 3.6f, -2.8f));
        Props.Mesh("Bar", hinge.Transform, Mesh.Cube(new Vector3(0.2f, 0.2f, 5.6f)), waiting, new Vector3(0f, 0f, 2.8f));
        var swing = new AnimatorController("Checkpoint bar");
        swing.AddState("Up", new Motion("Up", 0.6f).Rotation("", KeyInterpolation.Smooth, (0f, Vector3.Zero), (0.6f, new Vector3(-80f, 0f, 0f))), loop: false);
        var animator = hinge.AddComponent<Animator>();
        animator.Controller = swing;
        // Left off so the bar stays down when the level loads; the hinge is given to the trigger's
        // component below.
        animator.Enabled = false;

        // The volume is centred 2 above the road and is 6 high, from 1 below to 5 above, so it
        // also catches a vehicle in a low jump.
        var volume = Props.Volume("Checkpoint volume", t, new Vector3(0f, 2f, 0f), new Vector3(1.5f, 6f, 6f), trigger: true);
        var changer = volume.SceneObject.AddComponent<colorchanger>();
        changer.checkPoint = lamp;
        changer.checkbar = hinge;
        changer.mat1 = waiting;
        changer.mat2 = passed;
    }

    /// <summary>The finish: a chequered arch whose flags start waving when the vehicle drives under it.</summary>
    public static void FinishArch(Transform parent, float x, float y)
    {
        var arch = Props.Group("Finish arch", parent, new Vector3(x, y, 0f));
        var t = arch.Transform;
        var chequer = new Material(Color.White, "Chequer") { Texture = Texture2D.Checker(64, 16, 8, Color.White, new Color(0.05f, 0.05f, 0.05f)), TextureScale = new Vector2(4f, 1f) };
        foreach (var z in new[] { -3f, 3f }) Props.Mesh("Pillar", t, Mesh.Cube(new Vector3(0.5f, 6f, 0.5f)), Post, new Vector3(0f, 3f, z));
        // At 6.6 long the banner reaches 3.3 each way, just past the pillars' outer faces at 3.25,
        // and its lower edge at 5.6 overlaps their tops at 6, leaving no gap.
        Props.Mesh("Banner", t, Mesh.Cube(new Vector3(0.3f, 1.2f, 6.6f)), chequer, new Vector3(0f, 6.2f, 0f));
        var flags = Props.Group("Flags", t, new Vector3(0f, 6.9f, 0f));
        foreach (var z in new[] { -3f, 3f })
        {
            Props.Mesh("Pole", flags.Transform, Mesh.Cube(new Vector3(0.08f, 1.6f, 0.08f)), Post, new Vector3(0f, 0.8f, z));
            // A flag 1 long, centred 0.5 from its pole, has one edge on the pole and streams to
            // one side.
            Props.Mesh("Flag", flags.Transform, Mesh.Cube(new Vector3(1f, 0.6f, 0.05f)), chequer, new Vector3(0.5f, 1.3f, z));
        }
        var wave = new AnimatorController("Finish flags");
        // The first and last keys are the same angle, so the loop joins without a jump. Both flags
        // hang from one group and swing together.
        wave.AddState("Wave", new Motion("Wave", 0.8f).Rotation("", KeyInterpolation.Smooth,
            (0f, new Vector3(0f, -25f, 0f)), (0.4f, new Vector3(0f, 25f, 0f)), (0.8f, new Vector3(0f, -25f, 0f))), loop: true);
        var animator = flags.AddComponent<Animator>();
        animator.Controller = wave;
        animator.Enabled = false;
        var volume = Props.Volume("Finish volume", t, new Vector3(0f, 2f, 0f), new Vector3(2f, 8f, 6f), trigger: true);
        // The trigger gets this arch's own animator, which is off until then, so the flags hang
        // still before the finish.
        volume.SceneObject.AddComponent<animationtrigger>().animator = animator;
    }

    /// <summary>A windmill behind the track that starts turning when the vehicle comes near.</summary>
    public static void Windmill(Transform parent, float x, float y)
    {
        var mill = Props.Group("Windmill", parent, new Vector3(x, y, 9f));
        var t = mill.Transform;
        Props.Mesh("Tower", t, Mesh.Cone(1.6f, 9f, 16), Tower, new Vector3(0f, 0f, 0f));
        // Set 1.4 towards the camera, so the sails turn in front of the tower and not through it.
        var rotor = Props.Group("Rotor", t, new Vector3(0f, 8f, -1.4f));
        for (var i = 0; i < 4; i++)
        {
            var arm = Props.Group("Arm", rotor.Transform);
            // Four arms at 0, 90, 180 and 270 degrees. Each sail is centred 2.4 out and is 4.5
            // long, so it begins 0.15 from the hub and ends at 4.65.
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 90f);
            Props.Mesh("Sail", arm.Transform, Mesh.Cube(new Vector3(0.9f, 4.5f, 0.1f)), Sail, new Vector3(0f, 2.4f, 0f));
        }
        var turn = new AnimatorController("Windmill");
        // A full turn ends in the position it started from, so the loop shows no jump. The
        // half-turn key keeps the pace even: 180 degrees in each 2 seconds.
        turn.AddState("Turn", new Motion("Turn", 4f).Rotation("", (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, -180f)), (4f, new Vector3(0f, 0f, -360f))), loop: true);
        var animator = rotor.AddComponent<Animator>();
        animator.Controller = turn;
        animator.Enabled = false;
        // Hung from the parent and not from the mill, which stands at z = 9, so that it lies
        // across the road, 20 before the mill. Windmills passes a y that is 2 below the road, so y
        // + 2 is the road's height at the mill; 12 high, the volume allows for the ground being up
        // to 6 higher or lower at the trigger.
        var volume = Props.Volume("Windmill volume", parent, new Vector3(x - 20f, y + 2f, 0f), new Vector3(2f, 12f, 6f), trigger: true);
        volume.SceneObject.AddComponent<animationtrigger>().animator = animator;
    }

    /// <summary>A boulder (or ice block, or hay bale) half sunk in a rough hump, jutting out at both sides of the road.</summary>
    public static void Boulder(Transform parent, Vector2 foot, float length, float height, Material material)
    {
        // The sphere is 1 across, so the scale is the size itself. Centred on the foot's height,
        // it rises 0.95 of the hump's height: a hump 5 long and 0.7 high gets a boulder 4 long
        // that rises 0.665, just under the crest. The width puts 0.4 outside the road on each
        // side.
        var boulder = Props.Mesh("Boulder", parent, Mesh.Sphere(0.5f, 16, 10), material, new Vector3(foot.X + length * 0.5f, foot.Y, 0f),
            scale: new Vector3(length * 0.8f, height * 1.9f, TrackBuilder.TrackWidth + 0.8f));
        boulder.GetComponent<MeshRenderer>()!.Static = true;
    }

    /// <summary>A saguaro behind the track: a trunk with two raised arms.</summary>
    public static void Cactus(Transform parent, float x, float y, float z)
    {
        var t = Props.Group("Cactus", parent, new Vector3(x, y, z)).Transform;
        Props.Mesh("Trunk", t, Mesh.Capsule(0.45f, 6f, 12, 4), CactusGreen, new Vector3(0f, 3f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The side also shifts the height, so the arms are uneven: elbows at 3.0 and 2.2, arms
            // at 4.0 and 3.2. The 90 degree turn lays the elbow flat to join trunk and arm.
            Props.Mesh("Elbow", t, Mesh.Capsule(0.3f, 1.6f, 10, 3), CactusGreen, new Vector3(side * 0.9f, 2.6f + side * 0.4f, 0f), new Vector3(0f, 0f, 90f));
            Props.Mesh("Arm", t, Mesh.Capsule(0.3f, 2.2f, 10, 3), CactusGreen, new Vector3(side * 1.6f, 3.6f + side * 0.4f, 0f));
        }
    }

    /// <summary>A tall stack of rock standing out of the canyon floor behind the track.</summary>
    public static void RockPillar(Transform parent, float x, float y, float z, float height, Material material)
    {
        var t = Props.Group("Rock pillar", parent, new Vector3(x, y, z)).Transform;
        // The parts are centred on their positions and stack without gaps. For a height of 30 the
        // base fills 0 to 18, the top 18 to 30 and the cap 30 to 30.8, so the pillar ends 0.8
        // above the height asked for.
        Props.Mesh("Base", t, Mesh.Cylinder(3.2f, height * 0.6f, 8), material, new Vector3(0f, height * 0.3f, 0f));
        Props.Mesh("Top", t, Mesh.Cylinder(2.4f, height * 0.4f, 7), material, new Vector3(0.4f, height * 0.8f, 0f), new Vector3(0f, 20f, 0f));
        Props.Mesh("Cap", t, Mesh.Cylinder(3f, 0.8f, 7), material, new Vector3(0.4f, height + 0.4f, 0f));
    }

    /// <summary>A snowy pine behind the track.</summary>
    public static void Pine(Transform parent, float x, float y, float z, float height)
    {
        var t = Props.Group("Pine", parent, new Vector3(x, y, z)).Transform;
        Props.Mesh("Trunk", t, Mesh.Cylinder(0.3f, height * 0.3f, 8), Bark, new Vector3(0f, height * 0.15f, 0f));
        for (var i = 0; i < 3; i++)
        {
            // Each tier is narrower and higher: a pine 10 high gets widths 3.2, 2.4 and 1.6. Tiers
            // rise by 0.24 of the height but are 0.42 tall, so they overlap and hide the trunk
            // between them.
            var width = height * (0.32f - i * 0.08f);
            Props.Mesh("Boughs", t, Mesh.Cone(width, height * 0.42f, 12), PineGreen, new Vector3(0f, height * (0.2f + i * 0.24f), 0f));
        }
        Props.Mesh("Snow cap", t, Mesh.Cone(height * 0.09f, height * 0.14f, 10), Snow, new Vector3(0f, height * 0.86f, 0f));
    }

    /// <summary>Far hills behind the track, fading into the fog.</summary>
    public static void Hills(Transform parent, float length, Color colour, int seed)
    {
        var material = new Material(colour, "Far hills");
        // Seeded, so a level gets the same skyline each time it is built. Every pass draws height,
        // depth and then the step to the next hill; adding or reordering a draw changes all the
        // hills after it.
        var random = new Random(seed);
        // Hills start 40 before the track's origin and run up to 80 past its end, 28 to 48 apart,
        // so the view is not bare at either end.
        for (var x = -40f; x < length + 80f; x += 28f + (float)random.NextDouble() * 20f)
        {
            var height = 12f + (float)random.NextDouble() * 22f;
            // Heights run from 12 to 34 and the base grows with them, so tall hills are not
            // needles. Sinking them by 6 hides their feet.
            var hill = Props.Mesh("Far hill", parent, Mesh.Cone(14f + height * 0.6f, height, 20), material, new Vector3(x, -6f, 40f + (float)random.NextDouble() * 25f));
            hill.GetComponent<MeshRenderer>()!.Static = true;
        }
    }

    /// <summary>Water at the bottom of a gap, its ripples scrolling.</summary>
    public static void Water(Transform parent, float from, float to, float y, Color colour)
    {
        var texture = Texture2D.Stripes(64, 64, 8, new Color(1f, 1f, 1f), new Color(0.75f, 0.85f, 1f), vertical: false);
        var material = new Material(colour, "Water") { Texture = texture, TextureScale = new Vector2(4f, 2f), Emission = new Color(colour.R * 0.15f, colour.G * 0.15f, colour.B * 0.15f) };
        // The sheet is 8 longer than the gap, 4 under each bank, so its ends stay out of sight. A
        // gap from 100 to 116 gets a sheet 24 long centred at 108. It expects from to be less than
        // to.
        var water = Props.Mesh("Water", parent, Mesh.Plane(to - from + 8f, 6f, 4, 2), material, new Vector3((from + to) * 0.5f, y, 0f));
        var scroll = water.AddComponent<txtmovement>();
        scroll.scrollx = 0.15f;
        scroll.scrolly = 0.05f;
    }
}
