/*
 * Puts the player's records into one named city state, lets the city's building objects react, and
 * checks which hover icons stand over a building and what a tap on them does. Arrange sets the
 * state, RefreshCity makes the objects look at it, IconsOver names the open icons, Tap presses
 * one, and HoverRequests with Describe shows what reached the loopback server. The constructor
 * imports the game rows and gives the player idle buildings, so a state adds just what differs.
 * Records are upserted before the refresh; a later change is announced with Shout or a
 * GameStateHelper call, unless a test wants the icon to be out of date.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.HoverIcons;

/// <summary>The hover icons over the city's building objects, in the game's own city, against a loopback game server.</summary>
public sealed class HoverIconTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long AllianceId = 8001;
    /// <summary>
    /// A building and the job run in it are separate records with separate ids: the barracks
    /// building is 54, its training record 63. The ids differ from one another, so a request that
    /// names the wrong record shows up in the expected text.
    /// </summary>
    private const long HallId = 51;
    private const long HallOfAllianceId = 169;
    private const long AcademyBuildingId = 52;
    private const long HospitalBuildingId = 53;
    private const long BarracksBuildingId = 54;
    private const long CityWallId = 55;
    private const long TradeShipBuildingId = 56;
    private const long TradeShipId = 64;
    private const long BlacksmithBuildingId = 57;
    private const long TrapTowerId = 58;
    private const long BlacksmithId = 65;
    private const long TrapId = 66;
    /// <summary>
    /// The key of the trap row among the imported troops. A trap record with a key that has no row,
    /// such as 99999, is expected to show no icon.
    /// </summary>
    private const long Spikes = 30102;
    private const long PubBuildingId = 59;
    private const long PubId = 67;
    private const long BankBuildingId = 60;
    private const long VaultId = 68;
    private const long AcademyId = 61;
    private const long HospitalId = 62;
    private const long BarracksId = 63;
    private const long SkillId = 71;
    /// <summary>
    /// Matches the research row imported below, whose highest level is 10.
    /// </summary>
    private const long SkillKey = 400101;
    private const long Footman = 10101;
    private const long HallOfHeroesId = 69;
    private const long GachaInformationId = 72;
    private const long HeroRoadInfoId = 73;
    /// <summary>
    /// The draw tickets, the rune and the gear material are stackable items; each key has its row
    /// in the import below, and the amount held is set by Tickets, Runes or Materials.
    /// </summary>
    private const long NormalTicket = 500001;
    private const long PremiumTicket = 500002;
    private const long GuardianTempleId = 74;
    private const long GuardianId = 75;
    private const long Rune = 554001;
    private const long GearMaterial = 550001;
    /// <summary>
    /// Three gears that differ in what keeps them from being worn or made: the sword has a cheap
    /// recipe, the heavy sword needs a lord of level 5 and has no recipe, the helmet's recipe asks
    /// for 50 materials.
    /// </summary>
    private const long Sword = 700001;
    private const long HeavySword = 700002;
    private const long Helmet = 700003;
    private const long AuctionHouseId = 76;
    private const long TradingPostId = 77;
    private const long ClaimId = 78;
    private const long ClaimKey = 3;
    /// <summary>
    /// Links a daily claim to the privilege that pays for it: Claim and Pass write the same key, so
    /// the expiry set by Pass decides whether the claim can be taken.
    /// </summary>
    private const long VipPass = 9;
    /// <summary>
    /// These are names of slot objects in the city scene, and Field also reads the slot's data key
    /// from the number at their end. A changed name has to suit both uses.
    /// </summary>
    private const string FirstSlot = "movable_build_1001";
    private const string SecondSlot = "movable_build_1002";

    /// <summary>
    /// The common length of a job. Passed as a negative time it puts the end an hour into the past,
    /// which is how a finished job is made.
    /// </summary>
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    /// <summary>
    /// The last part of the request paths that count as sent by an icon. A request that is missing
    /// here is not seen by HoverRequests, so a new kind of icon request has to be added before a
    /// test can count it.
    /// </summary>
    private static readonly string[] HoverPackets = [nameof(TrainingTroopCompletion), nameof(TreatmentTroopCompletion), nameof(Packets.AllianceTimerHelpRequest), nameof(BuildingLevelUpFinish), nameof(Packets.TradeShipRegularRewardGain), nameof(Packets.LordGearForgeComplete), nameof(Packets.TrapSetupCompletion), nameof(Packets.PubIrregularRewardGain), nameof(ResourceObtain)];

    private readonly GameHost _game = new();

    public HoverIconTests()
    {
        // The player's item center reads the draw prices when the player is made, at sign-in.
        Import(
            DataManager.Instance!.DataCaches.GachaModule,
            "<GachaModuleData><Key>1</Key><GachaType>NormalOne</GachaType><PurchasePrice>1</PurchasePrice></GachaModuleData>",
            "<GachaModuleData><Key>2</Key><GachaType>NormalTen</GachaType><PurchasePrice>10</PurchasePrice></GachaModuleData>",
            "<GachaModuleData><Key>3</Key><GachaType>PremiumOne</GachaType><PurchasePrice>1</PurchasePrice></GachaModuleData>",
            "<GachaModuleData><Key>4</Key><GachaType>PremiumTen</GachaType><PurchasePrice>10</PurchasePrice></GachaModuleData>");
        _game.EnterCity();
        // Rows for the two tickets, the gear material and the rune, the items whose held amounts
        // decide several icons.
        Import(
            DataManager.Instance!.DataCaches.Stackable,
            "<StackableData><Key>500001</Key></StackableData>",
            "<StackableData><Key>500002</Key></StackableData>",
            "<StackableData><Key>550001</Key></StackableData>",
            "<StackableData><Key>554001</Key></StackableData>");
        // The cost stands on the row of the level to be reached: 10 runes lead from level 1 to 2,
        // and 20 from 2 to 3. So 9 runes are too few at level 1, and 15 are enough there but not
        // at level 2.
        Import(
            DataManager.Instance!.DataCaches.GuardianLevel,
            "<GuardianLevelData><Key>1</Key><Level>1</Level><LevelupCostAmount>0</LevelupCostAmount></GuardianLevelData>",
            "<GuardianLevelData><Key>2</Key><Level>2</Level><LevelupCostAmount>10</LevelupCostAmount></GuardianLevelData>",
            "<GuardianLevelData><Key>3</Key><Level>3</Level><LevelupCostAmount>20</LevelupCostAmount></GuardianLevelData>");
        // A sword made of three materials, a heavy sword for lords of level 5 that no recipe makes, and a helmet.
        Import(
            DataManager.Instance!.DataCaches.LordGear,
            "<LordGearData><Key>700001</Key><Part>Weapon</Part></LordGearData>",
            "<LordGearData><Key>700002</Key><Part>Weapon</Part><RequiredLevel>5</RequiredLevel></LordGearData>",
            "<LordGearData><Key>700003</Key><Part>Head</Part></LordGearData>");
        // Three materials pay for the sword, while the helmet needs 50. Holding 3 therefore makes
        // one recipe possible and holding 2 makes none, which are the two amounts the gear states
        // use.
        Import(
            DataManager.Instance!.DataCaches.LordGearRecipe,
            "<LordGearRecipeData><Key>1</Key><CompleteLordGearKey>700001</CompleteLordGearKey><MaterialTypes><MaterialType>Stackable</MaterialType></MaterialTypes><MaterialKeys><long>550001</long></MaterialKeys><MaterialAmounts><int>3</int></MaterialAmounts></LordGearRecipeData>",
            "<LordGearRecipeData><Key>3</Key><CompleteLordGearKey>700003</CompleteLordGearKey><MaterialTypes><MaterialType>Stackable</MaterialType></MaterialTypes><MaterialKeys><long>550001</long></MaterialKeys><MaterialAmounts><int>50</int></MaterialAmounts></LordGearRecipeData>");
        // Four hours between free normal draws, five a day.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>BaseNormalGachaDailyTermMinutes</Name><Value>240</Value></BaseLordSettingsData>"
            + "<BaseLordSettingsData><Name>BaseNormalGachaDailyMaxCount</Name><Value>5</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
        // A skill at level 10 is mastered by this row, so an academy with nothing else to research
        // has no idle text.
        Import(DataManager.Instance!.DataCaches.ResearchSkill, "<ResearchSkillData><Key>400101</Key><MaxLevel>10</MaxLevel></ResearchSkillData>");
        // The trade ship's rewards fall at 8, 12 and 20 o'clock. At 10:00, with the 8 o'clock one
        // taken, the next is two hours away.
        Import(
            DataManager.Instance!.DataCaches.ConnectRegularReward,
            "<ConnectRegularRewardData><Key>1</Key><Hour>8</Hour></ConnectRegularRewardData>",
            "<ConnectRegularRewardData><Key>2</Key><Hour>12</Hour></ConnectRegularRewardData>",
            "<ConnectRegularRewardData><Key>3</Key><Hour>20</Hour></ConnectRegularRewardData>");
        // One troop to train or heal, and one in the trap category to set up.
        Import(
            DataManager.Instance!.DataCaches.Troop,
            "<TroopData><Key>10101</Key><Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType></TroopData>",
            "<TroopData><Key>30102</Key><Tier>2</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType></TroopData>");
        // Two once-only steps, then a daily chain of 10, 30 and 60 minutes.
        Import(
            DataManager.Instance!.DataCaches.ConnectIrregularReward,
            "<ConnectIrregularRewardData><Key>11</Key><Step>1</Step><IsMust>true</IsMust><MinTime>1</MinTime></ConnectIrregularRewardData>",
            "<ConnectIrregularRewardData><Key>12</Key><Step>2</Step><IsMust>true</IsMust><MinTime>5</MinTime></ConnectIrregularRewardData>",
            "<ConnectIrregularRewardData><Key>21</Key><Step>1</Step><MinTime>10</MinTime></ConnectIrregularRewardData>",
            "<ConnectIrregularRewardData><Key>22</Key><Step>2</Step><MinTime>30</MinTime></ConnectIrregularRewardData>",
            "<ConnectIrregularRewardData><Key>23</Key><Step>3</Step><MinTime>60</MinTime></ConnectIrregularRewardData>");
        // A construction with 300 seconds or less to go can be finished free. The states use 2
        // minutes for a free finish and an hour for a job that still needs help.
        Import(DataManager.Instance!.DataCaches.Realm, "<RealmData><Key>1</Key><BaseFreeCompleteSeconds>300</BaseFreeCompleteSeconds></RealmData>");
        // Builds the gears from the rows imported above, so those imports have to come first.
        Managers.LordGearManager.BuildLordGears();
        // The buildings the cases look at, at level 1 and unlocked. City objects without a record
        // here stay in the scene with no building, as the test of the city's objects lists them.
        Managers.BuildingManager.Upsert(
        [
            Building(HallId, BuildingLevelType.Hall),
            Building(AcademyBuildingId, BuildingLevelType.Academy),
            Building(HospitalBuildingId, BuildingLevelType.Hospital),
            Building(BarracksBuildingId, BuildingLevelType.InfantryBarracks),
            Building(CityWallId, BuildingLevelType.CityWall),
            Building(TradeShipBuildingId, BuildingLevelType.TradeShip),
            Building(BlacksmithBuildingId, BuildingLevelType.Blacksmith),
            Building(TrapTowerId, BuildingLevelType.Trap),
            Building(PubBuildingId, BuildingLevelType.Pub),
            Building(BankBuildingId, BuildingLevelType.Bank),
            Building(HallOfHeroesId, BuildingLevelType.HallOfHeroes),
            Building(GuardianTempleId, BuildingLevelType.GuardianTemple),
            Building(AuctionHouseId, BuildingLevelType.AuctionHouse),
        ]);
        // A field yields 500 an hour and holds 5000, so it is full after ten hours. Twelve hours
        // without collecting fill it, one hour does not.
        Import(
            DataManager.Instance!.DataCaches.Resource,
            "<MovableResourceData><Key>51001</Key><Level>1</Level><ResourceType>Food</ResourceType><MaxQuantity>5000</MaxQuantity><QuantityPerHour>500</QuantityPerHour></MovableResourceData>",
            "<MovableResourceData><Key>52001</Key><Level>1</Level><ResourceType>Wood</ResourceType><MaxQuantity>5000</MaxQuantity><QuantityPerHour>500</QuantityPerHour></MovableResourceData>");
        // The icon rows of the two resources the fields produce.
        Import(
            DataManager.Instance!.DataCaches.Point,
            "<PointData><Key>10001</Key><Type>Resource</Type><IconPath>icon/point/food</IconPath><ButtonIconPath>icon/point/food_button</ButtonIconPath><SubType>Food</SubType></PointData>",
            "<PointData><Key>10002</Key><Type>Resource</Type><IconPath>icon/point/wood</IconPath><ButtonIconPath>icon/point/wood_button</ButtonIconPath><SubType>Wood</SubType></PointData>");
        Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 5002, Key = 10001, Quantity = 1000, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 5003, Key = 10002, Quantity = 1000, UserInstanceId = Me },
        ]);
        // The balances' change reaches every building before the cases set their records.
        _game.Host.StepFrames(2);
        // The auction house needs a trading post before it offers a daily claim; one state takes
        // it away again to show that.
        Managers.TradingPostManager.Upsert([new TradingPostDataRecord { InstanceId = TradingPostId, UserInstanceId = Me }]);
        // The job records start idle, with key 0 and an end time of now. A state that upserts a
        // record with the same id puts its own job in place of the idle one.
        Managers.BlacksmithManager.Upsert([Forge(0, TimeSpan.Zero)]);
        Managers.TrapManager.Upsert([Traps(0, TimeSpan.Zero)]);
        Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = AcademyId, UserInstanceId = Me }]);
        Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = HospitalId, UserInstanceId = Me }]);
        Managers.BarracksManager.Upsert([Barracks(0, TimeSpan.Zero)]);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The game's own clock, which follows the host's device time. A state that sets the device
    /// time must do so before it builds records from this value, or their times belong to another
    /// hour.
    /// </summary>
    private static DateTime Now => TimeHelper.UtcNow;

    private Managers Managers => _game.Game.Managers;

    private UiSystem Windows => UiSystem.Instance!;

    /// <summary>
    /// A second request of the same kind would stop the one still waiting. The tap must notice the
    /// pending request and leave it alone.
    /// </summary>
    [Fact]
    public void WhileAForgeRequestWaits_ATapOnTheForgedGearSendsNothing_SoTheWaitingRequestIsNotStopped()
    {
        // The forge request gets no answer at all, which keeps its command waiting for the rest of
        // the test; other requests are answered so that the city runs on.
        _game.Server.Respond(static request => request.Path.EndsWith("/" + nameof(Packets.LordGearForgeComplete), StringComparison.Ordinal)
            ? LoopbackReply.Silent
            : LoopbackReply.Of(new NoReply()));
        Arrange("blacksmith forged");
        RefreshCity();
        // The command is played directly, not through the icon, so the icon is still open for the
        // tap that follows.
        var waiting = CommandSystem.Instance!.Play<LordGearForgeComplete>(Managers.BlacksmithManager.FindByInstanceId(BlacksmithId))!;
        // The request must have reached the server before the tap, or the count below would not
        // tell which of the two had sent it.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(static r => r.Path.EndsWith("/" + nameof(Packets.LordGearForgeComplete), StringComparison.Ordinal))));

        Tap("blacksmith");
        // The condition is never true, so this just lets time pass, and its result is of no
        // interest. A second request would have gone out by then.
        _game.RunUntil(static () => false, 10);

        // Only the waiting request went out: the tap sent no second one.
        Assert.Single(HoverRequests());
        Assert.True(waiting.Alive);
    }

    /// <summary>
    /// Each row names a state for Arrange, the building to look at and the icon types expected over
    /// it, sorted by name and joined with commas. An empty text means that no icon is open.
    /// Neighbouring rows often differ in one condition, such as the alliance or a help already
    /// asked for, so a failing row points at the rule that broke.
    /// </summary>
    [Theory]
    [InlineData("academy idle", "academy", "AcademyIdle")]
    [InlineData("academy with every skill mastered", "academy", "")]
    [InlineData("academy researching outside an alliance", "academy", "")]
    [InlineData("academy researching in an alliance", "academy", "AcademyTimeHelp")]
    [InlineData("academy researching, help already asked", "academy", "")]
    [InlineData("academy levelling up", "academy", "")]
    [InlineData("barracks ready", "footman_barracks", "BarracksIdle")]
    [InlineData("barracks training", "footman_barracks", "")]
    [InlineData("barracks trained", "footman_barracks", "BarracksDone")]
    [InlineData("barracks ready, levelling up", "footman_barracks", "")]
    [InlineData("hospital ready with wounded troops", "hospital", "HospitalAvailable")]
    [InlineData("hospital ready without wounded troops", "hospital", "")]
    [InlineData("hospital ready with wounded troops, levelling up", "hospital", "")]
    [InlineData("hospital treating in an alliance", "hospital", "HospitalTimeHelp")]
    [InlineData("hospital treating, help already asked", "hospital", "")]
    [InlineData("hospital treating outside an alliance", "hospital", "")]
    [InlineData("hospital treated", "hospital", "HospitalDone")]
    [InlineData("hall levelling up, free to finish", "hall", "BuildingLevelUpFree")]
    [InlineData("hall levelling up in an alliance", "hall", "BuildingLevelUpTimeHelp")]
    [InlineData("hall levelling up, help already asked", "hall", "")]
    [InlineData("hall tearing down in an alliance", "hall", "")]
    [InlineData("hall idle", "hall", "")]
    [InlineData("castle defended by two heroes", "city_wall", "GarrisonArrangement")]
    [InlineData("castle defended by three heroes", "city_wall", "")]
    [InlineData("castle defended by two heroes and one in a division", "city_wall", "GarrisonArrangement")]
    [InlineData("trade ship, first reward never taken", "trade_ship", "TradeShipRewardAvailable")]
    [InlineData("trade ship, morning reward taken today", "trade_ship", "TradeShipRewardUnAvailable")]
    [InlineData("trade ship, morning reward taken yesterday", "trade_ship", "TradeShipRewardAvailable")]
    [InlineData("trade ship, last reward taken today", "trade_ship", "TradeShipRewardUnAvailable")]
    [InlineData("trade ship, last reward taken yesterday", "trade_ship", "TradeShipRewardAvailable")]
    [InlineData("blacksmith idle", "blacksmith", "BlacksmithIdle")]
    [InlineData("blacksmith forging in an alliance", "blacksmith", "BlacksmithTimeHelp")]
    [InlineData("blacksmith forging outside an alliance", "blacksmith", "")]
    [InlineData("blacksmith forged", "blacksmith", "BlacksmithDone")]
    [InlineData("blacksmith idle, levelling up", "blacksmith", "")]
    [InlineData("trap tower idle", "trap_tower", "TrapTowerIdle")]
    [InlineData("trap tower setting up", "trap_tower", "")]
    [InlineData("traps set up", "trap_tower", "TrapTowerDone")]
    [InlineData("traps of an unknown kind set up", "trap_tower", "")]
    [InlineData("pub, nothing ever taken", "pub", "PubRewardAvailable")]
    [InlineData("pub, first once-only step taken two minutes ago", "pub", "PubRewardUnavailable")]
    [InlineData("pub, once-only steps done half an hour ago", "pub", "PubRewardUnavailable")]
    [InlineData("pub, last daily step taken today", "pub", "PubRewardUnavailable")]
    [InlineData("pub, a daily step taken yesterday", "pub", "PubRewardAvailable")]
    [InlineData("pub locked", "pub", "")]
    [InlineData("hall of heroes, nothing to draw", "hall_of_heroes", "")]
    [InlineData("hall of heroes, a normal ticket held", "hall_of_heroes", "GachaAvailable")]
    [InlineData("hall of heroes, a premium ticket held", "hall_of_heroes", "GachaAvailable")]
    [InlineData("hall of heroes, today's free premium draw taken", "hall_of_heroes", "")]
    [InlineData("hall of heroes, yesterday's free premium draw taken", "hall_of_heroes", "GachaAvailable")]
    [InlineData("hall of heroes, a free normal draw past its interval", "hall_of_heroes", "GachaAvailable")]
    [InlineData("hall of heroes, a free normal draw within its interval", "hall_of_heroes", "")]
    [InlineData("hall of heroes, every free normal draw of today taken", "hall_of_heroes", "")]
    [InlineData("hall of heroes, every free normal draw of yesterday taken", "hall_of_heroes", "GachaAvailable")]
    [InlineData("hall of heroes, chapter reward full", "hall_of_heroes", "HallOfHeroesRewardFull")]
    [InlineData("hall of heroes, chapter reward full and a ticket held", "hall_of_heroes", "HallOfHeroesRewardFull")]
    [InlineData("hall of heroes, chapter reward filling and a ticket held", "hall_of_heroes", "GachaAvailable")]
    [InlineData("hall of heroes, chapter reward never collected", "hall_of_heroes", "")]
    [InlineData("guardian at level 1, runes for level 2", "guardian_temple", "GuardianLevelUpAvailable")]
    [InlineData("guardian at level 1, runes short of level 2", "guardian_temple", "")]
    [InlineData("guardian at level 2, runes for level 2 only", "guardian_temple", "")]
    [InlineData("no guardian, runes held", "guardian_temple", "")]
    [InlineData("blacksmith idle, materials for the sword", "blacksmith", "BlacksmithIdle,LordGearCrafting")]
    [InlineData("blacksmith idle, materials short of every recipe", "blacksmith", "BlacksmithIdle")]
    [InlineData("blacksmith forged, materials for the sword", "blacksmith", "BlacksmithDone")]
    [InlineData("blacksmith forging in an alliance, materials for the sword", "blacksmith", "BlacksmithTimeHelp,LordGearCrafting")]
    [InlineData("blacksmith idle, an owned helmet to put on", "blacksmith", "BlacksmithIdle,LordGearCrafting")]
    [InlineData("blacksmith idle, an owned heavy sword above the lord's level", "blacksmith", "BlacksmithIdle")]
    [InlineData("blacksmith idle, a second sword while one is worn, its gems all set", "blacksmith", "BlacksmithIdle")]
    [InlineData("blacksmith idle, a second sword while one is worn, a gem slot free", "blacksmith", "BlacksmithIdle,LordGearCrafting")]
    [InlineData("blacksmith idle, only the worn sword", "blacksmith", "BlacksmithIdle")]
    [InlineData("no daily claim ever bought", "auction_house", "NonDailyClaimAvaliable")]
    [InlineData("no daily claim ever bought, auction house locked", "auction_house", "")]
    [InlineData("no daily claim ever bought, no trading post", "auction_house", "")]
    [InlineData("daily claim received yesterday, privilege held", "auction_house", "DailyClaimAvailable")]
    [InlineData("daily claim received today, privilege held", "auction_house", "")]
    [InlineData("daily claim received yesterday, privilege held, at midnight", "auction_house", "")]
    [InlineData("daily claim received yesterday, privilege expired, announced", "auction_house", "NonDailyClaimAvaliable")]
    [InlineData("daily claim received yesterday, privilege expired, not yet announced", "auction_house", "")]
    [InlineData("daily claim received today, privilege expired", "auction_house", "")]
    [InlineData("food field last collected twelve hours ago", FirstSlot, "MovableResourceDone")]
    [InlineData("food field last collected an hour ago", FirstSlot, "MovableResourceDone")]
    [InlineData("food field last collected half a minute ago", FirstSlot, "")]
    [InlineData("food field being built, level 0", FirstSlot, "")]
    [InlineData("food field of a level without a row", FirstSlot, "")]
    [InlineData("food field last collected an hour ago", SecondSlot, "")]
    [InlineData("food field levelling up, free to finish", FirstSlot, "BuildingLevelUpFree")]
    public void EachBuildingShowsTheIconsItsStateCallsFor(string state, string building, string icons)
    {
        // The records are put in without an announcement, so the icons cannot follow until the
        // refresh. Refreshing first would show the idle city.
        Arrange(state);

        RefreshCity();

        Assert.Equal(icons, IconsOver(building));
    }

    // At its foot a slot's building shows its name tag while idle, the construction bar while a worker builds it.
    [Theory]
    [InlineData("food field last collected an hour ago", "BuildingTagName")]
    [InlineData("food field being built, free to finish", "ConstructionWorker")]
    public void ASlotsBuilding_ShowsItsNameTagWhileIdle_AndTheConstructionBarWhileBuilt(string state, string window)
    {
        Arrange(state);

        RefreshCity();

        // The slot's lower anchor is the buddy of the tag and the bar, while the hover icons hang
        // on its upper one.
        var bottom = SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>(includeInactive: true).Single(static s => s.SceneObject.Name == FirstSlot).Bottom;
        // The or belongs to the type pattern, so the tag and the bar must both be open and stand
        // at this slot. Joining the names also catches the two being shown together.
        Assert.Equal(window, string.Join(",", Windows.All
            .Where(w => w.IsOpen && ReferenceEquals(w.Buddy, bottom) && w is BuildingTagName or Varnis.Client.UI.BuildingProgressBars.ConstructionWorker)
            .Select(static w => w.GetType().Name)));
    }

    /// <summary>
    /// Each row gives the request a tap must send, written as Describe prints it. The number is the
    /// id of the job's own record where the request carries one: 63 is the barracks record, not the
    /// building 54, and a help for research names the skill 71.
    /// </summary>
    [Theory]
    [InlineData("barracks trained", "footman_barracks", "TrainingTroopCompletion " + "63")]
    [InlineData("hospital treated", "hospital", "TreatmentTroopCompletion")]
    [InlineData("academy researching in an alliance", "academy", "AllianceTimerHelpRequest Research 71")]
    [InlineData("hospital treating in an alliance", "hospital", "AllianceTimerHelpRequest Treatment 62")]
    [InlineData("hall levelling up in an alliance", "hall", "AllianceTimerHelpRequest BuildingLevelUp 51")]
    [InlineData("hall levelling up, free to finish", "hall", "BuildingLevelUpFinish 51")]
    [InlineData("trade ship, morning reward taken yesterday", "trade_ship", "TradeShipRegularRewardGain 64")]
    [InlineData("blacksmith forged", "blacksmith", "LordGearForgeComplete")]
    [InlineData("blacksmith forging in an alliance", "blacksmith", "AllianceTimerHelpRequest LordGearForge 65")]
    [InlineData("traps set up", "trap_tower", "TrapSetupCompletion 66")]
    public void ACollectingOrHelpIconSendsItsRequestAndCloses(string state, string building, string request)
    {
        Arrange(state);
        RefreshCity();

        Tap(building);

        // The request is on the server before its command has ended. Waiting for both keeps the
        // icon check from running while the answer is still being handled.
        Assert.True(_game.RunUntil(() => HoverRequests().Count == 1 && CommandEnded()));
        Assert.Equal(request, Describe(HoverRequests().Single()));
        // The icon that sent the request is gone, and no other has taken its place.
        Assert.Equal(string.Empty, IconsOver(building));
    }

    // A tap on the building itself presses its waiting icon. The trained barracks and the set-up trap tower then have
    // no menu for their state, which is no news: the tap collected, and no notice says the content is not ready.
    [Theory]
    [InlineData("barracks trained", "footman_barracks", "TrainingTroopCompletion 63")]
    [InlineData("traps set up", "trap_tower", "TrapSetupCompletion 66")]
    public void ATapOnABuildingWithAWaitingResultCollectsIt_AndSaysNothingElse(string state, string building, string request)
    {
        Arrange(state);
        RefreshCity();

        // Focuses the building as a tap on its model would, without touching the icon, so the
        // request below can come from the focus alone.
        LobbyObjectSelectionHelper.FocusTo(SceneObject.FindAllOfType<BuildingBehaviour>().Single(b => b.SceneObject.Name == building).Building);

        Assert.True(_game.RunUntil(() => HoverRequests().Count == 1 && CommandEnded()));
        Assert.Equal(request, Describe(HoverRequests().Single()));
        // A notice would open a little after the focus; without these frames its absence would
        // prove nothing.
        _game.Host.StepFrames(3);
        Assert.False(Windows.IsVisible<NoticeMessage>());
    }

    /// <summary>
    /// The icon closes when it is tapped, so a refused request has to bring it back, or the player
    /// would lose the way to a result that is still waiting. The records stay as they were, which
    /// is why the same icon is expected.
    /// </summary>
    [Theory]
    [InlineData("barracks trained", "footman_barracks", "BarracksDone")]
    [InlineData("hospital treated", "hospital", "HospitalDone")]
    [InlineData("hospital treating in an alliance", "hospital", "HospitalTimeHelp")]
    [InlineData("hall levelling up in an alliance", "hall", "BuildingLevelUpTimeHelp")]
    [InlineData("hall levelling up, free to finish", "hall", "BuildingLevelUpFree")]
    [InlineData("trade ship, morning reward taken yesterday", "trade_ship", "TradeShipRewardAvailable")]
    [InlineData("blacksmith forged", "blacksmith", "BlacksmithDone")]
    [InlineData("traps set up", "trap_tower", "TrapTowerDone")]
    [InlineData("pub, a daily step taken yesterday", "pub", "PubRewardAvailable")]
    public void AFailedRequestBringsTheSameIconBackOnTheSameBuilding(string state, string building, string icon)
    {
        // Set after the city was entered, so signing in is not touched and the icon's request
        // meets the error.
        _game.Server.Respond(_ => LoopbackReply.Of(new NoReply { Error = true }));
        Arrange(state);
        RefreshCity();

        Tap(building);

        Assert.True(_game.RunUntil(() => HoverRequests().Count == 1 && CommandEnded()));
        // One more frame after the command's end lets the building open its icon again.
        _game.Host.Step();
        Assert.Equal(icon, IconsOver(building));
    }

    /// <summary>
    /// These icons lead to the shop and do not collect anything themselves, so they send nothing
    /// and stay open until the claim is received.
    /// </summary>
    [Theory]
    [InlineData("no daily claim ever bought", "NonDailyClaimAvaliable")]
    [InlineData("daily claim received yesterday, privilege held", "DailyClaimAvailable")]
    public void ADailyClaimIcon_OpensTheShopOnItsDailyClaimTab_AndStays(string state, string icon)
    {
        Arrange(state);
        RefreshCity();

        Tap("auction_house");
        _game.Host.StepFrames(3);

        Assert.Empty(HoverRequests());
        Assert.Equal(icon, IconsOver("auction_house"));
        // The tap leaves the wanted tab in the shared parameters for the shop to read. The value
        // stays there after the tap, so it can be checked without looking into the window.
        Assert.Equal(new CashShopWindowTabInfo(CashShopCategoryType.DailyClaim, 0), UiParameterContainer.CashShopTabInfo);
        Assert.False(Windows.IsVisible<NoticeMessage>());
    }

    /// <summary>
    /// Nothing is finished yet in these states, so a tap must open the place where the job is
    /// started. The icon stays because the building is still idle.
    /// </summary>
    [Theory]
    [InlineData("hospital ready with wounded troops", "hospital", "HospitalAvailable", typeof(SanctuaryPopup))]
    [InlineData("trap tower idle", "trap_tower", "TrapTowerIdle", typeof(TrapSetupPopup))]
    [InlineData("academy idle", "academy", "AcademyIdle", typeof(ResearchSkillMenu))]
    [InlineData("blacksmith idle", "blacksmith", "BlacksmithIdle", typeof(Forge))]
    [InlineData("hall of heroes, a normal ticket held", "hall_of_heroes", "GachaAvailable", typeof(GachaSelect))]
    public void AnIdleJobIcon_OpensItsWindow_SendsNothingAndStays(string state, string building, string icon, Type window)
    {
        Arrange(state);
        RefreshCity();

        Tap(building);
        _game.Host.StepFrames(3);

        Assert.Empty(HoverRequests());
        Assert.Equal(icon, IconsOver(building));
        // The window's exact type is compared, so a window derived from the expected one would not
        // pass.
        Assert.Contains(Windows.All, open => open.GetType() == window && open.IsOpen);
    }

    /// <summary>
    /// Besides the full reward the hero road has to be open to the player, which takes more than
    /// the state alone sets up.
    /// </summary>
    [Fact]
    public void TheFullChapterRewardIcon_OpensTheHeroRoad_AndStays()
    {
        Arrange("hall of heroes, chapter reward full");
        // The chapter row and the player's record of it belong together by key 1.
        Import(DataManager.Instance!.DataCaches.HeroRoadChapter, "<HeroRoadChapterData><Key>1</Key><ChapterNumber>1</ChapterNumber></HeroRoadChapterData>");
        Managers.HeroRoadChapterManager.Upsert([new HeroRoadChapterDataRecord { InstanceId = 74, DataKey = 1, UserInstanceId = Me }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9001, UserInstanceId = Me, Level = 1 }]);
        // Opens the hero road from hall level 1, the level of the hall the constructor made.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>BaseOpenHeroRoadHallLv</Name><Value>1</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
        RefreshCity();

        Tap("hall_of_heroes");
        _game.Host.StepFrames(3);

        // The full text leads to the window where the reward is collected, so the tap itself sends
        // nothing and the icon remains.
        Assert.Empty(HoverRequests());
        Assert.Equal("HallOfHeroesRewardFull", IconsOver("hall_of_heroes"));
        Assert.True(Windows.IsVisible<HeroRoadMain>());
    }

    /// <summary>
    /// The city wall is short of defenders in this state. The tap shows the garrison but places
    /// nobody, so the icon has no reason to close.
    /// </summary>
    [Fact]
    public void TheGarrisonIcon_OpensTheGarrisonOverview_AndStays()
    {
        Arrange("castle defended by two heroes");
        RefreshCity();

        Tap("city_wall");
        _game.Host.StepFrames(3);

        Assert.Empty(HoverRequests());
        Assert.Equal("GarrisonArrangement", IconsOver("city_wall"));
        Assert.True(Windows.IsVisible<GarrisonManagement>());
    }

    /// <summary>
    /// The finished flag tells whether the end of the deposit is also announced. The gold shows
    /// with or without that announcement, and a running deposit shows nothing even though a
    /// construction or an announcement comes along, as the row pairs show.
    /// </summary>
    [Theory]
    [InlineData("empty", false, false, "BankIdle")]
    [InlineData("empty", false, true, "BankIdle")]
    [InlineData("none", false, false, "")]
    [InlineData("running", false, false, "")]
    [InlineData("running", true, false, "")]
    [InlineData("ended", false, false, "BankDone")]
    [InlineData("ended", true, false, "BankDone")]
    [InlineData("ended", true, true, "BankDone")]
    public void TheBankShowsItsDepositTextOrItsGold(string vault, bool finished, bool levellingUp, string icons)
    {
        // The vault named none matches no case, so the player has no vault record at all, unlike
        // the empty vault, which has one without a deposit.
        switch (vault)
        {
            case "empty":
                Managers.VaultManager.Upsert([Vault(0, TimeSpan.Zero)]);
                break;
            case "running":
                Managers.VaultManager.Upsert([Vault(1, Hour)]);
                break;
            case "ended":
                Managers.VaultManager.Upsert([Vault(1, -Hour)]);
                break;
        }

        if (levellingUp)
        {
            // A bank under construction keeps its deposit text and its gold, unlike the barracks
            // or the blacksmith, whose idle texts give way to the work.
            Work(BankBuildingId, ConstructionActionType.LevelUp, Hour);
        }

        RefreshCity();
        // Without a vault there is nothing to finish, so the pattern skips the announcement in
        // that case.
        if (finished && Managers.VaultManager.FindByInstanceId(VaultId) is { } held)
        {
            GameStateHelper.FinishVault(held);
            _game.Host.Step();
        }

        Assert.Equal(icons, IconsOver("bank"));
    }

    /// <summary>
    /// Shows that the tap looks at the vault again and does not rely on the icon being there.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBanksGoldOpensTheVaultOnlyWhileTheDepositCanBeReceived(bool receivable, bool opened)
    {
        Managers.VaultManager.Upsert([Vault(1, -Hour)]);
        RefreshCity();
        GameStateHelper.FinishVault(Managers.VaultManager.FindByInstanceId(VaultId)!);
        _game.Host.Step();

        if (!receivable)
        {
            // Puts the end an hour ahead without announcing it. The gold icon is still open, so
            // the tap meets a deposit that cannot be received yet.
            Managers.VaultManager.Upsert([Vault(1, Hour)]);
        }

        Tap("bank");

        Assert.Equal(opened, Windows.IsVisible<VaultPopup>());
        // Receiving is left to the vault window, so the tap sends no request in either case.
        Assert.Empty(HoverRequests());
    }

    // A text that leads to a window of its own takes the tap on it; the others let it through to the building.
    [Theory]
    [InlineData("academy idle", typeof(AcademyIdle), true)]
    [InlineData("barracks ready", typeof(BarracksIdle), true)]
    [InlineData("trap tower idle", typeof(TrapTowerIdle), true)]
    [InlineData("bank empty", typeof(BankIdle), true)]
    public void AnIdleText_TakesTapsOnlyWhenItOpensAWindow(string state, Type icon, bool takes)
    {
        // The empty bank is not one of Arrange's states, and Arrange throws on a name it does not
        // know.
        if (state == "bank empty")
        {
            Managers.VaultManager.Upsert([Vault(0, TimeSpan.Zero)]);
        }
        else
        {
            Arrange(state);
        }

        RefreshCity();

        // Searches the windows by the icon's type alone, so the city may hold one such window at
        // this point; a second would make Single fail.
        var images = Windows.All.Single(icon.IsInstanceOfType).FindAll<Image>(HoverIcon.OkButton);
        // A check over an empty list would pass, so at least one image has to be found first.
        Assert.NotEmpty(images);
        Assert.All(images, image => Assert.Equal(takes, image.RaycastTarget));
    }

    /// <summary>
    /// The training window learns which barracks it works for through the shared parameters, so the
    /// test checks the handover as well as the window.
    /// </summary>
    [Fact]
    public void TappingTheIdleBarracksOpensTheTrainingWindowOnIt()
    {
        Arrange("barracks ready");
        RefreshCity();

        Tap("footman_barracks");

        Assert.Contains(Windows.All, static window => window is TroopTrainingPopup { IsOpen: true });
        Assert.Equal(BarracksId, UiParameterContainer.Barracks?.Record.InstanceId);
        // With both keys at -1 no troop and no tier upgrade is chosen beforehand; a key left from
        // an earlier visit would open the window on the wrong troop.
        Assert.Equal(-1, UiParameterContainer.SelectedTroopDataKey);
        Assert.Equal(-1, UiParameterContainer.SelectedTierUpgradeTroopDataKey);
    }

    /// <summary>
    /// The training ends while its idle text is open, so one icon must close and the other open at
    /// the same building, without a refresh of the city.
    /// </summary>
    [Fact]
    public void AFinishedTrainingReplacesTheIdleTextWithTheTrainedTroop()
    {
        Arrange("barracks ready");
        RefreshCity();
        Assert.Equal("BarracksIdle", IconsOver("footman_barracks"));

        // The record is in place before either announcement, because listeners read the manager
        // when they are called. Shout reports the changed records and FinishBarracks the end of
        // the training.
        Managers.BarracksManager.Upsert([Barracks(Footman, -Hour)]);
        Managers.BarracksManager.Shout();
        GameStateHelper.FinishBarracks(Managers.BarracksManager.FindByInstanceId(BarracksId)!);
        _game.Host.StepFrames(2);

        Assert.Equal("BarracksDone", IconsOver("footman_barracks"));
    }

    /// <summary>
    /// The icon watches the troops and not just the hospital, so healing by other means closes it
    /// too.
    /// </summary>
    [Fact]
    public void TheTreatmentIconClosesOnceNoTroopIsWounded()
    {
        Arrange("hospital ready with wounded troops");
        RefreshCity();
        Assert.Equal("HospitalAvailable", IconsOver("hospital"));

        // The same id 81 as in the state, now with no troop unable to fight, so the five wounded
        // are gone. The other values stay the same.
        Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 81, DataKey = Footman, Count = 20, UnableCount = 0, UserInstanceId = Me }]);
        Managers.TroopManager.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal(string.Empty, IconsOver("hospital"));
    }

    /// <summary>
    /// The help may have been asked for elsewhere, so the bubble follows the help records and not
    /// its own tap.
    /// </summary>
    [Fact]
    public void TheHelpBubbleClosesOnceTheHelpIsAsked()
    {
        Arrange("hospital treating in an alliance");
        RefreshCity();
        Assert.Equal("HospitalTimeHelp", IconsOver("hospital"));

        // The help names the hospital's treatment record, not the building, and has to be of the
        // matching type to count for this job.
        Managers.AllianceTimerHelpManager.Upsert([Help(AllianceTimerHelpType.Treatment, HospitalId)]);
        Managers.AllianceTimerHelpManager.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal(string.Empty, IconsOver("hospital"));
    }

    /// <summary>
    /// Four treated troops still fill three areas, while one or two leave the rest hidden. The
    /// expected list is built by comparing the numbers 1 to 3 with the count: for one troop it is
    /// true, false, false.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 40, 12, 30 }, 3)]
    [InlineData(new[] { 7 }, 1)]
    [InlineData(new[] { 7, 8 }, 2)]
    public void TheTreatedTroopsShowAtMostThreeAreas(int[] quantities, int shown)
    {
        // The treatment ended an hour ago, so the icon with the areas is the one that opens. Each
        // troop gets an id of its own from 90 on.
        Managers.HospitalManager.Upsert([Hospital(-Hour, [.. quantities.Select((quantity, i) => new TreatmentRecord { InstanceId = 90 + i, Quantity = quantity, TroopDataKey = Footman })])]);
        RefreshCity();

        Assert.Equal(Enumerable.Range(1, 3).Select(n => n <= shown), SanctumAreasShown());
    }

    /// <summary>
    /// The key 99999 has no troop row. The area must still open for it, so the number of areas
    /// follows the treatment records and not the rows found.
    /// </summary>
    [Fact]
    public void ATreatedTroopWithoutItsRowKeepsItsAreaShown()
    {
        Managers.HospitalManager.Upsert([Hospital(-Hour, new TreatmentRecord { InstanceId = 90, Quantity = 3, TroopDataKey = 99999 })]);
        RefreshCity();

        Assert.Equal([true, false, false], SanctumAreasShown());
    }

    /// <summary>
    /// The clock stands at 10:00 in these states. The 12 o'clock reward is two hours off, and after
    /// the day's last reward the wait runs to midnight, 14 hours. The pub's second step is due at
    /// 10:03, five minutes after 09:58; after the last daily step the first of the next day comes
    /// ten minutes past midnight.
    /// </summary>
    [Theory]
    // The clock has moved on by a frame when the first tick writes the time, and part seconds are not shown.
    [InlineData("trade ship, morning reward taken today", "01:59:59")]
    [InlineData("trade ship, last reward taken today", "13:59:59")]
    [InlineData("pub, first once-only step taken two minutes ago", "02:59")]
    [InlineData("pub, once-only steps done half an hour ago", "29:59")]
    [InlineData("pub, last daily step taken today", "14:09:59")]
    public void TheTradeShipAndThePubCountDownToTheirNextReward(string state, string shown)
    {
        Arrange(state);
        RefreshCity();
        // The label is written by a tick after the icon has opened, so it is read two frames
        // later.
        _game.Host.StepFrames(2);

        Assert.Equal(shown, Countdown());
    }

    /// <summary>
    /// Checks both sides of the due time: a countdown that ended early would offer a reward the
    /// server does not yet give.
    /// </summary>
    [Fact]
    public void TheCountdownGivesWayToTheRewardAtTheFirstTickItIsDue()
    {
        Arrange("trade ship, morning reward taken today");
        RefreshCity();
        // Stops three seconds short of 12:00. The frames bring a tick to the icon while the reward
        // is still ahead.
        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(3));
        _game.Host.StepFrames(65);
        Assert.Equal("TradeShipRewardUnAvailable", IconsOver("trade_ship"));

        // Two more seconds leave one, and the frames that were run carry the clock over it, so a
        // tick finds the reward due.
        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(2));
        _game.Host.StepFrames(65);

        Assert.Equal("TradeShipRewardAvailable", IconsOver("trade_ship"));
    }

    /// <summary>
    /// The reply brings the pub's new record, and the icon that follows must come from that record,
    /// not from the one the state had set.
    /// </summary>
    [Fact]
    public void TakingThePubsStepSendsItsRequestAndTheCountdownToTheNextFollows()
    {
        Arrange("pub, nothing ever taken");
        RefreshCity();
        // The reply says that step 11 was taken at 10:00, the time on the clock. The next
        // once-only step needs five minutes, so a countdown is due. Other requests get an answer
        // without records.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(Packets.PubIrregularRewardGain), StringComparison.Ordinal)
            ? new MyGameDataReply { PubDataRecords = [new PubDataRecord { InstanceId = PubId, LastIrregularRewardDataKey = 11, LastIrregularRewardTime = Today.AddHours(10), UserInstanceId = Me }] }
            : new NoReply()));

        Tap("pub");

        Assert.True(_game.RunUntil(() => HoverRequests().Count == 1 && CommandEnded()));
        _game.Host.Step();
        Assert.Equal("PubIrregularRewardGain 67", Describe(HoverRequests().Single()));
        Assert.Equal("PubRewardUnavailable", IconsOver("pub"));
    }

    /// <summary>
    /// The second step is due at 10:03. The countdown must hold until just before it and give way
    /// right after, as with the trade ship.
    /// </summary>
    [Fact]
    public void ThePubsCountdownClosesAtTheFirstTickItsStepIsDueAndTheRewardTakesItsPlace()
    {
        Arrange("pub, first once-only step taken two minutes ago");
        RefreshCity();
        // Three minutes less three seconds is 10:02:57, close enough that an early switch would
        // show.
        _game.Host.DeviceTime.Advance(TimeSpan.FromMinutes(3) - TimeSpan.FromSeconds(3));
        _game.Host.StepFrames(65);
        Assert.Equal("PubRewardUnavailable", IconsOver("pub"));

        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(2));
        _game.Host.StepFrames(65);

        Assert.Equal("PubRewardAvailable", IconsOver("pub"));
    }

    /// <summary>
    /// A locked building offers no reward, so its countdown cannot be replaced by one. The time
    /// left must then stop at zero and not turn negative.
    /// </summary>
    [Fact]
    public void ALockedTradeShipCountsDownToZeroOnceItsRewardTimeHasPassed()
    {
        Arrange("trade ship, morning reward taken today");
        // A fresh record with the same building id, locked this time, put in before the refresh.
        var locked = Building(TradeShipBuildingId, BuildingLevelType.TradeShip);
        locked.Locked = true;
        Managers.BuildingManager.Upsert([locked]);
        // Moves the clock from 10:00 to 13:00, an hour past the 12 o'clock reward.
        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(3));
        RefreshCity();
        _game.Host.StepFrames(2);

        Assert.Equal("TradeShipRewardUnAvailable", IconsOver("trade_ship"));
        Assert.Equal("00:00", Countdown());
    }

    /// <summary>
    /// The reward may have been taken elsewhere since the icon opened, so the tap has to read the
    /// record once more before it asks.
    /// </summary>
    [Fact]
    public void ARewardTakenMeanwhileIsNotAskedForAgain()
    {
        Arrange("trade ship, morning reward taken yesterday");
        RefreshCity();

        // The record now says the reward was taken today at 09:00. It is not announced, so the old
        // icon is still there to be tapped.
        Managers.TradeShipManager.Upsert([new TradeShipDataRecord { InstanceId = TradeShipId, LastRegularRewardDataKey = 1, LastRegularRewardTime = Today.AddHours(9), UserInstanceId = Me }]);
        Tap("trade_ship");
        _game.Host.StepFrames(3);

        Assert.Empty(HoverRequests());
        Assert.DoesNotContain("TradeShipRewardAvailable", IconsOver("trade_ship"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers the whole way from the clock to the icon: the end is noticed by the game itself here,
    /// while other tests announce it by hand.
    /// </summary>
    [Fact]
    public void ATrainingThatCompletesWhileTheCityIsShownIsAnnouncedOnceAndShowsTheTrainedTroop()
    {
        var finished = 0;
        GameStateHelper.OnBarracksFinish += _ => finished++;
        // Half a minute to go, so the training is still running when the city is refreshed and no
        // icon is shown.
        Managers.BarracksManager.Upsert([Barracks(Footman, TimeSpan.FromSeconds(30))]);
        RefreshCity();
        Assert.Equal(string.Empty, IconsOver("footman_barracks"));

        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(31));
        // Many frames pass after the end, so an announcement repeated on later ticks would raise
        // the count above one.
        _game.Host.StepFrames(200);

        Assert.Equal(1, finished);
        Assert.Equal("BarracksDone", IconsOver("footman_barracks"));
    }

    /// <summary>
    /// The tickets are items and not a record of the hall, so the icon has to follow the stackables
    /// to notice that the last one is spent.
    /// </summary>
    [Fact]
    public void TheGachaIconClosesWhenTheLastTicketIsSpent()
    {
        Arrange("hall of heroes, a normal ticket held");
        RefreshCity();
        Assert.Equal("GachaAvailable", IconsOver("hall_of_heroes"));

        // Writes both tickets with an amount of 0; the records stay but no longer count as held.
        Tickets(normal: 0, premium: 0);
        Managers.StackableManager.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal(string.Empty, IconsOver("hall_of_heroes"));
    }

    /// <summary>
    /// Both reasons for an icon hold at the end, a ticket and a full reward, and the full reward
    /// has to win.
    /// </summary>
    [Fact]
    public void TheChapterRewardFillingUpWhileTheCityIsShownSwapsTheGachaIconForTheFullText()
    {
        Arrange("hall of heroes, chapter reward filling and a ticket held");
        RefreshCity();
        Assert.Equal("GachaAvailable", IconsOver("hall_of_heroes"));

        // The reward was collected at 09:45 and fills in 30 minutes, so two hours after 10:00 it
        // is long full. The ticket is still held.
        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(2));
        // The announcements are made by hand after the clock has moved; made earlier, the
        // listeners would still see a filling reward.
        GameStateHelper.FinishHeroRoadCurrentInfo(Managers.HeroRoadCurrentInfoManager.FindByInstanceId(HeroRoadInfoId)!);
        GameStateHelper.PointChange();
        Managers.StackableManager.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal("HallOfHeroesRewardFull", IconsOver("hall_of_heroes"));
    }

    /// <summary>
    /// The gear icon shares the blacksmith with the idle text, so it has to open the forge without
    /// closing either of them.
    /// </summary>
    [Fact]
    public void TheGearIconOpensTheForgeAndStays()
    {
        Arrange("blacksmith idle, materials for the sword");
        RefreshCity();

        // Clicked by its type, because Tap expects one open icon over the building and would fail
        // on two.
        Windows.All.OfType<LordGearCrafting>().Single(window => window.IsOpen).Click(HoverIcon.OkButton);
        _game.Host.StepFrames(3);

        Assert.Equal("BlacksmithIdle,LordGearCrafting", IconsOver("blacksmith"));
        Assert.True(Windows.IsVisible<Forge>());
    }

    /// <summary>
    /// The idle text depends on the forge and the gear icon on the materials, so spending them must
    /// close one and leave the other.
    /// </summary>
    [Fact]
    public void TheGearIconClosesOnceTheMaterialsAreSpent()
    {
        Arrange("blacksmith idle, materials for the sword");
        RefreshCity();

        // Two materials are one short of the sword's recipe.
        Materials(2);
        Managers.StackableManager.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal("BlacksmithIdle", IconsOver("blacksmith"));
    }

    /// <summary>
    /// This icon leads to another part of the city, not to a window.
    /// </summary>
    [Fact]
    public void TheGuardianIconTakesThePlayerToTheGuardian()
    {
        Arrange("guardian at level 1, runes for level 2");
        RefreshCity();

        Tap("guardian_temple");

        // The change of scene takes frames, so the test waits for the guardian's scene to become
        // the active one.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is GuardianSubScene));
    }

    /// <summary>
    /// The runes stay at 15 throughout, so each change of the icon comes from the guardian's
    /// record: none yet, then level 1 with 10 runes needed, then level 2 with 20 needed.
    /// </summary>
    [Fact]
    public void TheGuardianIconFollowsTheGuardiansRecord()
    {
        Arrange("no guardian, runes held");
        RefreshCity();
        Assert.Equal(string.Empty, IconsOver("guardian_temple"));

        Managers.GuardianManager.Upsert([GuardianAt(1)]);
        Managers.GuardianManager.Shout();
        _game.Host.StepFrames(2);
        Assert.Equal("GuardianLevelUpAvailable", IconsOver("guardian_temple"));

        Managers.GuardianManager.Upsert([GuardianAt(2)]);
        Managers.GuardianManager.Shout();
        _game.Host.StepFrames(2);
        Assert.Equal(string.Empty, IconsOver("guardian_temple"));
    }

    /// <summary>
    /// Both icons, with the privilege and without it, must leave the same tab for the shop.
    /// </summary>
    [Theory]
    [InlineData("no daily claim ever bought")]
    [InlineData("daily claim received yesterday, privilege held")]
    public void TheDailyClaimIconsHandTheCashShopItsDailyClaimTab(string state)
    {
        Arrange(state);
        RefreshCity();

        Tap("auction_house");

        Assert.Equal(new CashShopWindowTabInfo(CashShopCategoryType.DailyClaim, 0), UiParameterContainer.CashShopTabInfo);
    }

    /// <summary>
    /// A claim received today comes back with the next day in UTC. The test crosses midnight while
    /// the city is shown and expects the game to notice by itself.
    /// </summary>
    [Fact]
    public void TheNextUtcDayAnnouncesTheClaimOnceAndTheAuctionHouseShowsIt()
    {
        var announced = 0;
        GameStateHelper.OnAuctionHouseFinish += () => announced++;
        Arrange("daily claim received today, privilege held");
        RefreshCity();
        Assert.Equal(string.Empty, IconsOver("auction_house"));

        // From 10:00, 14 hours lead to midnight, and the extra second puts the clock past it.
        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(14) + TimeSpan.FromSeconds(1));
        _game.Host.StepFrames(200);

        // The frames after midnight bring further checks of the day; those must stay quiet, since
        // the claim has been announced already.
        Assert.Equal(1, announced);
        Assert.Equal("DailyClaimAvailable", IconsOver("auction_house"));
    }

    /// <summary>
    /// Receipt is noticed through the claim's record, so the icon closes no matter where in the
    /// shop the claim was taken.
    /// </summary>
    [Fact]
    public void TheDailyClaimIconClosesOnceTheClaimIsReceived()
    {
        Arrange("daily claim received yesterday, privilege held");
        RefreshCity();
        Assert.Equal("DailyClaimAvailable", IconsOver("auction_house"));

        // The clock is set to 10:00 again by this call, the same time as in the state, and the
        // receipt falls on the same moment.
        Claim(receivedAt: Today.AddHours(10));
        Managers.DailyClaimManager.Shout();
        _game.Host.StepFrames(2);

        Assert.Equal(string.Empty, IconsOver("auction_house"));
    }

    /// <summary>
    /// Twelve hours at 500 would give 6000, above the store's 5000, so the field is full; one hour
    /// gives 500. The icon is the same in both cases and just its background tells them apart.
    /// </summary>
    [Theory]
    [InlineData("food field last collected twelve hours ago", true)]
    [InlineData("food field last collected an hour ago", false)]
    public void TheFieldsIconShowsItsFullBackgroundOnlyWhileTheStoreIsFull(string state, bool full)
    {
        Arrange(state);
        RefreshCity();

        var icon = Windows.All.OfType<MovableResourceDone>().Single(window => window.IsOpen);
        // Compares both backgrounds together, so showing the two at once or neither of them fails
        // as well.
        Assert.Equal((full, !full), (icon.Find(MovableResourceDone.FullBackground)!.ActiveSelf, icon.Find(MovableResourceDone.CommonBackground)!.ActiveSelf));
    }

    /// <summary>
    /// One request collects a resource from the whole city. A second food field must therefore lose
    /// its icon along with the tapped one, while a wood field keeps its own.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Food, "")]
    [InlineData(ResourceType.Wood, "MovableResourceDone")]
    public void CollectingAFieldFliesTheProduceOfEveryFieldOfItsResource(ResourceType second, string secondIcons)
    {
        Field(FirstSlot, 4801, ResourceType.Food, level: 1, collectedAgo: Hour);
        Field(SecondSlot, 4802, second, level: 1, collectedAgo: Hour);
        RefreshCity();

        // Both slots have an open icon of this type, so the right one is found by the anchor it
        // hangs on.
        Windows.All.OfType<MovableResourceDone>().Single(window => window.IsOpen && ReferenceEquals(window.Buddy, TopOf(FirstSlot))).Click(MovableResourceDone.Button);

        Assert.True(_game.RunUntil(() => HoverRequests().Count == 1 && CommandEnded()));
        Assert.Equal("ResourceObtain Food", Describe(HoverRequests().Single()));
        Assert.Equal(string.Empty, IconsOver(FirstSlot));
        Assert.Equal(secondIcons, IconsOver(SecondSlot));
        // The produce flies to the balance as particles, a sign that the collection was carried
        // out.
        Assert.True(Windows.IsVisible<RewardParticleIcon>());
    }

    /// <summary>
    /// The icon closes at the tap, and the produce is still in the field when the server refuses,
    /// so the icon has to return.
    /// </summary>
    [Fact]
    public void AFailedCollectionShowsTheFieldReadyAgain()
    {
        _game.Server.Respond(_ => LoopbackReply.Of(new NoReply { Error = true }));
        Arrange("food field last collected an hour ago");
        RefreshCity();

        Windows.All.OfType<MovableResourceDone>().Single(window => window.IsOpen).Click(MovableResourceDone.Button);

        Assert.True(_game.RunUntil(() => HoverRequests().Count == 1 && CommandEnded()));
        _game.Host.Step();
        Assert.Equal("MovableResourceDone", IconsOver(FirstSlot));
    }

    /// <summary>
    /// A new field has no icon when the city is refreshed. It is found by the regular long tick,
    /// without another refresh.
    /// </summary>
    [Fact]
    public void AFieldBuiltWhileTheCityIsShownOffersItsProduceAtTheNextMinutesAnnouncement()
    {
        RefreshCity();
        Assert.Equal(string.Empty, IconsOver(FirstSlot));

        Arrange("food field last collected an hour ago");
        // Calls the long tick directly, which saves running the frames of a whole minute.
        _game.Game.LongTick();
        _game.Host.Step();

        Assert.Equal("MovableResourceDone", IconsOver(FirstSlot));
    }

    /// <summary>
    /// Names and building ids are compared in the order the scene gives them, so a missing, doubled
    /// or moved object fails. A null id means that the player has no building of that kind.
    /// </summary>
    [Fact]
    public void OneBuildingObjectStandsForEachOfTheCitysBuildings()
    {
        var names = SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true).Select(b => (b.SceneObject.Name, b.Building?.Record.InstanceId));

        Assert.Equal(
            [
                ("city_wall", CityWallId), ("hall", HallId), ("watchtower", null), ("hall_of_war", null), ("hall_of_alliance", null), ("hall_of_glory", null),
                ("academy", AcademyBuildingId), ("blacksmith", BlacksmithBuildingId), ("hall_of_heroes", HallOfHeroesId), ("guardian_temple", GuardianTempleId),
                ("hospital", HospitalBuildingId), ("training_ground", null), ("footman_barracks", BarracksBuildingId), ("ranger_barracks", null), ("rider_barracks", null),
                ("siege_barracks", null), ("trap_tower", TrapTowerId), ("storehouse", null), ("bank", BankBuildingId), ("pub", PubBuildingId), ("gambling_den", null),
                ("auction_house", AuctionHouseId), ("trade_ship", TradeShipBuildingId),
            ],
            names.Select(n => (n.Name, n.InstanceId)));
    }

    /// <summary>
    /// Reads the three areas of the treated troops' icon in order, giving true for each that is
    /// switched on. It needs one such icon among the windows and throws otherwise.
    /// </summary>
    private IEnumerable<bool> SanctumAreasShown()
    {
        var icon = Windows.All.OfType<HospitalDone>().Single();
        return Enumerable.Range(1, 3).Select(n => icon.Find(HoverIconTemplates.Numbered(HoverIconTemplates.SanctumAreaFormat, n))!.ActiveSelf);
    }

    private static BuildingDataRecord Building(long id, BuildingLevelType kind) => new() { InstanceId = id, BuildingLevelType = kind, Level = 1, UserInstanceId = Me };

    /// <summary>
    /// Troop 0 means an idle barracks and brings a quantity of 0 with it; another key trains 50.
    /// The sign of the time decides between a running and a finished training.
    /// </summary>
    private static BarracksDataRecord Barracks(long troop, TimeSpan endsIn) => new()
    {
        InstanceId = BarracksId,
        BuildingLevelType = BuildingLevelType.InfantryBarracks,
        TrainingTroopKey = troop,
        TrainingTroopQuantity = troop == 0 ? 0 : 50,
        TrainingTroopEndTime = Now + endsIn,
        UserInstanceId = Me,
    };

    /// <summary>
    /// Gear 0 is an idle forge. With another key the forge is at work, or done once the end time
    /// has passed.
    /// </summary>
    private static BlacksmithDataRecord Forge(long gear, TimeSpan endsIn) => new() { InstanceId = BlacksmithId, LordGearDataKey = gear, ForgeEndTime = Now + endsIn, UserInstanceId = Me };

    /// <summary>
    /// Deposit 0 is an empty vault; another key is a deposit that runs until its end time and can
    /// be received afterwards.
    /// </summary>
    private static VaultDataRecord Vault(long deposit, TimeSpan endsIn) => new() { InstanceId = VaultId, DataKey = deposit, EndTime = Now + endsIn, UserInstanceId = Me };

    /// <summary>
    /// Follows the barracks: kind 0 sets up nothing, another key sets up 30 traps.
    /// </summary>
    private static TrapDataRecord Traps(long kind, TimeSpan endsIn) => new()
    {
        InstanceId = TrapId,
        SetupTrapDataKey = kind,
        SetupTrapQuantity = kind == 0 ? 0 : 30,
        SetupTrapEndTime = Now + endsIn,
        UserInstanceId = Me,
    };

    /// <summary>
    /// Without treatment records the hospital is idle, so a finished treatment needs at least one
    /// record besides an end time in the past.
    /// </summary>
    private static HospitalDataRecord Hospital(TimeSpan endsIn, params TreatmentRecord[] records) => new()
    {
        InstanceId = HospitalId,
        Records = records,
        TreatmentTroopEndTime = Now + endsIn,
        UserInstanceId = Me,
    };

    /// <summary>
    /// The id is derived from the target, so helps for two jobs do not overwrite each other: the
    /// hospital's 62 gives 162, the hall's 51 gives 151.
    /// </summary>
    private static AllianceTimerHelpDataRecord Help(AllianceTimerHelpType type, long target) => new()
    {
        InstanceId = 100 + target,
        Type = type,
        TargetInstanceId = target,
        UserInstanceId = Me,
        AlliacneInstanceId = AllianceId,

        // A request is live until its job's end.
        TargetEndTime = DateTime.MaxValue,
    };

    /// <summary>
    /// Turns a request into one line of text with the ids that matter, so a test row can state it
    /// and a failure can be read. A packet without a line of its own falls back to its type name,
    /// and null reads none.
    /// </summary>
    private static string Describe(Packet? packet) => packet switch
    {
        TrainingTroopCompletion training => "TrainingTroopCompletion " + training.BarracksInstanceId,
        TreatmentTroopCompletion => "TreatmentTroopCompletion",
        Packets.AllianceTimerHelpRequest help => $"AllianceTimerHelpRequest {help.Type} {help.TargetInstanceId}",
        BuildingLevelUpFinish finish => "BuildingLevelUpFinish " + finish.BuildingInstanceId,
        Packets.LordGearForgeComplete => "LordGearForgeComplete",
        Packets.TrapSetupCompletion setup => "TrapSetupCompletion " + setup.TrapInstanceId,
        Packets.PubIrregularRewardGain pub => "PubIrregularRewardGain " + pub.PubInstanceId,
        Packets.TradeShipRegularRewardGain gain => "TradeShipRegularRewardGain " + gain.TradeShipInstanceId,
        ResourceObtain obtain => "ResourceObtain " + obtain.ResourceType,
        _ => packet?.GetType().Name ?? "none",
    };

    // Sets the records of one city state; the names are the table's.
    private void Arrange(string state)
    {
        // A name has to match a case to the letter. Some names change nothing because the
        // constructor's records already are that state; they are listed all the same so that a
        // test can ask for them.
        switch (state)
        {
            case "academy idle":
                break;
            case "academy with every skill mastered":
                // Level 10 is the highest in the skill's row, so nothing is left to research.
                Managers.ResearchSkillManager.Upsert([Skill(level: 10)]);
                break;
            case "academy researching outside an alliance":
                Research();
                break;
            case "academy researching in an alliance":
                // Joining first gives the running job an alliance to ask; the same job without it
                // shows no help bubble.
                JoinAlliance();
                Research();
                break;
            case "academy researching, help already asked":
                JoinAlliance();
                Research();
                // The help names the skill being researched, not the academy, since the skill is
                // the target of the job.
                Managers.AllianceTimerHelpManager.Upsert([Help(AllianceTimerHelpType.Research, SkillId)]);
                break;
            case "academy levelling up":
                Work(AcademyBuildingId, ConstructionActionType.LevelUp, Hour);
                break;
            case "barracks ready":
                break;
            case "barracks training":
                Managers.BarracksManager.Upsert([Barracks(Footman, Hour)]);
                break;
            case "barracks trained":
                Managers.BarracksManager.Upsert([Barracks(Footman, -Hour)]);
                break;
            case "barracks ready, levelling up":
                // The barracks would be ready, but the work on its building hides the idle text.
                Work(BarracksBuildingId, ConstructionActionType.LevelUp, Hour);
                break;
            case "hospital ready with wounded troops":
                Wounded();
                break;
            case "hospital ready without wounded troops":
                break;
            case "hospital ready with wounded troops, levelling up":
                Wounded();
                // The wounded alone would bring the icon, so this state shows that the
                // construction comes first.
                Work(HospitalBuildingId, ConstructionActionType.LevelUp, Hour);
                break;
            case "hospital treating in an alliance":
                JoinAlliance();
                Treat(Hour);
                break;
            case "hospital treating, help already asked":
                JoinAlliance();
                Treat(Hour);
                Managers.AllianceTimerHelpManager.Upsert([Help(AllianceTimerHelpType.Treatment, HospitalId)]);
                break;
            case "hospital treating outside an alliance":
                Treat(Hour);
                break;
            case "hospital treated":
                Treat(-Hour);
                break;
            case "hall levelling up, free to finish":
                // The realm's 300 seconds come with the kingdom. The two minutes left on the job
                // lie within them, so it can be finished at once.
                JoinKingdom();
                Work(HallId, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(2));
                break;
            case "hall levelling up in an alliance":
                JoinAlliance();
                // An hour is left and no kingdom is joined, so there is no free finish to take the
                // place of the help bubble.
                Work(HallId, ConstructionActionType.LevelUp, Hour);
                break;
            case "hall levelling up, help already asked":
                JoinAlliance();
                Work(HallId, ConstructionActionType.LevelUp, Hour);
                Managers.AllianceTimerHelpManager.Upsert([Help(AllianceTimerHelpType.BuildingLevelUp, HallId)]);
                break;
            case "hall tearing down in an alliance":
                JoinAlliance();
                // The same as the levelling state except for the action: no help can be asked for
                // tearing down.
                Work(HallId, ConstructionActionType.TearDown, Hour);
                break;
            case "hall idle":
                break;
            case "pub, nothing ever taken":
                // Key 0 with a default time stands for a pub that never gave anything, so its
                // first step is due at once.
                Pub(0, default);
                break;
            case "pub, first once-only step taken two minutes ago":
                // Taken at 09:58 against a clock of 10:00. The second once-only step needs five
                // minutes, so three remain.
                Pub(11, Today.AddHours(10).AddMinutes(-2));
                break;
            case "pub, once-only steps done half an hour ago":
                // Step 12 is the last once-only one, so the daily chain is next. Taken at 09:30,
                // it leaves half an hour to wait.
                Pub(12, Today.AddHours(9.5));
                break;
            case "pub, last daily step taken today":
                // Key 23 ends the daily chain, so nothing more comes until the next day.
                Pub(23, Today.AddHours(9));
                break;
            case "pub, a daily step taken yesterday":
                // Taken at 23:00 the evening before. The new day has begun and its first step is
                // long due at 10:00.
                Pub(21, Today.AddHours(-1));
                break;
            case "pub locked":
                // The pub has a reward waiting, just as in the state where nothing was ever taken;
                // the lock alone must keep the icon away.
                Pub(0, default);
                var locked = Building(PubBuildingId, BuildingLevelType.Pub);
                locked.Locked = true;
                Managers.BuildingManager.Upsert([locked]);
                break;
            case "blacksmith idle":
            case "trap tower idle":
                break;
            case "blacksmith forging in an alliance":
                JoinAlliance();
                // The key need not belong to a gear row here: a value other than 0 is enough for
                // the forge to count as working.
                Managers.BlacksmithManager.Upsert([Forge(1, Hour)]);
                break;
            case "blacksmith forging outside an alliance":
                Managers.BlacksmithManager.Upsert([Forge(1, Hour)]);
                break;
            case "blacksmith forged":
                Managers.BlacksmithManager.Upsert([Forge(1, -Hour)]);
                break;
            case "blacksmith idle, levelling up":
                Work(BlacksmithBuildingId, ConstructionActionType.LevelUp, Hour);
                break;
            case "trap tower setting up":
                Managers.TrapManager.Upsert([Traps(Spikes, Hour)]);
                break;
            case "traps set up":
                Managers.TrapManager.Upsert([Traps(Spikes, -Hour)]);
                break;
            case "traps of an unknown kind set up":
                // No troop row has this key, so the finished traps cannot be shown, and no icon is
                // expected.
                Managers.TrapManager.Upsert([Traps(99999, -Hour)]);
                break;
            case "castle defended by two heroes":
                Defend(inDefence: 2, inDivision: 0);
                break;
            case "castle defended by three heroes":
                Defend(inDefence: 3, inDivision: 0);
                break;
            case "castle defended by two heroes and one in a division":
                // Three heroes are marked as defenders, but one is away in a division. The wall
                // counts as defended by two, and the icon stays.
                Defend(inDefence: 2, inDivision: 1);
                break;
            case "trade ship, first reward never taken":
                Ship(0, default);
                break;
            case "trade ship, morning reward taken today":
                Ship(1, Today.AddHours(9));
                break;
            case "trade ship, morning reward taken yesterday":
                // 15 hours before midnight is 09:00 on the day before, so today's first reward is
                // open again at 10:00.
                Ship(1, Today.AddHours(-15));
                break;
            case "trade ship, last reward taken today":
                // Half past midnight belongs to today, so the day's last reward counts as taken
                // and nothing follows before tomorrow.
                Ship(3, Today.AddMinutes(30));
                break;
            case "trade ship, last reward taken yesterday":
                // 21:00 the evening before. The same reward as in the state above, but the change
                // of day makes the first one available.
                Ship(3, Today.AddHours(-3));
                break;
            case "hall of heroes, nothing to draw":
                // The normal draw of 09:00 is free again at 13:00 and the premium one was used
                // today, so neither is free at 10:00.
                Gacha(lastNormal: Today.AddHours(9), normalCount: 1, lastPremium: Today.AddHours(9));
                break;
            case "hall of heroes, a normal ticket held":
                Tickets(normal: 1, premium: 0);
                break;
            case "hall of heroes, a premium ticket held":
                Tickets(normal: 0, premium: 1);
                break;
            case "hall of heroes, today's free premium draw taken":
                // One minute past midnight and, in the next state, one minute before it: the free
                // premium draw comes back with the day and not after 24 hours. The normal draw is
                // kept within its interval so that it cannot bring the icon.
                Gacha(lastNormal: Today.AddHours(9), normalCount: 1, lastPremium: Today.AddMinutes(1));
                break;
            case "hall of heroes, yesterday's free premium draw taken":
                Gacha(lastNormal: Today.AddHours(9), normalCount: 1, lastPremium: Today.AddMinutes(-1));
                break;
            case "hall of heroes, a free normal draw past its interval":
                // 06:00 plus four hours is exactly 10:00, so the draw is free at the very moment
                // it falls due. The next state draws a minute later and must still wait.
                Gacha(lastNormal: Today.AddHours(6), normalCount: 1, lastPremium: Today.AddHours(1));
                break;
            case "hall of heroes, a free normal draw within its interval":
                Gacha(lastNormal: Today.AddHours(6).AddMinutes(1), normalCount: 1, lastPremium: Today.AddHours(1));
                break;
            case "hall of heroes, every free normal draw of today taken":
                // The four hours are long over, but five draws are the limit of a day, so the
                // count holds the icon back.
                Gacha(lastNormal: Today.AddHours(1), normalCount: 5, lastPremium: Today.AddHours(1));
                break;
            case "hall of heroes, every free normal draw of yesterday taken":
                // Five draws again, but at 19:00 the evening before: yesterday's count no longer
                // matters today.
                Gacha(lastNormal: Today.AddHours(-5), normalCount: 5, lastPremium: Today.AddHours(1));
                break;
            case "hall of heroes, chapter reward full":
                ChapterReward(collected: Today.AddHours(1));
                break;
            case "hall of heroes, chapter reward full and a ticket held":
                // The ticket alone would bring the draw icon; the full reward goes before it.
                ChapterReward(collected: Today.AddHours(1));
                Tickets(normal: 1, premium: 0);
                break;
            case "hall of heroes, chapter reward filling and a ticket held":
                ChapterReward(collected: Today.AddHours(9.75));
                Tickets(normal: 1, premium: 0);
                break;
            case "hall of heroes, chapter reward never collected":
                // Measured from a default time the reward would seem long full, so a reward never
                // collected has to be told apart from an old one.
                ChapterReward(collected: default);
                break;
            case "guardian at level 1, runes for level 2":
                // Exactly the cost of level 2, the smallest amount that brings the icon. The next
                // state has one rune less.
                Runes(10);
                Managers.GuardianManager.Upsert([GuardianAt(1)]);
                break;
            case "guardian at level 1, runes short of level 2":
                Runes(9);
                Managers.GuardianManager.Upsert([GuardianAt(1)]);
                break;
            case "guardian at level 2, runes for level 2 only":
                // 15 runes would have paid for level 2, which the guardian has already reached;
                // level 3 asks for 20.
                Runes(15);
                Managers.GuardianManager.Upsert([GuardianAt(2)]);
                break;
            case "no guardian, runes held":
                Runes(15);
                break;
            case "blacksmith idle, materials for the sword":
                Materials(3);
                break;
            case "blacksmith idle, materials short of every recipe":
                Materials(2);
                break;
            case "blacksmith forged, materials for the sword":
                Materials(3);
                // The finished sword waits to be taken, and until then the gear icon stays away
                // although the materials are there.
                Managers.BlacksmithManager.Upsert([Forge(Sword, -Hour)]);
                break;
            case "blacksmith forging in an alliance, materials for the sword":
                Materials(3);
                JoinAlliance();
                // A forge at work does not hide the gear icon, unlike one that is done: the help
                // bubble and the gear icon stand together.
                Managers.BlacksmithManager.Upsert([Forge(Sword, Hour)]);
                break;
            case "blacksmith idle, an owned helmet to put on":
                // No other gear is owned, so the head is bare and the helmet can be put on at
                // once.
                Gear((801, Helmet, false));
                break;
            case "blacksmith idle, an owned heavy sword above the lord's level":
                Gear((801, HeavySword, false));
                break;
            case "blacksmith idle, a second sword while one is worn, its gems all set":
                Gear((801, Sword, true), (802, Sword, false));
                // The spare sword carries gems in slots 0, 1 and 2, which leaves none free. With
                // the weapon place taken too, there is nothing to do.
                Gems(802, 0, 1, 2);
                break;
            case "blacksmith idle, a second sword while one is worn, a gem slot free":
                Gear((801, Sword, true), (802, Sword, false));
                // Slot 1 is left out, so a gem can still be set, and that is enough for the gear
                // icon although another sword is worn.
                Gems(802, 0, 2);
                break;
            case "blacksmith idle, only the worn sword":
                Gear((801, Sword, true));
                break;
            case "no daily claim ever bought":
                break;
            case "no daily claim ever bought, auction house locked":
                // It needs a name of its own, because the cases of a switch share one scope and
                // the pub's case has already declared locked.
                var lockedHouse = Building(AuctionHouseId, BuildingLevelType.AuctionHouse);
                lockedHouse.Locked = true;
                Managers.BuildingManager.Upsert([lockedHouse]);
                break;
            case "no daily claim ever bought, no trading post":
                Managers.TradingPostManager.Reset();
                break;
            case "daily claim received yesterday, privilege held":
                // Received at 16:00 the day before, so a new day has begun since then and the
                // privilege, which runs on for 20 days, allows the next claim.
                Claim(receivedAt: Today.AddHours(-8));
                Pass(expires: Today.AddDays(20));
                break;
            case "daily claim received today, privilege held":
                Claim(receivedAt: Today.AddHours(8));
                Pass(expires: Today.AddDays(20));
                break;
            case "daily claim received yesterday, privilege held, at midnight":
                Claim(receivedAt: Today.AddHours(-8));
                Pass(expires: Today.AddDays(20));
                // Has to come last, since Claim sets the clock to 10:00. It leaves the clock at
                // the turn of the day, where the claim is not yet offered.
                _game.Host.DeviceTime.SetUtcNow(Today);
                break;
            case "daily claim received yesterday, privilege expired, announced":
                Claim(receivedAt: Today.AddHours(-8));
                Pass(expires: Today.AddHours(-1));
                // The tick notices the expired privilege and announces it. It needs both records
                // in place, and the next state leaves it out to show that no offer appears before
                // the announcement.
                Managers.DailyClaimManager.OnTick();
                break;
            case "daily claim received yesterday, privilege expired, not yet announced":
                Claim(receivedAt: Today.AddHours(-8));
                Pass(expires: Today.AddHours(-1));
                break;
            case "daily claim received today, privilege expired":
                Claim(receivedAt: Today.AddHours(8));
                Pass(expires: Today.AddHours(9));
                // The privilege has run out by 10:00, but today's claim was still received, so
                // even after the tick nothing is offered until tomorrow.
                Managers.DailyClaimManager.OnTick();
                break;
            case "food field last collected twelve hours ago":
                Field(FirstSlot, 4801, ResourceType.Food, level: 1, collectedAgo: TimeSpan.FromHours(12));
                break;
            case "food field last collected an hour ago":
                Field(FirstSlot, 4801, ResourceType.Food, level: 1, collectedAgo: Hour);
                break;
            case "food field last collected half a minute ago":
                // Half a minute at 500 an hour yields about four, too little for the icon.
                Field(FirstSlot, 4801, ResourceType.Food, level: 1, collectedAgo: TimeSpan.FromSeconds(30));
                break;
            case "food field being built, level 0":
                // Level 0 is a field still being built. The hour since its last collection must
                // not count as produce.
                Field(FirstSlot, 4801, ResourceType.Food, level: 0, collectedAgo: Hour);
                break;
            case "food field being built, free to finish":
                JoinKingdom();
                Field(FirstSlot, 4801, ResourceType.Food, level: 0, collectedAgo: Hour);
                // The worker finds the field through the id 4801 together with the target type;
                // left at the default type, the id would be looked for among the buildings.
                Work(4801, ConstructionActionType.Build, TimeSpan.FromMinutes(2), ConstructionTargetType.MovableResource);
                break;
            case "food field levelling up, free to finish":
                JoinKingdom();
                // Collected half a minute ago, so there is no produce to show and the free finish
                // is the one icon to expect.
                Field(FirstSlot, 4801, ResourceType.Food, level: 1, collectedAgo: TimeSpan.FromSeconds(30));
                Work(4801, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(2), ConstructionTargetType.MovableResource);
                break;
            case "food field of a level without a row":
                // The resource rows stop at level 1, so neither the yield nor the store of this
                // field is known, and no icon is shown.
                Field(FirstSlot, 4801, ResourceType.Food, level: 7, collectedAgo: Hour);
                break;
            default:
                // A misspelled state fails here by name. Passing over it would leave the idle
                // city, and rows that expect no icon would pass for the wrong reason.
                throw new ArgumentOutOfRangeException(nameof(state), state, "no such city state");
        }
    }

    // Trade ship times are read against a fixed morning: 10:00 UTC on 2 March 2026.
    private static DateTime Today => new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Fixes the clock before the record goes in, since whether a reward is due depends on the hour
    /// and on the day. A key of 0 means that no reward was ever taken.
    /// </summary>
    private void Ship(long lastKey, DateTime lastTime)
    {
        _game.Host.DeviceTime.SetUtcNow(Today.AddHours(10));
        // Makes sure that the game's clock follows the device time; if it did not, the trade ship
        // cases would be judged by the real time of day.
        Assert.Equal(Today.AddHours(10), TimeHelper.UtcNow);
        Managers.TradeShipManager.Upsert([new TradeShipDataRecord { InstanceId = TradeShipId, LastRegularRewardDataKey = lastKey, LastRegularRewardTime = lastTime, UserInstanceId = Me }]);
    }

    /// <summary>
    /// Sets the clock to 10:00 as well, so the times in the pub states are to be read against that
    /// hour.
    /// </summary>
    private void Pub(long lastKey, DateTime lastTime)
    {
        _game.Host.DeviceTime.SetUtcNow(Today.AddHours(10));
        Managers.PubManager.Upsert([new PubDataRecord { InstanceId = PubId, LastIrregularRewardDataKey = lastKey, LastIrregularRewardTime = lastTime, UserInstanceId = Me }]);
    }

    /// <summary>
    /// The interval and the daily limit work on the normal draw's time and count; the premium draw
    /// is judged by its day alone. The clock is set to 10:00 for both.
    /// </summary>
    private void Gacha(DateTime lastNormal, int normalCount, DateTime lastPremium)
    {
        _game.Host.DeviceTime.SetUtcNow(Today.AddHours(10));
        Managers.UserGachaInformationManager.Upsert([new UserGachaInformationDataRecord { InstanceId = GachaInformationId, LastNormalFreeGachaTime = lastNormal, NormalFreeGachaCount = normalCount, LastPremiumFreeGachaTime = lastPremium, UserInstanceId = Me }]);
    }

    /// <summary>
    /// Writes both amounts each time, so a test can take back a ticket by naming it with 0.
    /// </summary>
    private void Tickets(long normal, long premium) => Managers.StackableManager.Upsert(
    [
        new StackableDataRecord { InstanceId = 6012, Key = NormalTicket, Quantity = normal, UserInstanceId = Me },
        new StackableDataRecord { InstanceId = 6013, Key = PremiumTicket, Quantity = premium, UserInstanceId = Me },
    ]);

    // Both VIP levels let the chapter reward accrue for 30 minutes: at 10:00 a collection of 09:45 is filling, one of 01:00 full.
    private void ChapterReward(DateTime collected)
    {
        _game.Host.DeviceTime.SetUtcNow(Today.AddHours(10));
        // Both levels name the same ability, so the waiting time is 30 minutes whichever of them
        // the player has.
        Import(
            DataManager.Instance!.DataCaches.Vip,
            "<VipData><Key>1</Key><NeedPoint>0</NeedPoint><Vip>0</Vip><AbilityKeys><long>1</long></AbilityKeys></VipData>",
            "<VipData><Key>2</Key><NeedPoint>100</NeedPoint><Vip>1</Vip><AbilityKeys><long>1</long></AbilityKeys></VipData>");
        // The value is in seconds: 1800 are the 30 minutes.
        Import(DataManager.Instance!.DataCaches.VipAbility, "<VipAbilityData><Key>1</Key><OptionType>ChapterMaxRewardTimeCountPlus</OptionType><Value>1800</Value></VipAbilityData>");
        Managers.HeroRoadCurrentInfoManager.Upsert([new HeroRoadCurrentInfoDataRecord { InstanceId = HeroRoadInfoId, LastChapterRewardGainTime = collected, UserInstanceId = Me }]);
    }

    private void Runes(long quantity) => Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 6020, Key = Rune, Quantity = quantity, UserInstanceId = Me }]);

    private static GuardianDataRecord GuardianAt(int level) => new() { InstanceId = GuardianId, Level = level, UserInstanceId = Me };

    /// <summary>
    /// The amount replaces the one held before, as the record keeps the same id; it is not added to
    /// it.
    /// </summary>
    private void Materials(long quantity) => Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 6021, Key = GearMaterial, Quantity = quantity, UserInstanceId = Me }]);

    /// <summary>
    /// Each piece is given as id, gear key and whether it is worn. The ids matter to Gems, which
    /// attaches its gems to one piece by its id.
    /// </summary>
    private void Gear(params (long Id, long Key, bool Equipped)[] pieces) =>
        Managers.LordGearManager.Upsert([.. pieces.Select(piece => new LordGearDataRecord { InstanceId = piece.Id, Key = piece.Key, Equipped = piece.Equipped, UserInstanceId = Me })]);

    /// <summary>
    /// Fills the named slots of one gear; a slot that is not named stays free. The gem's id comes
    /// from its slot, so filling two gears within one test would use the same ids twice.
    /// </summary>
    private void Gems(long gear, params int[] slots) =>
        Managers.GemManager.Upsert([.. slots.Select(slot => new GemDataRecord { InstanceId = 900 + slot, DataKey = 1, LordGearInstanceId = gear, SlotIndex = slot, UserInstanceId = Me })]);

    // Daily claims are read against 10:00 UTC.
    private void Claim(DateTime receivedAt)
    {
        // Sets the clock on each call, so a state that wants another hour has to set it
        // afterwards.
        _game.Host.DeviceTime.SetUtcNow(Today.AddHours(10));
        Managers.DailyClaimManager.Upsert([new DailyClaimDataRecord { InstanceId = ClaimId, DailyClaimKey = ClaimKey, PrivilegeKey = VipPass, ReceiptTime = receivedAt, UserInstanceId = Me }]);
    }

    /// <summary>
    /// The start lies ten days back, so the privilege has begun in each of the states and the
    /// expiry alone decides whether it still holds.
    /// </summary>
    private void Pass(DateTime expires) => Managers.PrivilegeManager.Upsert([new PrivilegeDataRecord { InstanceId = 79, PrivilegeKey = VipPass, StartDate = Today.AddDays(-10), ExpireDate = expires, UserInstanceId = Me }]);

    private void Field(string slot, long id, ResourceType resource, int level, TimeSpan collectedAgo) => Managers.MovableResourceManager.Upsert(
    [
        new MovableResourceDataRecord
        {
            // The job of a worker points at the field by this id, so a state that builds or levels
            // a field passes the same number to Work.
            InstanceId = id,
            Level = level,
            LastAccessTime = Now - collectedAgo,
            MovableBuildingSlotDataKey = long.Parse(slot[MovableBuildingSlotBehaviour.NamePrefix.Length..], System.Globalization.CultureInfo.InvariantCulture),
            MovableBuildingType = MovableBuildingType.MovableResource,
            ResourceType = resource,
            UserInstanceId = Me,
        },
    ]);

    /// <summary>
    /// The heroes from inDefence on are put into division 77 while still being marked as defenders.
    /// With 2 and 1, heroes 500 and 501 are at home and 502 is away.
    /// </summary>
    private void Defend(int inDefence, int inDivision)
    {
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9001, UserInstanceId = Me, Level = 1 }]);
        Managers.HeroManager.Upsert(
        [
            .. Enumerable.Range(0, inDefence + inDivision).Select(i => new HeroDataRecord
            {
                InstanceId = 500 + i,
                UserInstanceId = Me,
                DefenseCastle = true,
                DefenseArrangementOrder = i,
                DivisionInstanceId = i < inDefence ? 0 : 77,
            }),
        ]);
    }

    private ResearchSkillDataRecord Skill(int level) => new() { InstanceId = SkillId, DataKey = SkillKey, Level = level, UserInstanceId = Me };

    /// <summary>
    /// The skill is stored first, because the academy's record points to it by id. A research runs
    /// while that id is set and its end lies ahead, here by an hour.
    /// </summary>
    private void Research()
    {
        Managers.ResearchSkillManager.Upsert([Skill(level: 1)]);
        Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = AcademyId, UserInstanceId = Me, LevelUpResearchSkillInstanceId = SkillId, ResearchSkillLevelUpEndTime = Now + Hour }]);
    }

    /// <summary>
    /// Of 20 footmen 5 are unable to fight; that number, and not the total, makes the hospital
    /// available.
    /// </summary>
    private void Wounded() => Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 81, DataKey = Footman, Count = 20, UnableCount = 5, UserInstanceId = Me }]);

    /// <summary>
    /// One group of five footmen under treatment. A positive time leaves them in care, a negative
    /// one makes them ready to be taken back.
    /// </summary>
    private void Treat(TimeSpan endsIn) => Managers.HospitalManager.Upsert([Hospital(endsIn, new TreatmentRecord { InstanceId = 91, Quantity = 5, TroopDataKey = Footman })]);

    /// <summary>
    /// Gives a construction worker a job that began an hour ago and ends after the given time. The
    /// worker has a fixed id, so a second call in one test gives the same worker another job and
    /// does not add one.
    /// </summary>
    private void Work(long building, ConstructionActionType action, TimeSpan endsIn, ConstructionTargetType target = ConstructionTargetType.Building) => Managers.ConstructionWorkerManager.Upsert(
    [
        new ConstructionWorkerDataRecord
        {
            InstanceId = 41,
            ActionType = action,
            StartTime = Now - Hour,
            EndTime = Now + endsIn,
            TargetInstanceId = building,
            TargetType = target,
            UserInstanceId = Me,
        },
    ]);

    // A member asks for help only with a built hall of alliance.
    private void JoinAlliance()
    {
        // The hall of alliance gets no record from the constructor, because the states outside an
        // alliance rely on its absence.
        Managers.BuildingManager.Upsert([Building(HallOfAllianceId, BuildingLevelType.HallOfAlliance)]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = AllianceId }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = AllianceId, InitializeStep = UserInitializeStepType.StepEnd }]);
    }

    // The kingdom's realm gives the free-finish time (300 s in the sample realm).
    private void JoinKingdom()
    {
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        // This is the same user record that JoinAlliance writes, with the kingdom set and no
        // alliance. No state calls both, and one that did would have to give both ids in one
        // record.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, InitializeStep = UserInitializeStepType.StepEnd }]);
    }

    private static BuildingBehaviour Object(string name) =>
        SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true).Single(b => b.SceneObject.Name == name);

    // As on entering the city: every building object refreshes, and the guardian temple looks at its guardian.
    private void RefreshCity()
    {
        // Announces the scene that is already active, which makes the buildings look at their
        // records without leaving the city. The step after it lets the icons open.
        GameStateHelper.ChangeSubScene(SceneSystem.Instance!.Current!.ActiveSubScene!);
        _game.Host.Step();
    }

    // A fixed building's object, or a movable building slot's.
    private static object TopOf(string name) =>
        SceneObject.FindAllOfType<BuildingBehaviour>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == name)?.Top
        ?? (object)SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>(includeInactive: true).Single(s => s.SceneObject.Name == name).Top;

    /// <summary>
    /// Names the icons that hang on the building's upper anchor and are open and switched on.
    /// Sorting by ordinal makes the text independent of the order in which the windows were opened,
    /// so BlacksmithIdle always comes before LordGearCrafting.
    /// </summary>
    private string IconsOver(string building)
    {
        var top = TopOf(building);
        return string.Join(",", Windows.All
            .Where(window => window is HoverIcon && ReferenceEquals(window.Buddy, top) && window.IsOpen && window.SceneObject.ActiveSelf)
            .Select(window => window.GetType().Name)
            .Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Expects one open countdown in the city with one message text, so a state should have either
    /// the trade ship or the pub counting down, not both.
    /// </summary>
    private string Countdown() => Windows.All.OfType<CountdownHoverIcon>().Single(window => window.IsOpen).FindAll<TextLabel>(HoverIcon.MessageText).Single().Text;

    /// <summary>
    /// Presses the one open icon over a building. It throws if there is none or more than one, so a
    /// test cannot go on after a tap that met nothing.
    /// </summary>
    private void Tap(string building)
    {
        var top = TopOf(building);
        var icon = Windows.All.OfType<HoverIcon>().Single(window => ReferenceEquals(window.Buddy, top) && window.IsOpen);
        icon.Click(HoverIcon.OkButton);
    }

    /// <summary>
    /// True once no command is running. Without a command system the pattern does not match, and
    /// the result is false.
    /// </summary>
    private static bool CommandEnded() => CommandSystem.Instance is { Active: false };

    // The city sends requests of its own (map data, pings); these are the ones the icons send.
    private List<Packet> HoverRequests() =>
    [
        .. _game.Server.Requests
            .Where(static request => HoverPackets.Any(name => request.Path.EndsWith("/" + name, StringComparison.Ordinal)))
            .Select(static request => request.Packet!),
    ];

    /// <summary>
    /// Wraps the rows in the list element the cache reads, named after the row type: for TroopData
    /// it is ArrayOfTroopData. The rows have to use that type's own element name.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));
}
