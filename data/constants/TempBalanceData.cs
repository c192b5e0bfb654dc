/*
 * Collects fixed numbers for the kingdom, alliances, troops, heroes and timers, plus one check
 * that compares a hero key with a single known key. Nothing here changes at run time. The const
 * members are copied into the assemblies that use them at compile time, so changing one requires
 * rebuilding those assemblies too. The static readonly members are read from this class at run
 * time.
 */
namespace Varnis.Data;

/// <summary>Balance numbers compiled into the data layer and shared with the server.</summary>
public static class TempBalanceData
{
    public const float BossMonsterAExplosionRate = 0.8f;
    /// <summary>
    /// With the width below, the territory spans 12 * 12 = 144 cells.
    /// </summary>
    public const int BossMonsterATerritoryHeight = 12;
    public const int BossMonsterATerritoryWidth = 12;
    public const long BoxUseLimit = 999;
    public const int CastleShieldPenaltyMinutes = 5;
    public const long GemNeedStackableDataKey = 553001;
    /// <summary>
    /// With the width below, the map spans 1000 * 1000 = 1000000 cells.
    /// </summary>
    public const int KingdomHeight = 1000;
    public const int KingdomWidth = 1000;
    public const int LeadershipBonusHigh = 5;
    public const int LeadershipBonusLow = 1;
    public const int LeadershipBonusMedium = 3;
    public const long LordGearNeedStackableDataKey = 550001;
    /// <summary>
    /// The three set sizes rise in steps of two: 2, 4 and 6.
    /// </summary>
    public const int NumberInLordGearSet1 = 2;
    public const int NumberInLordGearSet2 = 4;
    public const int NumberInLordGearSet3 = 6;
    public const int NumberOfTagSetEffect = 6;
    /// <summary>
    /// An int, so dividing whole seconds by it drops the fraction: 5400 / 3600 gives 1.
    /// </summary>
    public const int SecondsInHour = 3600;
    /// <summary>
    /// A float, so dividing by it keeps the fraction: 90 / 60.0f gives 1.5.
    /// </summary>
    public const float SecondsInMinute = 60.0f;
    public const float ServerPassSeconds = 2.0f;
    public const int TearDownImmediatelyGold = 50;
    public const float TearDownPercent = 0.5f;
    public const long TrainingTroopByQuest_QuestDataKey = 21;
    public const int TrainingTroopByQuest_TrainingTimeSeconds = 3;
    public const int UserSightRange = 2;
    /// <summary>
    /// TimeSpan members carry their own unit, unlike the plain numbers, whose unit stands at best
    /// in the name.
    /// </summary>
    public static readonly TimeSpan AlliancShopCoolDown = TimeSpan.FromDays(1);
    public static readonly int BiweeklyFestivalRankHistoryEndRank = 10;
    public static readonly int BiweeklyFestivalRankHistoryStartRank = 1;
    public static readonly int BookmarkMaxCount = 100;
    public static readonly float CancelReturnResourcePercent = 0.5f;
    public static readonly int CastleLiveVisibleCount = 20;
    /// <summary>
    /// Nine entries, indexed from 0: index 0 holds 0.1 and index 8 holds 0.9, so a grade counted
    /// from 1 needs 1 subtracted. The wrapper keeps callers from changing the shared array.
    /// </summary>
    public static readonly IReadOnlyList<float> GuardianSkillGradeBonusArray =
        Array.AsReadOnly<float>([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f]);
    public static readonly TimeSpan KingdomAnnouncementDefaultExpireTime = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan MailRewardReceivableTime = TimeSpan.FromDays(14);
    public static readonly int MinGetHeroExpBattleTotalLossPowerAmount = 100000;
    /// <summary>
    /// Taken as seconds, 4 * 3600, which is four hours.
    /// </summary>
    public static readonly int StrongholdActiveSecondTime = 14400;
    public static readonly int StrongholdMaxLevel = 5;
    public const long MonseterMaxAttackPower = 2400;
    public const long MonseterMaxDefensePower = 2800;
    public const long MonseterMaxLife = 2800;
    public const long SquadAccelerationLimitTime = 500;
    public static readonly TimeSpan SquadAfterBattleReturnDelayTime = TimeSpan.FromSeconds(7);
    public const int AllianceCastleMoveItemOfferCount = 2;
    public const int AllianceCodeCharacterCount = 4;
    public const int AllianceListPagingCount = 5;
    public const int AllianceTreasureQuantityPerSecond = 5;
    public const int MaxAllianceCastleMoveDistance = 300;
    public const int MaxAllianceInvitationCount = 3;
    public const int MaxAllianceJoiningApplication = 100;
    public const int MaxAllianceMottoCharacterCount = 300;
    /// <summary>
    /// Forms a range with MinAllianceNameCharacterCount, 4 to 16, so the two must stay in order.
    /// </summary>
    public const int MaxAllianceNameCharacterCount = 16;
    public const int MaxAllianceNoticeCharacterCount = 300;
    public const int MinAllianceNameCharacterCount = 4;
    /// <summary>
    /// The big and small sizes are long but the middle one is int, so expressions that mix them are
    /// computed in long.
    /// </summary>
    public const long TroopSizeBig = 100;
    public const int TroopSizeMiddle = 50;
    public const long TroopSizeSmall = 10;
    public const int HeroInitialStarClass = 1;
    public const int HeroMaxExpFromGathering = 10;
    public const int HeroMinGetExpGatheringLoadage = 50000;
    public static readonly float AccelerationDelayTime = 0.5f;
    public static readonly float CastleAttackDistance = 4.0f;
    public static readonly float MonsterSquadAttackDistance = 2.0f;
    public static readonly int MaxBuildingQueue = 1;
    public static readonly int ShieldBreakCastleLevel = 6;
    public static readonly int FreeListUpdateCount = 5;
    public static readonly int RoyalUpdatePeriod = 4;
    /// <summary>
    /// Five times RoyalUpdatePeriod, but set independently, so changing one does not move the
    /// other.
    /// </summary>
    public static readonly int SuperRoyalUpdatePeriod = 20;
    public const long UserProsperityPvpLostBase = 1000;
    public const long UserProsperityPvpLostByLevelGap = 10;
    public static readonly int IronUsableLevel = 15;
    public static readonly int StoneUsableLevel = 10;

    /// <summary>Whether the hero of this unit key fights at range; only one hero does.</summary>
    public static bool IsRanged(long heroKey) => heroKey == UnitKey.Hero.Dapeune;
}
