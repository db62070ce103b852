namespace Rally.Engine;

/// <summary>
/// Particle buffers of destroyed systems, kept for the next system of the same size: a ball and its bounce
/// effects come and go every point, and each would otherwise make its buffer afresh. One pool per game.
/// </summary>
internal sealed class ParticleBuffers
{
    private const int KeptPerSize = 16;

    private readonly Dictionary<int, Stack<Particle[]>> free = new();

    /// <summary>A buffer of exactly <paramref name="size"/> particles; its old contents mean nothing.</summary>
    public Particle[] Take(int size)
    {
        if (size == 0) return [];
        return free.TryGetValue(size, out var stack) && stack.TryPop(out var buffer) ? buffer : new Particle[size];
    }

    public void Give(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!free.TryGetValue(buffer.Length, out var stack)) free[buffer.Length] = stack = new Stack<Particle[]>();
        if (stack.Count < KeptPerSize) stack.Push(buffer);
    }
}
