namespace Rally.Game.Profile;

/// <summary>How a piece of lockable content becomes available.</summary>
public enum UnlockType
{
    Unlocked = 0,
    UnlockByMoney = 1,
    UnlockByLevelCompleted = 2,
}
