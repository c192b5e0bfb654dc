/*
 * Names the stackable items that code must recognise by key. The constants are sorted by name, not
 * by number, so neighbours here need not be related rows, and a new key should be checked against
 * the whole list for duplicates.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>Keys of stackable item rows that the rules name.</summary>
    public static class Stackable
    {
        public const long Acceleration1 = 310001;
        /// <summary>
        /// The alliance variant directly follows the plain CastleMigration key, 860001; the two are
        /// distinct items.
        /// </summary>
        public const long AllianceCastleMigration = 860002;
        public const long AllianceChangeCode = 800002;
        public const long AllianceChangeName = 800003;
        public const long CastleMigration = 860001;
        public const long CastleShield1 = 321001;
        public const long CastleShield2 = 321002;
        public const long CastleShield3 = 321003;
        public const long ChangeNickName = 800001;
        public const long ConstructionWorkerActive = 390001;
        public const long GuardianLevelUp = 554001;
        public const long GuardianRuneReset = 880000;
        /// <summary>
        /// Numeric order differs from the order of names: head is 554002, wings 554003, skin 554004
        /// and talon 554005, after GuardianLevelUp at 554001.
        /// </summary>
        public const long GuardianSkillHeadLevelUp = 554002;
        public const long GuardianSkillSkinLevelUp = 554004;
        public const long GuardianSkillTalonLevelUp = 554005;
        public const long GuardianSkillWingsLevelUp = 554003;
        public const long HeroExpGain = 508001;
        public const long HeroRoadHeroSkill = 920101;
        public const long HeroSquadAcceleration1 = 311001;
        public const long HeroSquadAcceleration2 = 311002;
        public const long HeroSquadReturn = 820001;
        public const long HighGacha = 500002;
        public const long LordApGain = 110001;
        public const long LordExpGain1 = 120001;
        public const long LordExpGain2 = 120002;
        public const long LordExpGain3 = 120003;
        public const long LordTalentPointReset = 870000;
        public const long LowGacha = 500001;
        public const long RallyReturn = 820002;
        public const long ReconnaissanceAvoid1 = 320001;
        public const long ReconnaissanceAvoid2 = 320002;
        /// <summary>
        /// Has four digits where the other keys have six, so a key's length or leading digits can't
        /// be relied on to classify an item.
        /// </summary>
        public const long ResurrectionPotion = 2002;
        public const long TestBox = 410001;
        public const long TrapSpeedUp = 310601;
    }
}
