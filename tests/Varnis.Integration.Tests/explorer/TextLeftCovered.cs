namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text is left covered for now, each with the reason; a window's name alone lists every case of that
/// window, "window under window" every case of the one under the other, and "window under window:path" every case
/// under that part of the other. The developer's tools and the hero road's flying drop tokens are laid over the game on
/// purpose; every other entry is a fault of its window still to mend, listed so that a new case of the kind fails at
/// once.
/// </summary>
public static class TextLeftCovered
{
    private const string Developer =
        "a developer's tool of the developer build, laid over the game by the developer's own tap and absent from the player's release flavour: the in-game developer panel and its overlay, the performance test's add-troop button";

    private const string CityTags =
        "to mend: the city's tags, bubbles and timer bars keep clear of the HUD and of each other, and one left no clear place near its building waits unseen; left are the first moments back in the city (from the map, another scene, a window's back key), while the tags stand again before the HUD's covers and their neighbours are read again, and a building's menu or a locked building's card, opened by a tap near the screen's edge, standing at its building's place under the HUD's corners";

    private const string WindowOwn =
        "to mend: the window lays one of its own parts (a picture, a mark, a panel it opens over a part of itself) across a label of its own";

    private const string EventCornerUnderMiniMap =
        "to mend: on the map the event corner's second row of icons reaches under the mini-map's foot";

    private const string AlertsUnderTheirNeighbours =
        "to mend: the alert buttons' row under the event corner reaches the mini-map's foot and the chat preview's end";

    private const string RallyNoticeOverTheCorner =
        "to mend: the rally button's notice, beside the button, reaches the event corner on a narrow screen";

    private const string BossParty =
        "to mend: in a world boss's party the party panel takes the quest panel's place, where the marches list and the rally button, the HUD's left column, also stand";

    private const string TroopTempUi =
        "to mend: the map's troop panel of a march being sent stands over the location panel and the map button";

    private const string LordPanelOwn =
        "to mend: the lord panel's level mark and red dot stand over its power line, and the VIP strip under it reaches its bars";

    private const string BottomLeftButtons =
        "to mend: the button to the city or the map stands over the mail button's and the quest panel's lowest line on a short screen";

    private const string SecretOpsBesideTheCorner =
        "to mend: the secret operations button stands beside the event corner, whose banner reaches it";

    private const string BannerBelowTheChatTabs =
        "to mend: while the chat is open a banner stands below its tabs, over the map's secret operations button";

    private const string NoticesMeeting =
        "to mend: two notices told at once meet where they stand (an alert's line and an ally's help, a banner and the other, a tap's answer and a question opened after it, a reward's flight into the bar)";

    private const string DropTokens =
        "not a fault: the hero road's battle drops a token a second that hops out of the monster, waits beside it and flies into the chapter-reward box's chest, a moment each, over the road's posts as an effect passes; where the tokens come to rest, the chest, no label stands";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AcademyIdle"] = CityTags,
        ["AcademyWork"] = CityTags,
        ["AddTroopButton"] = Developer,
        ["AddTroopButton under QuestPanel"] = Developer,
        ["AlertButton under EventButton"] = AlertsUnderTheirNeighbours,
        ["AlertButton under MiniMapPanel"] = AlertsUnderTheirNeighbours,
        ["AllianceBuildingStationedInfo"] = WindowOwn,
        ["AllianceGenerate"] = WindowOwn,
        ["AllianceRecordPopup"] = WindowOwn,
        ["AllianceReinforcementStatus"] = WindowOwn,
        ["AllianceResearchArmyWindow"] = WindowOwn,
        ["AllianceResearchMainWindow"] = WindowOwn,
        ["AllianceTimerHelpNoticeMessage under TransportAlert"] = NoticesMeeting,
        ["Announcement under InGameDevTool"] = Developer,
        ["Announcement under Megaphone"] = NoticesMeeting,
        ["ArmoryGearChoice"] = WindowOwn,
        ["ArmoryGemDismantle"] = WindowOwn,
        ["AuctionHouseMenu under AlertButton"] = CityTags,
        ["BankIdle"] = CityTags,
        ["BarracksIdle"] = CityTags,
        ["BarracksMenu"] = CityTags,
        ["BarracksWork"] = CityTags,
        ["BiweeklyFestivalRankingHistoryPopup"] = WindowOwn,
        ["BiweeklyPointFestivalPopup"] = WindowOwn,
        ["BlacksmithIdle"] = CityTags,
        ["BlacksmithMenu"] = CityTags,
        ["BlacksmithTimeHelp"] = CityTags,
        ["BlacksmithWork"] = CityTags,
        ["BuildingLevelUpFree"] = CityTags,
        ["BuildingLockIcon"] = CityTags,
        ["BuildingUnlockIcon"] = CityTags,
        ["ChatMemberInvitePopup"] = WindowOwn,
        ["ChatPopup"] = WindowOwn,
        ["ChatPreviewPanel under AlertButton"] = AlertsUnderTheirNeighbours,
        ["ChatPreviewPanel under ChatPreviewPanel"] = WindowOwn,
        ["ChatRoomCreatePopup"] = WindowOwn,
        ["ChatShareSelectPopup"] = WindowOwn,
        ["ConstructionWorker"] = CityTags,
        ["DeveloperOverlay"] = Developer,
        ["SampleListWindow"] = Developer,
        ["EventButton under MiniMapPanel"] = EventCornerUnderMiniMap,
        ["EventButton under RallyButton"] = RallyNoticeOverTheCorner,
        ["FestivalCalendarWindow"] = WindowOwn,
        ["FieldDepotInfo"] = WindowOwn,
        ["FocusMenuAllyResource"] = CityTags,
        ["FocusMenuAltarOfBlood"] = CityTags,
        ["FocusMenuDetailAllianceBuilding"] = CityTags,
        ["FocusMenuOwnResource"] = CityTags,
        ["Forge"] = WindowOwn,
        ["ForgeGear"] = WindowOwn,
        ["GuardianSkillPopup"] = WindowOwn,
        ["HallOfAllianceMenu"] = CityTags,
        ["HallOfHeroesRewardFull"] = CityTags,
        ["HeroInfo"] = WindowOwn,
        ["HeroRoadMain under HeroRoadMain:UI/sys_frame/sys_panel/sys_drop_item_root"] = DropTokens,
        ["HeroRoadStagePopup"] = WindowOwn,
        ["HospitalWork"] = CityTags,
        ["InGameDevTool"] = Developer,
        ["KingdomMapWindow"] = WindowOwn,
        ["LobbyInButton under AddTroopButton"] = Developer,
        ["LocationPanel under TroopTempUi"] = TroopTempUi,
        ["LockedBuildingInfo"] = CityTags,
        ["LockedGroupLockIcon"] = CityTags,
        ["LockedGroupUnLockEnableIcon"] = CityTags,
        ["LordStatusPanel under AddTroopButton"] = Developer,
        ["LordStatusPanel under LordStatusPanel"] = LordPanelOwn,
        ["LordStatusPanel under LordStatusPanelBottom"] = LordPanelOwn,
        ["LordStatusPanelBottom under AddTroopButton"] = Developer,
        ["LordTalentAcquirePopup"] = WindowOwn,
        ["MailButton under AddTroopButton"] = Developer,
        ["MailButton under LobbyInButton"] = BottomLeftButtons,
        ["MailWarDetailReport"] = WindowOwn,
        ["MapButton under TroopTempUi"] = TroopTempUi,
        ["MonsterInfo"] = WindowOwn,
        ["MovableBuildingPopup"] = WindowOwn,
        ["NoticeMessage under InGameDevTool"] = Developer,
        ["NoticeMessage under OkCancelMessage"] = NoticesMeeting,
        ["NoticeMessage under OkMessage"] = NoticesMeeting,
        ["OccupationInfo"] = WindowOwn,
        ["PointFestivalPopup"] = WindowOwn,
        ["PubRewardUnavailable"] = CityTags,
        ["QuestPanel under LobbyOutButton"] = BottomLeftButtons,
        ["QuestPopup"] = WindowOwn,
        ["RallyButton under BossMonsterAPartyPanel"] = BossParty,
        ["ReinforcementStatus"] = WindowOwn,
        ["ResearchSkillRequireInformationPopup"] = WindowOwn,
        ["ResourceGainPopup"] = WindowOwn,
        ["SecretOperationButton under Announcement"] = BannerBelowTheChatTabs,
        ["SecretOperationButton under EventButton"] = SecretOpsBesideTheCorner,
        ["SecretOperationButton under Megaphone"] = BannerBelowTheChatTabs,
        ["StrongholdInfo"] = WindowOwn,
        ["TopEffectWindow"] = WindowOwn,
        ["TradeShipRewardUnAvailable"] = CityTags,
        ["TransportAlert under AllianceTimerHelpNoticeMessage"] = NoticesMeeting,
        ["TransportAlert under InGameDevTool"] = Developer,
        ["TransportAlert under RewardParticleStar"] = NoticesMeeting,
        ["TrapSetupPopup"] = WindowOwn,
        ["TrapTowerIdle"] = CityTags,
        ["TrapTowerWork"] = CityTags,
        ["TroopSchedulePanel under AddTroopButton"] = Developer,
        ["TroopSchedulePanel under BossMonsterAPartyPanel"] = BossParty,
        ["UserAchievementPopup"] = WindowOwn,
        ["WarInfoRallyDetailPopup"] = WindowOwn,
        ["Watchtower"] = WindowOwn,
        ["WatchtowerMenu"] = CityTags,
        ["WorldInfoPopup"] = WindowOwn,
    };
}
