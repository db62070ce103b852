namespace Rally.Engine;

/// <summary>
/// Particle buffers of destroyed systems, kept for the next system of the same size: a ball and its bounce
/// effects come and go every point, and each would otherwise make its buffer afresh.
/// </summary>
internal static class ParticleBuffers
{
    private const int KeptPerSize = 16;

    [ThreadStatic] private static Dictionary<int, Stack<Particle[]>>? free;

    /// <summary>A buffer of exactly <paramref name="size"/> particles; its old contents mean nothing.</summary>
    public static Particle[] Take(int size)
    {
        if (size == 0) return [];
        return free != null && free.TryGetValue(size, out var stack) && stack.TryPop(out var buffer) ? buffer : new Particle[size];
    }

    public static void Give(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        free ??= new Dictionary<int, Stack<Particle[]>>();
        if (!free.TryGetValue(buffer.Length, out var stack)) free[buffer.Length] = stack = new Stack<Particle[]>();
        if (stack.Count < KeptPerSize) stack.Push(buffer);
    }
}
