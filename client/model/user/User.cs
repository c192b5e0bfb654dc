/*
 * Holds one player's current record and mail counters and builds, once in the constructor, the
 * centers through which the player's other data is reached. The castle, kingdom and presence
 * centers keep no result: they ask the game's managers at each read, with ids from Record, so a
 * replaced record takes effect at once. UserManager creates the object, relays the events of its
 * HeroCenter and swaps its mail counters. Swapping data raises nothing by itself; listeners hear
 * of it when Shout is called. Level, LordPower, MapOut and OnlineString are worked out on each
 * read.
 */
using System.Globalization;
using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One player the client has heard of, local or not: the hub from which everything the player owns is reached
/// through its centers.
/// </summary>
public sealed class User : IRecordHolder<UserDataRecord>
{
    /// <summary>
    /// The four hero road centers sit in readonly fields behind plain getters; like the get-only
    /// properties, they are set once in the constructor and stay for the user's lifetime.
    /// </summary>
    private readonly UserHeroRoadBarterCenter _heroRoadBarterCenter;
    private readonly UserHeroRoadChapterCenter _heroRoadChapterCenter;
    private readonly UserHeroRoadCurrentInfoCenter _heroRoadCurrentInfoCenter;
    private readonly UserHeroRoadStageCenter _heroRoadStageCenter;

    /// <summary>
    /// The log sink may be null and is handed on to nearly every part. Each part receives this user
    /// while it is still being built, so a part's constructor can rely only on what was assigned
    /// above it; a center built further down is still null at that point.
    /// </summary>
    public User(UserDataRecord record, IReporter? reporter)
    {
        // Has to come before the centers: UserCenterBase reads owner.Record.InstanceId in its
        // constructor to tag the logger, and would fail on a null record. For player 42 the tag
        // starts with "42:".
        Record = record;
        AbilityCenter = new UserAbilityCenter(this, reporter);
        AccountCenter = new UserAccountCenter(this, reporter);
        ActionPointCenter = new UserActionPointCenter(this, reporter);
        ActionJournalCenter = new UserActionJournalCenter(this, reporter);
        AllianceCenter = new UserAllianceCenter(this, reporter);
        AllianceMemberCenter = new UserAllianceMemberCenter(this, reporter);
        AllianceTimerHelpCenter = new UserAllianceTimerHelpCenter(this, reporter);
        AllianceBoxCenter = new UserAllianceBoxCenter(this, reporter);
        AllianceInvitationCenter = new UserAllianceInvitationCenter(this, reporter);
        AllianceMarkCenter = new UserAllianceMarkCenter(this, reporter);
        AllianceRecordCenter = new UserAllianceRecordCenter(this, reporter);
        AllianceShopStockCenter = new UserAllianceShopStockCenter(this, reporter);
        AllianceResearchCenter = new UserAllianceResearchCenter(this, reporter);
        AllianceResearchGroupCenter = new UserAllianceResearchGroupCenter(this, reporter);
        BarracksCenter = new UserBarracksCenter(this, reporter);
        BookmarkCenter = new UserBookmarkCenter(this, reporter);
        BuffCenter = new UserBuffCenter(this, reporter);
        BuildingCenter = new UserBuildingCenter(this, reporter);
        CastleCenter = new UserCastleCenter(this, reporter);
        ConstructionWorkerCenter = new UserConstructionWorkerCenter(this, reporter);
        DailyClaimCenter = new UserDailyClaimCenter(this, reporter);
        FestivalMonsterCenter = new UserFestivalMonsterCenter(this, reporter);
        FestivalCenter = new UserFestivalCenter(this, reporter);
        SalaryCenter = new UserSalaryCenter(this, reporter);
        GuardianCenter = new UserGuardianCenter(this, reporter);
        GuardianSkillCenter = new UserGuardianSkillCenter(this, reporter);
        HeroCenter = new UserHeroCenter(this, reporter);
        HospitalCenter = new UserHospitalCenter(this, reporter);
        _heroRoadBarterCenter = new UserHeroRoadBarterCenter(this, reporter);
        _heroRoadChapterCenter = new UserHeroRoadChapterCenter(this, reporter);
        _heroRoadCurrentInfoCenter = new UserHeroRoadCurrentInfoCenter(this, reporter);
        _heroRoadStageCenter = new UserHeroRoadStageCenter(this, reporter);
        HeroSquadCenter = new UserHeroSquadCenter(this, reporter);
        HeroSquadBuilderCenter = new UserHeroSquadBuilderCenter(this, reporter);
        KingdomCenter = new UserKingdomCenter(this, reporter);
        KingdomStatisticsCenter = new UserKingdomStatisticsCenter(this, reporter);
        LiveCenter = new UserLiveCenter(this, reporter);
        LordCenter = new UserLordCenter(this, reporter);
        StatisticsCenter = new UserStatisticsCenter(this, reporter);
        PowerCenter = new UserPowerCenter(this, reporter);
        RankCenter = new UserRankCenter(this, reporter);
        LordTalentCenter = new UserLordTalentCenter(this, reporter);
        LordTalentPageCenter = new UserLordTalentPageCenter(this, reporter);
        LordSkillCenter = new UserLordSkillCenter(this, reporter);
        LoginRewardCenter = new UserLoginRewardCenter(this, reporter);
        MailCenter = new UserMailCenter(this, reporter);
        FriendCenter = new UserFriendCenter(this, reporter);
        ChatMemberCenter = new UserChatMemberCenter(this, reporter);
        ChatRoomCenter = new UserChatRoomCenter(this, reporter);
        LordGearCenter = new UserLordGearCenter(this, reporter);
        LordGearPresetCenter = new UserLordGearPresetCenter(this, reporter);
        GemCenter = new UserGemCenter(this, reporter);
        GemRecipeCenter = new UserGemRecipeCenter(this, reporter);
        BlacksmithCenter = new UserBlackSmithCenter(this, reporter);
        MainQuestCenter = new UserMainQuestCenter(this, reporter);
        SubQuestCenter = new UserSubQuestCenter(this, reporter);
        DailyQuestCenter = new UserDailyQuestCenter(this, reporter);
        DailyQuestActivityRewardCenter = new UserDailyQuestActivityRewardCenter(this, reporter);
        UserAchievementCenter = new UserAchievementCenter(this, reporter);
        OutpostCenter = new UserOutpostCenter(this, reporter);
        MovableHealingWardCenter = new UserMovableHealingWardCenter(this, reporter);
        MovableMilitaryCampCenter = new UserMovableMilitaryCampCenter(this, reporter);
        MovableResourceCenter = new UserMovableResourceCenter(this, reporter);
        ResourceBuildingCenter = new UserResourceBuildingCenter(this, reporter);
        ResourceProducerCenter = new UserResourceProducerCenter(this, reporter);
        RallyCenter = new UserRallyCenter(this, reporter);
        // Takes only its owner and no reporter, as does TargetValidator at the end.
        Name = new UserName(this);
        PartyCenter = new UserPartyCenter(this, reporter);
        PartyMemberCenter = new UserPartyMemberCenter(this, reporter);
        SecretOperationInformationCenter = new UserSecretOperationInformationCenter(this, reporter);
        SecretOperationMissionCenter = new UserSecretOperationMissionCenter(this, reporter);
        OptionValueCenter = new UserOptionValueCenter(this, reporter);
        PointCenter = new UserPointCenter(this, reporter);
        PremiumStackableCenter = new UserPremiumStackableCenter(this, reporter);
        PresetCenter = new UserPresetCenter(this, reporter);
        PrivilegeCenter = new UserPrivilegeCenter(this, reporter);
        Profile = new UserProfile(this, reporter);
        UserProfileImageCenter = new UserUserProfileImageCenter(this, reporter);
        ResearchSkillCenter = new UserResearchSkillCenter(this, reporter);
        ResearchCategoryCenter = new UserResearchCategoryCenter(this, reporter);
        AcademyCenter = new UserAcademyCenter(this, reporter);
        RewardFlagCenter = new UserRewardFlagCenter(this, reporter);
        StackableCenter = new UserStackableCenter(this, reporter);
        StarterCenter = new UserStarterCenter(this, reporter);
        TileCenter = new UserTileCenter(this, reporter);
        TodayTimerHelpHonorPointCenter = new UserTodayTimerHelpHonorPointCenter(this, reporter);
        TitleCenter = new UserTitleCenter(this, reporter);
        TreasureCenter = new UserTreasureCenter(this, reporter);
        TradingPostCenter = new UserTradingPostCenter(this, reporter);
        TrapCenter = new UserTrapCenter(this, reporter);
        TroopCenter = new UserTroopCenter(this, reporter);
        UserGachaInfomationCenter = new UserUserGachaInfomationCenter(this, reporter);
        UserPlayFlagCenter = new UserUserPlayFlagCenter(this, reporter);
        UserUserProspertyCenter = new UserUserProspertyCenter(this, reporter);
        VaultCenter = new UserVaultCenter(this, reporter);
        VendorProductCenter = new UserVendorProductCenter(this, reporter);
        VipBarterCenter = new UserVipBarterCenter(this, reporter);
        TargetValidator = new UserTargetValidator(this);
    }

    /// <summary>
    /// Raised only by Shout, with this user as the argument; assigning Record or
    /// MailInformationRecord does not raise it.
    /// </summary>
    public event Action<User>? OnChangeRecord;

    /// <summary>
    /// Can be replaced as a whole, so read it through the user each time rather than keeping a
    /// reference to it. The centers' logger tags are the exception: they keep the id read at
    /// construction.
    /// </summary>
    public UserDataRecord Record { get; set; }

    /// <summary>The player's mail counters; an empty one until the server sends one.</summary>
    public UserMailInformationDataRecord MailInformationRecord { get; set; } = new();

    public UserAbilityCenter AbilityCenter { get; }

    /// <summary>
    /// Its account reward is found by a fixed key, so it does not depend on which user it is read
    /// from.
    /// </summary>
    public UserAccountCenter AccountCenter { get; }

    public UserActionPointCenter ActionPointCenter { get; }

    public UserActionJournalCenter ActionJournalCenter { get; }

    /// <summary>
    /// UserManager calls UpdateAllianceChanged on it after merging a player's record; a result
    /// other than null is the alliance the player was in before. A move from alliance 5 to 9 gives
    /// 5, and the held members of both 5 and 9 are then announced along with the player.
    /// </summary>
    public UserAllianceCenter AllianceCenter { get; }

    public UserAllianceMemberCenter AllianceMemberCenter { get; }

    public UserAllianceTimerHelpCenter AllianceTimerHelpCenter { get; }

    public UserAllianceBoxCenter AllianceBoxCenter { get; }

    public UserAllianceInvitationCenter AllianceInvitationCenter { get; }

    public UserAllianceMarkCenter AllianceMarkCenter { get; }

    public UserAllianceRecordCenter AllianceRecordCenter { get; }

    public UserAllianceShopStockCenter AllianceShopStockCenter { get; }

    public UserAllianceResearchCenter AllianceResearchCenter { get; }

    public UserAllianceResearchGroupCenter AllianceResearchGroupCenter { get; }

    public UserBarracksCenter BarracksCenter { get; }

    public UserBuffCenter BuffCenter { get; }

    public UserBuildingCenter BuildingCenter { get; }

    /// <summary>
    /// Active searches by the owner's InstanceId at each read and is null while no castle is held,
    /// which Level and MapOut allow for. It throws InvalidOperationException when the game has no
    /// managers, and so do those two.
    /// </summary>
    public UserCastleCenter CastleCenter { get; }

    public UserVaultCenter VaultCenter { get; }

    public UserLoginRewardCenter LoginRewardCenter { get; }

    public UserOutpostCenter OutpostCenter { get; }

    public UserBookmarkCenter BookmarkCenter { get; }

    public UserTreasureCenter TreasureCenter { get; }

    public UserConstructionWorkerCenter ConstructionWorkerCenter { get; }

    public UserDailyClaimCenter DailyClaimCenter { get; }

    public UserFestivalMonsterCenter FestivalMonsterCenter { get; }

    public UserFestivalCenter FestivalCenter { get; }

    public UserSalaryCenter SalaryCenter { get; }

    public UserGuardianCenter GuardianCenter { get; }

    public UserGuardianSkillCenter GuardianSkillCenter { get; }

    /// <summary>
    /// UserManager.Create subscribes to its OnBegan and OnFirstBegan once the constructor has
    /// returned. The handlers hang on this one instance, so putting another in its place would cut
    /// the relay.
    /// </summary>
    public UserHeroCenter HeroCenter { get; }

    public UserHospitalCenter HospitalCenter { get; }

    public UserHeroRoadBarterCenter HeroRoadBarterCenter => _heroRoadBarterCenter;

    public UserHeroRoadChapterCenter HeroRoadChapterCenter => _heroRoadChapterCenter;

    public UserHeroRoadCurrentInfoCenter HeroRoadCurrentInfoCenter => _heroRoadCurrentInfoCenter;

    public UserHeroRoadStageCenter HeroRoadStageCenter => _heroRoadStageCenter;

    public UserHeroSquadCenter HeroSquadCenter { get; }

    /// <summary>The march being composed (only the local player's is used).</summary>
    public UserHeroSquadBuilderCenter HeroSquadBuilderCenter { get; }

    /// <summary>
    /// Active follows Record.KingdomInstanceId and is null when that kingdom is not held; All is
    /// the manager's whole list, whoever the owner is.
    /// </summary>
    public UserKingdomCenter KingdomCenter { get; }

    public UserKingdomStatisticsCenter KingdomStatisticsCenter { get; }

    /// <summary>
    /// Active needs both the kingdom id and the player id from Record, so once the record names
    /// another kingdom the presence is sought there. All is not limited to the owner.
    /// </summary>
    public UserLiveCenter LiveCenter { get; }

    public UserLordCenter LordCenter { get; }

    public UserStatisticsCenter StatisticsCenter { get; }

    /// <summary>
    /// Active may be null, and LordPower then gives 0; a reader that must tell a missing record
    /// from zero power has to ask here.
    /// </summary>
    public UserPowerCenter PowerCenter { get; }

    public UserRankCenter RankCenter { get; }

    public UserLordTalentCenter LordTalentCenter { get; }

    public UserLordTalentPageCenter LordTalentPageCenter { get; }

    public UserLordSkillCenter LordSkillCenter { get; }

    public UserMailCenter MailCenter { get; }

    public UserFriendCenter FriendCenter { get; }

    public UserChatMemberCenter ChatMemberCenter { get; }

    public UserChatRoomCenter ChatRoomCenter { get; }

    public UserLordGearCenter LordGearCenter { get; }

    public UserLordGearPresetCenter LordGearPresetCenter { get; }

    public UserGemCenter GemCenter { get; }

    public UserGemRecipeCenter GemRecipeCenter { get; }

    public UserBlackSmithCenter BlacksmithCenter { get; }

    public UserMainQuestCenter MainQuestCenter { get; }

    public UserSubQuestCenter SubQuestCenter { get; }

    public UserDailyQuestCenter DailyQuestCenter { get; }

    public UserDailyQuestActivityRewardCenter DailyQuestActivityRewardCenter { get; }

    /// <summary>
    /// When achievements are published, UserManager calls UpdateAchievement here for each held
    /// player who owns one of them.
    /// </summary>
    public UserAchievementCenter UserAchievementCenter { get; }

    public UserMovableHealingWardCenter MovableHealingWardCenter { get; }

    public UserMovableMilitaryCampCenter MovableMilitaryCampCenter { get; }

    public UserMovableResourceCenter MovableResourceCenter { get; }

    public UserResourceBuildingCenter ResourceBuildingCenter { get; }

    public UserResourceProducerCenter ResourceProducerCenter { get; }

    public UserRallyCenter RallyCenter { get; }

    public UserName Name { get; }

    public UserPartyCenter PartyCenter { get; }

    public UserSecretOperationInformationCenter SecretOperationInformationCenter { get; }

    public UserSecretOperationMissionCenter SecretOperationMissionCenter { get; }

    public UserPartyMemberCenter PartyMemberCenter { get; }

    public UserOptionValueCenter OptionValueCenter { get; }

    public UserPointCenter PointCenter { get; }

    public UserPremiumStackableCenter PremiumStackableCenter { get; }

    public UserPresetCenter PresetCenter { get; }

    public UserPrivilegeCenter PrivilegeCenter { get; }

    /// <summary>The player's facts kept on this device.</summary>
    public UserProfile Profile { get; }

    /// <summary>
    /// The built-in picture paths below do not pass through this center; they come from
    /// Record.ProfileImageIndex.
    /// </summary>
    public UserUserProfileImageCenter UserProfileImageCenter { get; }

    /// <summary>The built-in picture the player chose, in a square frame.</summary>
    public string DefaultProfilePath => Varnis.Data.LordPathData.GetLordThumbnailPath(Record.ProfileImageIndex);

    /// <summary>The built-in picture the player chose, in a round frame.</summary>
    public string DefaultProfileCirclePath => Varnis.Data.LordPathData.GetLordCircleThumbnailPath(Record.ProfileImageIndex);

    /// <summary>The full-length picture of the lord the player chose.</summary>
    public string LordeStandingImagePath => Varnis.Data.LordPathData.GetLordStandingImagePath(Record.ProfileImageIndex);

    public UserResearchSkillCenter ResearchSkillCenter { get; }

    public UserResearchCategoryCenter ResearchCategoryCenter { get; }

    public UserAcademyCenter AcademyCenter { get; }

    public UserRewardFlagCenter RewardFlagCenter { get; }

    public UserStackableCenter StackableCenter { get; }

    public UserStarterCenter StarterCenter { get; }

    public UserTileCenter TileCenter { get; }

    public UserTodayTimerHelpHonorPointCenter TodayTimerHelpHonorPointCenter { get; }

    public UserTitleCenter TitleCenter { get; }

    public UserTradingPostCenter TradingPostCenter { get; }

    public UserTrapCenter TrapCenter { get; }

    public UserTroopCenter TroopCenter { get; }

    public UserUserGachaInfomationCenter UserGachaInfomationCenter { get; }

    public UserUserPlayFlagCenter UserPlayFlagCenter { get; }

    public UserUserProspertyCenter UserUserProspertyCenter { get; }

    public UserVendorProductCenter VendorProductCenter { get; }

    public UserVipBarterCenter VipBarterCenter { get; }

    public UserTargetValidator TargetValidator { get; }

    /// <summary>The player's combined ability calculator (see <see cref="UserAbilityCenter"/>).</summary>
    public Shared.IAbilityCalculator AbilityCalculator => AbilityCenter.AbilityCalculator;

    /// <summary>The player's level: the level of its castle, 0 while the castle is not held.</summary>
    public int Level => CastleCenter.Active?.Record.Level ?? 0;

    /// <summary>The total power of the player's power record; 0 without one.</summary>
    public long LordPower => PowerCenter.Active?.Record.TotalPower ?? 0;

    /// <summary>True when the player's castle stands on no tile; false without a castle.</summary>
    public bool MapOut => CastleCenter.Active is { } castle && castle.Record.Hex == Hex.NaN;

    /// <summary>"Online", or how long ago the player was last seen: days, hours, minutes from two on, "just", or 365+.</summary>
    public string OnlineString
    {
        // Built again on each read from the record, the current time and the locale texts, so a
        // label showing it has to read it again to keep up.
        get
        {
            // The flag wins over the ping time: a player marked online shows as online however old
            // LatestPingTime is.
            if (Online)
            {
                return LocaleStringSystem.Text("$str_ui_user_online");
            }

            // Both times must be in UTC, or a zone's offset would count as time away. The span is
            // negative when the ping lies ahead of UtcNow; the last arm then takes it and the text
            // is "just".
            var span = TimeHelper.UtcNow - ServerTime.AsUtc(Record.LatestPingTime);
            // The first matching arm wins, so the units must stay ordered from largest to
            // smallest. The conditions test the total and the texts show the whole part: 47 hours
            // is 1.96 days and reads as 1 day, 119 minutes as 1 hour, and 119 seconds falls
            // through to "just". Exactly 365 days still reads as 365 days; anything beyond gives
            // "365+". Hours and Minutes lose nothing here, since the arms above have already taken
            // the longer spans.
            return span switch
            {
                { TotalDays: > 365 } => "365+",
                { TotalDays: >= 1 } => Ago("$str_ui_ago_d", span.Days),
                { TotalHours: >= 1 } => Ago("$str_ui_ago_h", span.Hours),
                { TotalMinutes: >= 2 } => Ago("$str_ui_ago_m", span.Minutes),
                _ => LocaleStringSystem.Text("$str_ui_ago_just"),
            };
        }
    }

    /// <summary>
    /// Read straight from the record and not worked out from LatestPingTime, so it changes only
    /// with the record.
    /// </summary>
    public bool Online => Record.Online;

    public float TotalPayment => Record.TotalPayment;

    public int VipDailyBonusCount => Record.VipDailyBonusCount;

    /// <summary>
    /// This time and LastVipDailyRewardTime are passed on as the record holds them, without the
    /// AsUtc step that OnlineString applies to LatestPingTime.
    /// </summary>
    public DateTime LastVipDailyBonusTime => Record.LastVipDailyBonusTime;

    public DateTime LastVipDailyRewardTime => Record.LastVipDailyRewardTime;

    /// <summary>
    /// Tells listeners that this player changed, without saying which part did; with no listener it
    /// does nothing. Listeners run inside the call and get no old record to compare with, only the
    /// user with its present data.
    /// </summary>
    public void Shout() => OnChangeRecord?.Invoke(this);

    /// <summary>
    /// Puts the count, written in the current culture, into the localized text as its one argument.
    /// The arms of OnlineString pass at least 1 (2 for minutes) and at most 365, so a count of 0
    /// does not reach it.
    /// </summary>
    private static string Ago(string key, int count) => NoticeText.Fill(LocaleStringSystem.Text(key), [count.ToString(CultureInfo.CurrentCulture)]);
}
