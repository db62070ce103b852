/*
 * Holds one vehicle's display data and stats: the constructor hands the name and unlock terms to
 * the base class and copies the rest into public fields, which the read-only properties expose.
 */
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>A race vehicle: its caption, models, stats and number, lockable like any content.</summary>
public class CarPreset : LockedContent
{
    public string m_CarCaption;
    public SceneObject? CarModel;
    /// <summary>
    /// Not set by the constructor, so it stays null until assigned separately; CarModel is the one
    /// passed in.
    /// </summary>
    public SceneObject? CarInGame;
    public Sprite? m_CarIcon;
    public string m_Description;
    public float m_Speed;
    public float m_Rotation;
    public float m_Stability;
    public float m_Power;
    public float m_Index;

    /// <summary>
    /// The last five arguments are all floats, so swapping two still compiles; values are stored as
    /// given, without range checks.
    /// </summary>
    public CarPreset(string name, string carCaption, SceneObject? carModel, Sprite? carIcon, string description,
        UnlockType unlock, int price, LevelPreset? completeLevelForUnlock,
        float speed, float rotation, float stability, float power, float index)
        : base(name, unlock, price, completeLevelForUnlock)
    {
        m_CarCaption = carCaption;
        CarModel = carModel;
        m_CarIcon = carIcon;
        m_Description = description;
        m_Speed = speed;
        m_Rotation = rotation;
        m_Stability = stability;
        m_Power = power;
        m_Index = index;
    }

    /// <summary>
    /// Each property reads its field on every call, so a later write to the field shows here at
    /// once.
    /// </summary>
    public string CarCaption => m_CarCaption;
    public Sprite? CarIcon => m_CarIcon;
    public string Description => m_Description;
    public float Speed => m_Speed;
    public float Rotation => m_Rotation;
    public float Stability => m_Stability;
    public float Power => m_Power;
    public float Index => m_Index;
}
