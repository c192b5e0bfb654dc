/*
 * Relays the progress of the city's timed jobs from the code that drives them to whatever listens.
 * A notice is built from a HubEvent field holding its subscribers, a public event whose accessors
 * only forward to that field, and usually a static method that invokes the held handlers. Where a
 * toast, a sound or a time stamp must come first, as at the end of a level-up, the raising method
 * does that work and then invokes the same field. No step is remembered or checked against an
 * earlier one, so keeping to the order of CityJobStep is up to the callers. The two sound flags
 * are kept in State.Current, apart from the events.
 */
namespace Varnis.Client;

/// <summary>
/// The city's timed jobs on the hub: each job kind's begin, doing, time-changed, cancel, finish and end steps, the
/// city-building notices, and the one-shot flags that tie a job's end to its sound.
/// </summary>
public static partial class GameStateHelper
{
    /// <summary>
    /// Alone among these fields it is built with keptOnReset, so those who subscribe once stay
    /// attached across a Reset. Without the argument they would stop hearing item changes after the
    /// first Reset, and no error would show it.
    /// </summary>
    internal static readonly HubEvent<Action> StackableChangedEvent = new(keptOnReset: true);
    /// <summary>
    /// Job kinds hold only the steps they announce. Barracks, blacksmith and trap run from doing to
    /// end with no begin event, so the first a listener hears of a started training is Doing.
    /// </summary>
    internal static readonly HubEvent<Action<Barracks>> BarracksDoingEvent = new();
    internal static readonly HubEvent<Action<Barracks>> BarracksTimeChangedEvent = new();
    internal static readonly HubEvent<Action<Barracks>> BarracksCancelEvent = new();
    internal static readonly HubEvent<Action<Barracks>> BarracksFinishEvent = new();
    internal static readonly HubEvent<Action<Barracks>> BarracksEndEvent = new();
    internal static readonly HubEvent<Action<Blacksmith>> BlacksmithDoingEvent = new();
    internal static readonly HubEvent<Action<Blacksmith>> BlacksmithTimeChangedEvent = new();
    internal static readonly HubEvent<Action<Blacksmith>> BlacksmithCancelEvent = new();
    internal static readonly HubEvent<Action<Blacksmith>> BlacksmithFinishEvent = new();
    internal static readonly HubEvent<Action<Blacksmith>> BlacksmithEndEvent = new();
    /// <summary>
    /// Construction has no finish event, for level-ups and tear-downs alike: no result waits to be
    /// collected, so a completed job is announced by End directly.
    /// </summary>
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingLevelUpDoingEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingLevelUpTimeChangedEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingLevelUpCancelEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingLevelUpEndEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingTearDownDoingEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingTearDownTimeChangedEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingTearDownCancelEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingTearDownEndEvent = new();
    internal static readonly HubEvent<Action<Hospital>> HospitalBeginEvent = new();
    /// <summary>
    /// The hospital may be null here and in the time-changed event, while begin, cancel, finish and
    /// end carry one. The nullable type argument makes the compiler remind handlers to check.
    /// </summary>
    internal static readonly HubEvent<Action<Hospital?>> HospitalDoingEvent = new();
    internal static readonly HubEvent<Action<Hospital?>> HospitalTimeChangedEvent = new();
    internal static readonly HubEvent<Action<Hospital>> HospitalCancelEvent = new();
    internal static readonly HubEvent<Action<Hospital>> HospitalFinishEvent = new();
    internal static readonly HubEvent<Action<Hospital>> HospitalEndEvent = new();
    /// <summary>
    /// Research has a begin event but no finish event. A listener waiting for completion must take
    /// End, which can also arrive without a skill.
    /// </summary>
    internal static readonly HubEvent<Action<ResearchSkill>> ResearchSkillBeginEvent = new();
    internal static readonly HubEvent<Action<ResearchSkill>> ResearchSkillDoingEvent = new();
    internal static readonly HubEvent<Action<ResearchSkill>> ResearchSkillTimeChangedEvent = new();
    internal static readonly HubEvent<Action<ResearchSkill>> ResearchSkillCancelEvent = new();
    internal static readonly HubEvent<Action<ResearchSkill?>> ResearchSkillEndEvent = new();
    internal static readonly HubEvent<Action<Trap>> TrapDoingEvent = new();
    internal static readonly HubEvent<Action<Trap>> TrapTimeChangedEvent = new();
    internal static readonly HubEvent<Action<Trap>> TrapCancelEvent = new();
    internal static readonly HubEvent<Action<Trap>> TrapFinishEvent = new();
    internal static readonly HubEvent<Action<Trap>> TrapEndEvent = new();
    /// <summary>
    /// Only the closing steps exist for the pub, and likewise for the trade ship: no event tells
    /// that such a job started or that its end time moved.
    /// </summary>
    internal static readonly HubEvent<Action<Pub>> PubCancelEvent = new();
    internal static readonly HubEvent<Action<Pub>> PubFinishEvent = new();
    internal static readonly HubEvent<Action<Pub>> PubEndEvent = new();
    internal static readonly HubEvent<Action<TradeShip>> TradeShipCancelEvent = new();
    internal static readonly HubEvent<Action<TradeShip>> TradeShipFinishEvent = new();
    internal static readonly HubEvent<Action<TradeShip>> TradeShipEndEvent = new();
    /// <summary>
    /// Begin carries a sequence of resources, while doing and end carry a single one, so one Begin
    /// can be followed by several separate steps.
    /// </summary>
    internal static readonly HubEvent<Action<IEnumerable<MovableResource>>> MovableResourceBeginEvent = new();
    internal static readonly HubEvent<Action<MovableResource>> MovableResourceDoingEvent = new();
    internal static readonly HubEvent<Action<MovableResource>> MovableResourceEndEvent = new();
    internal static readonly HubEvent<Action<UserSalary>> UserSalaryFinishEvent = new();
    internal static readonly HubEvent<Action<UserSalary>> UserSalaryEndEvent = new();
    internal static readonly HubEvent<Action<Vault>> VaultFinishEvent = new();
    internal static readonly HubEvent<Action<Vault>> VaultEndEvent = new();
    internal static readonly HubEvent<Action<HeroRoadCurrentInfo>> HeroRoadCurrentInfoFinishEvent = new();
    internal static readonly HubEvent<Action<HeroRoadCurrentInfo>> HeroRoadCurrentInfoEndEvent = new();
    /// <summary>
    /// Carries no argument, so a handler learns only that something finished and must look up the
    /// current auction state itself.
    /// </summary>
    internal static readonly HubEvent<Action> AuctionHouseFinishEvent = new();
    internal static readonly HubEvent<Action> TradingPostUpdateEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingLockEvent = new();
    internal static readonly HubEvent<Action<SuperBuilding>> BuildingUnlockEvent = new();
    internal static readonly HubEvent<Action> GachaItemCountChangedEvent = new();
    internal static readonly HubEvent<Action> PointChangedEvent = new();
    internal static readonly HubEvent<Action> VipLevelChangedEvent = new();
    internal static readonly HubEvent<Action> LobbyBuildingGradeChangedEvent = new();
    internal static readonly HubEvent<Action> GuardianLevelupChangedEvent = new();
    internal static readonly HubEvent<Action> GarrisonArrangeChangedEvent = new();
    internal static readonly HubEvent<Action> LordGearEquipChangedEvent = new();

    /// <summary>Raised after the item manager has published changed items; kept through Reset.</summary>
    public static event Action? OnStackableChanged
    {
        // With explicit accessors the event has no delegate of its own, and C# does not let it be
        // invoked by name. Raising therefore goes through the field's Handlers, and a new event
        // needs both its field and its accessors.
        add => StackableChangedEvent.Add(value);
        remove => StackableChangedEvent.Remove(value);
    }

    public static event Action<Barracks>? OnBarracksDoing
    {
        add => BarracksDoingEvent.Add(value);
        remove => BarracksDoingEvent.Remove(value);
    }

    /// <summary>
    /// Neither the old nor the new end time is passed along. A handler can only read it from the
    /// barracks, so the barracks must be updated before ChangeBarracksTime is called.
    /// </summary>
    public static event Action<Barracks>? OnBarracksTimeChanged
    {
        add => BarracksTimeChangedEvent.Add(value);
        remove => BarracksTimeChangedEvent.Remove(value);
    }

    public static event Action<Barracks>? OnBarracksCancel
    {
        add => BarracksCancelEvent.Add(value);
        remove => BarracksCancelEvent.Remove(value);
    }

    /// <summary>
    /// Raised by FinishBarracks after the training notice is handed over, and also when no troop
    /// row was found and no notice was made. A listener must not rely on a toast having appeared.
    /// </summary>
    public static event Action<Barracks>? OnBarracksFinish
    {
        add => BarracksFinishEvent.Add(value);
        remove => BarracksFinishEvent.Remove(value);
    }

    public static event Action<Barracks>? OnBarracksEnd
    {
        add => BarracksEndEvent.Add(value);
        remove => BarracksEndEvent.Remove(value);
    }

    public static event Action<Blacksmith>? OnBlacksmithDoing
    {
        add => BlacksmithDoingEvent.Add(value);
        remove => BlacksmithDoingEvent.Remove(value);
    }

    public static event Action<Blacksmith>? OnBlacksmithTimeChanged
    {
        add => BlacksmithTimeChangedEvent.Add(value);
        remove => BlacksmithTimeChangedEvent.Remove(value);
    }

    public static event Action<Blacksmith>? OnBlacksmithCancel
    {
        add => BlacksmithCancelEvent.Add(value);
        remove => BlacksmithCancelEvent.Remove(value);
    }

    /// <summary>
    /// The blacksmith's completion toast has already been handed to HeldCityNotices when this is
    /// raised, so a handler that showed its own would repeat it.
    /// </summary>
    public static event Action<Blacksmith>? OnBlacksmithFinish
    {
        add => BlacksmithFinishEvent.Add(value);
        remove => BlacksmithFinishEvent.Remove(value);
    }

    /// <summary>
    /// EndBlacksmith plays the equipment sound before raising this. Handlers should leave that
    /// sound alone, or it would be heard twice.
    /// </summary>
    public static event Action<Blacksmith>? OnBlacksmithEnd
    {
        add => BlacksmithEndEvent.Add(value);
        remove => BlacksmithEndEvent.Remove(value);
    }

    public static event Action<SuperBuilding>? OnBuildingLevelUpDoing
    {
        add => BuildingLevelUpDoingEvent.Add(value);
        remove => BuildingLevelUpDoingEvent.Remove(value);
    }

    /// <summary>
    /// Also announces that the free-completion moment has come, in which case the end time may be
    /// the same as before. A handler should refresh what it shows even when the time it reads has
    /// not moved.
    /// </summary>
    public static event Action<SuperBuilding>? OnBuildingLevelUpTimeChanged
    {
        add => BuildingLevelUpTimeChangedEvent.Add(value);
        remove => BuildingLevelUpTimeChangedEvent.Remove(value);
    }

    public static event Action<SuperBuilding>? OnBuildingLevelUpCancel
    {
        add => BuildingLevelUpCancelEvent.Add(value);
        remove => BuildingLevelUpCancelEvent.Remove(value);
    }

    /// <summary>
    /// The building already has its new level when this is raised: EndBuildingLevelUp builds its
    /// notice from level - 1 and level. For a building that has just reached 5, the notice says 4
    /// to 5 and a handler reads 5 from LevelCenter.
    /// </summary>
    public static event Action<SuperBuilding>? OnBuildingLevelUpEnd
    {
        add => BuildingLevelUpEndEvent.Add(value);
        remove => BuildingLevelUpEndEvent.Remove(value);
    }

    /// <summary>
    /// Tear-downs and level-ups both pass a SuperBuilding, so the argument does not tell which job
    /// runs. Only the event does, and one handler attached to both could not tell them apart.
    /// </summary>
    public static event Action<SuperBuilding>? OnBuildingTearDownDoing
    {
        add => BuildingTearDownDoingEvent.Add(value);
        remove => BuildingTearDownDoingEvent.Remove(value);
    }

    public static event Action<SuperBuilding>? OnBuildingTearDownTimeChanged
    {
        add => BuildingTearDownTimeChangedEvent.Add(value);
        remove => BuildingTearDownTimeChangedEvent.Remove(value);
    }

    public static event Action<SuperBuilding>? OnBuildingTearDownCancel
    {
        add => BuildingTearDownCancelEvent.Add(value);
        remove => BuildingTearDownCancelEvent.Remove(value);
    }

    /// <summary>
    /// Comes after the tear-down notice, which reads the building's name and level. The building
    /// must therefore still hold both when EndBuildingTearDown is called, and should not be emptied
    /// beforehand.
    /// </summary>
    public static event Action<SuperBuilding>? OnBuildingTearDownEnd
    {
        add => BuildingTearDownEndEvent.Add(value);
        remove => BuildingTearDownEndEvent.Remove(value);
    }

    public static event Action<Hospital>? OnHospitalBegin
    {
        add => HospitalBeginEvent.Add(value);
        remove => HospitalBeginEvent.Remove(value);
    }

    /// <summary>A treatment runs; after a speed-up for a hospital the client does not hold, no hospital is given.</summary>
    public static event Action<Hospital?>? OnHospitalDoing
    {
        add => HospitalDoingEvent.Add(value);
        remove => HospitalDoingEvent.Remove(value);
    }

    /// <summary>A treatment's end moved; after a speed-up for a hospital the client does not hold, no hospital is given.</summary>
    public static event Action<Hospital?>? OnHospitalTimeChanged
    {
        add => HospitalTimeChangedEvent.Add(value);
        remove => HospitalTimeChangedEvent.Remove(value);
    }

    public static event Action<Hospital>? OnHospitalCancel
    {
        add => HospitalCancelEvent.Add(value);
        remove => HospitalCancelEvent.Remove(value);
    }

    /// <summary>
    /// The hospital's record still lists the treated troops at this point, because FinishHospital
    /// has just summed them for its notice: entries of 1,200 and 300 give 1,500. Clearing the
    /// record before the finish step would make the notice say 0.
    /// </summary>
    public static event Action<Hospital>? OnHospitalFinish
    {
        add => HospitalFinishEvent.Add(value);
        remove => HospitalFinishEvent.Remove(value);
    }

    public static event Action<Hospital>? OnHospitalEnd
    {
        add => HospitalEndEvent.Add(value);
        remove => HospitalEndEvent.Remove(value);
    }

    public static event Action<ResearchSkill>? OnResearchSkillBegin
    {
        add => ResearchSkillBeginEvent.Add(value);
        remove => ResearchSkillBeginEvent.Remove(value);
    }

    public static event Action<ResearchSkill>? OnResearchSkillDoing
    {
        add => ResearchSkillDoingEvent.Add(value);
        remove => ResearchSkillDoingEvent.Remove(value);
    }

    public static event Action<ResearchSkill>? OnResearchSkillTimeChanged
    {
        add => ResearchSkillTimeChangedEvent.Add(value);
        remove => ResearchSkillTimeChangedEvent.Remove(value);
    }

    /// <summary>
    /// The record still holds the level from before the cancelled research. CancelResearchSkill
    /// names Level + 1 for a skill with several levels, so cancelling the step from 3 to 4 shows 4
    /// while a handler reads 3.
    /// </summary>
    public static event Action<ResearchSkill>? OnResearchSkillCancel
    {
        add => ResearchSkillCancelEvent.Add(value);
        remove => ResearchSkillCancelEvent.Remove(value);
    }

    /// <summary>
    /// In contrast to the cancel step, the record's level is here the one reached, and the notice
    /// shows it without adding 1. The skill is null when EndResearchSkill is called without one;
    /// the event is still raised so that listeners can drop what they show as running.
    /// </summary>
    public static event Action<ResearchSkill?>? OnResearchSkillEnd
    {
        add => ResearchSkillEndEvent.Add(value);
        remove => ResearchSkillEndEvent.Remove(value);
    }

    public static event Action<Trap>? OnTrapDoing
    {
        add => TrapDoingEvent.Add(value);
        remove => TrapDoingEvent.Remove(value);
    }

    public static event Action<Trap>? OnTrapTimeChanged
    {
        add => TrapTimeChangedEvent.Add(value);
        remove => TrapTimeChangedEvent.Remove(value);
    }

    public static event Action<Trap>? OnTrapCancel
    {
        add => TrapCancelEvent.Add(value);
        remove => TrapCancelEvent.Remove(value);
    }

    /// <summary>
    /// Can be raised more than once for the same traps: first by FinishTrap with its notice, then
    /// by KeepTrapFinished after a refused collection. Handlers must give the same result when
    /// repeated, for example by setting a collect mark and not by adding to a count.
    /// </summary>
    public static event Action<Trap>? OnTrapFinish
    {
        add => TrapFinishEvent.Add(value);
        remove => TrapFinishEvent.Remove(value);
    }

    public static event Action<Trap>? OnTrapEnd
    {
        add => TrapEndEvent.Add(value);
        remove => TrapEndEvent.Remove(value);
    }

    public static event Action<Pub>? OnPubCancel
    {
        add => PubCancelEvent.Add(value);
        remove => PubCancelEvent.Remove(value);
    }

    public static event Action<Pub>? OnPubFinish
    {
        add => PubFinishEvent.Add(value);
        remove => PubFinishEvent.Remove(value);
    }

    public static event Action<Pub>? OnPubEnd
    {
        add => PubEndEvent.Add(value);
        remove => PubEndEvent.Remove(value);
    }

    public static event Action<TradeShip>? OnTradeShipCancel
    {
        add => TradeShipCancelEvent.Add(value);
        remove => TradeShipCancelEvent.Remove(value);
    }

    public static event Action<TradeShip>? OnTradeShipFinish
    {
        add => TradeShipFinishEvent.Add(value);
        remove => TradeShipFinishEvent.Remove(value);
    }

    public static event Action<TradeShip>? OnTradeShipEnd
    {
        add => TradeShipEndEvent.Add(value);
        remove => TradeShipEndEvent.Remove(value);
    }

    /// <summary>
    /// The sequence is passed on just as BeginMovableResource received it. If it is a lazy query,
    /// each handler that loops over it runs the query again, so callers do better to pass a
    /// finished list.
    /// </summary>
    public static event Action<IEnumerable<MovableResource>>? OnMovableResourceBegin
    {
        add => MovableResourceBeginEvent.Add(value);
        remove => MovableResourceBeginEvent.Remove(value);
    }

    /// <summary>
    /// Before this is raised, DoMovableResource gives every held resource the same
    /// AcquireRequestTime. A handler that looks at resources other than the one passed will find
    /// the new time on them too.
    /// </summary>
    public static event Action<MovableResource>? OnMovableResourceDoing
    {
        add => MovableResourceDoingEvent.Add(value);
        remove => MovableResourceDoingEvent.Remove(value);
    }

    public static event Action<MovableResource>? OnMovableResourceEnd
    {
        add => MovableResourceEndEvent.Add(value);
        remove => MovableResourceEndEvent.Remove(value);
    }

    public static event Action<UserSalary>? OnUserSalaryFinish
    {
        add => UserSalaryFinishEvent.Add(value);
        remove => UserSalaryFinishEvent.Remove(value);
    }

    public static event Action<UserSalary>? OnUserSalaryEnd
    {
        add => UserSalaryEndEvent.Add(value);
        remove => UserSalaryEndEvent.Remove(value);
    }

    public static event Action<Vault>? OnVaultFinish
    {
        add => VaultFinishEvent.Add(value);
        remove => VaultFinishEvent.Remove(value);
    }

    /// <summary>
    /// Follows the withdrawal toast that EndVault shows. The vault's finish step, by contrast,
    /// comes without one.
    /// </summary>
    public static event Action<Vault>? OnVaultEnd
    {
        add => VaultEndEvent.Add(value);
        remove => VaultEndEvent.Remove(value);
    }

    public static event Action<HeroRoadCurrentInfo>? OnHeroRoadCurrentInfoFinish
    {
        add => HeroRoadCurrentInfoFinishEvent.Add(value);
        remove => HeroRoadCurrentInfoFinishEvent.Remove(value);
    }

    /// <summary>The hero road's timed reward was taken; nothing raises it in this client, the hall of heroes listens.</summary>
    public static event Action<HeroRoadCurrentInfo>? OnHeroRoadCurrentInfoEnd
    {
        add => HeroRoadCurrentInfoEndEvent.Add(value);
        remove => HeroRoadCurrentInfoEndEvent.Remove(value);
    }

    public static event Action? OnAuctionHouseFinish
    {
        add => AuctionHouseFinishEvent.Add(value);
        remove => AuctionHouseFinishEvent.Remove(value);
    }

    public static event Action? OnTradingPostUpdate
    {
        add => TradingPostUpdateEvent.Add(value);
        remove => TradingPostUpdateEvent.Remove(value);
    }

    public static event Action<SuperBuilding>? OnBuildingLock
    {
        add => BuildingLockEvent.Add(value);
        remove => BuildingLockEvent.Remove(value);
    }

    /// <summary>
    /// Raised for whichever SuperBuilding was unlocked, but the notice before it is made only when
    /// AsBuilding yields a building. This event, and not the toast, is the reliable sign of an
    /// unlock.
    /// </summary>
    public static event Action<SuperBuilding>? OnBuildingUnlock
    {
        add => BuildingUnlockEvent.Add(value);
        remove => BuildingUnlockEvent.Remove(value);
    }

    public static event Action? OnGachaItemCountChanged
    {
        add => GachaItemCountChangedEvent.Add(value);
        remove => GachaItemCountChangedEvent.Remove(value);
    }

    public static event Action? OnPointChanged
    {
        add => PointChangedEvent.Add(value);
        remove => PointChangedEvent.Remove(value);
    }

    public static event Action? OnVipLevelChanged
    {
        add => VipLevelChangedEvent.Add(value);
        remove => VipLevelChangedEvent.Remove(value);
    }

    /// <summary>
    /// Has no argument, so a handler cannot tell which building changed or to what grade, and has
    /// to read again whatever it depends on.
    /// </summary>
    public static event Action? OnLobbyBuildingGradeChanged
    {
        add => LobbyBuildingGradeChangedEvent.Add(value);
        remove => LobbyBuildingGradeChangedEvent.Remove(value);
    }

    public static event Action? OnGuardianLevelupChanged
    {
        add => GuardianLevelupChangedEvent.Add(value);
        remove => GuardianLevelupChangedEvent.Remove(value);
    }

    public static event Action? OnGarrisonArrangeChanged
    {
        add => GarrisonArrangeChangedEvent.Add(value);
        remove => GarrisonArrangeChangedEvent.Remove(value);
    }

    public static event Action? OnLordGearEquipChanged
    {
        add => LordGearEquipChangedEvent.Add(value);
        remove => LordGearEquipChangedEvent.Remove(value);
    }

    /// <summary>A succeeded cancel still keeps its worker's end quiet: the construction workers' own mark, per worker and target.</summary>
    public static bool CancelOperation => GameManager.Required.Managers.ConstructionWorkerManager.CancelOperation;

    /// <summary>Set by the commands that play the level-up completion sound themselves.</summary>
    public static bool TempBuildingLevelUpEndSfx
    {
        // The value lives in State.Current and not in a static field here, so it belongs to
        // whichever state is current when it is read or written.
        get => State.Current.TempBuildingLevelUpEndSfx;
        // Only stores the value. Reading the flag does not clear it, so the code that acts on it
        // must set it back to false; left at true, it would still apply to the next level-up.
        set => State.Current.TempBuildingLevelUpEndSfx = value;
    }

    /// <summary>Set by the commands that play the tear-down completion sound themselves.</summary>
    public static bool TempBuildingTearDownEndSfx
    {
        get => State.Current.TempBuildingTearDownEndSfx;
        // Separate from the level-up flag so that a command completing a tear-down does not
        // silence a level-up that ends around the same time.
        set => State.Current.TempBuildingTearDownEndSfx = value;
    }

    /// <summary>
    /// Call it once the changed items are published: handlers receive no item and read the stock
    /// themselves, so an earlier call would have them show old amounts.
    /// </summary>
    public static void ChangeStackable() => StackableChangedEvent.Handlers?.Invoke();

    /// <summary>
    /// Handlers is null when nobody listens, and the call then does nothing. Otherwise the handlers
    /// run synchronously, so the caller goes on only after they return and an exception from one of
    /// them reaches it. The other raising methods here work the same way.
    /// </summary>
    public static void DoBarracks(Barracks barracks) => BarracksDoingEvent.Handlers?.Invoke(barracks);

    public static void ChangeBarracksTime(Barracks barracks) => BarracksTimeChangedEvent.Handlers?.Invoke(barracks);

    /// <summary>
    /// Cancel also stands for a start that failed, so listeners may receive it for barracks where
    /// no training ever ran.
    /// </summary>
    public static void CancelBarracks(Barracks barracks) => BarracksCancelEvent.Handlers?.Invoke(barracks);

    /// <summary>
    /// Raises the event with no notice or sound, as the completion toast belongs to FinishBarracks,
    /// which comes earlier, when the troops are ready to collect.
    /// </summary>
    public static void EndBarracks(Barracks barracks) => BarracksEndEvent.Handlers?.Invoke(barracks);

    public static void DoBlacksmith(Blacksmith blacksmith) => BlacksmithDoingEvent.Handlers?.Invoke(blacksmith);

    public static void ChangeBlacksmithTime(Blacksmith blacksmith) => BlacksmithTimeChangedEvent.Handlers?.Invoke(blacksmith);

    public static void CancelBlacksmith(Blacksmith blacksmith) => BlacksmithCancelEvent.Handlers?.Invoke(blacksmith);

    public static void DoBuildingLevelUp(SuperBuilding superBuilding) => BuildingLevelUpDoingEvent.Handlers?.Invoke(superBuilding);

    /// <summary>
    /// Does not move the end time, only tells that it moved. The caller changes the job first and
    /// then calls this.
    /// </summary>
    public static void ChangeBuildingLevelUpTime(SuperBuilding superBuilding) => BuildingLevelUpTimeChangedEvent.Handlers?.Invoke(superBuilding);

    public static void CancelBuildingLevelUp(SuperBuilding superBuilding) => BuildingLevelUpCancelEvent.Handlers?.Invoke(superBuilding);

    public static void DoBuildingTearDown(SuperBuilding superBuilding) => BuildingTearDownDoingEvent.Handlers?.Invoke(superBuilding);

    public static void ChangeBuildingTearDownTime(SuperBuilding superBuilding) => BuildingTearDownTimeChangedEvent.Handlers?.Invoke(superBuilding);

    public static void CancelBuildingTearDown(SuperBuilding superBuilding) => BuildingTearDownCancelEvent.Handlers?.Invoke(superBuilding);

    /// <summary>
    /// Begin means that a treatment can begin or did begin, so it is no proof that one is running;
    /// DoHospital announces that.
    /// </summary>
    public static void BeginHospital(Hospital hospital) => HospitalBeginEvent.Handlers?.Invoke(hospital);

    /// <summary>
    /// A null hospital is passed on and not filtered out, so that listeners still refresh after a
    /// speed-up for a hospital the client does not hold.
    /// </summary>
    public static void DoHospital(Hospital? hospital) => HospitalDoingEvent.Handlers?.Invoke(hospital);

    public static void ChangeHospitalTime(Hospital? hospital) => HospitalTimeChangedEvent.Handlers?.Invoke(hospital);

    public static void CancelHospital(Hospital hospital) => HospitalCancelEvent.Handlers?.Invoke(hospital);

    /// <summary>
    /// Takes no null, unlike the doing and time-changed steps: a caller that could not find its
    /// hospital cannot announce an end for it.
    /// </summary>
    public static void EndHospital(Hospital hospital) => HospitalEndEvent.Handlers?.Invoke(hospital);

    public static void BeginResearchSkill(ResearchSkill researchSkill) => ResearchSkillBeginEvent.Handlers?.Invoke(researchSkill);

    public static void DoResearchSkill(ResearchSkill researchSkill) => ResearchSkillDoingEvent.Handlers?.Invoke(researchSkill);

    public static void ChangeResearchSkillTime(ResearchSkill researchSkill) => ResearchSkillTimeChangedEvent.Handlers?.Invoke(researchSkill);

    public static void DoTrap(Trap trap) => TrapDoingEvent.Handlers?.Invoke(trap);

    public static void ChangeTrapTime(Trap trap) => TrapTimeChangedEvent.Handlers?.Invoke(trap);

    public static void CancelTrap(Trap trap) => TrapCancelEvent.Handlers?.Invoke(trap);

    /// <summary>
    /// Meant for traps that were really collected. When a collection is refused, KeepTrapFinished
    /// is the one to call, as it puts listeners back in the waiting state.
    /// </summary>
    public static void EndTrap(Trap trap) => TrapEndEvent.Handlers?.Invoke(trap);

    public static void CancelPub(Pub pub) => PubCancelEvent.Handlers?.Invoke(pub);

    /// <summary>
    /// Goes straight to the listeners: a finished pub job gets no toast here, while finished
    /// barracks do.
    /// </summary>
    public static void FinishPub(Pub pub) => PubFinishEvent.Handlers?.Invoke(pub);

    public static void EndPub(Pub pub) => PubEndEvent.Handlers?.Invoke(pub);

    public static void CancelTradeShip(TradeShip tradeShip) => TradeShipCancelEvent.Handlers?.Invoke(tradeShip);

    public static void FinishTradeShip(TradeShip tradeShip) => TradeShipFinishEvent.Handlers?.Invoke(tradeShip);

    public static void EndTradeShip(TradeShip tradeShip) => TradeShipEndEvent.Handlers?.Invoke(tradeShip);

    /// <summary>
    /// Raises the event only, and does not itself undo the AcquireRequestTime that
    /// DoMovableResource set on all held resources.
    /// </summary>
    public static void EndMovableResource(MovableResource movableResource) => MovableResourceEndEvent.Handlers?.Invoke(movableResource);

    public static void FinishUserSalary(UserSalary userSalary) => UserSalaryFinishEvent.Handlers?.Invoke(userSalary);

    public static void EndUserSalary(UserSalary userSalary) => UserSalaryEndEvent.Handlers?.Invoke(userSalary);

    public static void FinishVault(Vault vault) => VaultFinishEvent.Handlers?.Invoke(vault);

    public static void FinishHeroRoadCurrentInfo(HeroRoadCurrentInfo heroRoadCurrentInfo) => HeroRoadCurrentInfoFinishEvent.Handlers?.Invoke(heroRoadCurrentInfo);

    public static void EndHeroRoadCurrentInfo(HeroRoadCurrentInfo heroRoadCurrentInfo) => HeroRoadCurrentInfoEndEvent.Handlers?.Invoke(heroRoadCurrentInfo);

    public static void AuctionHouseFinish() => AuctionHouseFinishEvent.Handlers?.Invoke();

    public static void TradingPostUpdate() => TradingPostUpdateEvent.Handlers?.Invoke();

    /// <summary>
    /// Shows no notice, whereas UnlockBuilding may show one before its event. Anything the player
    /// should see when a building locks has to come from a listener.
    /// </summary>
    public static void LockBuilding(SuperBuilding superBuilding) => BuildingLockEvent.Handlers?.Invoke(superBuilding);

    public static void ChangeGachaItemCount() => GachaItemCountChangedEvent.Handlers?.Invoke();

    public static void PointChange() => PointChangedEvent.Handlers?.Invoke();

    public static void VipLevelChanged() => VipLevelChangedEvent.Handlers?.Invoke();

    public static void LobbyBuildingGradeChanged() => LobbyBuildingGradeChangedEvent.Handlers?.Invoke();

    /// <summary>
    /// Raises OnGuardianLevelupChanged. Since nothing is passed, the guardian's new state must be
    /// in place before the call for handlers to read it.
    /// </summary>
    public static void EndGuardianLevelupChanged() => GuardianLevelupChangedEvent.Handlers?.Invoke();
}
