/*
 * Builds vehicles out of primitive meshes, sized by a CarLook. The showroom model and the racing
 * vehicle both go through the same private Build, so they look alike; the callers differ in what
 * they add to the root, a turntable for one and physics, trigger and drive for the other. Models
 * point along +x, with y up and z across, and the body's centre is the origin that Build measures
 * from.
 */
using System.Numerics;
using Rally.Content.Arena;
using Rally.Engine;
using Rally.Game.Race;

namespace Rally.Content.Race;

/// <summary>The vehicles' templates: the showroom model and the racing vehicle, built from boxes and wheels.</summary>
public static class CarBodies
{
    /// <summary>
    /// These four materials are shared by all vehicles, so changing one at run time recolours them
    /// all; paint and trim are made anew for each vehicle in Build.
    /// </summary>
    private static readonly Material Tyre = new(new Color(0.08f, 0.08f, 0.09f), "Tyre");
    private static readonly Material Rim = new(new Color(0.78f, 0.80f, 0.84f), "Rim");
    private static readonly Material Glass = new(new Color(0.45f, 0.70f, 0.90f), "Car glass") { Emission = new Color(0.05f, 0.08f, 0.12f) };
    private static readonly Material Lamp = new(new Color(1f, 0.95f, 0.7f), "Head lamp") { Emission = new Color(0.9f, 0.8f, 0.5f) };

    /// <summary>The model on the stand of the vehicle window: it turns slowly.</summary>
    public static SceneObject Showroom(string name, CarLook look)
    {
        var root = SceneObject.CreateTemplate(name + " model");
        // Build hangs the wheels below its parent's origin, so the body is lifted here by the
        // wheel radius and more, while the root stays at stand level and turns about its own
        // centre.
        var body = Props.Group("Body", root.Transform, new Vector3(0f, look.WheelRadius + 0.5f, 0f));
        Build(body.Transform, look, out _, out _);
        root.AddComponent<TurnTable>().DegreesPerSecond = 35f;
        return root;
    }

    /// <summary>The racing vehicle: the drawn body, a trigger that checkpoints notice (tag "Player") and the drive.</summary>
    public static SceneObject Racing(string name, CarLook look)
    {
        var root = SceneObject.CreateTemplate(name + " in race");
        root.Tag = CameraControl.PlayerTag;
        Build(root.Transform, look, out var rear, out var front);
        // Kinematic, so gravity and forces do not move the body and its position is left to code.
        root.AddComponent<RigidBody>().IsKinematic = true;
        var touch = root.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Radius = 1.1f;
        var car = root.AddComponent<CarController>();
        car.RearWheel = rear;
        car.FrontWheel = front;
        car.WheelRadius = look.WheelRadius;
        // The share 0.36 must equal the one Build uses to place the wheels, or the drive reckons
        // with axles that are not where they are drawn. A body 2.4 long gives 0.864 either side of
        // the centre.
        car.WheelOffset = look.BodyLength * 0.36f;
        // Measured from the body's centre to 60% of the cab's height: 0.55 and 0.35 give 0.275 +
        // 0.21 = 0.485, a little under the drawn cab top at 0.625.
        car.RoofHeight = look.BodyHeight * 0.5f + look.CabHeight * 0.6f;
        return root;
    }

    private static void Build(Transform parent, CarLook look, out Transform rear, out Transform front)
    {
        var paint = new Material(look.Paint, "Car paint");
        var trim = new Material(look.Trim, "Car trim");
        Props.Mesh("Chassis", parent, Mesh.Cube(new Vector3(look.BodyLength, look.BodyHeight, 1.5f)), paint, Vector3.Zero);
        Props.Mesh("Skirt", parent, Mesh.Cube(new Vector3(look.BodyLength * 1.02f, 0.14f, 1.56f)), trim, new Vector3(0f, -look.BodyHeight * 0.5f, 0f));
        var cabY = look.BodyHeight * 0.5f + look.CabHeight * 0.5f;
        Props.Mesh("Cab", parent, Mesh.Cube(new Vector3(look.CabLength, look.CabHeight, 1.3f)), paint, new Vector3(-look.BodyLength * 0.08f, cabY, 0f));
        Props.Mesh("Windscreen", parent, Mesh.Cube(new Vector3(0.06f, look.CabHeight * 0.7f, 1.2f)), Glass,
            new Vector3(-look.BodyLength * 0.08f + look.CabLength * 0.5f, cabY + 0.02f, 0f));
        // Slightly wider than the cab, 1.32 against 1.3, so the one box shows as glass on both
        // sides without flickering against the paint.
        Props.Mesh("Side window", parent, Mesh.Cube(new Vector3(look.CabLength * 0.7f, look.CabHeight * 0.55f, 1.32f)), Glass,
            new Vector3(-look.BodyLength * 0.08f, cabY + look.CabHeight * 0.08f, 0f));
        Props.Mesh("Lamp", parent, Mesh.Cube(new Vector3(0.08f, 0.16f, 1.2f)), Lamp, new Vector3(look.BodyLength * 0.5f, look.BodyHeight * 0.15f, 0f));
        if (look.RollCage)
        {
            // Each bar is 0.7 high and centred 0.35 above the body's top, so its foot rests on the
            // body.
            foreach (var x in new[] { -0.45f, 0.35f })
                Props.Mesh("Roll bar", parent, Mesh.Cube(new Vector3(0.1f, 0.7f, 1.4f)), trim, new Vector3(x, look.BodyHeight * 0.5f + 0.35f, 0f));
        }
        rear = Wheel("Rear wheel", parent, look, -look.BodyLength * 0.36f);
        front = Wheel("Front wheel", parent, look, look.BodyLength * 0.36f);
    }

    /// <summary>A wheel whose axle is z, so turning it about z rolls it.</summary>
    private static Transform Wheel(string name, Transform parent, CarLook look, float x)
    {
        var wheel = Props.Group(name, parent, new Vector3(x, -0.1f - 0.5f, 0f));
        foreach (var z in new[] { -0.8f, 0.8f })
        {
            // The cylinder stands upright by default; the quarter turn about x lays its axis along
            // z.
            Props.Mesh("Tyre", wheel.Transform, Mesh.Cylinder(look.WheelRadius, 0.32f, 20), Tyre, new Vector3(0f, 0f, z), new Vector3(90f, 0f, 0f));
            // A flat bar rather than a disc, so the rolling can be seen; it is 0.02 deeper than
            // the tyre and shows on both faces.
            Props.Mesh("Hub", wheel.Transform, Mesh.Cube(new Vector3(look.WheelRadius * 1.1f, look.WheelRadius * 0.35f, 0.34f)), Rim, new Vector3(0f, 0f, z));
        }
        return wheel.Transform;
    }
}
