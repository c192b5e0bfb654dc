using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The honour points a member earns by helping its allies' timers: the setting "TimerHelpReward" for each help, up to
/// "TimerHelpRewardMaxAmount" within one UTC day. The day's points sit in one record per player, started afresh at the
/// first help of a new day; what is earned also adds to the player's honour points to spend.
/// </summary>
internal static class TimerHelpHonor
{
    public static long PerHelp => (long)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.TimerHelpReward));

    public static long DailyMax => (long)Math.Truncate(AllianceTables.Setting(ItemKey.BaseAllianceSettings.TimerHelpRewardMaxAmount));

    /// <summary>The points of the current UTC day the record holds: 0 for a record last changed before today's midnight.</summary>
    public static long Today(TodayTimerHelpHonorPointDataRecord? record, DateTime utcNow) =>
        record is null || record.LastUpdateTime < utcNow.Date ? 0 : record.Point;

    /// <summary>The sender earns the points of <paramref name="helps"/> helps, as far as today's cap leaves room.</summary>
    public static void Earn(AnswerContext context, int helps)
    {
        var player = context.Player;
        var before = Today(player.TimerHelpHonor, context.UtcNow);
        var gain = Math.Clamp(PerHelp * helps, 0, Math.Max(0, DailyMax - before));
        if (gain == 0)
        {
            return;
        }

        var record = new TodayTimerHelpHonorPointDataRecord { UserInstanceId = player.UserId, Point = before + gain, LastUpdateTime = context.UtcNow };
        player.TimerHelpHonor = record;
        context.Changed(record, player.UserId);
        ItemUse.AddPoint(context, ItemKey.Point.HonorPoint, gain);
    }
}
