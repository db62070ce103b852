namespace Rally.Game.UI;

/// <summary>The single instance of a component kind in one running game, kept in the host's services.</summary>
internal sealed class HostInstance<T> where T : class
{
    public T? Value;
}
