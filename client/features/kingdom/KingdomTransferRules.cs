using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Whether the player may move the castle to another kingdom, tested in order; the first rule that fails names the
/// notice to show. The server decides in the end: this spares a request that would be refused.
/// </summary>
public static class KingdomTransferRules
{
    public const string NotMetKey = "$str_ui_msg_toast_movekingdom_requirement_notmet";
    public const string CountExceededKey = "$str_msg_toast_movekingdom_failed_reason_count_exceeded";
    public const string CastleLevelKey = "$str_msg_toast_movekingdom_failed_reason_stronghold_level";
    public const string AllianceMemberKey = "$str_msg_toast_movekingdom_failed_reason_alliance_member";
    public const string MarchingKey = "$str_msg_toast_movekingdom_failed_reason_acting_division";
    public const string DailyMaxSetting = "BaseKingdomMigrationDailyMaxCount";

    /// <summary>The notice of the first rule the move breaks; none when it may be sent.</summary>
    public static string? Refusal(User user, long kingdomInstanceId, DateTime utcNow)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (user.Record.KingdomInstanceId == kingdomInstanceId)
        {
            return NotMetKey;
        }

        if (!CanTransferKingdom(user.Record.InstanceId, utcNow))
        {
            return CountExceededKey;
        }

        if (user.CastleCenter.Active is { } castle && castle.Record.Level >= TempBalanceData.ShieldBreakCastleLevel)
        {
            return CastleLevelKey;
        }

        if (user.Record.AllianceInstanceId != 0)
        {
            return AllianceMemberKey;
        }

        if (user.HeroSquadCenter.Playing)
        {
            return MarchingKey;
        }

        var salaryRanked = GameManager.Instance?.Managers.RankManager.FIndSalaryRankByUserInstanceId(user.Record.InstanceId) is not null;
        return user.TitleCenter.HaveRelics || salaryRanked ? NotMetKey : null;
    }

    /// <summary>Today's transfers (from 00:00 UTC) are fewer than the daily maximum; with no maximum set, none is allowed.</summary>
    public static bool CanTransferKingdom(long userInstanceId, DateTime utcNow)
    {
        var max = DataManager.Instance?.SettingsDataCaches.BaseLordSettings.Find(DailyMaxSetting)?.Value ?? 0d;
        var today = utcNow.Date;
        var count = GameManager.Instance?.Managers.ActionJournalManager.FindAllByUser(userInstanceId)
            .Where(journal => journal.Record.Type == ActionJournalType.KingdomMigration && journal.Record.CreateTime >= today)
            .Sum(journal => journal.Record.Count) ?? 0;
        return max > count;
    }
}
