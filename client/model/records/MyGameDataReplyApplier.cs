/*
 * Takes a server reply that carries many arrays of records, one per kind of game data, and hands
 * each array to the manager that holds that kind. The public Apply checks its arguments, runs the
 * gate once, then goes down a flat list of merge steps. Nearly every step goes through the private
 * generic Apply, which calls the manager's Upsert only when there are rows to merge. No state is
 * kept here: the gate reads a static flag on GameStateHelper, and all results land in the Managers
 * object passed in. A record kind without a step in this list is not merged by this class.
 */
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
        // Only the reply and the managers are required. A null request is accepted: it matches
        // none of the types tested below, so such a reply passes the gate and is merged.
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(managers);
        // The pattern takes in all three types before && is evaluated, so this reads as (request
        // is one of the three) and (field not entered). With the flag false, a reply to
        // ViewportGameData is dropped, while a reply to any other kind of request, or to none, is
        // merged. With the flag true, nothing is dropped. Adding another type to the or-list puts
        // its replies behind the same gate.
        if (request is UpdatingGameData or VerifyingGameData or ViewportGameData && !GameStateHelper.AlreadyEntranceInPlayField)
        {
            // The return comes before the first merge step, so a dropped reply leaves every
            // manager untouched by this call; there is no partial merge and nothing is queued here
            // for later.
            return false;
        }

        // Each step from here on has the same shape. The compiler infers T from the array's
        // element type, and the array as first argument selects the private overload rather than
        // the public one. The lambda is static and cannot capture locals, so it must reach its
        // manager through the parameter m; using managers or reply inside it would not compile.
        // The steps run one after another without a catch, so an exception in one Upsert leaves
        // the earlier kinds merged and the later ones not.
        Apply(reply.AcademyDataRecords, managers, static (m, r) => m.AcademyManager.Upsert(r));
        Apply(reply.ActionJournalDataRecords, managers, static (m, r) => m.ActionJournalManager.Upsert(r));
        Apply(reply.ActionPointDataRecords, managers, static (m, r) => m.ActionPointManager.Upsert(r));
        Apply(reply.AllianceBuildingDataRecords, managers, static (m, r) => m.AllianceBuildingManager.Upsert(r));
        Apply(reply.AllianceEventDataRecords, managers, static (m, r) => m.AllianceEventManager.Upsert(r));
        Apply(reply.AllianceInvitationDataRecords, managers, static (m, r) => m.AllianceInvitationManager.Upsert(r));
        Apply(reply.AllianceDataRecords, managers, static (m, r) => m.AllianceManager.Upsert(r));
        Apply(reply.AllianceBoxDataRecords, managers, static (m, r) => m.AllianceBoxManager.Upsert(r));
        Apply(reply.AllianceBoxPoints, managers, static (m, r) => m.AllianceBoxPointManager.Upsert(r));
        Apply(reply.AllianceBoxReceives, managers, static (m, r) => m.AllianceBoxReceiveManager.Upsert(r));
        Apply(reply.AllianceBoxPresentDataRecords, managers, static (m, r) => m.AllianceBoxPresentManager.Upsert(r));
        // Property and manager names do not always mirror each other: here the words Present and
        // Receive change places. Pair a step by its record type, not by a similar name, especially
        // among these neighbouring box kinds.
        Apply(reply.AllianceBoxPresentReceives, managers, static (m, r) => m.AllianceBoxReceivePresentManager.Upsert(r));
        Apply(reply.AllianceRecordDataRecords, managers, static (m, r) => m.AllianceRecordManager.Upsert(r));
        Apply(reply.AllianceMarkDataRecords, managers, static (m, r) => m.AllianceMarkManager.Upsert(r));
        Apply(reply.AllianceMemberDataRecords, managers, static (m, r) => m.AllianceMemberManager.Upsert(r));
        Apply(reply.AllianceTimerHelpDataRecords, managers, static (m, r) => m.AllianceTimerHelpManager.Upsert(r));
        Apply(reply.AllianceResourceRequestDataRecords, managers, static (m, r) => m.AllianceResourceRequestManager.Upsert(r));
        Apply(reply.AllianceResearchDataRecords, managers, static (m, r) => m.AllianceResearchManager.Upsert(r));
        Apply(reply.AllianceShopStockDataRecords, managers, static (m, r) => m.AllianceShopStockManager.Upsert(r));
        Apply(reply.BarracksDataRecords, managers, static (m, r) => m.BarracksManager.Upsert(r));
        Apply(reply.BarterStockDataRecords, managers, static (m, r) => m.BarterStockManager.Upsert(r));
        Apply(reply.BattleDataRecords, managers, static (m, r) => m.BattleManager.Upsert(r));
        Apply(reply.BlacksmithDataRecords, managers, static (m, r) => m.BlacksmithManager.Upsert(r));
        // This is the one step that does not go through the helper. The property's value is passed
        // straight to the manager, so the test for null or empty does not apply, and the call is
        // made for every reply that passes the gate, whatever the property holds.
        managers.BookmarkManager.Upsert(reply.BookmarkPageRecord);
        Apply(reply.BossMonsterADataRecords, managers, static (m, r) => m.BossMonsterAManager.Upsert(r));
        Apply(reply.BossMonsterAMinionDataRecords, managers, static (m, r) => m.BossMonsterAMinionManager.Upsert(r));
        Apply(reply.BattleResultDataRecords, managers, static (m, r) => m.BattleResultManager.Upsert(r));
        Apply(reply.BuffDataRecords, managers, static (m, r) => m.BuffManager.Upsert(r));
        // The property name is singular, but the helper accepts only an array, so this is a batch
        // like the others and may be null or empty.
        Apply(reply.BuildingDataRecord, managers, static (m, r) => m.BuildingManager.Upsert(r));
        Apply(reply.CastleBuffStackableInformationDataRecord, managers, static (m, r) => m.CastleBuffStackableInformationManager.Upsert(r));
        Apply(reply.CastleDataRecords, managers, static (m, r) => m.CastleManager.Upsert(r));
        // Chat members and messages are handed over before the chat rooms. The list does not put
        // containers ahead of their contents, so an Upsert must not count on related kinds from
        // the same reply having been passed on already.
        Apply(reply.ChatMemberDataRecords, managers, static (m, r) => m.ChatMemberManager.Upsert(r));
        Apply(reply.ChatMessageDataRecords, managers, static (m, r) => m.ChatMessageManager.Upsert(r));
        Apply(reply.ChatRoomDataRecords, managers, static (m, r) => m.ChatRoomManager.Upsert(r));
        Apply(reply.CombatSquadDataRecords, managers, static (m, r) => m.CombatSquadManager.Upsert(r));
        Apply(reply.ConstructionWorkerDataRecords, managers, static (m, r) => m.ConstructionWorkerManager.Upsert(r));
        Apply(reply.DailyClaimDataRecords, managers, static (m, r) => m.DailyClaimManager.Upsert(r));
        Apply(reply.DailyQuestDataRecords, managers, static (m, r) => m.DailyQuestManager.Upsert(r));
        Apply(reply.DivisionDataRecords, managers, static (m, r) => m.DivisionManager.Upsert(r));
        Apply(reply.FestivalDataRecords, managers, static (m, r) => m.FestivalManager.Upsert(r));
        Apply(reply.FriendDataRecords, managers, static (m, r) => m.FriendManager.Upsert(r));
        Apply(reply.GemDataRecords, managers, static (m, r) => m.GemManager.Upsert(r));
        Apply(reply.GemRecipeDataRecords, managers, static (m, r) => m.GemRecipeManager.Upsert(r));
        Apply(reply.GuardianDataRecords, managers, static (m, r) => m.GuardianManager.Upsert(r));
        Apply(reply.GuardianSkillDataRecords, managers, static (m, r) => m.GuardianSkillManager.Upsert(r));
        Apply(reply.HeroAbilityDataRecords, managers, static (m, r) => m.HeroAbilityManager.Upsert(r));
        Apply(reply.HeroDataRecords, managers, static (m, r) => m.HeroManager.Upsert(r));
        Apply(reply.HeroRoadChapterDataRecords, managers, static (m, r) => m.HeroRoadChapterManager.Upsert(r));
        Apply(reply.HeroRoadCurrentInfoDataRecords, managers, static (m, r) => m.HeroRoadCurrentInfoManager.Upsert(r));
        Apply(reply.HeroRoadStageDataRecords, managers, static (m, r) => m.HeroRoadStageManager.Upsert(r));
        // The plain squad records go to the hero squad manager; combat squads and monster squads
        // have arrays and steps of their own.
        Apply(reply.SquadDataRecords, managers, static (m, r) => m.HeroSquadManager.Upsert(r));
        Apply(reply.HospitalDataRecords, managers, static (m, r) => m.HospitalManager.Upsert(r));
        Apply(reply.KingdomAnnouncementDataRecords, managers, static (m, r) => m.kingdomAnnouncementManager.Upsert(r));
        Apply(reply.KingdomMegaphoneDataRecords, managers, static (m, r) => m.kingdomMegaphoneManager.Upsert(r));
        Apply(reply.KingdomDataRecords, managers, static (m, r) => m.KingdomManager.Upsert(r));
        Apply(reply.KingdomStatisticsDataRecords, managers, static (m, r) => m.KingdomStatisticsManager.Upsert(r));
        Apply(reply.LoginRewardDataRecords, managers, static (m, r) => m.LoginRewardManager.Upsert(r));
        Apply(reply.LordGearDataRecords, managers, static (m, r) => m.LordGearManager.Upsert(r));
        Apply(reply.LordGearPresetDataRecords, managers, static (m, r) => m.LordGearPresetManager.Upsert(r));
        Apply(reply.LordDataRecords, managers, static (m, r) => m.LordManager.Upsert(r));
        Apply(reply.LordSkillDataRecords, managers, static (m, r) => m.LordSkillManager.Upsert(r));
        Apply(reply.LordTalentDataRecords, managers, static (m, r) => m.LordTalentManager.Upsert(r));
        Apply(reply.LordTalentPageDataRecords, managers, static (m, r) => m.LordTalentPageManager.Upsert(r));
        Apply(reply.MailDataRecords, managers, static (m, r) => m.MailManager.Upsert(r));
        Apply(reply.MainQuestDataRecords, managers, static (m, r) => m.MainQuestManager.Upsert(r));
        Apply(reply.MonsterSquadDataRecords, managers, static (m, r) => m.MonsterSquadManager.Upsert(r));
        Apply(reply.MovableBuildingSlotGroupDataRecords, managers, static (m, r) => m.MovableBuildingSlotGroupManager.Upsert(r));
        Apply(reply.MovableHealingWardDataRecords, managers, static (m, r) => m.MovableHealingWardManager.Upsert(r));
        Apply(reply.MovableMilitaryCampDataRecords, managers, static (m, r) => m.MovableMilitaryCampManager.Upsert(r));
        Apply(reply.MovableResourceDataRecords, managers, static (m, r) => m.MovableResourceManager.Upsert(r));
        Apply(reply.OutpostDataRecords, managers, static (m, r) => m.OutpostManager.Upsert(r));
        Apply(reply.PartyDataRecords, managers, static (m, r) => m.PartyManager.Upsert(r));
        Apply(reply.PartyMemberDataRecords, managers, static (m, r) => m.PartyMemberManager.Upsert(r));
        Apply(reply.PointDataRecords, managers, static (m, r) => m.PointManager.Upsert(r));
        Apply(reply.PowerDataRecords, managers, static (m, r) => m.PowerManager.Upsert(r));
        Apply(reply.PowerHistoryDataRecords, managers, static (m, r) => m.PowerHistoryManager.Upsert(r));
        Apply(reply.PremiumStackableDataRecords, managers, static (m, r) => m.PremiumStackableManager.Upsert(r));
        Apply(reply.PresetDataRecords, managers, static (m, r) => m.PresetManager.Upsert(r));
        Apply(reply.PrivilegeDataRecords, managers, static (m, r) => m.PrivilegeManager.Upsert(r));
        Apply(reply.PubDataRecords, managers, static (m, r) => m.PubManager.Upsert(r));
        Apply(reply.TradeShipDataRecords, managers, static (m, r) => m.TradeShipManager.Upsert(r));
        Apply(reply.RallyDataRecords, managers, static (m, r) => m.RallyManager.Upsert(r));
        Apply(reply.RampartDataRecords, managers, static (m, r) => m.RampartManager.Upsert(r));
        Apply(reply.RampartTowerDataRecords, managers, static (m, r) => m.RampartTowerManager.Upsert(r));
        Apply(reply.RankDataRecords, managers, static (m, r) => m.RankManager.Upsert(r));
        Apply(reply.ResearchCategoryDataRecords, managers, static (m, r) => m.ResearchCategoryManager.Upsert(r));
        Apply(reply.ResearchSkillDataRecords, managers, static (m, r) => m.ResearchSkillManager.Upsert(r));
        Apply(reply.RewardDataRecords, managers, static (m, r) => m.RewardManager.Upsert(r));
        Apply(reply.RewardFlagDataRecords, managers, static (m, r) => m.RewardFlagManager.Upsert(r));
        Apply(reply.SecretOperationInformationDataRecords, managers, static (m, r) => m.SecretOperationInformationManager.Upsert(r));
        Apply(reply.SecretOperationMissionDataRecords, managers, static (m, r) => m.SecretOperationMissionManager.Upsert(r));
        Apply(reply.StackableDataRecords, managers, static (m, r) => m.StackableManager.Upsert(r));
        Apply(reply.StatisticsDataRecords, managers, static (m, r) => m.StatisticsManager.Upsert(r));
        Apply(reply.StrongholdDataRecords, managers, static (m, r) => m.StrongholdManager.Upsert(r));
        Apply(reply.SubQuestDataRecords, managers, static (m, r) => m.SubQuestManager.Upsert(r));
        Apply(reply.TodayTimerHelpHonorPointDataRecords, managers, static (m, r) => m.TodayTimerHelpHonorPointManager.Upsert(r));
        Apply(reply.TradingPostDataRecords, managers, static (m, r) => m.TradingPostManager.Upsert(r));
        Apply(reply.TrapDataRecords, managers, static (m, r) => m.TrapManager.Upsert(r));
        Apply(reply.TreasureDataRecords, managers, static (m, r) => m.TreasureManager.Upsert(r));
        Apply(reply.TroopDataRecords, managers, static (m, r) => m.TroopManager.Upsert(r));
        Apply(reply.UniqueAchievementDataRecord, managers, static (m, r) => m.UniqueAchievement.Upsert(r));
        Apply(reply.UserAchievementDataRecord, managers, static (m, r) => m.UserAchievementManager.Upsert(r));
        Apply(reply.UserGachaInformationDataRecords, managers, static (m, r) => m.UserGachaInformationManager.Upsert(r));
        Apply(reply.UserLiveDataRecords, managers, static (m, r) => m.UserLiveManager.Upsert(r));
        Apply(reply.UserDataRecords, managers, static (m, r) => m.UserManager.Upsert(r));
        // UserManager is fed twice, first with the user records and then with the mail
        // information. The compiler binds each Upsert call by the element type of its array. The
        // two steps are independent: if the reply has no user records, the mail information is
        // still merged, into whatever the manager held before.
        Apply(reply.UserMailInformationRecords, managers, static (m, r) => m.UserManager.Upsert(r));
        Apply(reply.UserNotificationDataRecords, managers, static (m, r) => m.UserNotificationManager.Upsert(r));
        Apply(reply.UserPlayFlagDataRecords, managers, static (m, r) => m.UserPlayFlagManager.Upsert(r));
        Apply(reply.UserProfileImageDataRecords, managers, static (m, r) => m.UserProfileImageManager.Upsert(r));
        Apply(reply.UserProsperityDataRecords, managers, static (m, r) => m.UserProsperityManager.Upsert(r));
        Apply(reply.UserRegionDataRecords, managers, static (m, r) => m.UserRegionManager.Upsert(r));
        Apply(reply.UserSalaryDataRecords, managers, static (m, r) => m.UserSalaryManager.Upsert(r));
        Apply(reply.UserTitleDataRecords, managers, static (m, r) => m.UserTitleManager.Upsert(r));
        Apply(reply.UserTitleObtainHistoryDataRecords, managers, static (m, r) => m.UserTitleObtainHistory.Upsert(r));
        Apply(reply.VaultDataRecords, managers, static (m, r) => m.VaultManager.Upsert(r));
        Apply(reply.VendorProductDataRecords, managers, static (m, r) => m.VendorProductManager.Upsert(r));
        // True means that the gate let the reply through, not that any data changed: a reply whose
        // arrays are all null or empty also ends here.
        return true;
    }

    // Static merge steps: a delegate bound to each manager's method was made for every kind at every reply.
    private static void Apply<T>(T[]? records, Managers managers, Action<Managers, IEnumerable<T>> upsert)
    {
        // The property pattern fails on null as well as on a length of zero, so one test covers
        // both. With null or an empty array the delegate is not run; with three records it runs
        // once. An empty array therefore cannot serve to clear a manager, since the manager is not
        // told about it.
        if (records is { Length: > 0 })
        {
            // The whole array goes over in a single call and in the reply's order, with no copy
            // made here. Duplicate rows are not filtered out, so the manager's Upsert has to deal
            // with them.
            upsert(managers, records);
        }
    }
}
