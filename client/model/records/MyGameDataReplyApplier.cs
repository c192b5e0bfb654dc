using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Merges the records of a state snapshot reply into their managers, in one fixed order; the managers announce
/// the changes at the next publishing. Replies to the three state-sync requests are dropped whole until the
/// kingdom scene has been entered since the last start or restart.
/// </summary>
public static class MyGameDataReplyApplier
{
    /// <summary>Applies <paramref name="reply"/>, which answered <paramref name="request"/>; false when the gate dropped it.</summary>
    public static bool Apply(MyGameDataReply reply, Packet? request, Managers managers)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(managers);
        if (request is UpdatingGameData or VerifyingGameData or ViewportGameData && !GameStateHelper.AlreadyEntranceInPlayField)
        {
            return false;
        }

        Apply(reply.AcademyDataRecords, managers.AcademyManager.Upsert);
        Apply(reply.ActionJournalDataRecords, managers.ActionJournalManager.Upsert);
        Apply(reply.ActionPointDataRecords, managers.ActionPointManager.Upsert);
        Apply(reply.AllianceBuildingDataRecords, managers.AllianceBuildingManager.Upsert);
        Apply(reply.AllianceEventDataRecords, managers.AllianceEventManager.Upsert);
        Apply(reply.AllianceInvitationDataRecords, managers.AllianceInvitationManager.Upsert);
        Apply(reply.AllianceDataRecords, managers.AllianceManager.Upsert);
        Apply(reply.AllianceBoxDataRecords, managers.AllianceBoxManager.Upsert);
        Apply(reply.AllianceBoxPoints, managers.AllianceBoxPointManager.Upsert);
        Apply(reply.AllianceBoxReceives, managers.AllianceBoxReceiveManager.Upsert);
        Apply(reply.AllianceBoxPresentDataRecords, managers.AllianceBoxPresentManager.Upsert);
        Apply(reply.AllianceBoxPresentReceives, managers.AllianceBoxPresentReceiveManager.Upsert);
        Apply(reply.AllianceRecordDataRecords, managers.AllianceRecordManager.Upsert);
        Apply(reply.AllianceMarkDataRecords, managers.AllianceMarkManager.Upsert);
        Apply(reply.AllianceMemberDataRecords, managers.AllianceMemberManager.Upsert);
        Apply(reply.AllianceTimerHelpDataRecords, managers.AllianceTimerHelpManager.Upsert);
        Apply(reply.AllianceResourceRequestDataRecords, managers.AllianceResourceRequestManager.Upsert);
        Apply(reply.AllianceResearchDataRecords, managers.AllianceResearchManager.Upsert);
        Apply(reply.AllianceShopStockDataRecords, managers.AllianceShopStockManager.Upsert);
        Apply(reply.BarracksDataRecords, managers.BarracksManager.Upsert);
        Apply(reply.BarterStockDataRecords, managers.BarterStockManager.Upsert);
        Apply(reply.BattleDataRecords, managers.BattleManager.Upsert);
        Apply(reply.BlacksmithDataRecords, managers.BlacksmithManager.Upsert);
        managers.BookmarkManager.Upsert(reply.BookmarkPageRecord);
        Apply(reply.BossMonsterADataRecords, managers.BossMonsterAManager.Upsert);
        Apply(reply.BossMonsterAMinionDataRecords, managers.BossMonsterAMinionManager.Upsert);
        Apply(reply.BattleResultDataRecords, managers.BattleResultManager.Upsert);
        Apply(reply.BuffDataRecords, managers.BuffManager.Upsert);
        Apply(reply.BuildingDataRecord, managers.BuildingManager.Upsert);
        Apply(reply.CastleBuffStackableInformationDataRecord, managers.CastleBuffStackableInformationManager.Upsert);
        Apply(reply.CastleDataRecords, managers.CastleManager.Upsert);
        Apply(reply.ChatMemberDataRecords, managers.ChatMemberManager.Upsert);
        Apply(reply.ChatMessageDataRecords, managers.ChatMessageManager.Upsert);
        Apply(reply.ChatRoomDataRecords, managers.ChatRoomManager.Upsert);
        Apply(reply.CombatSquadDataRecords, managers.CombatSquadManager.Upsert);
        Apply(reply.ConstructionWorkerDataRecords, managers.ConstructionWorkerManager.Upsert);
        Apply(reply.DailyClaimDataRecords, managers.DailyClaimManager.Upsert);
        Apply(reply.DailyQuestDataRecords, managers.DailyQuestManager.Upsert);
        Apply(reply.DivisionDataRecords, managers.DivisionManager.Upsert);
        Apply(reply.FestivalDataRecords, managers.FestivalManager.Upsert);
        Apply(reply.FriendDataRecords, managers.FriendManager.Upsert);
        Apply(reply.GemDataRecords, managers.GemManager.Upsert);
        Apply(reply.GemRecipeDataRecords, managers.GemRecipeManager.Upsert);
        Apply(reply.GuardianDataRecords, managers.GuardianManager.Upsert);
        Apply(reply.GuardianSkillDataRecords, managers.GuardianSkillManager.Upsert);
        Apply(reply.HeroAbilityDataRecords, managers.HeroAbilityManager.Upsert);
        Apply(reply.HeroDataRecords, managers.HeroManager.Upsert);
        Apply(reply.HeroRoadChapterDataRecords, managers.HeroRoadChapterManager.Upsert);
        Apply(reply.HeroRoadCurrentInfoDataRecords, managers.HeroRoadCurrentInfoManager.Upsert);
        Apply(reply.HeroRoadStageDataRecords, managers.HeroRoadStageManager.Upsert);
        Apply(reply.SquadDataRecords, managers.HeroSquadManager.Upsert);
        Apply(reply.HospitalDataRecords, managers.HospitalManager.Upsert);
        Apply(reply.KingdomAnnouncementDataRecords, managers.KingdomAnnouncementManager.Upsert);
        Apply(reply.KingdomMegaphoneDataRecords, managers.KingdomMegaphoneManager.Upsert);
        Apply(reply.KingdomDataRecords, managers.KingdomManager.Upsert);
        Apply(reply.KingdomStatisticsDataRecords, managers.KingdomStatisticsManager.Upsert);
        Apply(reply.LoginRewardDataRecords, managers.LoginRewardManager.Upsert);
        Apply(reply.LordGearDataRecords, managers.LordGearManager.Upsert);
        Apply(reply.LordGearPresetDataRecords, managers.LordGearPresetManager.Upsert);
        Apply(reply.LordDataRecords, managers.LordManager.Upsert);
        Apply(reply.LordSkillDataRecords, managers.LordSkillManager.Upsert);
        Apply(reply.LordTalentDataRecords, managers.LordTalentManager.Upsert);
        Apply(reply.LordTalentPageDataRecords, managers.LordTalentPageManager.Upsert);
        Apply(reply.MailDataRecords, managers.MailManager.Upsert);
        Apply(reply.MainQuestDataRecords, managers.MainQuestManager.Upsert);
        Apply(reply.MonsterSquadDataRecords, managers.MonsterSquadManager.Upsert);
        Apply(reply.MovableBuildingSlotGroupDataRecords, managers.MovableBuildingSlotGroupManager.Upsert);
        Apply(reply.MovableHealingWardDataRecords, managers.MovableHealingWardManager.Upsert);
        Apply(reply.MovableMilitaryCampDataRecords, managers.MovableMilitaryCampManager.Upsert);
        Apply(reply.MovableResourceDataRecords, managers.MovableResourceManager.Upsert);
        Apply(reply.OutpostDataRecords, managers.OutpostManager.Upsert);
        Apply(reply.PartyDataRecords, managers.PartyManager.Upsert);
        Apply(reply.PartyMemberDataRecords, managers.PartyMemberManager.Upsert);
        Apply(reply.PointDataRecords, managers.PointManager.Upsert);
        Apply(reply.PowerDataRecords, managers.PowerManager.Upsert);
        Apply(reply.PowerHistoryDataRecords, managers.PowerHistoryManager.Upsert);
        Apply(reply.PremiumStackableDataRecords, managers.PremiumStackableManager.Upsert);
        Apply(reply.PresetDataRecords, managers.PresetManager.Upsert);
        Apply(reply.PrivilegeDataRecords, managers.PrivilegeManager.Upsert);
        Apply(reply.PubDataRecords, managers.PubManager.Upsert);
        Apply(reply.TradeShipDataRecords, managers.TradeShipManager.Upsert);
        Apply(reply.RallyDataRecords, managers.RallyManager.Upsert);
        Apply(reply.RampartDataRecords, managers.RampartManager.Upsert);
        Apply(reply.RampartTowerDataRecords, managers.RampartTowerManager.Upsert);
        Apply(reply.RankDataRecords, managers.RankManager.Upsert);
        Apply(reply.ResearchCategoryDataRecords, managers.ResearchCategoryManager.Upsert);
        Apply(reply.ResearchSkillDataRecords, managers.ResearchSkillManager.Upsert);
        Apply(reply.RewardDataRecords, managers.RewardManager.Upsert);
        Apply(reply.RewardFlagDataRecords, managers.RewardFlagManager.Upsert);
        Apply(reply.SecretOperationInformationDataRecords, managers.SecretOperationInformationManager.Upsert);
        Apply(reply.SecretOperationMissionDataRecords, managers.SecretOperationMissionManager.Upsert);
        Apply(reply.StackableDataRecords, managers.StackableManager.Upsert);
        Apply(reply.StatisticsDataRecords, managers.StatisticsManager.Upsert);
        Apply(reply.StrongholdDataRecords, managers.StrongholdManager.Upsert);
        Apply(reply.SubQuestDataRecords, managers.SubQuestManager.Upsert);
        Apply(reply.TodayTimerHelpHonorPointDataRecords, managers.TodayTimerHelpHonorPointManager.Upsert);
        Apply(reply.TradingPostDataRecords, managers.TradingPostManager.Upsert);
        Apply(reply.TrapDataRecords, managers.TrapManager.Upsert);
        Apply(reply.TreasureDataRecords, managers.TreasureManager.Upsert);
        Apply(reply.TroopDataRecords, managers.TroopManager.Upsert);
        Apply(reply.UniqueAchievementDataRecord, managers.UniqueAchievementManager.Upsert);
        Apply(reply.UserAchievementDataRecord, managers.UserAchievementManager.Upsert);
        Apply(reply.UserGachaInformationDataRecords, managers.UserGachaInformationManager.Upsert);
        Apply(reply.UserLiveDataRecords, managers.UserLiveManager.Upsert);
        Apply(reply.UserDataRecords, managers.UserManager.Upsert);
        Apply(reply.UserMailInformationRecords, managers.UserManager.Upsert);
        Apply(reply.UserNotificationDataRecords, managers.UserNotificationManager.Upsert);
        Apply(reply.UserPlayFlagDataRecords, managers.UserPlayFlagManager.Upsert);
        Apply(reply.UserProfileImageDataRecords, managers.UserProfileImageManager.Upsert);
        Apply(reply.UserProsperityDataRecords, managers.UserProsperityManager.Upsert);
        Apply(reply.UserRegionDataRecords, managers.UserRegionManager.Upsert);
        Apply(reply.UserSalaryDataRecords, managers.UserSalaryManager.Upsert);
        Apply(reply.UserTitleDataRecords, managers.UserTitleManager.Upsert);
        Apply(reply.UserTitleObtainHistoryDataRecords, managers.UserTitleObtainHistoryManager.Upsert);
        Apply(reply.VaultDataRecords, managers.VaultManager.Upsert);
        Apply(reply.VendorProductDataRecords, managers.VendorProductManager.Upsert);
        return true;
    }

    private static void Apply<T>(T[]? records, Action<IEnumerable<T>> upsert)
    {
        if (records is { Length: > 0 })
        {
            upsert(records);
        }
    }
}
