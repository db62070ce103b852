namespace Rally.Engine;

/// <summary>
/// Where particles start and which way they fly: Cone from a disc opening along the object's up axis;
/// Sphere from inside a ball outwards; Box from inside a box, upwards.
/// </summary>
public enum ParticleShape { Cone, Sphere, Box }
