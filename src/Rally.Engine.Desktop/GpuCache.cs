using System.Runtime.CompilerServices;

namespace Rally.Engine.Desktop;

/// <summary>
/// Device copies of engine assets, held without keeping the assets alive: a swept copy whose asset was
/// collected is unloaded on the render thread.
/// </summary>
internal sealed class GpuCache<TAsset, TGpu>(Action<TGpu> unload) where TAsset : class where TGpu : class
{
    private readonly ConditionalWeakTable<TAsset, TGpu> table = new();
    private readonly List<(WeakReference<TAsset> Asset, TGpu Gpu)> entries = new();

    public bool TryGet(TAsset asset, out TGpu gpu) => table.TryGetValue(asset, out gpu!);

    /// <summary>Stores the device copy of an asset, unloading the one it replaces.</summary>
    public void Set(TAsset asset, TGpu gpu)
    {
        if (table.TryGetValue(asset, out var old))
        {
            unload(old);
            entries.RemoveAll(e => ReferenceEquals(e.Gpu, old));
        }
        table.AddOrUpdate(asset, gpu);
        entries.Add((new WeakReference<TAsset>(asset), gpu));
    }

    public void Sweep()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Asset.TryGetTarget(out _)) continue;
            unload(entries[i].Gpu);
            entries.RemoveAt(i);
        }
    }

    public void Clear()
    {
        foreach (var (asset, gpu) in entries)
        {
            unload(gpu);
            if (asset.TryGetTarget(out var a)) table.Remove(a);
        }
        entries.Clear();
    }
}
