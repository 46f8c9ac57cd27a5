namespace Tilo.Game;

/// <summary>The rules of the leaf tree's gift, which ripens by the wall clock whether or not the game runs.</summary>
public sealed class LeafGift
{
    private const int FewestLeaves = 300, MostLeaves = 499;
    private const int FewestPerTalentPoint = 5, MostPerTalentPoint = 9;

    /// <summary>The statistics count leaves, not their worth: a gift counts as its worth over this, or the level.</summary>
    private const int LeastWorthOfALeaf = 25;
    private const float WarningSeconds = 3600;

    /// <summary>Seconds from one gift to the next.</summary>
    public float delayBetweenGettingLeaves = 14400;

    /// <summary>Seconds after which a gift left on the tree is halved, halved again, and then whole again.</summary>
    public float delayBetweenFadingLeaves = 86400;

    /// <summary>Negative once the gift is ready.</summary>
    public TimeSpan TimeLeft => Progress.lastTimeGetLeaves.AddSeconds(delayBetweenGettingLeaves) - Platform.Now;

    public bool IsReady => TimeLeft < TimeSpan.Zero;

    /// <summary>From 0 to 1, also when the clock has been set back.</summary>
    public float Growth => Maths.Clamp01(1 - (float)TimeLeft.TotalSeconds / delayBetweenGettingLeaves);

    /// <summary>What the gift is divided by.</summary>
    public int CurrentLeavesReduction() => Math.Floor(-TimeLeft.TotalSeconds / delayBetweenFadingLeaves) switch
    {
        1 => 2,
        2 => 4,
        _ => 1,
    };

    /// <summary>Pays the gift into the purse, starts the next wait and answers what was paid.</summary>
    public int Collect()
    {
        var whole = Dice.Range(FewestLeaves, MostLeaves + 1)
            + Talents.spendPoint * Dice.Range(FewestPerTalentPoint, MostPerTalentPoint + 1);
        var reward = whole / CurrentLeavesReduction();
        var counted = Maths.Round((float)reward / Math.Max(LeastWorthOfALeaf, Progress.level));
        Progress.maxLeaf = Math.Max(Progress.maxLeaf, Progress.leaf + counted);
        Progress.leaf += reward;
        Progress.totalLeaf += counted;
        Progress.lastTimeGetLeaves = Platform.Now;
        ScheduleReminders();
        return reward;
    }

    private static int Remind(float delay, string titleKey, string messageKey) =>
        _NotificationManager.current!.SendNotification(Maths.Round(delay), Localize(titleKey), Localize(messageKey));

    private void ScheduleReminders()
    {
        _NotificationManager.CancelAllNotifications();
        Data.treeNotificationReady = Remind(
            delayBetweenGettingLeaves, "chest_notification_ready_title", "chest_notification_ready_message");
        Data.treeNotificationFirstDecay = Remind(
            delayBetweenFadingLeaves - WarningSeconds,
            "chest_notification_firstwarning_title", "chest_notification_firstwarning_message");
        Data.treeNotificationSecondDecay = Remind(
            2 * delayBetweenFadingLeaves - WarningSeconds,
            "chest_notification_secondwarning_title", "chest_notification_secondwarning_message");
    }
}
