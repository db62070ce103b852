/*
 * Turns engine colours into rounded, clamped bytes or into float vectors whose values pass
 * unclamped.
 */
using System.Numerics;

namespace Rally.Engine.Desktop;

/// <summary>Engine colours (floats 0..1) in the forms the device takes.</summary>
public static class DesktopColors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToRgb(Color c) => new(c.R, c.G, c.B);

    public static Vector4 ToRgba(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Clamping keeps the cast from wrapping: 1.2 gives 306, then 255; 0.5 gives 127.5, rounded to
    /// 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
