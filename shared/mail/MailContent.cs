/*
 * Gathers the possible sections of a mail's content in one value, each section being a nullable
 * reference to its own class. A default value has every section null, so a reader must test a
 * section before using it. Because this is a struct, assigning it copies the references: replacing
 * a section on a copy leaves the source as it was, while changing a value inside a section shows
 * in both.
 */
namespace Varnis.Shared;

public struct MailContent
{
    public MailAllianceLeaderChangeResultDescription? AllianceLeaderChangeResultDescription { get; set; }
    public MailBattleOptionCompare? BattleOptionCompare { get; set; }
    public MailBattleResultSummary? BattleResultSummary { get; set; }
    public MailDeployingInfomations? DeployingInfomations { get; set; }
    public MailDoubleProfile? DoubleProfile { get; set; }
    public MailMoraleMeter? MoraleMeter { get; set; }
    public MailOpToolNotice? OpToolNotice { get; set; }
    public MailOverview? Overview { get; set; }
    public MailParticipantContribute? ParticipantContribute { get; set; }
    public MailPurchaseReceipt? PurchaseReceipt { get; set; }
    public MailReinforcementResultDescription? ReinforcementResultDescription { get; set; }
    public MailResources? Resources { get; set; }
    public MailResultDescription? ResultDescription { get; set; }
    public MailResultOverview? ResultOverview { get; set; }
    public MailReturnedAp? ReturnedAp { get; set; }
    public MailRewardAdditional? RewardAdditional { get; set; }
    public MailRewardExp? RewardExp { get; set; }
    public MailRewardHeroPoints? RewardHeroPoints { get; set; }
    public MailRewardStackables? RewardStackables { get; set; }
    public MailScoutOptionCompare? ScoutOptionCompare { get; set; }
    public MailScoutReferenceInfo? ScoutReferenceInfo { get; set; }
    public MailScoutReinforcementTroopsOverview? ScoutReinforcementTroopsOverview { get; set; }
    public MailScoutTrapsOverview? ScoutTrapsOverview { get; set; }
    public MailScoutTroopsOverview? ScoutTroopsOverview { get; set; }
    /// <summary>
    /// The type is the scout form, which wraps a MailSingleProfile with fill flags; the property's
    /// name alone does not show this.
    /// </summary>
    public MailScoutSingleProfile? SingleProfile { get; set; }
    public MailTreatmentResultDescription? TreatmentResultDescription { get; set; }
    /// <summary>
    /// Holds arrays of troop overviews per side, unlike BattleResultSummary, which holds one set of
    /// totals per side.
    /// </summary>
    public MailTroopsCompareOverview? TroopsCompareOverview { get; set; }
    public MailUserMonsterProfile? UserMonsterProfile { get; set; }
    public MailUserProsperity? UserProsperity { get; set; }
    public MailUserTitleStealContext? UserTitleStealContext { get; set; }
}
