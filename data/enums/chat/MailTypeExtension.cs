/*
 * Answers two independent yes-or-no questions about a mail kind, each by matching it against a
 * fixed list of constants. A kind missing from a list gives false and raises no error, so a new
 * MailType member stays unshareable and without a receivable reward until it is listed.
 */
namespace Varnis.Data;

/// <summary>
/// No name stands in both lists; MonsterWar_FirstKill, for example, is receivable but not
/// shareable.
/// </summary>
public static class MailTypeExtension
{
    /// <summary>Battle and scout reports that can be shared to chat.</summary>
    public static bool ToChatShareable(this MailType mailType) => mailType
        is MailType.OffenseWar_Battle
        or MailType.DefenseWar_Battle
        or MailType.OffenseCampWar_Battle
        or MailType.DefenseCampWar_Battle
        or MailType.OffenseTreasureWar_Battle
        or MailType.DefenseTreasureWar_Battle
        or MailType.ScoutSend_AllianceBuilding
        or MailType.ScoutSend_Castle
        or MailType.ScoutSend_Camp
        or MailType.ScoutSend_Treasure
        or MailType.RallyOffense_AllianceBuilding
        or MailType.RallyDefense_AllianceBuilding
        or MailType.RallyOffense_Castle
        or MailType.RallyDefense_Castle;

    /// <summary>Mails that carry a reward to receive.</summary>
    public static bool ToRewardReceivable(this MailType mailType) => mailType
        is MailType.MonsterWar_FirstKill
        or MailType.RallyOffense_StrongholdReward
        or MailType.Alliance_FirstJoinReward
        or MailType.BiweeklyPartialRankingReward
        or MailType.BiweeklyRankingReward
        or MailType.PointFestivalPartialRankingReward
        or MailType.OptoolNotice
        or MailType.KingdomSupplyment
        or MailType.OnlyOnceReward;
}
