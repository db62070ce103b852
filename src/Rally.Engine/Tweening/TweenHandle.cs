namespace Rally.Engine;

/// <summary>Refers to one running tween; stays safe to use after the tween ended (it then does nothing).</summary>
public readonly struct TweenHandle
{
    private readonly TweenItem? item;
    private readonly int generation;

    internal TweenHandle(TweenItem item)
    {
        this.item = item;
        generation = item.Generation;
    }

    public bool IsActive => item != null && item.Generation == generation && item.Active;

    /// <summary>Stops the tween where it is, without its completion call.</summary>
    public void Kill()
    {
        if (IsActive) item!.Active = false;
    }
}
