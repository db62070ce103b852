using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The interface players' sources: copies of a template below the player, each less important than the last.</summary>
internal static class SourceCopies
{
    /// <summary>A running copy of <paramref name="template"/> under <paramref name="parent"/>, with priority 8 for every source made before it.</summary>
    public static AudioSource Make(AudioSource template, Transform parent, int madeBefore)
    {
        var copy = SceneObject.Instantiate(template.SceneObject, parent);
        copy.SetActive(true);
        var source = copy.GetComponent<AudioSource>()!;
        source.Priority = madeBefore * 8;
        return source;
    }
}
