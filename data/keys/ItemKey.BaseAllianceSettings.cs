/*
 * Gives compile-time names to the alliance settings, so that code asks for a setting through a
 * checked constant and not a loose string. Each constant's text is its own identifier, which ties
 * the C# name to the row name. Only names are held here; the values and their types belong to the
 * settings rows.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>Names of the alliance settings rows.</summary>
    public static class BaseAllianceSettings
    {
        /// <summary>
        /// The nameof operator yields the bare identifier, "AllianceBoxAvailableTime", without the
        /// enclosing class names. Renaming a constant therefore also changes the text that is
        /// looked up, so the row must be renamed with it.
        /// </summary>
        public const string AllianceBoxAvailableTime = nameof(AllianceBoxAvailableTime);
        public const string AllianceBoxMaxCount = nameof(AllianceBoxMaxCount);
        public const string AllianceBoxRewardModule = nameof(AllianceBoxRewardModule);
        public const string AllianceCreationCostGold = nameof(AllianceCreationCostGold);
        public const string AllianceMaxLevel = nameof(AllianceMaxLevel);
        public const string AllianceMineKeys = nameof(AllianceMineKeys);
        public const string AllianceMineMaxCount = nameof(AllianceMineMaxCount);
        public const string BaseAllianceResearchSpeed = nameof(BaseAllianceResearchSpeed);
        public const string BaseDonationCount = nameof(BaseDonationCount);
        public const string BaseRallyMemberCount = nameof(BaseRallyMemberCount);
        /// <summary>
        /// A separate row from BaseRallyMemberCount; neither name falls back to the other here.
        /// </summary>
        public const string BaseRallyMemberCountPve = nameof(BaseRallyMemberCountPve);
        public const string BaseTimerHelpAmount = nameof(BaseTimerHelpAmount);
        public const string BaseTimerHelpCount = nameof(BaseTimerHelpCount);
        public const string DonationCoolTime = nameof(DonationCoolTime);
        public const string DonationGoldCost = nameof(DonationGoldCost);
        public const string DonationLuckyChances = nameof(DonationLuckyChances);
        public const string DonationLuckyMultipliers = nameof(DonationLuckyMultipliers);
        public const string DonationMaxCount = nameof(DonationMaxCount);
        public const string FirstJoinRewardSetId = nameof(FirstJoinRewardSetId);
        public const string FortressMaxCount = nameof(FortressMaxCount);
        public const string HeroGradeUpShareLevel = nameof(HeroGradeUpShareLevel);
        public const string MaxAllianceBoxOpenPoint = nameof(MaxAllianceBoxOpenPoint);
        public const string RecommendBonus = nameof(RecommendBonus);
        public const string RecommendCoolTime = nameof(RecommendCoolTime);
        public const string RewardAllianceContribution = nameof(RewardAllianceContribution);
        public const string RewardAllianceExp = nameof(RewardAllianceExp);
        public const string RewardAlliancePoint = nameof(RewardAlliancePoint);
        public const string RewardResearchExp = nameof(RewardResearchExp);
        public const string StartBuildingDurabilityPer = nameof(StartBuildingDurabilityPer);
        public const string TimerHelpReward = nameof(TimerHelpReward);
        public const string TimerHelpRewardMaxAmount = nameof(TimerHelpRewardMaxAmount);
        public const string TowerMaxCount = nameof(TowerMaxCount);
    }
}
