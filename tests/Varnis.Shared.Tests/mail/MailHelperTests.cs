/*
 * Fixes which mailbox category a mail type belongs to, and when its reward expires. Four separate
 * rules recognise alliance, war, report and system mail, and the category lookup gives one answer
 * for any type, with System for those that no rule claims. The reward check compares two times
 * passed in by the caller, so it does not depend on the clock.
 */
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Shared.Tests.Mail;

public sealed class MailHelperTests
{
    /// <summary>
    /// Similar names do not imply the same category: a rally against an alliance building is War
    /// but one against a stronghold is Report, and a minion battle is Report while an occupying
    /// battle is War. A new type therefore needs a deliberate choice. None and the bare number 91
    /// both end up in System.
    /// </summary>
    [Theory]
    [InlineData(MailType.None, MailCategoryType.System)]
    [InlineData(MailType.MonsterWar_Battle, MailCategoryType.Report)]
    [InlineData(MailType.MonsterWarFail_OtherMonster, MailCategoryType.Report)]
    [InlineData(MailType.OffenseWar_Battle, MailCategoryType.War)]
    [InlineData(MailType.ScoutSend_Castle, MailCategoryType.War)]
    [InlineData(MailType.ScoutTake_UseCastleShield, MailCategoryType.War)]
    [InlineData(MailType.TreasureGathering_Done, MailCategoryType.Report)]
    [InlineData(MailType.Rally_RallyQuantityReachMax, MailCategoryType.Report)]
    [InlineData(MailType.RallyOffense_AllianceBuilding, MailCategoryType.War)]
    [InlineData(MailType.RallyDefense_Castle, MailCategoryType.War)]
    [InlineData(MailType.RallyOffense_Stronghold, MailCategoryType.Report)]
    [InlineData(MailType.SupplySendFail_MyTeamCastleMove, MailCategoryType.Report)]
    [InlineData(MailType.Alliance_ChangeLeader, MailCategoryType.Alliance)]
    [InlineData(MailType.Alliance_Kicked, MailCategoryType.Alliance)]
    [InlineData(MailType.Occupation_ExistOther, MailCategoryType.War)]
    [InlineData(MailType.Transport_Fail, MailCategoryType.Report)]
    [InlineData(MailType.BiweeklyPartialRankingReward, MailCategoryType.System)]
    [InlineData(MailType.BossMonsterAMinion_Battle, MailCategoryType.Report)]
    [InlineData(MailType.BossMonsterAMinion_OccupyBattle, MailCategoryType.War)]
    [InlineData(MailType.BossMonsterA_RankReward, MailCategoryType.Report)]
    [InlineData(MailType.PurchaseReceipt, MailCategoryType.System)]
    [InlineData(MailType.AllianceBuilding_Destroyed, MailCategoryType.War)]
    [InlineData(MailType.OnlyOnceReward, MailCategoryType.System)]
    [InlineData(MailType.RescueCamp, MailCategoryType.Report)]
    [InlineData((MailType)91, MailCategoryType.System)]
    public void Each_kind_of_mail_is_listed_under_its_category(MailType type, MailCategoryType category) =>
        Assert.Equal(category, MailHelper.GetMailCategoryType(type));

    /// <summary>
    /// At most one rule may claim a type. PurchaseReceipt and None are claimed by none of them, yet
    /// are listed under System above, so IsSystemMail is narrower than that category and cannot
    /// replace the lookup.
    /// </summary>
    [Theory]
    [InlineData(MailType.MonsterWar_Battle, false, false, true, false)]
    [InlineData(MailType.OffenseWar_Battle, false, true, false, false)]
    [InlineData(MailType.ScoutTake_UseCastleShield, false, true, false, false)]
    [InlineData(MailType.TreasureGathering_Done, false, false, true, false)]
    [InlineData(MailType.Alliance_ChangeLeader, true, false, false, false)]
    [InlineData(MailType.Alliance_Kicked, true, false, false, false)]
    [InlineData(MailType.BiweeklyPartialRankingReward, false, false, false, true)]
    [InlineData(MailType.PointFestivalPartialRankingReward, false, false, false, true)]
    [InlineData(MailType.BossMonsterA_RankReward, false, false, true, false)]
    [InlineData(MailType.OptoolNotice, false, false, false, false)]
    [InlineData(MailType.KingdomSupplyment, false, false, false, true)]
    [InlineData(MailType.OnlyOnceReward, false, false, false, true)]
    [InlineData(MailType.PurchaseReceipt, false, false, false, false)]
    [InlineData(MailType.None, false, false, false, false)]
    public void Each_rule_claims_only_its_own_kinds(MailType type, bool alliance, bool war, bool report, bool system) =>
        Assert.Equal(
            (alliance, war, report, system),
            (MailHelper.IsAllianceMail(type), MailHelper.IsWarMail(type), MailHelper.IsReportMail(type), MailHelper.IsSystemMail(type)));

    /// <summary>
    /// Fourteen days are 14 * 24 * 60 = 20160 minutes. At exactly that age the reward is still
    /// open; one minute later it is over.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(13 * 24 * 60, false)]
    [InlineData(14 * 24 * 60, false)]
    [InlineData(14 * 24 * 60 + 1, true)]
    [InlineData(15 * 24 * 60, true)]
    public void A_reward_can_be_collected_for_fourteen_days_from_the_mail(int minutesLater, bool over)
    {
        // The late hour makes elapsed time matter. The mail is made at 23:30, so 14 days and one
        // minute later is 23:31 on the same calendar day as the last open moment; counting whole
        // dates would wrongly keep the reward open.
        var made = new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        Assert.Equal(over, MailHelper.IsRewardPeriodOver(made, made.AddMinutes(minutesLater)));
    }
}
