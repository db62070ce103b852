namespace Rally.Engine;

/// <summary>
/// The running game's own services and single instances, one set per host. Game code keeps its static
/// entry points (an <c>Instance</c>, a settings accessor) but stores what they hold here, so two games in
/// one process never see each other's state.
/// </summary>
public sealed class HostServices
{
    private object?[] slots = new object?[16];

    /// <summary>The service of type <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        var index = Slot<T>.Index;
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        return (T)(slots[index] ??= new T());
    }

    /// <summary>The service of type <typeparamref name="T"/> if one was set or made, else null.</summary>
    public T? Find<T>() where T : class
    {
        var index = Slot<T>.Index;
        return index < slots.Length ? (T?)slots[index] : null;
    }

    public void Set<T>(T? value) where T : class
    {
        var index = Slot<T>.Index;
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        slots[index] = value;
    }

    // Each service type gets a fixed slot number once per process; the values stay per host.
    private static class Slot<T>
    {
        public static readonly int Index = SlotCounter.Next();
    }

    private static class SlotCounter
    {
        private static int next = -1;
        public static int Next() => Interlocked.Increment(ref next);
    }
}
