namespace Rally.Engine;

/// <summary>
/// A small hash of where a running scene stands: the draws, game time and every body's place and speed.
/// Equal hashes at the same frame of a recording and its playback mean they have not parted.
/// </summary>
internal static class ReplayCheckpoint
{
    public static uint Hash(EngineHost host)
    {
        Span<int> state = stackalloc int[GameRandom.StateLength];
        host.Random.CopyState(state);
        var h = 2166136261u;
        foreach (var v in state) h = Mix(h, (uint)v);
        h = Mix(h, (uint)BitConverter.SingleToInt32Bits(host.Time.GameTime));
        foreach (var body in host.Physics.bodies)
        {
            if (!body.IsActiveAndEnabled) continue;
            var p = body.Transform.Position;
            var v = body.Velocity;
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(p.X));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(p.Y));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(p.Z));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(v.X));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(v.Y));
            h = Mix(h, (uint)BitConverter.SingleToInt32Bits(v.Z));
        }
        return h;
    }

    private static uint Mix(uint h, uint value)
    {
        for (var i = 0; i < 4; i++, value >>= 8) h = (h ^ (value & 0xFF)) * 16777619u;
        return h;
    }
}
