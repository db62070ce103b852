using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Results;

/// <summary>
/// Eight photo booths far off stage, one per bracket slot: a figure's mark on a coloured backdrop and a camera
/// of its own that draws the figure's portrait into the slot's picture. The booths stand far apart and out of
/// the main camera's reach, so each camera sees only its own figure.
/// </summary>
public static class BracketBooths
{
    public const int Slots = 8;
    public const int PictureWidth = 160, PictureHeight = 192;

    private static readonly Vector3 FirstBooth = new(100f, 0f, 200f);
    private const float BoothSpacing = 6f;

    public sealed record Built(Transform[] Marks, RenderTexture[] Pictures);

    public static Built Build()
    {
        var root = new SceneObject("Bracket booths").Transform;
        var marks = new Transform[Slots];
        var pictures = new RenderTexture[Slots];
        for (var slot = 0; slot < Slots; slot++)
        {
            var booth = new SceneObject($"Booth {slot}", root).Transform;
            booth.LocalPosition = FirstBooth + new Vector3(slot * BoothSpacing, 0, 0);

            var backdrop = new SceneObject("Backdrop", booth);
            backdrop.Transform.LocalPosition = new Vector3(0, 0.4f, 0.5f);
            var wall = backdrop.AddComponent<MeshRenderer>();
            wall.Mesh = Mesh.Cube(new Vector3(1.4f, 1.4f, 0.02f));
            var colour = ResultsLook.BoothColours[slot];
            wall.SharedMaterial = new Material(colour, $"Booth {slot} wall")
            {
                Texture = Texture2D.Gradient(4, 64, Color.White, new Color(0.45f, 0.45f, 0.5f)),
                Unlit = true,
            };

            var mark = new SceneObject("Mark", booth).Transform;
            mark.LocalEulerAngles = new Vector3(0, slot % 2 == 0 ? 14f : -14f, 0);
            marks[slot] = mark;

            pictures[slot] = new RenderTexture(PictureWidth, PictureHeight) { Name = $"Slot {slot} picture" };
            var lens = new SceneObject("Camera", booth);
            lens.Transform.LocalPosition = new Vector3(0, 0.5f, -1.05f);
            lens.Transform.LookAt(booth.Position + new Vector3(0, 0.42f, 0));
            var camera = lens.AddComponent<Camera>();
            camera.TargetTexture = pictures[slot];
            camera.FieldOfView = 34f;
            camera.Near = 0.1f;
            camera.Far = 3f;
            camera.Depth = -1;
            camera.BackgroundColor = colour;
        }
        return new Built(marks, pictures);
    }
}
