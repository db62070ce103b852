using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>Gives its body one push of random strength in a random direction when it first runs.</summary>
public sealed class RandomForce : Behaviour
{
    public float force;

    protected override void OnStart()
    {
        force *= Random.Range(0.7f, 1.4f);
        var x = GetRandom();
        var y = GetRandom();
        var z = GetRandom();
        GetComponent<RigidBody>()!.AddForce(new Vector3(x * force, y * force, z * force));
    }

    /// <summary>A draw from -1 to 1, both ends included.</summary>
    public float GetRandom() => Random.Range(-1f, 1f);
}
