using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Rewards;

/// <summary>
/// The daily reward calendar: one reward a day from a list of days. The next day becomes claimable 24 hours
/// after a claim; after the last day, or after 48 hours or more without a claim, the list starts again at day 1.
/// What was claimed when is kept in the store, so it survives restarts.
/// </summary>
public sealed partial class DailyRewards : DailyRewardsCore<DailyRewards>
{
    public const string FMT = "O";

    /// <summary>The stored test offset is ignored beyond this many hours (a century): it could not be a test.</summary>
    private const int MaxDebugHours = 24 * 366 * 100;

    /// <summary>The days, day 1 first.</summary>
    public List<Reward> rewards = new();

    /// <summary>Keep the calendar window open when nothing can be claimed and after the reward panel closes.</summary>
    public bool keepOpen = true;

    [NotCopied] public DateTimeOffset lastRewardTime;

    /// <summary>The day that can be claimed now (1-based), or 0.</summary>
    [NotCopied] public int availableReward;

    /// <summary>The day last claimed in this cycle; 0 when none.</summary>
    [NotCopied] public int lastReward;

    /// <summary>Test offset added to "now" in every comparison.</summary>
    [NotCopied] public TimeSpan debugTime;

    [NotCopied] private string? unreadableTime;

    /// <summary>The claim rule's lines of this check and of the one before, logged only when they change.</summary>
    [NotCopied] private List<string> saying = new(), said = new();

    /// <summary>The calendar window has opened by itself this run.</summary>
    [NotCopied] public bool greeted;

    /// <summary>Raised at each claim with the claimed day, before anything is stored.</summary>
    public event Action<int>? onClaimPrize;

    protected override void OnStart() => InitializeTimer();

    private void InitializeTimer()
    {
        InitializeDate();
        if (!isErrorConnect)
        {
            LoadDebugTime();
            CheckRewards();
            RaiseInitialize(false, "");
        }
        else
        {
            RaiseInitialize(true, errorMessage);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        CheckRewards();
    }

    private void LoadDebugTime()
    {
        var hours = PlayerProfile.Get(StoredKeys.DebugTime);
        if (Math.Abs((long)hours) > MaxDebugHours)
        {
            Log.Warning($"The stored test offset of {hours} hours is out of range; it counts as 0.");
            hours = 0;
        }
        debugTime = TimeSpan.FromHours(hours);
    }

    /// <summary>The claim rule: which day, if any, can be claimed now.</summary>
    public void CheckRewards()
    {
        saying.Clear();
        ApplyClaimRule();
        // The rule runs again at every refresh of the calendar; the log tells only what changed.
        if (saying.SequenceEqual(said)) return;
        foreach (var line in saying) Log.Info(line);
        (said, saying) = (saying, said);
    }

    private void ApplyClaimRule()
    {
        var text = PlayerProfile.Get(StoredKeys.LastRewardTime);
        lastReward = PlayerProfile.Get(StoredKeys.LastReward);
        if (rewards.Count == 0)
        {
            // No days, nothing to offer.
            availableReward = 0;
            return;
        }
        if (string.IsNullOrEmpty(text))
        {
            availableReward = 1;
            return;
        }
        if (!TryParseTime(text, out lastRewardTime))
        {
            // Said once, though the rule runs again at every refresh of the calendar.
            if (text != unreadableTime) Log.Warning($"The stored time of the last daily reward '{text}' could not be read; the calendar starts as if never claimed.");
            unreadableTime = text;
            availableReward = 1;
            return;
        }

        // Measured on the absolute clock: a change of the local UTC offset gains or loses nothing.
        var elapsed = now + debugTime - lastRewardTime;
        saying.Add(" Last claim was " + ((long)elapsed.TotalHours).ToString(CultureInfo.InvariantCulture) + " hours ago.");
        // The sign is dropped: a claim time in the future (a clock set back) counts like one in the past.
        var days = (long)Math.Abs(elapsed.TotalHours) / 24;
        if (days == 0)
        {
            availableReward = 0;
        }
        else if (days == 1)
        {
            // After the last day, and after a list shortened below the stored day, the cycle starts again.
            if (lastReward >= rewards.Count || lastReward < 0)
            {
                availableReward = 1;
                lastReward = 0;
                return;
            }
            availableReward = lastReward + 1;
            saying.Add(" Player can claim prize " + availableReward.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            availableReward = 1;
            lastReward = 0;
            saying.Add(" Prize reset ");
        }
    }

    /// <summary>The time left until 24 hours after the last claim.</summary>
    public TimeSpan GetTimeDifference() => lastRewardTime - now - debugTime + TimeSpan.FromHours(24);

    /// <summary>The reward of a 1-based day, or null for a day the list does not have.</summary>
    public Reward? GetReward(int day) => day >= 1 && day <= rewards.Count ? rewards[day - 1] : null;

    /// <summary>Forgets every claim: the next check offers day 1.</summary>
    public void Reset()
    {
        PlayerProfile.Change(() =>
        {
            PlayerProfile.Delete(StoredKeys.LastReward);
            PlayerProfile.Delete(StoredKeys.LastRewardTime);
            PlayerProfile.Delete(StoredKeys.DebugTime);
        });
    }

    /// <summary>Reads the stored claim time, with or without its UTC offset (no offset means local time).</summary>
    internal static bool TryParseTime(string text, out DateTimeOffset time) =>
        DateTimeOffset.TryParseExact(text, FMT, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
}
