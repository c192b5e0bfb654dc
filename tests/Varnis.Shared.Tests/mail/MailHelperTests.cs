using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Shared.Tests.Mail;

public sealed class MailHelperTests
{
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
}
