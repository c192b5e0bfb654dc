/*
 * Carries values from the code that opens a window to that window, through static properties that
 * forward to one private object of slots. An access asks Slot for the current instance's object
 * and then reads or writes a member there, so both sides must run under the same engine instance
 * to meet. Setters replace single values; the queues, dictionaries and the stack have no setter
 * and are changed in place. Storing raises no event, so the opener stores first and opens second.
 * SetAccelerationJob writes five related slots in one call, while ForgeLordGear is looked up from
 * a stored key.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Loop;
using Engine.Objects;
using Engine.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.DataRecords;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The hand-over point between the code that opens a window and the window: the opener stores what the window needs
/// here, then opens it by class. Reading a slot does not consume it, and nothing clears the slots but the readers that
/// put a value back themselves, so a window opened without its opener storing a slot sees the last value stored there.
/// One set of slots per engine instance.
/// </summary>
public static class UiParameterContainer
{
    /// <summary>
    /// The factory ignores its argument and builds a new Slots, so an instance begins with the
    /// starting values written in that class. State is reached through Current at each access; a
    /// value cached in another static field would not follow a change of the current instance.
    /// </summary>
    private static readonly InstanceSlot<Slots> Slot = new(static _ => new Slots());

    /// <summary>The local player's gear of the row <see cref="ForgeLordGearDataKey"/>, else its placeholder, read afresh each time.</summary>
    public static LordGear? ForgeLordGear => GameManager.Required.Managers.LordGearManager.FindByDataKey(ForgeLordGearDataKey);

    /// <summary>Ready texts that the alliance timer-help notice shows, one per redraw.</summary>
    public static Queue<string> AllianceTimerHelpMessage => Slot.Current.AllianceTimerHelpMessage;

    /// <summary>Receiving effects to cancel; kept through the parameter center's cancel operations.</summary>
    public static Queue<long> CancelReceivingEffectIds => Slot.Current.CancelReceivingEffectIds;

    /// <summary>The summed quantity of every item a festival milestone gave, for the reward result window.</summary>
    public static Dictionary<StackableData, long> FestivalRewards => Slot.Current.FestivalRewards;

    /// <summary>The texts of the forge's option tooltip, overwritten before it opens.</summary>
    public static ForgeOptionTooltipInfo ForgeOptionTooltipInfo => Slot.Current.ForgeOptionTooltipInfo;

    /// <summary>Every material a forge action lacks, with the missing count.</summary>
    public static Dictionary<Stackable, int> LordGearDeficientStackables => Slot.Current.LordGearDeficientStackables;

    /// <summary>What a pending action needs of each resource, for the resource-gain window.</summary>
    public static Dictionary<ResourceType, int> NeedResources => Slot.Current.NeedResources;

    /// <summary>The return path between windows: a window that sends the user on pushes itself; the next one reopens it.</summary>
    public static Stack<UiBehaviour> PreviousUI => Slot.Current.PreviousUI;

    /// <summary>
    /// Null until an opener stores one, as with the other nullable slots below, so a window that
    /// can be opened by a path storing nothing has to handle null.
    /// </summary>
    public static Alliance? Alliance { get => Slot.Current.Alliance; set => Slot.Current.Alliance = value; }

    /// <summary>
    /// Independent of Alliance: storing a building leaves the alliance slot as it was, so an opener
    /// whose window reads both has to set both.
    /// </summary>
    public static AllianceBuilding? AllianceBuilding { get => Slot.Current.AllianceBuilding; set => Slot.Current.AllianceBuilding = value; }

    /// <summary>
    /// AllianceResearchFirstRecommend is a slot of its own and is not reset when another research
    /// is stored here.
    /// </summary>
    public static AllianceResearch? AllianceResearch { get => Slot.Current.AllianceResearch; set => Slot.Current.AllianceResearch = value; }

    /// <summary>
    /// Storing a barracks does not update BarracksType; the two agree only as far as callers write
    /// them together.
    /// </summary>
    public static Barracks? Barracks { get => Slot.Current.Barracks; set => Slot.Current.Barracks = value; }

    /// <summary>
    /// There is room for one dialog's data and no queue, so a second store made before the first
    /// dialog has read its data replaces it.
    /// </summary>
    public static CommonDialogData? CommonDialogData { get => Slot.Current.CommonDialogData; set => Slot.Current.CommonDialogData = value; }

    /// <summary>
    /// Kept apart from BossMonsterAMinion. Storing one leaves the other in place, so a non-null
    /// value here does not tell which of the two was chosen last.
    /// </summary>
    public static BossMonsterA? BossMonsterA { get => Slot.Current.BossMonsterA; set => Slot.Current.BossMonsterA = value; }

    public static BossMonsterAMinion? BossMonsterAMinion { get => Slot.Current.BossMonsterAMinion; set => Slot.Current.BossMonsterAMinion = value; }

    /// <summary>
    /// BuildingType and BuildingAccelerationType are strings in their own slots and are not derived
    /// from this object, so changing the building leaves both at their former values.
    /// </summary>
    public static Building? Building { get => Slot.Current.Building; set => Slot.Current.Building = value; }

    public static CashShopWindowTabInfo? CashShopTabInfo { get => Slot.Current.CashShopTabInfo; set => Slot.Current.CashShopTabInfo = value; }

    /// <summary>The store category of the cash shop tab last switched on; its page reads it at each redraw.</summary>
    public static UniversalVendor? UniversalVendor { get => Slot.Current.UniversalVendor; set => Slot.Current.UniversalVendor = value; }

    public static Castle? Castle { get => Slot.Current.Castle; set => Slot.Current.Castle = value; }

    public static ConstructionWorker? ConstructionWorker { get => Slot.Current.ConstructionWorker; set => Slot.Current.ConstructionWorker = value; }

    /// <summary>
    /// Not the same slot as SelectedFestival: a write to one is not seen through the other.
    /// FestivalRewards is not emptied either when the festival changes.
    /// </summary>
    public static Festival? Festival { get => Slot.Current.Festival; set => Slot.Current.Festival = value; }

    /// <summary>
    /// Belongs with ForgeCompleteLevelBefore, ForgeCompleteEnhanceInfo and ForgeCompleteMessage,
    /// but a store here does not touch them. Whatever the caller leaves out still describes the
    /// previous forge action.
    /// </summary>
    public static LordGear? ForgeCompleteLordGear { get => Slot.Current.ForgeCompleteLordGear; set => Slot.Current.ForgeCompleteLordGear = value; }

    /// <summary>
    /// Keeps the very object it was given, unlike ForgeLordGear, which finds its gear again from
    /// ForgeLordGearDataKey at each read.
    /// </summary>
    public static LordGear? ForgeShortcutLordGear { get => Slot.Current.ForgeShortcutLordGear; set => Slot.Current.ForgeShortcutLordGear = value; }

    public static Gem? GemUsedOpenGemInfoUI { get => Slot.Current.GemUsedOpenGemInfoUI; set => Slot.Current.GemUsedOpenGemInfoUI = value; }

    public static Guardian? Guardian { get => Slot.Current.Guardian; set => Slot.Current.Guardian = value; }

    public static GuardianSkill? GuardianSkill { get => Slot.Current.GuardianSkill; set => Slot.Current.GuardianSkill = value; }

    public static GuardianSkillCategory? GuardianSkillCategory { get => Slot.Current.GuardianSkillCategory; set => Slot.Current.GuardianSkillCategory = value; }

    public static Hero? Hero { get => Slot.Current.Hero; set => Slot.Current.Hero = value; }

    /// <summary>
    /// A second hero beside Hero, so two can be stored at once. Nothing moves between them: after
    /// Hero = A, Hero2 = B and Hero = C, the pair reads C and B.
    /// </summary>
    public static Hero? Hero2 { get => Slot.Current.Hero2; set => Slot.Current.Hero2 = value; }

    public static HeroRoadStage? HeroRoadStage { get => Slot.Current.HeroRoadStage; set => Slot.Current.HeroRoadStage = value; }

    public static HeroSquad? HeroSquad { get => Slot.Current.HeroSquad; set => Slot.Current.HeroSquad = value; }

    /// <summary>
    /// Holds a Stackable, while ItemData holds a StackableData. The two slots are not kept in step,
    /// so a reader has to know which one its opener sets.
    /// </summary>
    public static Stackable? Item { get => Slot.Current.Item; set => Slot.Current.Item = value; }

    public static Gem? LastGem { get => Slot.Current.LastGem; set => Slot.Current.LastGem = value; }

    /// <summary>
    /// Several slots have the type LordGear and share no storage, so a window opened over another
    /// can be given its own gear without changing what the lower one reads.
    /// </summary>
    public static LordGear? LordGear { get => Slot.Current.LordGear; set => Slot.Current.LordGear = value; }

    public static LordGear? LordGearInventoryGear { get => Slot.Current.LordGearInventoryGear; set => Slot.Current.LordGearInventoryGear = value; }

    public static LordGear? LordGearOnLordGearInventory { get => Slot.Current.LordGearOnLordGearInventory; set => Slot.Current.LordGearOnLordGearInventory = value; }

    public static LordGear? LordGearUsedOpenChoiceUI { get => Slot.Current.LordGearUsedOpenChoiceUI; set => Slot.Current.LordGearUsedOpenChoiceUI = value; }

    public static LordGear? LordGearUsedOpenGemUI { get => Slot.Current.LordGearUsedOpenGemUI; set => Slot.Current.LordGearUsedOpenGemUI = value; }

    public static LordSkill? LordSkill { get => Slot.Current.LordSkill; set => Slot.Current.LordSkill = value; }

    public static LordTalent? LordTalent { get => Slot.Current.LordTalent; set => Slot.Current.LordTalent = value; }

    public static Mail? Mail { get => Slot.Current.Mail; set => Slot.Current.Mail = value; }

    public static LordTalent? MasteredLordTalent { get => Slot.Current.MasteredLordTalent; set => Slot.Current.MasteredLordTalent = value; }

    public static MonsterSquad? MonsterSquad { get => Slot.Current.MonsterSquad; set => Slot.Current.MonsterSquad = value; }

    public static MovableBuildingSlot? MovableBuildingSlot { get => Slot.Current.MovableBuildingSlot; set => Slot.Current.MovableBuildingSlot = value; }

    /// <summary>
    /// LockedGroupUnlocking keeps its value when another group is stored here, so a caller that
    /// changes the group has to decide the flag as well.
    /// </summary>
    public static MovableBuildingLockedGroup? MovableBuildingLockedGroup { get => Slot.Current.MovableBuildingLockedGroup; set => Slot.Current.MovableBuildingLockedGroup = value; }

    public static MovableBuildingSpoiledGroup? MovableBuildingSpoiledGroup { get => Slot.Current.MovableBuildingSpoiledGroup; set => Slot.Current.MovableBuildingSpoiledGroup = value; }

    public static MovableHealingWard? MovableHealingWard { get => Slot.Current.MovableHealingWard; set => Slot.Current.MovableHealingWard = value; }

    public static MovableMilitaryCamp? MovableMilitaryCamp { get => Slot.Current.MovableMilitaryCamp; set => Slot.Current.MovableMilitaryCamp = value; }

    public static MovableResource? MovableResource { get => Slot.Current.MovableResource; set => Slot.Current.MovableResource = value; }

    public static Party? Party { get => Slot.Current.Party; set => Slot.Current.Party = value; }

    /// <summary>
    /// Stored apart from Item, so a premium item put here is not found by a window that reads Item.
    /// </summary>
    public static PremiumStackable? PremiumItem { get => Slot.Current.PremiumItem; set => Slot.Current.PremiumItem = value; }

    public static Rally? Rally { get => Slot.Current.Rally; set => Slot.Current.Rally = value; }

    /// <summary>
    /// RecievedItem, RecievedPoint and RecievedCount have no link. After an item with count 5 and
    /// then a point are stored, the item and the 5 are still readable, so a non-null item does not
    /// prove that an item came last.
    /// </summary>
    public static Stackable? RecievedItem { get => Slot.Current.RecievedItem; set => Slot.Current.RecievedItem = value; }

    public static Point? RecievedPoint { get => Slot.Current.RecievedPoint; set => Slot.Current.RecievedPoint = value; }

    public static ResearchSkill? ResearchSkill { get => Slot.Current.ResearchSkill; set => Slot.Current.ResearchSkill = value; }

    public static AllianceResourceRequest? ResourceRequestForTransport { get => Slot.Current.ResourceRequestForTransport; set => Slot.Current.ResourceRequestForTransport = value; }

    /// <summary>
    /// Storing a reward changes neither ActivityReward nor RewardResultManipulator, which are lists
    /// with their own storage.
    /// </summary>
    public static Reward? Reward { get => Slot.Current.Reward; set => Slot.Current.Reward = value; }

    /// <summary>The rewards a finished activity gave, in the order the reward list shows them.</summary>
    public static IReadOnlyList<RewardManipulator>? ActivityReward { get => Slot.Current.ActivityReward; set => Slot.Current.ActivityReward = value; }

    /// <summary>The results a reward gave, for the result window that lists them.</summary>
    public static IReadOnlyList<RewardResultManipulator>? RewardResultManipulator { get => Slot.Current.RewardResultManipulator; set => Slot.Current.RewardResultManipulator = value; }

    /// <summary>
    /// Leaves AllianceMemberUISceneObject as it was; an opener whose window needs both the member
    /// and the scene object writes both before opening.
    /// </summary>
    public static AllianceMember? SelectedAllianceMember { get => Slot.Current.SelectedAllianceMember; set => Slot.Current.SelectedAllianceMember = value; }

    /// <summary>The unsaved mark the mark setting popup edits; its opener reads it back.</summary>
    public static ImitatedAllianceMark? ImitatedAllianceMark { get => Slot.Current.ImitatedAllianceMark; set => Slot.Current.ImitatedAllianceMark = value; }

    public static Festival? SelectedFestival { get => Slot.Current.SelectedFestival; set => Slot.Current.SelectedFestival = value; }

    public static Stronghold? Stronghold { get => Slot.Current.Stronghold; set => Slot.Current.Stronghold = value; }

    /// <summary>
    /// Hex and Position are not derived from the tile, so after a store here they can still
    /// describe a place stored earlier.
    /// </summary>
    public static Tile? Tile { get => Slot.Current.Tile; set => Slot.Current.Tile = value; }

    public static TradingPost? TradingPost { get => Slot.Current.TradingPost; set => Slot.Current.TradingPost = value; }

    public static Treasure? Treasure { get => Slot.Current.Treasure; set => Slot.Current.Treasure = value; }

    /// <summary>The target of the march window, set by its openers.</summary>
    public static HeroSqaudBuilderDisplayInfo? HeroSqaudBuilderDisplayInfo { get => Slot.Current.HeroSqaudBuilderDisplayInfo; set => Slot.Current.HeroSqaudBuilderDisplayInfo = value; }

    /// <summary>
    /// UserInstanceId is not taken from this object. Storing a user leaves the id at its former
    /// value, and storing an id leaves the user.
    /// </summary>
    public static User? User { get => Slot.Current.User; set => Slot.Current.User = value; }

    public static UserSalary? UserSalary { get => Slot.Current.UserSalary; set => Slot.Current.UserSalary = value; }

    public static StackableData? ItemData { get => Slot.Current.ItemData; set => Slot.Current.ItemData = value; }

    public static SecretOperationLevelData? NextSecretOperationLevelData { get => Slot.Current.NextSecretOperationLevelData; set => Slot.Current.NextSecretOperationLevelData = value; }

    /// <summary>
    /// Forms a pair with NextSecretOperationLevelData that the callers keep matching: both are
    /// plain slots, so when the level changes both have to be written.
    /// </summary>
    public static SecretOperationLevelData? PreviousSecretOperationLevelData { get => Slot.Current.PreviousSecretOperationLevelData; set => Slot.Current.PreviousSecretOperationLevelData = value; }

    public static RecommandVendorData? RecommandVendorData { get => Slot.Current.RecommandVendorData; set => Slot.Current.RecommandVendorData = value; }

    public static TradeRandomData? SelectedTradingPostItemData { get => Slot.Current.SelectedTradingPostItemData; set => Slot.Current.SelectedTradingPostItemData = value; }

    public static UserTitleData? UserTitleData { get => Slot.Current.UserTitleData; set => Slot.Current.UserTitleData = value; }

    /// <summary>
    /// A second slot of the same type as UserTitleData, so the title meant for a notice survives
    /// while UserTitleData is changed for another window.
    /// </summary>
    public static UserTitleData? UserTitleDataForCardNoticeMessage { get => Slot.Current.UserTitleDataForCardNoticeMessage; set => Slot.Current.UserTitleDataForCardNoticeMessage = value; }

    /// <summary>
    /// The list is kept by reference and not copied. The interface offers readers no way to change
    /// it, but a change its owner makes to the underlying list shows at the next read.
    /// </summary>
    public static IReadOnlyList<Hero>? HeroSet { get => Slot.Current.HeroSet; set => Slot.Current.HeroSet = value; }

    /// <summary>
    /// Null and an empty list are different states: null means that no list is stored, an empty one
    /// that a list without squads is.
    /// </summary>
    public static IReadOnlyList<HeroSquad>? HeroSquads { get => Slot.Current.HeroSquads; set => Slot.Current.HeroSquads = value; }

    public static IReadOnlyList<GuardianSkill>? UnLockedGuardianSkills { get => Slot.Current.UnLockedGuardianSkills; set => Slot.Current.UnLockedGuardianSkills = value; }

    public static MailScoutOption? MailScoutOption { get => Slot.Current.MailScoutOption; set => Slot.Current.MailScoutOption = value; }

    /// <summary>
    /// Replacing Rally leaves this packet in place, so it can belong to an earlier rally until it
    /// is stored again.
    /// </summary>
    public static RallyCastleAttackStart? RallyCastleAttackStartPacket { get => Slot.Current.RallyCastleAttackStartPacket; set => Slot.Current.RallyCastleAttackStartPacket = value; }

    /// <summary>
    /// The slot keeps a reference and does not manage the object's life. It is not cleared when the
    /// object leaves the scene, so a value read long after its store may be out of date.
    /// </summary>
    public static SceneObject? SceneObject { get => Slot.Current.SceneObject; set => Slot.Current.SceneObject = value; }

    /// <summary>
    /// Of the two names for this slot, this one touches the storage and AllianceMemberUIObject goes
    /// through it, so logic added to this getter or setter applies to the alias too.
    /// </summary>
    public static SceneObject? AllianceMemberUISceneObject { get => Slot.Current.AllianceMemberUISceneObject; set => Slot.Current.AllianceMemberUISceneObject = value; }

    /// <summary>The same slot as <see cref="AllianceMemberUISceneObject"/>, under the name the member lists and the member popup use.</summary>
    public static SceneObject? AllianceMemberUIObject { get => AllianceMemberUISceneObject; set => AllianceMemberUISceneObject = value; }

    /// <summary>The control a tooltip points at.</summary>
    public static RectTransform? BaseControlRect { get => Slot.Current.BaseControlRect; set => Slot.Current.BaseControlRect = value; }

    /// <summary>The same slot as <see cref="BaseControlRect"/>, under the name the troop and guardian windows write it by and the building windows' tooltips set.</summary>
    public static RectTransform? BaseRectTransform { get => BaseControlRect; set => BaseControlRect = value; }

    /// <summary>The same slot again, under the name the forge and its set-bonus tooltip place the tooltip by.</summary>
    public static RectTransform? BaseAnchorRect { get => BaseControlRect; set => BaseControlRect = value; }

    /// <summary>
    /// Replacing the value or storing null does not dispose the texture here; its release is left
    /// to other code.
    /// </summary>
    public static Texture2D? Picture { get => Slot.Current.Picture; set => Slot.Current.Picture = value; }

    /// <summary>
    /// 0 stands for no object, both before the first store and after SetAccelerationJob ran without
    /// a job. A caller that sets the id directly also has to see to the type and the three time
    /// slots that the method writes along with it.
    /// </summary>
    public static long AccelerationObjectInstanceId { get => Slot.Current.AccelerationObjectInstanceId; set => Slot.Current.AccelerationObjectInstanceId = value; }

    /// <summary>
    /// Names a job without free completion as the speed-up window's: its object, end and length; without the job the
    /// window is told of no object and an end of now.
    /// </summary>
    public static void SetAccelerationJob(Data.AccelerationTargetType type, (long InstanceId, DateTime EndTime, TimeSpan TotalTime)? job)
    {
        // The five stores belong together: the slots still hold the former job, and leaving one
        // out would mix two jobs. With InstanceId 7, an end of 12:00 and a total of 1 h, they
        // become 7, the given type, zero free time, 12:00 and 1 h.
        AccelerationObjectInstanceId = job?.InstanceId ?? 0;
        // Written even when the job is null, so the window still learns which type was asked for
        // when there is no object to go with it.
        AccelerationTargetType = type;
        // Cleared explicitly, because an earlier job with free completion may have left its time
        // here.
        FreeCompleteTime = TimeSpan.Zero;
        // With now as the fallback, the end minus the current time comes out at about zero. The
        // default DateTime lies in year 1 and would give a hugely negative remainder.
        LobbyScheduleEndTime = job?.EndTime ?? TimeHelper.UtcNow;
        // Zero without a job, so a reader that divides by the total to show progress has to test
        // for zero first.
        LobbyScheduleTotalTime = job?.TotalTime ?? TimeSpan.Zero;
    }

    /// <summary>
    /// Unlike the bookmark and tier-upgrade keys, this one does not start at -1: a key not yet
    /// stored reads as 0.
    /// </summary>
    public static long CashRecommendDataKey { get => Slot.Current.CashRecommendDataKey; set => Slot.Current.CashRecommendDataKey = value; }

    public static long DismantleMaterialResultCount { get => Slot.Current.DismantleMaterialResultCount; set => Slot.Current.DismantleMaterialResultCount = value; }

    /// <summary>The data key of the gear the forge shows.</summary>
    public static long ForgeLordGearDataKey { get => Slot.Current.ForgeLordGearDataKey; set => Slot.Current.ForgeLordGearDataKey = value; }

    /// <summary>Which of the forge's gear taps is on.</summary>
    public static UI.Forge.GearTap ForgeGearTap { get => Slot.Current.ForgeGearTap; set => Slot.Current.ForgeGearTap = value; }

    public static long GemShopGemDataKey { get => Slot.Current.GemShopGemDataKey; set => Slot.Current.GemShopGemDataKey = value; }

    /// <summary>The gem shop's chosen tab; Craft whenever no gem shop is open.</summary>
    public static UI.GemShop.Tab GemShopTab { get => Slot.Current.GemShopTab; set => Slot.Current.GemShopTab = value; }

    /// <summary>
    /// Changing GemShopTab does not reset this value, so the sub-tab read after coming back is the
    /// last one stored.
    /// </summary>
    public static UI.GemShopHolding.SubTab GemShopHoldingSubTab { get => Slot.Current.GemShopHoldingSubTab; set => Slot.Current.GemShopHoldingSubTab = value; }

    public static long GuideLordgearKey { get => Slot.Current.GuideLordgearKey; set => Slot.Current.GuideLordgearKey = value; }

    public static long HeroRoadChapterInstanceId { get => Slot.Current.HeroRoadChapterInstanceId; set => Slot.Current.HeroRoadChapterInstanceId = value; }

    /// <summary>
    /// LackedMaterialIconPath is stored separately; quantity and icon describe the same material
    /// only when the caller writes both.
    /// </summary>
    public static long LackedMaterialQuantity { get => Slot.Current.LackedMaterialQuantity; set => Slot.Current.LackedMaterialQuantity = value; }

    /// <summary>
    /// A plain number that does not follow later changes: a stored 1,200 stays 1,200 when the power
    /// becomes 1,500. It therefore has to be stored before the change it is to be compared with.
    /// </summary>
    public static long PowerBeforeStarUp { get => Slot.Current.PowerBeforeStarUp; set => Slot.Current.PowerBeforeStarUp = value; }

    public static long ProductKey { get => Slot.Current.ProductKey; set => Slot.Current.ProductKey = value; }

    /// <summary>The bookmark to edit; -1 for none, so the bookmark popup registers a new one.</summary>
    public static long SelectedBookmarkInstanceId { get => Slot.Current.SelectedBookmarkInstanceId; set => Slot.Current.SelectedBookmarkInstanceId = value; }

    public static long SelectedGemDismantleCount { get => Slot.Current.SelectedGemDismantleCount; set => Slot.Current.SelectedGemDismantleCount = value; }

    /// <summary>The troop chosen for a tier upgrade; -1 for none.</summary>
    public static long SelectedTierUpgradeTroopDataKey { get => Slot.Current.SelectedTierUpgradeTroopDataKey; set => Slot.Current.SelectedTierUpgradeTroopDataKey = value; }

    /// <summary>The troop or trap to preselect in the training window; -1 for none.</summary>
    public static long SelectedTroopDataKey { get => Slot.Current.SelectedTroopDataKey; set => Slot.Current.SelectedTroopDataKey = value; }

    public static long StackableNeedCount { get => Slot.Current.StackableNeedCount; set => Slot.Current.StackableNeedCount = value; }

    public static long UserInstanceId { get => Slot.Current.UserInstanceId; set => Slot.Current.UserInstanceId = value; }

    public static long VipRewardInfoId { get => Slot.Current.VipRewardInfoId; set => Slot.Current.VipRewardInfoId = value; }

    public static long VipVendorKey { get => Slot.Current.VipVendorKey; set => Slot.Current.VipVendorKey = value; }

    /// <summary>
    /// Stored without a range check and 0 at first. Where slots are counted from zero, 0 is also
    /// the first slot, so it cannot serve as a sign that none was chosen.
    /// </summary>
    public static int ForgeGearGemSlotIndex { get => Slot.Current.ForgeGearGemSlotIndex; set => Slot.Current.ForgeGearGemSlotIndex = value; }

    /// <summary>
    /// An int has no null state, so this reads 0 before a level is stored, whereas
    /// GuideSelectedMovableBuildingLevelType can show by null that nothing was chosen.
    /// </summary>
    public static int GuideSelectedMonsterLevel { get => Slot.Current.GuideSelectedMonsterLevel; set => Slot.Current.GuideSelectedMonsterLevel = value; }

    public static int LordGearInventoryGemSlotIndex { get => Slot.Current.LordGearInventoryGemSlotIndex; set => Slot.Current.LordGearInventoryGemSlotIndex = value; }

    /// <summary>
    /// An int, while LackedMaterialQuantity and StackableNeedCount are long. A quantity above
    /// 2,147,483,647 does not fit, so a caller converting from those has to mind the limit.
    /// </summary>
    public static int MaterialCount { get => Slot.Current.MaterialCount; set => Slot.Current.MaterialCount = value; }

    /// <summary>
    /// Not refreshed when another GuardianSkill is stored; the caller has to write the old grade
    /// itself, for the same skill.
    /// </summary>
    public static int PreviousGuardianSkillGrade { get => Slot.Current.PreviousGuardianSkillGrade; set => Slot.Current.PreviousGuardianSkillGrade = value; }

    public static int RecievedCount { get => Slot.Current.RecievedCount; set => Slot.Current.RecievedCount = value; }

    /// <summary>
    /// Stored as given, without clamping. An unset slot reads 0, so a first opening without a store
    /// looks the same as a scroll position saved at 0.
    /// </summary>
    public static float ScrollVerticalNormalizedValue { get => Slot.Current.ScrollVerticalNormalizedValue; set => Slot.Current.ScrollVerticalNormalizedValue = value; }

    /// <summary>
    /// Has its own storage, so a window saving its position in ScrollVerticalNormalizedValue does
    /// not move this one.
    /// </summary>
    public static float TroopTierUpgradeWindowNormalizedScrollValue { get => Slot.Current.TroopTierUpgradeWindowNormalizedScrollValue; set => Slot.Current.TroopTierUpgradeWindowNormalizedScrollValue = value; }

    /// <summary>
    /// False until stored, and reading does not take it back. A flag meant for one opening has to
    /// be set to false by its reader or the next opener, or it acts again; the same goes for the
    /// other bool slots.
    /// </summary>
    public static bool AllianceResearchFirstRecommend { get => Slot.Current.AllianceResearchFirstRecommend; set => Slot.Current.AllianceResearchFirstRecommend = value; }

    public static bool AttackPreparePresetInit { get => Slot.Current.AttackPreparePresetInit; set => Slot.Current.AttackPreparePresetInit = value; }

    public static bool CashRecommendLeft { get => Slot.Current.CashRecommendLeft; set => Slot.Current.CashRecommendLeft = value; }

    public static bool DeactivateCardbookButtonInPaydayPopup { get => Slot.Current.DeactivateCardbookButtonInPaydayPopup; set => Slot.Current.DeactivateCardbookButtonInPaydayPopup = value; }

    public static bool DefenseSetting { get => Slot.Current.DefenseSetting; set => Slot.Current.DefenseSetting = value; }

    /// <summary>The busy indicator waits for a command's forced wait (blocking at once), not for a plain request.</summary>
    public static bool ForceThrobber { get => Slot.Current.ForceThrobber; set => Slot.Current.ForceThrobber = value; }

    public static bool ForgeCompleteEnhanceInfo { get => Slot.Current.ForgeCompleteEnhanceInfo; set => Slot.Current.ForgeCompleteEnhanceInfo = value; }

    public static bool InactiveForgeButtonOnLordGearInventory { get => Slot.Current.InactiveForgeButtonOnLordGearInventory; set => Slot.Current.InactiveForgeButtonOnLordGearInventory = value; }

    /// <summary>True for the kingdom ranking, false for the global one.</summary>
    public static bool KingdomRank { get => Slot.Current.KingdomRank; set => Slot.Current.KingdomRank = value; }

    public static bool LockedGroupUnlocking { get => Slot.Current.LockedGroupUnlocking; set => Slot.Current.LockedGroupUnlocking = value; }

    public static bool MailDetailOrigin { get => Slot.Current.MailDetailOrigin; set => Slot.Current.MailDetailOrigin = value; }

    public static bool MovedFromSkillPopup { get => Slot.Current.MovedFromSkillPopup; set => Slot.Current.MovedFromSkillPopup = value; }

    /// <summary>
    /// Needs a store on both paths: an opener outside the lobby that leaves it alone inherits true
    /// from the last opening out of the lobby.
    /// </summary>
    public static bool OpenFromLobby { get => Slot.Current.OpenFromLobby; set => Slot.Current.OpenFromLobby = value; }

    /// <summary>
    /// A bare yes or no that does not say what it is about. It has a meaning only between one
    /// opener and its window, and whichever opener stores last decides it.
    /// </summary>
    public static bool Possible { get => Slot.Current.Possible; set => Slot.Current.Possible = value; }

    public static bool SecretOperationMonsterAttack { get => Slot.Current.SecretOperationMonsterAttack; set => Slot.Current.SecretOperationMonsterAttack = value; }

    public static bool ShowCastleShieldPenaltyPopup { get => Slot.Current.ShowCastleShieldPenaltyPopup; set => Slot.Current.ShowCastleShieldPenaltyPopup = value; }

    public static bool SkillUiOn { get => Slot.Current.SkillUiOn; set => Slot.Current.SkillUiOn = value; }

    public static bool SpoiledGroupUnlocking { get => Slot.Current.SpoiledGroupUnlocking; set => Slot.Current.SpoiledGroupUnlocking = value; }

    public static bool UseCoolTime { get => Slot.Current.UseCoolTime; set => Slot.Current.UseCoolTime = value; }

    /// <summary>
    /// Setting this does not switch off UseCoolTime, so a caller that treats the two as
    /// alternatives has to write both.
    /// </summary>
    public static bool UseGold { get => Slot.Current.UseGold; set => Slot.Current.UseGold = value; }

    public static bool UseLeaderRandomTalkString { get => Slot.Current.UseLeaderRandomTalkString; set => Slot.Current.UseLeaderRandomTalkString = value; }

    /// <summary>
    /// The property bears the name of its type; the assignment in SetAccelerationJob writes this
    /// slot. Before any store it reads as the type's default value, which cannot be told from a
    /// real choice.
    /// </summary>
    public static AccelerationTargetType AccelerationTargetType { get => Slot.Current.AccelerationTargetType; set => Slot.Current.AccelerationTargetType = value; }

    public static BarracksType BarracksType { get => Slot.Current.BarracksType; set => Slot.Current.BarracksType = value; }

    public static UserTitleGradeType CardBookGrade { get => Slot.Current.CardBookGrade; set => Slot.Current.CardBookGrade = value; }

    /// <summary>
    /// KingdomRank is stored separately, so changing the order here leaves the choice between the
    /// kingdom and the global ranking as it was.
    /// </summary>
    public static RankDataRecord.OrderByType CurrentRankType { get => Slot.Current.CurrentRankType; set => Slot.Current.CurrentRankType = value; }

    public static KingdomAnnouncementCategoryType KingdomAnnouncementCategoryType { get => Slot.Current.KingdomAnnouncementCategoryType; set => Slot.Current.KingdomAnnouncementCategoryType = value; }

    public static ResourceType ResourceType { get => Slot.Current.ResourceType; set => Slot.Current.ResourceType = value; }

    public static GachaModuleType SelectedGachaType { get => Slot.Current.SelectedGachaType; set => Slot.Current.SelectedGachaType = value; }

    /// <summary>
    /// SelectedLordGearPart is not cleared when the category changes, so a part chosen under the
    /// former category stays stored.
    /// </summary>
    public static LordGearCategoryType SelectedLordGearCategoryType { get => Slot.Current.SelectedLordGearCategoryType; set => Slot.Current.SelectedLordGearCategoryType = value; }

    /// <summary>
    /// Has the same type as ResourceType but separate storage. Writing the wrong one of the two
    /// compiles, and the window goes on reading the former value.
    /// </summary>
    public static ResourceType SelectResourceType { get => Slot.Current.SelectResourceType; set => Slot.Current.SelectResourceType = value; }

    public static MovableBuildingLevelType? GuideSelectedMovableBuildingLevelType { get => Slot.Current.GuideSelectedMovableBuildingLevelType; set => Slot.Current.GuideSelectedMovableBuildingLevelType = value; }

    /// <summary>
    /// Null until a first type is stored, so a reader can tell that there is none to go back to.
    /// The value lasts as long as the current Slots object and is not saved anywhere by this class.
    /// </summary>
    public static SearchingType? LastSearchingType { get => Slot.Current.LastSearchingType; set => Slot.Current.LastSearchingType = value; }

    /// <summary>
    /// Storing null takes a choice back, which a plain value slot could not express; a reader has
    /// to treat null as no gem type and not as the type's first member.
    /// </summary>
    public static GemType? SelectedGemType { get => Slot.Current.SelectedGemType; set => Slot.Current.SelectedGemType = value; }

    public static LordGearPartType? SelectedLordGearPart { get => Slot.Current.SelectedLordGearPart; set => Slot.Current.SelectedLordGearPart = value; }

    public static StackableCategoryType? StackableCategoryType { get => Slot.Current.StackableCategoryType; set => Slot.Current.StackableCategoryType = value; }

    public static string? AnnounceStringKey { get => Slot.Current.AnnounceStringKey; set => Slot.Current.AnnounceStringKey = value; }

    /// <summary>
    /// A string and not the AccelerationTargetType value. SetAccelerationJob does not write it, so
    /// a caller whose window reads this slot has to set it separately.
    /// </summary>
    public static string? BuildingAccelerationType { get => Slot.Current.BuildingAccelerationType; set => Slot.Current.BuildingAccelerationType = value; }

    public static string? BuildingType { get => Slot.Current.BuildingType; set => Slot.Current.BuildingType = value; }

    /// <summary>The cancel button's label: a locale key or a ready text.</summary>
    public static string? CancelLocaleStringKey { get => Slot.Current.CancelLocaleStringKey; set => Slot.Current.CancelLocaleStringKey = value; }

    public static string? ForgeCompleteMessage { get => Slot.Current.ForgeCompleteMessage; set => Slot.Current.ForgeCompleteMessage = value; }

    public static string? LackedMaterialIconPath { get => Slot.Current.LackedMaterialIconPath; set => Slot.Current.LackedMaterialIconPath = value; }

    /// <summary>A message window's body: a locale key beginning "$" or a ready text.</summary>
    public static string? LocaleStringKey { get => Slot.Current.LocaleStringKey; set => Slot.Current.LocaleStringKey = value; }

    /// <summary>What the chat player menu is about.</summary>
    public static Varnis.Data.ClientData.ChatMenuPropertyBag? ChatMenuPropertyBag { get => Slot.Current.ChatMenuPropertyBag; set => Slot.Current.ChatMenuPropertyBag = value; }

    public static string? MegaphoneString { get => Slot.Current.MegaphoneString; set => Slot.Current.MegaphoneString = value; }

    /// <summary>The ready text of a short notice.</summary>
    public static string? Message { get => Slot.Current.Message; set => Slot.Current.Message = value; }

    /// <summary>
    /// Kept with TitleForMessagePopup apart from Message, so a short notice that overwrites Message
    /// does not alter the text of a message popup.
    /// </summary>
    public static string? MessageForMessagePopup { get => Slot.Current.MessageForMessagePopup; set => Slot.Current.MessageForMessagePopup = value; }

    /// <summary>The confirm button's label: a locale key or a ready text such as a price.</summary>
    public static string? OkLocaleStringKey { get => Slot.Current.OkLocaleStringKey; set => Slot.Current.OkLocaleStringKey = value; }

    /// <summary>
    /// Within this class the simple name Path means this slot and not System.IO.Path, which has to
    /// be written with its namespace here.
    /// </summary>
    public static string? Path { get => Slot.Current.Path; set => Slot.Current.Path = value; }

    /// <summary>
    /// Goes with SelectedBookmarkInstanceId and SelectedBookmarkCoordinate2D, which are stored one
    /// by one. For a new bookmark the id has to be put back to -1, because clearing the name alone
    /// leaves the former id in place.
    /// </summary>
    public static string? SelectedBookmarkName { get => Slot.Current.SelectedBookmarkName; set => Slot.Current.SelectedBookmarkName = value; }

    /// <summary>What the busy indicator waits for: the full class name of the awaited request or running guide.</summary>
    public static string? ThrobberReason { get => Slot.Current.ThrobberReason; set => Slot.Current.ThrobberReason = value; }

    public static string? TitleForMessagePopup { get => Slot.Current.TitleForMessagePopup; set => Slot.Current.TitleForMessagePopup = value; }

    /// <summary>A message window's title: a locale key or a ready text; the empty text for none.</summary>
    public static string? TitleLocaleStringKey { get => Slot.Current.TitleLocaleStringKey; set => Slot.Current.TitleLocaleStringKey = value; }

    /// <summary>A tooltip's text key; empty for no description line.</summary>
    public static string? TooltipDescriptionKey { get => Slot.Current.TooltipDescriptionKey; set => Slot.Current.TooltipDescriptionKey = value; }

    /// <summary>
    /// SetAccelerationJob sets this to zero, so a caller that uses the method for a job with free
    /// completion has to store the time after the call; the other order would erase it.
    /// </summary>
    public static TimeSpan FreeCompleteTime { get => Slot.Current.FreeCompleteTime; set => Slot.Current.FreeCompleteTime = value; }

    /// <summary>
    /// The whole length of the job and not what is left. With an end at 12:00 and a total of 2 h, a
    /// reader at 11:30 finds 30 minutes left and a start at 10:00.
    /// </summary>
    public static TimeSpan LobbyScheduleTotalTime { get => Slot.Current.LobbyScheduleTotalTime; set => Slot.Current.LobbyScheduleTotalTime = value; }

    /// <summary>The duration of a job the free rented construction worker would not outlast.</summary>
    public static TimeSpan RequireTime { get => Slot.Current.RequireTime; set => Slot.Current.RequireTime = value; }

    /// <summary>
    /// A fixed moment, so it needs no update as time passes. SetAccelerationJob falls back to
    /// TimeHelper.UtcNow, and DateTime subtraction does not convert between kinds, so a local time
    /// stored here would shift the remainder by the zone's offset.
    /// </summary>
    public static DateTime LobbyScheduleEndTime { get => Slot.Current.LobbyScheduleEndTime; set => Slot.Current.LobbyScheduleEndTime = value; }

    public static Hex Hex { get => Slot.Current.Hex; set => Slot.Current.Hex = value; }

    /// <summary>
    /// Reads (0, 0, 0) before the first store, which is also an ordinary position, so a reader
    /// cannot tell an unset slot from a stored origin.
    /// </summary>
    public static Vector3 Position { get => Slot.Current.Position; set => Slot.Current.Position = value; }

    public static Vector2 SelectedBookmarkCoordinate2D { get => Slot.Current.SelectedBookmarkCoordinate2D; set => Slot.Current.SelectedBookmarkCoordinate2D = value; }

    public static RewardParticleInfo? RewardParticleInfo { get => Slot.Current.RewardParticleInfo; set => Slot.Current.RewardParticleInfo = value; }

    /// <summary>
    /// Neither reading nor invoking clears the callback, and it keeps what it captured alive until
    /// it is replaced. For a single use, take it into a local, store null and then invoke, so that
    /// a new callback stored during the call is not wiped.
    /// </summary>
    public static Action? HeroSkillPopupCallback { get => Slot.Current.HeroSkillPopupCallback; set => Slot.Current.HeroSkillPopupCallback = value; }

    /// <summary>
    /// Assigning replaces the former callback, while += reads the slot and stores the combined
    /// delegate, so both run. Null means that there is nothing to call.
    /// </summary>
    public static Action? OnEndVideoPlayer { get => Slot.Current.OnEndVideoPlayer; set => Slot.Current.OnEndVideoPlayer = value; }

    public static Action? ShareOnAllianceCallback { get => Slot.Current.ShareOnAllianceCallback; set => Slot.Current.ShareOnAllianceCallback = value; }

    /// <summary>
    /// Independent of ShareOnAllianceCallback. An opener that offers one target has to store null
    /// in the other slot, or the delegate of an earlier opener stays callable.
    /// </summary>
    public static Action? ShareOnKingdomCallback { get => Slot.Current.ShareOnKingdomCallback; set => Slot.Current.ShareOnKingdomCallback = value; }

    /// <summary>The ban the platform reported, for the ban information window.</summary>
    public static BanInformation? BanInfo { get => Slot.Current.BanInfo; set => Slot.Current.BanInfo = value; }

    /// <summary>The level an enhanced piece had before its enhancement; none for a crafted piece.</summary>
    public static int? ForgeCompleteLevelBefore { get => Slot.Current.ForgeCompleteLevelBefore; set => Slot.Current.ForgeCompleteLevelBefore = value; }

    /// <summary>
    /// Holds the state behind the properties above. Members with a setter are single values; those
    /// without one are objects made together with the holder and shared by whoever reads them. A
    /// member starts at its type's default unless an initializer says otherwise. A new slot needs a
    /// member here and a forwarding property above.
    /// </summary>
    private sealed class Slots
    {
        public BanInformation? BanInfo { get; set; }

        /// <summary>
        /// Texts come out in the order they went in. Dequeue throws on an empty queue, so a reader
        /// tests Count first or uses TryDequeue.
        /// </summary>
        public Queue<string> AllianceTimerHelpMessage { get; } = new();

        /// <summary>
        /// Duplicates are kept: an id enqueued twice comes out twice.
        /// </summary>
        public Queue<long> CancelReceivingEffectIds { get; } = new();

        /// <summary>
        /// Stays filled until a caller clears it, so totals of an earlier milestone would be added
        /// to the new ones. Summing has to read the present value first, as 3 and then 2 for one
        /// item must give 5, and Add throws on a key already there.
        /// </summary>
        public Dictionary<StackableData, long> FestivalRewards { get; } = [];

        /// <summary>
        /// Callers cannot swap the object and change its contents in place, so a text they leave
        /// out stays from the previous tooltip.
        /// </summary>
        public ForgeOptionTooltipInfo ForgeOptionTooltipInfo { get; } = new();

        /// <summary>
        /// Entries of an earlier forge action stay beside the new ones unless the caller empties
        /// the dictionary before filling it.
        /// </summary>
        public Dictionary<Stackable, int> LordGearDeficientStackables { get; } = [];

        /// <summary>
        /// The indexer throws for a resource that was not entered, so a reader enumerates the
        /// entries or uses TryGetValue instead of expecting 0.
        /// </summary>
        public Dictionary<ResourceType, int> NeedResources { get; } = [];

        /// <summary>
        /// Windows come back in reverse order: after pushing A and then B, Pop gives B and then A.
        /// Pop throws on an empty stack, and a pushed window stays referenced until it is popped or
        /// the stack is cleared.
        /// </summary>
        public Stack<UiBehaviour> PreviousUI { get; } = new();

        /// <summary>
        /// Null until the first store, unlike the collections above, which start empty; a reader
        /// has to test for null before it counts or enumerates.
        /// </summary>
        public IReadOnlyList<RewardManipulator>? ActivityReward { get; set; }

        public IReadOnlyList<RewardResultManipulator>? RewardResultManipulator { get; set; }

        public Alliance? Alliance { get; set; }

        public AllianceBuilding? AllianceBuilding { get; set; }

        public AllianceResearch? AllianceResearch { get; set; }

        public Barracks? Barracks { get; set; }

        public CommonDialogData? CommonDialogData { get; set; }

        public BossMonsterA? BossMonsterA { get; set; }

        public BossMonsterAMinion? BossMonsterAMinion { get; set; }

        public Building? Building { get; set; }

        public CashShopWindowTabInfo? CashShopTabInfo { get; set; }

        public UniversalVendor? UniversalVendor { get; set; }

        public Castle? Castle { get; set; }

        public ConstructionWorker? ConstructionWorker { get; set; }

        public Festival? Festival { get; set; }

        public LordGear? ForgeCompleteLordGear { get; set; }

        public LordGear? ForgeShortcutLordGear { get; set; }

        public Gem? GemUsedOpenGemInfoUI { get; set; }

        public Guardian? Guardian { get; set; }

        public GuardianSkill? GuardianSkill { get; set; }

        public GuardianSkillCategory? GuardianSkillCategory { get; set; }

        public Hero? Hero { get; set; }

        public Hero? Hero2 { get; set; }

        public HeroRoadStage? HeroRoadStage { get; set; }

        public HeroSquad? HeroSquad { get; set; }

        public Stackable? Item { get; set; }

        public Gem? LastGem { get; set; }

        public LordGear? LordGear { get; set; }

        public LordGear? LordGearInventoryGear { get; set; }

        public LordGear? LordGearOnLordGearInventory { get; set; }

        public LordGear? LordGearUsedOpenChoiceUI { get; set; }

        public LordGear? LordGearUsedOpenGemUI { get; set; }

        public LordSkill? LordSkill { get; set; }

        public LordTalent? LordTalent { get; set; }

        public Mail? Mail { get; set; }

        public LordTalent? MasteredLordTalent { get; set; }

        public MonsterSquad? MonsterSquad { get; set; }

        public MovableBuildingSlot? MovableBuildingSlot { get; set; }

        public MovableBuildingLockedGroup? MovableBuildingLockedGroup { get; set; }

        public MovableBuildingSpoiledGroup? MovableBuildingSpoiledGroup { get; set; }

        public MovableHealingWard? MovableHealingWard { get; set; }

        public MovableMilitaryCamp? MovableMilitaryCamp { get; set; }

        public MovableResource? MovableResource { get; set; }

        public Party? Party { get; set; }

        public PremiumStackable? PremiumItem { get; set; }

        public Rally? Rally { get; set; }

        public Stackable? RecievedItem { get; set; }

        public Point? RecievedPoint { get; set; }

        public ResearchSkill? ResearchSkill { get; set; }

        public AllianceResourceRequest? ResourceRequestForTransport { get; set; }

        public Reward? Reward { get; set; }

        public AllianceMember? SelectedAllianceMember { get; set; }

        public ImitatedAllianceMark? ImitatedAllianceMark { get; set; }

        public Festival? SelectedFestival { get; set; }

        public Stronghold? Stronghold { get; set; }

        public Tile? Tile { get; set; }

        public TradingPost? TradingPost { get; set; }

        public Treasure? Treasure { get; set; }

        public HeroSqaudBuilderDisplayInfo? HeroSqaudBuilderDisplayInfo { get; set; }

        public User? User { get; set; }

        public UserSalary? UserSalary { get; set; }

        public StackableData? ItemData { get; set; }

        public SecretOperationLevelData? NextSecretOperationLevelData { get; set; }

        public SecretOperationLevelData? PreviousSecretOperationLevelData { get; set; }

        public RecommandVendorData? RecommandVendorData { get; set; }

        public TradeRandomData? SelectedTradingPostItemData { get; set; }

        public UserTitleData? UserTitleData { get; set; }

        public UserTitleData? UserTitleDataForCardNoticeMessage { get; set; }

        public IReadOnlyList<Hero>? HeroSet { get; set; }

        public IReadOnlyList<HeroSquad>? HeroSquads { get; set; }

        public IReadOnlyList<GuardianSkill>? UnLockedGuardianSkills { get; set; }

        public MailScoutOption? MailScoutOption { get; set; }

        public RallyCastleAttackStart? RallyCastleAttackStartPacket { get; set; }

        public SceneObject? SceneObject { get; set; }

        public SceneObject? AllianceMemberUISceneObject { get; set; }

        /// <summary>
        /// One member serves three public names, so a window that stores its anchor under one name
        /// replaces what another window stored under a different one.
        /// </summary>
        public RectTransform? BaseControlRect { get; set; }

        public Texture2D? Picture { get; set; }

        public long AccelerationObjectInstanceId { get; set; }

        public long CashRecommendDataKey { get; set; }

        public long DismantleMaterialResultCount { get; set; }

        /// <summary>
        /// Starts at 0, and ForgeLordGear hands the key to the manager's lookup as it stands, so
        /// the key has to be stored before the gear is read.
        /// </summary>
        public long ForgeLordGearDataKey { get; set; }

        public UI.Forge.GearTap ForgeGearTap { get; set; }

        public long GemShopGemDataKey { get; set; }

        public long GuideLordgearKey { get; set; }

        public long HeroRoadChapterInstanceId { get; set; }

        public long LackedMaterialQuantity { get; set; }

        public long PowerBeforeStarUp { get; set; }

        public long ProductKey { get; set; }

        /// <summary>
        /// Starts at -1 and not at the default 0, so a bookmark popup opened before any store
        /// registers a new bookmark instead of taking 0 for the id of one to edit.
        /// </summary>
        public long SelectedBookmarkInstanceId { get; set; } = -1;

        public long SelectedGemDismantleCount { get; set; }

        /// <summary>
        /// Starts at the value for no troop; the default 0 would read as a chosen key.
        /// </summary>
        public long SelectedTierUpgradeTroopDataKey { get; set; } = -1;

        public long SelectedTroopDataKey { get; set; }

        public long StackableNeedCount { get; set; }

        public long UserInstanceId { get; set; }

        public long VipRewardInfoId { get; set; }

        public long VipVendorKey { get; set; }

        public int ForgeGearGemSlotIndex { get; set; }

        public int GuideSelectedMonsterLevel { get; set; }

        public int LordGearInventoryGemSlotIndex { get; set; }

        public int MaterialCount { get; set; }

        public int PreviousGuardianSkillGrade { get; set; }

        public int RecievedCount { get; set; }

        public float ScrollVerticalNormalizedValue { get; set; }

        public float TroopTierUpgradeWindowNormalizedScrollValue { get; set; }

        public bool AllianceResearchFirstRecommend { get; set; }

        public bool AttackPreparePresetInit { get; set; }

        public bool CashRecommendLeft { get; set; }

        public bool DeactivateCardbookButtonInPaydayPopup { get; set; }

        public bool DefenseSetting { get; set; }

        public bool ForceThrobber { get; set; }

        public bool ForgeCompleteEnhanceInfo { get; set; }

        public bool InactiveForgeButtonOnLordGearInventory { get; set; }

        /// <summary>
        /// The starting false stands for the global ranking, so that is what a reader gets before
        /// any store.
        /// </summary>
        public bool KingdomRank { get; set; }

        public bool LockedGroupUnlocking { get; set; }

        public bool MailDetailOrigin { get; set; }

        public bool MovedFromSkillPopup { get; set; }

        public bool OpenFromLobby { get; set; }

        public bool Possible { get; set; }

        public bool SecretOperationMonsterAttack { get; set; }

        public bool ShowCastleShieldPenaltyPopup { get; set; }

        public bool SkillUiOn { get; set; }

        public bool SpoiledGroupUnlocking { get; set; }

        public bool UseCoolTime { get; set; }

        public bool UseGold { get; set; }

        public bool UseLeaderRandomTalkString { get; set; }

        public AccelerationTargetType AccelerationTargetType { get; set; }

        public BarracksType BarracksType { get; set; }

        public UserTitleGradeType CardBookGrade { get; set; }

        public RankDataRecord.OrderByType CurrentRankType { get; set; }

        public KingdomAnnouncementCategoryType KingdomAnnouncementCategoryType { get; set; }

        public ResourceType ResourceType { get; set; }

        public GachaModuleType SelectedGachaType { get; set; }

        public LordGearCategoryType SelectedLordGearCategoryType { get; set; }

        public ResourceType SelectResourceType { get; set; }

        public MovableBuildingLevelType? GuideSelectedMovableBuildingLevelType { get; set; }

        public SearchingType? LastSearchingType { get; set; }

        public GemType? SelectedGemType { get; set; }

        public LordGearPartType? SelectedLordGearPart { get; set; }

        public StackableCategoryType? StackableCategoryType { get; set; }

        public string? AnnounceStringKey { get; set; }

        public string? BuildingAccelerationType { get; set; }

        public string? BuildingType { get; set; }

        public string? CancelLocaleStringKey { get; set; }

        public string? ForgeCompleteMessage { get; set; }

        public string? LackedMaterialIconPath { get; set; }

        public string? LocaleStringKey { get; set; }

        public Varnis.Data.ClientData.ChatMenuPropertyBag? ChatMenuPropertyBag { get; set; }

        public string? MegaphoneString { get; set; }

        public string? Message { get; set; }

        public string? MessageForMessagePopup { get; set; }

        public string? OkLocaleStringKey { get; set; }

        public string? Path { get; set; }

        public string? SelectedBookmarkName { get; set; }

        public string? ThrobberReason { get; set; }

        public string? TitleForMessagePopup { get; set; }

        public string? TitleLocaleStringKey { get; set; }

        public string? TooltipDescriptionKey { get; set; }

        /// <summary>
        /// Zero when unset, the same value that SetAccelerationJob stores for its jobs, so both
        /// cases read alike.
        /// </summary>
        public TimeSpan FreeCompleteTime { get; set; }

        public TimeSpan LobbyScheduleTotalTime { get; set; }

        public TimeSpan RequireTime { get; set; }

        /// <summary>
        /// Reads as DateTime.MinValue before the first store, so a countdown taken from it is far
        /// below zero; UiHelper.ConvertDateToString shows such a span as 00:00.
        /// </summary>
        public DateTime LobbyScheduleEndTime { get; set; }

        public Hex Hex { get; set; }

        public Vector3 Position { get; set; }

        public Vector2 SelectedBookmarkCoordinate2D { get; set; }

        public RewardParticleInfo? RewardParticleInfo { get; set; }

        public Action? HeroSkillPopupCallback { get; set; }

        public Action? OnEndVideoPlayer { get; set; }

        public Action? ShareOnAllianceCallback { get; set; }

        public Action? ShareOnKingdomCallback { get; set; }

        /// <summary>
        /// Nullable so that a crafted piece, with no earlier level, differs from an enhanced piece
        /// whose level before was 0.
        /// </summary>
        public int? ForgeCompleteLevelBefore { get; set; }

        /// <summary>
        /// Outlives the gem shop window, so the tab stays at the last stored value until the code
        /// that closes the shop puts it back.
        /// </summary>
        public UI.GemShop.Tab GemShopTab { get; set; }

        public UI.GemShopHolding.SubTab GemShopHoldingSubTab { get; set; }
    }
}
