using Rally.Engine;

#pragma warning disable CS8981 // the race's decorations keep their lower-case names

namespace Rally.Game.Race;

/// <summary>A checkpoint: when the vehicle passes, its post takes the passed colour and its bar starts moving.</summary>
public sealed class colorchanger : Component
{
    public SceneObject? checkPoint;
    public SceneObject? checkbar;
    public Material? mat1;
    public Material? mat2;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("1");
        if (!other.SceneObject.CompareTag(CameraControl.PlayerTag)) return;
        Log.Info("2");
        if (checkbar?.GetComponent<Animator>() is { } bar) bar.Enabled = true;
        if (checkPoint?.GetComponent<MeshRenderer>() is { } post && mat2 != null) post.SharedMaterial = mat2;
    }
}
