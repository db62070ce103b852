using Rally.Engine;

#pragma warning disable CS8981 // the race's decorations keep their lower-case names

namespace Rally.Game.Race;

/// <summary>Sets a prop moving when the vehicle enters its volume.</summary>
public sealed class animationtrigger : Component
{
    public Animator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(CameraControl.PlayerTag)) playanimation();
    }

    public void playanimation()
    {
        if (animator != null) animator.Enabled = true;
    }
}
