using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>A billboard: keeps its forward axis pointing at the main camera.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnUpdate()
    {
        var camera = Host.Rendering.MainCamera;
        if (camera == null) return;
        Transform.LookAt(2f * camera.Transform.Position - Transform.Position);
    }
}
