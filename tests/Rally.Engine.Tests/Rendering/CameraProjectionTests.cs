/*
 * Checks how cameras turn world points into screen pixels and back, and which camera counts as the
 * main one. The expected pixels rest on the 540 by 960 screen that MakeCamera sets, whose centre
 * is (270, 480). Screen points carry depth in Z, and their Y grows upwards.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Needs the host to be entered already, since it creates scene objects. The position is set
    /// before LookAt because the direction to the target depends on it.
    /// </summary>
    private static Camera MakeCamera(EngineHost host, Vector3 position, Vector3 lookAt, float fov)
    {
        host.Input.ScreenSize = new Vector2(540, 960);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    [Theory]
    [InlineData(0f, 2f, -8f, 0f, 0f, 0f, 60f, 270f, 480f, 5f)]
    [InlineData(0f, 2f, -8f, 0f, 0f, 0f, 60f, 10f, 900f, 20f)]
    [InlineData(3f, 6f, 4f, -1f, 0f, -2f, 35f, 500f, 30f, 9f)]
    [InlineData(-2f, 1f, 0f, 5f, 1f, 5f, 90f, 123f, 456f, 1f)]
    public void A_point_on_the_ray_through_a_pixel_projects_back_to_that_pixel(
        float px, float py, float pz, float tx, float ty, float tz, float fov, float sx, float sy, float distance)
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = MakeCamera(host, new Vector3(px, py, pz), new Vector3(tx, ty, tz), fov);

        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
        var back = camera.WorldToScreenPoint(ray.GetPoint(distance));

        Assert.Equal(sx, back.X, 0.05f);
        Assert.Equal(sy, back.Y, 0.05f);
        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
        // Depth is measured along the view direction, so it is shorter than the distance along a
        // slanted ray. Even at the corner of a 90 degree view it is about 0.66 of that distance,
        // so half is a bound that every row clears.
        Assert.True(back.Z > distance * 0.5f, $"depth {back.Z} should be in front of the camera");
    }

    public static TheoryData<string> CameraMoves => new() { "the camera moved", "the camera turned", "its parent moved" };

    /// <summary>The view is kept between questions while the camera stands still, and worked out again once it or what carries it moved.</summary>
    [Theory]
    [MemberData(nameof(CameraMoves))]
    public void A_camera_that_moved_since_the_last_question_projects_from_where_it_stands_now(string move)
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var rig = new SceneObject("rig");
        var camera = MakeCamera(host, new Vector3(0, 0, -10), Vector3.Zero, 60f);
        // The rig stands at the origin, so taking it as parent leaves the camera where it was.
        camera.Transform.SetParent(rig.Transform);
        var point = new Vector3(1f, 0.5f, 0f);
        var before = camera.WorldToScreenPoint(point);
        // Nothing moved between the two questions, so the answer must be exactly equal, whether
        // the view was kept or worked out again.
        Assert.Equal(before, camera.WorldToScreenPoint(point));

        // Each move shifts the picture by far more than a pixel. Raising the rig by 1, for
        // example, moves a point 10 units away by about 83 pixels.
        switch (move)
        {
            case "the camera moved": camera.Transform.Position += new Vector3(2f, 0f, 0f); break;
            case "the camera turned": camera.Transform.Rotate(new Vector3(0f, 10f, 0f)); break;
            case "its parent moved": rig.Transform.Position += new Vector3(0f, 1f, 0f); break;
        }
        // The twin has never been asked before, so it can't hold an old view and gives the right
        // answer for this pose.
        var fresh = new SceneObject("twin").AddComponent<Camera>();
        fresh.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);

        var now = camera.WorldToScreenPoint(point);
        var expected = fresh.WorldToScreenPoint(point);
        // The first check catches a view kept too long, the second one that was worked out again
        // from the wrong pose.
        Assert.True(Vector3.Distance(before, now) > 1f, $"still {now}");
        Assert.True(Vector3.Distance(expected, now) < 1e-3f, $"{now}, a camera standing there sees {expected}");
    }

    [Fact]
    public void Right_and_up_of_the_camera_land_right_and_above_the_centre_with_depth_in_world_units()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var camera = MakeCamera(host, new Vector3(0, 0, -10), Vector3.Zero, 60f);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 0));

        Assert.Equal(new Vector2(270, 480), new Vector2(centre.X, centre.Y));
        Assert.Equal(10f, centre.Z, 1e-4f);
        Assert.True(right.X > 270f && MathF.Abs(right.Y - 480f) < 1e-3f);
        Assert.True(up.Y > 480f && MathF.Abs(up.X - 270f) < 1e-3f);
        // One unit at ten units away spans tan-scaled half the picture height.
        Assert.Equal(480f / (10f * MathF.Tan(MathF.PI / 6f)), up.Y - 480f, 0.01f);
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_drawing_to_the_screen()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        // Created first, so a rule that simply took the first camera would wrongly pick this one.
        var toTexture = new SceneObject("portrait").AddComponent<Camera>();
        toTexture.TargetTexture = new RenderTexture(64, 64);
        var screen = new SceneObject("screen").AddComponent<Camera>();
        Assert.Same(screen, host.Rendering.MainCamera);

        var tagged = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, host.Rendering.MainCamera);
        Assert.True(tagged.IsMain);

        // A disabled camera is passed over even when it has the tag, and the choice falls back to
        // the first one drawing to the screen.
        tagged.Enabled = false;
        Assert.Same(screen, host.Rendering.MainCamera);
    }
}
