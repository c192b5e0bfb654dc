/*
 * Routes the game state's level-up and job events into one building object. HearLevelUps takes the
 * level-ups of the whole city, and LevelUp, LevelUpEnded and Unlocked tell by instance id whether
 * the object's own building is meant. HearJobs subscribes only to jobs that the object's kind
 * components allow, apart from the barracks events, and Barracks or Kind checks the building held
 * when an event arrives. The handlers pose the model and refresh what is shown first, then raise
 * the object's own events, which kind behaviours hook. Building and Model can be absent, and the
 * handlers allow for that.
 */
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The city's level-up and job events, as they reach one building object.</summary>
public sealed partial class BuildingBehaviour
{
    private void HearLevelUps()
    {
        // The event field is read inside the lambda, each time a message arrives, so handlers
        // hooked after this subscription are still called. The null trigger marks a level-up that
        // has stopped; the two running events pass a trigger name instead.
        Listen(GameStateHelper.BuildingLevelUpCancelEvent, s => LevelUp(s, OnBuildingLevelUpCancel, null));
        Listen(GameStateHelper.BuildingLevelUpDoingEvent, s => LevelUp(s, OnBuildingLevelUpDoing, BuildingModelAnimator.LevelUpRunning));
        Listen(GameStateHelper.BuildingLevelUpTimeChangedEvent, s => LevelUp(s, OnBuildingLevelUpTimeChanged, BuildingModelAnimator.LevelUpRunning));
        Listen(GameStateHelper.BuildingLevelUpEndEvent, LevelUpEnded);
        Listen(GameStateHelper.BuildingUnlockEvent, Unlocked);
    }

    /// <summary>
    /// The kind components must be on the object before this runs: they are read once here to
    /// choose the subscriptions, and one added later changes nothing.
    /// </summary>
    private void HearJobs()
    {
        // Barracks events carry the barracks they concern, so they are heard without a kind check,
        // and Barracks drops the ones that do not match the building held.
        Listen(GameStateHelper.BarracksCancelEvent, b => Barracks(b, Building_OnActionCancel));
        Listen(GameStateHelper.BarracksDoingEvent, b => Barracks(b, Building_OnActionDoing));
        Listen(GameStateHelper.BarracksEndEvent, b => Barracks(b, Building_OnActionEnd));
        Listen(GameStateHelper.BarracksFinishEvent, b => Barracks(b, Building_OnActionFinish));
        // A job event of a kind the building cannot be never reaches it: the object does not hear it.
        var kinds = SceneObject.GetComponents<BuildingKindBehaviour>();
        if (Hears(kinds, BuildingLevelType.Academy))
        {
            Listen(GameStateHelper.ResearchSkillCancelEvent, _ => Kind(BuildingLevelType.Academy, Building_OnActionCancel));
            Listen(GameStateHelper.ResearchSkillDoingEvent, _ => Kind(BuildingLevelType.Academy, Building_OnActionDoing));
            Listen(GameStateHelper.ResearchSkillEndEvent, _ => Kind(BuildingLevelType.Academy, Building_OnActionEnd));
        }

        if (Hears(kinds, BuildingLevelType.Hospital))
        {
            // The beginning of healing runs the whole refresh and ignores the building passed in;
            // OnActionDoing is raised only by the doing event below.
            Listen(GameStateHelper.HospitalBeginEvent, _ => Kind(BuildingLevelType.Hospital, _ => Building_OnUpdate()));
            Listen(GameStateHelper.HospitalDoingEvent, _ => Kind(BuildingLevelType.Hospital, Building_OnActionDoing));
            Listen(GameStateHelper.HospitalEndEvent, _ => Kind(BuildingLevelType.Hospital, Building_OnActionEnd));
            Listen(GameStateHelper.HospitalFinishEvent, _ => Kind(BuildingLevelType.Hospital, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Blacksmith))
        {
            Listen(GameStateHelper.BlacksmithCancelEvent, _ => Kind(BuildingLevelType.Blacksmith, Building_OnActionCancel));
            Listen(GameStateHelper.BlacksmithDoingEvent, _ => Kind(BuildingLevelType.Blacksmith, Building_OnActionDoing));
            Listen(GameStateHelper.BlacksmithEndEvent, _ => Kind(BuildingLevelType.Blacksmith, Building_OnActionEnd));
            Listen(GameStateHelper.BlacksmithFinishEvent, _ => Kind(BuildingLevelType.Blacksmith, Building_OnActionFinish));
            // No job ends when worn gear changes. The finish path is reused so that OnActionFinish
            // subscribers run again and can look at the new state; the gacha item, guardian and
            // garrison changes below do the same.
            Listen(GameStateHelper.LordGearEquipChangedEvent, () => Kind(BuildingLevelType.Blacksmith, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Trap))
        {
            Listen(GameStateHelper.TrapCancelEvent, _ => Kind(BuildingLevelType.Trap, Building_OnActionCancel));
            Listen(GameStateHelper.TrapDoingEvent, _ => Kind(BuildingLevelType.Trap, Building_OnActionDoing));
            Listen(GameStateHelper.TrapEndEvent, _ => Kind(BuildingLevelType.Trap, Building_OnActionEnd));
            Listen(GameStateHelper.TrapFinishEvent, _ => Kind(BuildingLevelType.Trap, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Bank))
        {
            // The bank's salary and vault end with a rest and no name tag.
            Listen(GameStateHelper.UserSalaryEndEvent, _ => Kind(BuildingLevelType.Bank, BankEnded));
            Listen(GameStateHelper.UserSalaryFinishEvent, _ => Kind(BuildingLevelType.Bank, Building_OnActionFinish));
            Listen(GameStateHelper.VaultEndEvent, _ => Kind(BuildingLevelType.Bank, BankEnded));
            Listen(GameStateHelper.VaultFinishEvent, _ => Kind(BuildingLevelType.Bank, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Pub))
        {
            Listen(GameStateHelper.PubEndEvent, _ => Kind(BuildingLevelType.Pub, Building_OnActionEnd));
            Listen(GameStateHelper.PubFinishEvent, _ => Kind(BuildingLevelType.Pub, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.TradeShip))
        {
            Listen(GameStateHelper.TradeShipCancelEvent, _ => Kind(BuildingLevelType.TradeShip, Building_OnActionCancel));
            Listen(GameStateHelper.TradeShipEndEvent, _ => Kind(BuildingLevelType.TradeShip, Building_OnActionEnd));
            Listen(GameStateHelper.TradeShipFinishEvent, _ => Kind(BuildingLevelType.TradeShip, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.HallOfHeroes))
        {
            Listen(GameStateHelper.HeroRoadCurrentInfoEndEvent, _ => Kind(BuildingLevelType.HallOfHeroes, Building_OnActionEnd));
            Listen(GameStateHelper.HeroRoadCurrentInfoFinishEvent, _ => Kind(BuildingLevelType.HallOfHeroes, Building_OnActionFinish));
            Listen(GameStateHelper.GachaItemCountChangedEvent, () => Kind(BuildingLevelType.HallOfHeroes, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.GuardianTemple))
        {
            Listen(GameStateHelper.GuardianLevelupChangedEvent, () => Kind(BuildingLevelType.GuardianTemple, Building_OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.AuctionHouse))
        {
            Listen(GameStateHelper.AuctionHouseFinishEvent, () => Kind(BuildingLevelType.AuctionHouse, Building_OnActionFinish));
            Listen(GameStateHelper.TradingPostUpdateEvent, () => Kind(BuildingLevelType.AuctionHouse, Building_OnActionEnd));
        }

        if (Hears(kinds, BuildingLevelType.CityWall))
        {
            Listen(GameStateHelper.GarrisonArrangeChangedEvent, () => Kind(BuildingLevelType.CityWall, Building_OnActionFinish));
        }
    }

    // An object without a kind component hears the events of every kind.
    private static bool Hears(List<BuildingKindBehaviour> kinds, BuildingLevelType kind) => kinds.Count == 0 || kinds.Exists(k => k.MayBe(kind));

    /// <summary>
    /// A missing model only skips the animation; subscribers are told either way.
    /// </summary>
    private void Building_OnActionDoing(Building building)
    {
        Model?.PlayActionOne();
        OnActionDoing?.Invoke(building);
    }

    /// <summary>
    /// The object is back in its idle look before subscribers run, so whatever they open comes
    /// after the idle refresh.
    /// </summary>
    private void Building_OnActionCancel(Building building)
    {
        RestPose();
        OpenBuildingIdle();
        OnActionCancel?.Invoke(building);
    }

    private void Building_OnActionEnd(Building building)
    {
        RestPose();
        OpenBuildingIdle();
        OnActionEnd?.Invoke(building);
    }

    /// <summary>
    /// Unlike cancel and end, finish does not call OpenBuildingIdle; what to show for the result is
    /// left to the subscribers.
    /// </summary>
    private void Building_OnActionFinish(Building building)
    {
        RestPose();
        OnActionFinish?.Invoke(building);
    }

    /// <summary>
    /// Stands in for Building_OnActionEnd at the bank: subscribers get the same OnActionEnd, but
    /// the model gets PlayStay and OpenBuildingIdle is not called.
    /// </summary>
    private void BankEnded(Building building)
    {
        Model?.PlayStay();
        OnActionEnd?.Invoke(building);
    }

    /// <summary>
    /// Compares instance ids rather than references, and is false while the object holds no
    /// building.
    /// </summary>
    private bool IsMine(Building building) => Building is { } mine && mine.Record.InstanceId == building.Record.InstanceId;

    // Level-up events about movable buildings are not this object's business.
    private void LevelUp(SuperBuilding superBuilding, Action<Building, bool>? raise, string? trigger)
    {
        // AsBuilding gives nothing for a movable building, and the event then ends here without
        // being raised.
        if (superBuilding.AsBuilding is not { } building)
        {
            return;
        }

        var mine = IsMine(building);
        if (mine)
        {
            // A null trigger means the level-up was cancelled, so the object returns to rest;
            // otherwise the trigger starts the running animation and the level-up display opens.
            if (trigger is null)
            {
                RestPose();
                OpenBuildingIdle();
            }
            else
            {
                Model?.SetTrigger(trigger);
                OpenBuildingUp();
            }
        }

        // Raised for other buildings' level-ups too, so a subscriber must check the flag. If
        // building 7 starts a level-up, the object holding 7 gets true and one holding 9 gets
        // false, with its own look untouched.
        raise?.Invoke(building, mine);
    }

    // Another building's new level may meet this one's lock requirement, and reaches the kind as a whole refresh.
    private void LevelUpEnded(SuperBuilding superBuilding)
    {
        if (superBuilding.AsBuilding is not { } building)
        {
            return;
        }

        // The own building takes this branch and returns, so it raises OnBuildingLevelUpEnd but
        // not the OnUpdate below. Lock, idle display and model are refreshed before subscribers
        // hear of the new level.
        if (IsMine(building))
        {
            Model?.PlayLevelUpDone();
            OpenBuildingLock();
            OpenBuildingIdle();
            ShowModelOrSlot();
            OnBuildingLevelUpEnd?.Invoke(building, true);
            FlyExperienceFrom(Model?.SceneObject);
            return;
        }

        // Runs even when the object holds no building; only the steps after it need one.
        OpenBuildingLock();
        if (Building is { } own)
        {
            if (own.Record.BuildingLevelType == BuildingLevelType.Hall)
            {
                ShowModelOrSlot();
            }

            // Passes the object's own building, not the one that levelled up. When the academy
            // ends a level-up, the auction house object raises OnUpdate with the auction house,
            // which offers its claim icons again if unlocked.
            OnUpdate?.Invoke(own);
        }
    }

    private void Unlocked(SuperBuilding superBuilding)
    {
        if (superBuilding.AsBuilding is not { } building)
        {
            return;
        }

        var mine = IsMine(building);
        if (mine)
        {
            AudioSystem.Required.PlaySfx(UnlockSound);
            // The refresh comes before PlaySpawn, so the spawn animation plays on the model as the
            // refresh leaves it.
            Building_OnUpdate();
            Model?.PlaySpawn();
        }

        // Objects of other buildings raise this as well, with false.
        OnBuildingUnlock?.Invoke(building, mine);
    }

    private void Barracks(Barracks barracks, Action<Building> raise)
    {
        // Matches by level type, not instance id: an event for the archer barracks passes only
        // where the building held is of that same type.
        if (Building is { } building && building.Record.BuildingLevelType == barracks.Record.BuildingLevelType)
        {
            raise(building);
        }
    }

    /// <summary>
    /// Second filter after Hears. MayBe can be answered before the building is known, so the
    /// building actually held is checked here for each event, and nothing is raised while there is
    /// none.
    /// </summary>
    private void Kind(BuildingLevelType kind, Action<Building> raise)
    {
        if (Building is { } building && building.Record.BuildingLevelType == kind)
        {
            raise(building);
        }
    }
}
