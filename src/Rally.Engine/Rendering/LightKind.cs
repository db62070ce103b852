/*
 * Selects how a Light shines; the zero value is Directional.
 */
namespace Rally.Engine;

public enum LightKind { Directional, Point }
