/*
 * Holds one level's data on top of the inherited lock rules, and can itself be the level whose
 * completion unlocks other content.
 */
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>A race level: its name, scene, prize and number, lockable like any content.</summary>
public class LevelPreset : LockedContent
{
    public string m_LevelName;
    public Sprite? m_LevelIcon;
    public string m_SceneName;
    public float m_MoneyForFirstPlace;
    public int index;

    /// <summary>
    /// With UnlockByLevelCompleted, a null completeLevelForUnlock keeps the level locked; price
    /// counts only with UnlockByMoney.
    /// </summary>
    public LevelPreset(string name, string levelName, Sprite? levelIcon, string sceneName, UnlockType unlock, int price, LevelPreset? completeLevelForUnlock, float moneyForFirstPlace, int index)
        : base(name, unlock, price, completeLevelForUnlock)
    {
        m_LevelName = levelName;
        m_LevelIcon = levelIcon;
        m_SceneName = sceneName;
        m_MoneyForFirstPlace = moneyForFirstPlace;
        this.index = index;
    }

    /// <summary>
    /// Reads the public field on every call, so later changes to it show here.
    /// </summary>
    public string LevelName => m_LevelName;
    public Sprite? LevelIcon => m_LevelIcon;
    public string SceneName => m_SceneName;
    public float MoneyForFirstPlace => m_MoneyForFirstPlace;
    public int Index => index;
}
