namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Every exploration (from the city, the kingdom map, a first run and the other starts, each in its world), started
/// side by side, each in its own game: each test waits for its own, so one that fails fails its own test only.
/// </summary>
public sealed class ExplorationsFixture : IAsyncLifetime
{
    /// <summary>How many explorations there are.</summary>
    public const int Count = 33;

    public Task<Exploration> City { get; private set; } = null!;

    public Task<Exploration> Map { get; private set; } = null!;

    public Task<Exploration> Alliance { get; private set; } = null!;

    public Task<Exploration> FirstRun { get; private set; } = null!;

    public Task<Exploration> CityAtWork { get; private set; } = null!;

    public Task<Exploration> Profile { get; private set; } = null!;

    public Task<Exploration> Developer { get; private set; } = null!;

    public Task<Exploration> AllianceLeader { get; private set; } = null!;

    public Task<Exploration> SessionTroubles { get; private set; } = null!;

    public Task<Exploration> ChestsAndFestivals { get; private set; } = null!;

    public Task<Exploration> FounderWithItsChat { get; private set; } = null!;

    public Task<Exploration> ForgeAtWork { get; private set; } = null!;

    public Task<Exploration> LordAtWar { get; private set; } = null!;

    public Task<Exploration> Academy { get; private set; } = null!;

    public Task<Exploration> OwnPicture { get; private set; } = null!;

    public Task<Exploration> GuardianSkills { get; private set; } = null!;

    public Task<Exploration> HeroStarUp { get; private set; } = null!;

    public Task<Exploration> AllianceHelps { get; private set; } = null!;

    public Task<Exploration> LongJobs { get; private set; } = null!;

    public Task<Exploration> LevellingCampAndFallingWard { get; private set; } = null!;

    public Task<Exploration> LevellingWardAndFallingCamp { get; private set; } = null!;

    public Task<Exploration> TwoFirstBuilds { get; private set; } = null!;

    public Task<Exploration> CatalogueWardLevelUpFieldTearDown { get; private set; } = null!;

    public Task<Exploration> CatalogueWardTearDownCampLevelUp { get; private set; } = null!;

    public Task<Exploration> LordWithoutARelocationItem { get; private set; } = null!;

    public Task<Exploration> FootmensTierUpgrade { get; private set; } = null!;

    public Task<Exploration> TradingPostShortOfResources { get; private set; } = null!;

    public Task<Exploration> GemsAndGear { get; private set; } = null!;

    public Task<Exploration> FestivalToComeAndShield { get; private set; } = null!;

    public Task<Exploration> CastleDrivenOffTheMap { get; private set; } = null!;

    public Task<Exploration> RichLordsLevellingForge { get; private set; } = null!;

    public Task<Exploration> BarredShield { get; private set; } = null!;

    public Task<Exploration> QuestGuideToAnEmptySlot { get; private set; } = null!;

    public Task InitializeAsync()
    {
        City = Exploration.FromTheCity();
        Map = Exploration.FromTheMap();
        Alliance = Exploration.FromTheCityInAnAlliance();
        FirstRun = Exploration.FromTheFirstRun();
        CityAtWork = Exploration.FromTheCityAtWork();
        Profile = Exploration.FromTheProfileSigningOutAtTheEnd();
        Developer = Exploration.FromTheDeveloperPanel();
        AllianceLeader = Exploration.FromTheMapOfAnAllianceLeader();
        SessionTroubles = Exploration.FromTheCityBetweenABanAndALostServer();
        ChestsAndFestivals = Exploration.FromTheChestsAndTheFestivals();
        FounderWithItsChat = Exploration.FromTheCityOfAFounderWithItsChat();
        ForgeAtWork = Exploration.FromTheForgeAtWork();
        LordAtWar = Exploration.FromTheMapOfALordAtWar();
        Academy = Exploration.FromTheAcademy();
        OwnPicture = Exploration.FromAnOwnPictureInTheProfile();
        GuardianSkills = Exploration.FromTheGuardiansSkills();
        HeroStarUp = Exploration.FromAHeroStarredUp();
        AllianceHelps = Exploration.FromTheAlliancesHelps();
        LongJobs = Exploration.FromTheCityOfLongJobs();
        LevellingCampAndFallingWard = Exploration.FromTheSlotsOfALevellingCampAndAFallingWard();
        LevellingWardAndFallingCamp = Exploration.FromTheSlotsOfALevellingWardAndAFallingCamp();
        TwoFirstBuilds = Exploration.FromTheSlotsOfTwoFirstBuilds();
        CatalogueWardLevelUpFieldTearDown = Exploration.FromTheCataloguesSpeedUpsOfALevellingWardAndAFallingField();
        CatalogueWardTearDownCampLevelUp = Exploration.FromTheCataloguesSpeedUpsOfAFallingWardAndALevellingCamp();
        LordWithoutARelocationItem = Exploration.FromTheMapOfALordWithoutARelocationItem();
        FootmensTierUpgrade = Exploration.FromTheFootmensTierUpgrade();
        TradingPostShortOfResources = Exploration.FromTheTradingPostOfACityShortOfResources();
        GemsAndGear = Exploration.FromTheGemsAndTheGear();
        FestivalToComeAndShield = Exploration.FromAFestivalToComeAndAShieldUp();
        CastleDrivenOffTheMap = Exploration.FromTheCityOfACastleDrivenOffTheMap();
        RichLordsLevellingForge = Exploration.FromTheLevellingForgeOfARichLord();
        BarredShield = Exploration.FromTheBagOfALordWhoseShieldIsBarred();
        QuestGuideToAnEmptySlot = Exploration.FromTheQuestGuideToAnEmptySlot();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Every exploration, once all have ended; one whose game could not even be made is left out, and its own test
    /// fails with why.
    /// </summary>
    public async Task<IReadOnlyList<Exploration>> Ended()
    {
        var ended = new List<Exploration>();
        foreach (var run in new[] { City, Map, Alliance, FirstRun, CityAtWork, Profile, Developer, AllianceLeader, SessionTroubles, ChestsAndFestivals, FounderWithItsChat, ForgeAtWork, LordAtWar, Academy, OwnPicture, GuardianSkills, HeroStarUp, AllianceHelps, LongJobs, LevellingCampAndFallingWard, LevellingWardAndFallingCamp, TwoFirstBuilds, CatalogueWardLevelUpFieldTearDown, CatalogueWardTearDownCampLevelUp, LordWithoutARelocationItem, FootmensTierUpgrade, TradingPostShortOfResources, GemsAndGear, FestivalToComeAndShield, CastleDrivenOffTheMap, RichLordsLevellingForge, BarredShield, QuestGuideToAnEmptySlot })
        {
            try
            {
                ended.Add(await run);
            }
            catch (Exception)
            {
                // Reported by the exploration's own test.
            }
        }

        return ended;
    }

    // No game outlives the tests.
    public Task DisposeAsync() => Ended();
}
