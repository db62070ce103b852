/*
 * Finds the collision clip for a physics layer and carries the mixer snapshots beside it. m_Layers
 * and m_AudioClips are parallel lists, paired by index. The first GetAudioClipCollision call turns
 * them into a dictionary held in the running host's services, and later calls on any instance read
 * that same table, so list edits made afterwards do not reach it.
 */
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The mixer snapshots and the collision sound of each physics layer.</summary>
public sealed class SoundSettings
{
    public AudioMixerSnapshot? m_StandartSnapshot;
    public AudioMixerSnapshot? m_PauseSnapshot;
    public AudioMixerSnapshot? m_MuteSnapshot;
    public float m_CollisionSoundMultiplier = 40f;
    public List<Layer> m_Layers = new();
    public List<AudioClip> m_AudioClips = new();

    /// <summary>Layer number to collision clip, built once per running game from the first asset that asks.</summary>
    public static Dictionary<int, AudioClip>? CollisionsSounds
    {
        // Null until a table is stored, which is what makes GetAudioClipCollision build one.
        get => EngineHost.Current.Services.Find<CollisionTable>()?.Clips;
        private set => EngineHost.Current.Services.Get<CollisionTable>().Clips = value;
    }

    public AudioMixerSnapshot? StandartSnapshot => m_StandartSnapshot;
    public AudioMixerSnapshot? PauseSnapshot => m_PauseSnapshot;
    public AudioMixerSnapshot? MuteSnapshot => m_MuteSnapshot;
    public float CollisionSoundMultiplier => m_CollisionSoundMultiplier;

    public AudioClip? GetAudioClipCollision(int layer)
    {
        var clips = CollisionsSounds;
        if (clips == null)
        {
            var table = new Dictionary<int, AudioClip>();
            // Stops at the shorter list, so an entry without a partner is ignored.
            for (var i = 0; i < m_AudioClips.Count && i < m_Layers.Count; i++)
            {
                int number = m_Layers[i];
                // The first clip of a layer wins; a repeat is only logged.
                if (!table.TryAdd(number, m_AudioClips[i])) Log.Error($"Doble layer: {number}");
            }
            CollisionsSounds = clips = table;
        }
        // A layer without an entry gives null.
        return clips.GetValueOrDefault(layer);
    }

    private sealed class CollisionTable
    {
        public Dictionary<int, AudioClip>? Clips;
    }
}
