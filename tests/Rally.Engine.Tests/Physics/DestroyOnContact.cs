
namespace Rally.Engine.Tests.Physics;

/// <summary>Destroys its own object on the first contact, as a ball that lands out does.</summary>
internal sealed class DestroyOnContact : Component
{
    public int Contacts;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Contacts++;
        SceneObject.Destroy(SceneObject);
    }
}
