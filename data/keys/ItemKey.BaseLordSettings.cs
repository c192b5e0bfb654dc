/*
 * Gives compile-time names to the lord settings, covering lord, hero, guardian, gacha and secret
 * operation rules in one set of rows. As in BaseAllianceSettings, the text of a constant equals
 * its identifier, so a rename in C# is also a change of the data key. The constants are in
 * alphabetical order, which has no effect on lookup.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>Names of the lord settings rows.</summary>
    public static class BaseLordSettings
    {
        /// <summary>
        /// Being const, the text is copied into an assembly that uses it when that assembly is
        /// compiled. After a rename, dependent assemblies must be rebuilt or they go on asking for
        /// the old name.
        /// </summary>
        public const string Aide1OpenSlotLevel = nameof(Aide1OpenSlotLevel);
        public const string Aide2OpenSlotLevel = nameof(Aide2OpenSlotLevel);
        public const string BaseKingdomMigrationDailyMaxCount = nameof(BaseKingdomMigrationDailyMaxCount);
        public const string BaseLieutSlotCount = nameof(BaseLieutSlotCount);
        public const string BaseLordTalentPresetCount = nameof(BaseLordTalentPresetCount);
        /// <summary>
        /// Differs from BaseLordTalentPresetCount only by its ending, so a lookup has to match the
        /// whole name and not a prefix.
        /// </summary>
        public const string BaseLordTalentPresetCountMax = nameof(BaseLordTalentPresetCountMax);
        public const string BaseNormalGachaDailyMaxCount = nameof(BaseNormalGachaDailyMaxCount);
        public const string BaseNormalGachaDailyTermMinutes = nameof(BaseNormalGachaDailyTermMinutes);
        public const string BaseOpenHeroRoadHallLv = nameof(BaseOpenHeroRoadHallLv);
        public const string BaseOperationCount = nameof(BaseOperationCount);
        public const string BaseUnlockedLordGearPresetCount = nameof(BaseUnlockedLordGearPresetCount);
        public const string BaseUnlockedTroopPresetCount = nameof(BaseUnlockedTroopPresetCount);
        public const string BaseUserProsperityFreeRecoverAmount = nameof(BaseUserProsperityFreeRecoverAmount);
        public const string BaseUserProsperityFreeRecoverCoolTimeMinutes = nameof(BaseUserProsperityFreeRecoverCoolTimeMinutes);
        public const string BaseUserProsperityPerGold = nameof(BaseUserProsperityPerGold);
        public const string BaseUserTitleStealCastleLevel = nameof(BaseUserTitleStealCastleLevel);
        public const string BaseUserTitleStealPercent = nameof(BaseUserTitleStealPercent);
        public const string ConstructionWorkerCancelRefundPercent = nameof(ConstructionWorkerCancelRefundPercent);
        public const string DeadTroopCompensationRate = nameof(DeadTroopCompensationRate);
        /// <summary>
        /// The names ending in Array are still single strings that each name one row; the elements
        /// are not part of the key.
        /// </summary>
        public const string GuardianSkillGradeBonusArray = nameof(GuardianSkillGradeBonusArray);
        public const string GuardianSkillGradeCostAmountArray = nameof(GuardianSkillGradeCostAmountArray);
        public const string GuardianSkillGradeCostKeyArray = nameof(GuardianSkillGradeCostKeyArray);
        public const string GuardianSkillGradeMax = nameof(GuardianSkillGradeMax);
        public const string GuardianSkillGradePowerArray = nameof(GuardianSkillGradePowerArray);
        public const string HeroPowerBaseLvPoint = nameof(HeroPowerBaseLvPoint);
        public const string HeroPowerBaseStarPoint = nameof(HeroPowerBaseStarPoint);
        public const string HeroRoadChapterRewardGetSeconds = nameof(HeroRoadChapterRewardGetSeconds);
        public const string HeroRoadHeroGradePercent = nameof(HeroRoadHeroGradePercent);
        public const string HeroRoadHeroRarityPercent = nameof(HeroRoadHeroRarityPercent);
        public const string HeroRoadHeroSetRarityPercent = nameof(HeroRoadHeroSetRarityPercent);
        public const string MegaphoneGoldCost = nameof(MegaphoneGoldCost);
        public const string NewbieShieldHour = nameof(NewbieShieldHour);
        public const string NewSecretOperationRenewalMinute = nameof(NewSecretOperationRenewalMinute);
        /// <summary>
        /// The spelling is the key itself: a changed letter asks for a different row.
        /// </summary>
        public const string SecretOperationInitailzeCastleLevel = nameof(SecretOperationInitailzeCastleLevel);
        public const string SecretOperationMissionExpireMinute = nameof(SecretOperationMissionExpireMinute);
        public const string SecretOperationMissionMaxCount = nameof(SecretOperationMissionMaxCount);
        public const string SpeakerDisplayTime = nameof(SpeakerDisplayTime);
    }
}
