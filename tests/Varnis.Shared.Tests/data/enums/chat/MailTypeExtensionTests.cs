/*
 * Checks two yes-or-no questions about a mail type: whether its report may be shared in chat and
 * whether it carries a reward to collect. The rows are chosen where neighbouring members give
 * different answers, so a rule based on a name's prefix or suffix would fail.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class MailTypeExtensionTests
{
    /// <summary>
    /// Members with a common prefix differ: OffenseWar_Battle is shareable but
    /// OffenseWar_BattleAnnihilation is not, and the rally against an alliance building is
    /// shareable but the one against a stronghold is not. None and the undefined value 1000 give
    /// false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(MailType.OffenseWar_Battle, true)]
    [InlineData(MailType.OffenseWar_BattleAnnihilation, false)]
    [InlineData(MailType.DefenseWar_Battle, true)]
    [InlineData(MailType.DefenseWar_Battle_LootedUserTitle, false)]
    [InlineData(MailType.DefenseCampWar_Battle, true)]
    [InlineData(MailType.DefenseTreasureWar_Battle, true)]
    [InlineData(MailType.DefenseTreasureWar_BattleAnnihilation, false)]
    [InlineData(MailType.ScoutSend_AllianceBuilding, true)]
    [InlineData(MailType.ScoutSend_BossMonsterAMinion, false)]
    [InlineData(MailType.ScoutSend_Stronghold, false)]
    [InlineData(MailType.ScoutSend_Treasure, true)]
    [InlineData(MailType.ScoutSendFail_Camp, false)]
    [InlineData(MailType.RallyOffense_AllianceBuilding, true)]
    [InlineData(MailType.RallyDefense_Castle, true)]
    [InlineData(MailType.RallyOffense_Stronghold, false)]
    [InlineData(MailType.None, false)]
    [InlineData((MailType)1000, false)]
    public void ToChatShareableIsTrueForShareableReportsOnly(MailType type, bool expected)
    {
        Assert.Equal(expected, type.ToChatShareable());
    }

    /// <summary>
    /// The name does not decide the answer: OptoolNotice is receivable, while
    /// BossMonsterA_RankReward is not. Within one family, MonsterWar_FirstKill is true and
    /// MonsterWar_Battle false.
    /// </summary>
    [Theory]
    [InlineData(MailType.MonsterWar_Battle, false)]
    [InlineData(MailType.MonsterWar_FirstKill, true)]
    [InlineData(MailType.RallyOffense_Stronghold, false)]
    [InlineData(MailType.RallyOffense_StrongholdReward, true)]
    [InlineData(MailType.Alliance_FirstJoinReward, true)]
    [InlineData(MailType.BiweeklyPartialRankingReward, true)]
    [InlineData(MailType.PointFestivalPartialRankingReward, true)]
    [InlineData(MailType.BossMonsterA_RankReward, false)]
    [InlineData(MailType.PurchaseReceipt, false)]
    [InlineData(MailType.OptoolNotice, true)]
    [InlineData(MailType.OnlyOnceReward, true)]
    [InlineData(MailType.RescueCamp, false)]
    public void ToRewardReceivableIsTrueForRewardMailsOnly(MailType type, bool expected)
    {
        Assert.Equal(expected, type.ToRewardReceivable());
    }
}
