using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Everything the sample player holds, as the kingdom scene asks for it once after the initialization.</summary>
internal sealed class FirstGameDataAnswer : Answer<FirstGameData>
{
    protected override Packet Reply(FirstGameData request, AnswerContext context)
    {
        var player = context.Player;
        var now = context.UtcNow;
        var (alliances, marks, members) = PlayerAlliance.Records(context.World, context.Player);
        var boxes = context.World.AllianceBoxes.Of(context.World, player.Alliance.InstanceId, now);
        QuestDays.Renew(context);
        var quests = player.Quests;
        var chat = context.Chat();
        return new MyGameDataReply
        {
            AllianceDataRecords = alliances,
            AllianceMarkDataRecords = marks,
            AllianceMemberDataRecords = members,
            AllianceResearchDataRecords = [.. context.World.AllianceResearches.Of(context.World, player.Alliance.InstanceId)],
            AllianceBoxDataRecords = [.. boxes?.Boxes ?? []],
            AllianceBoxPoints = boxes is null ? [] : [boxes.Point],
            AllianceBoxPresentDataRecords = [.. boxes?.Presents ?? []],
            AllianceBoxReceives = [.. boxes?.BoxReceipts ?? []],
            AllianceBoxPresentReceives = [.. boxes?.PresentReceipts ?? []],
            AllianceResourceRequestDataRecords = [.. context.World.ResourceRequests.Of(context.World, player.Alliance.InstanceId, now)],
            ActionJournalDataRecords = [.. context.Player.Journal.Select(KingdomMigrationAnswer.Copy)],
            ActionPointDataRecords = [player.LordState.ActionPointRecord(now)],
            LordSkillDataRecords = player.LordState.Skills(),
            LordTalentDataRecords = player.LordState.Talents(),
            LordTalentPageDataRecords = SampleLordRecords.Pages(now, player.UserId),
            PowerDataRecords = [context.World.Powers.Of(player.UserId)],
            PowerHistoryDataRecords = SampleLordRecords.PowerHistory(player.UserId),
            PrivilegeDataRecords = [.. SampleLordRecords.Privileges(now, player.UserId), .. context.Player.Shop.Privileges],
            StatisticsDataRecords = SampleLordRecords.Statistics(player.UserId),
            UserProfileImageDataRecords = [SampleLordRecords.NeighbourPicture(now), .. player.LordState.Picture is { } picture ? [picture] : Array.Empty<Varnis.Shared.DataRecords.UserProfileImageDataRecord>()],
            UserTitleDataRecords = player.LordState.Titles(),
            KingdomStatisticsDataRecords = SampleLordRecords.TitleStatistics(player.CurrentKingdom.InstanceId, player.UserId),
            AcademyDataRecords = [player.Academy()],
            ResearchCategoryDataRecords = player.ResearchCategories(),
            ResearchSkillDataRecords = player.ResearchSkills(),
            BuffDataRecords = context.Player.Buffs.Running(now),
            BarracksDataRecords = player.Barracks(),
            BuildingDataRecord = player.Buildings(),
            CastleDataRecords = [player.Castle()],
            ConstructionWorkerDataRecords = player.Workers(),
            GuardianDataRecords = [player.Guardian()],
            GuardianSkillDataRecords = player.GuardianSkills(),
            HeroAbilityDataRecords = player.Heroes.Abilities(),
            HeroDataRecords = [.. player.Heroes.Heroes],
            HeroRoadChapterDataRecords = [.. player.HeroRoad.Chapters.Select(SampleHeroRoad.Copy)],
            HeroRoadCurrentInfoDataRecords = [player.HeroRoad.CurrentInfoCopy()],
            HeroRoadStageDataRecords = [.. player.HeroRoad.Stages.Select(SampleHeroRoad.Copy)],
            HospitalDataRecords = [player.Hospital()],
            TrapDataRecords = [player.Trap()],
            KingdomDataRecords = [context.World.Festival.Dated(player.Kingdom())],
            LordDataRecords = [player.Lord()],
            MovableBuildingSlotGroupDataRecords = player.SlotGroups(),
            MovableHealingWardDataRecords = player.Wards(),
            MovableMilitaryCampDataRecords = player.Camps(),
            MovableResourceDataRecords = player.Fields(),
            PointDataRecords = player.Points(),
            PremiumStackableDataRecords = player.PremiumItems(),
            PresetDataRecords = [.. player.Heroes.Presets],
            PubDataRecords = [player.Pub.Record],
            RewardDataRecords = player.Rewards(),
            StackableDataRecords = player.Items(),
            TradeShipDataRecords = [player.TradeShip()],
            TradingPostDataRecords = [player.TradingPost(now)],
            TroopDataRecords = player.Troops(),
            UserDataRecords = [player.User(), .. chat.PeopleSeenBy(context.World, player.UserId)],
            UserPlayFlagDataRecords = player.VipState.PlayFlags(),
            ChatRoomDataRecords = [.. chat.RoomsOf(player.UserId)],
            ChatMemberDataRecords = [.. chat.MembersSeenBy(player.UserId)],
            ChatMessageDataRecords = [.. chat.NewestLinesSeenBy(player.UserId)],
            FriendDataRecords = [.. chat.FriendsOf(player.UserId)],
            UserProsperityDataRecords = [player.Prosperity()],
            UserMailInformationRecords = [context.Mailbox().Information()],
            VaultDataRecords = [player.Vault()],
            SecretOperationInformationDataRecords = [player.SecretOperations.At(now).Information],
            SecretOperationMissionDataRecords = [.. player.SecretOperations.Missions],
            VendorProductDataRecords = context.Player.Shop.Records(now),
            DailyClaimDataRecords = context.Player.Shop.ClaimRecords,
            LoginRewardDataRecords = [SampleLoginRewards.Copy(context.Player.LoginRewards.Record(context.World.NextInstanceId))],
            BlacksmithDataRecords = [player.Forge()],
            LordGearDataRecords = player.LordGears(),
            LordGearPresetDataRecords = player.LordGearPresets(),
            GemDataRecords = player.Gems(),
            GemRecipeDataRecords = player.GemRecipes(),
            MainQuestDataRecords = [.. quests.Mains.Select(SampleQuests.Copy)],
            SubQuestDataRecords = [.. quests.Subs.Select(SampleQuests.Copy)],
            DailyQuestDataRecords = [.. quests.Dailies.Select(SampleQuests.Copy)],
            UserAchievementDataRecord = [.. quests.Achievements.Select(SampleQuests.Copy)],
            UniqueAchievementDataRecord = [.. quests.Uniques.Select(SampleQuests.Copy)],
            RewardFlagDataRecords = [.. quests.Flags.Select(SampleQuests.Copy), .. context.Player.Shop.FreeBoxFlags, .. player.Events.FestivalFlags],
            FestivalDataRecords = [.. context.World.Festival.Records],
            RankDataRecords = [.. SampleRankings.OwnFestivalRows(context)],
            UserSalaryDataRecords = [player.Events.Salary()],
            UserGachaInformationDataRecords = [player.Events.Gacha()],
            TodayTimerHelpHonorPointDataRecords = player.TimerHelpHonor is { } honor ? [honor] : [],
        };
    }
}
