/*
 * Places sites and marches around a castle and checks what the quest guides pick through the
 * static events of KingdomObjectSelectionHelper. The constructor adds the tables, the castle and
 * the guide, and subscribes handlers that note instance ids in four lists. Each test then places
 * its objects with Site or Hunts, runs one search, and compares the return value, the lists and at
 * times the visible notice or indicator. Selecting and focusing are recorded apart because the
 * searches differ in which of them they do.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.Client.Tests.Features.Marches;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests.Scene;

/// <summary>
/// The guides' search for a resource site near the castle (nearest first, within three widenings of 30 tiles) and
/// their search for the player's march on a monster, over sites and marches the tests place around the castle.
/// </summary>
public sealed class QuestGuideSearchTests : IDisposable
{
    private const long StonePoint = 10004;
    private const long FoodPoint = 10001;
    /// <summary>
    /// Far enough from the map's zero edge that the sites, up to 95 tiles away, keep positive
    /// coordinates.
    /// </summary>
    private static readonly Hex Home = new(500, 500);

    private readonly QuestFixture _f = new(windows: true);
    private readonly List<long> _selected = [];
    private readonly List<long> _focused = [];
    private readonly List<long> _marchesSelected = [];
    private readonly List<long> _marchesFocused = [];
    private readonly SubQuestGuideBehaviour _sub;

    /// <summary>
    /// The fixture has already signed the player in; this adds what the searches need on top: a
    /// stone resource, one treasure row each for stone (1) and food (2), and the castle at Home,
    /// from which distances are measured.
    /// </summary>
    public QuestGuideSearchTests()
    {
        Import(_f.Host.Tables.Point, Row<PointData>(("Key", StonePoint), ("Type", "Resource"), ("SubType", "Stone")));
        Import(_f.Host.Tables.Treasure,
            Row<TreasureData>(("Key", 1), ("Level", 1), ("PointDataKey", StonePoint)),
            Row<TreasureData>(("Key", 2), ("Level", 1), ("PointDataKey", FoodPoint)));
        _f.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9000 + QuestFixture.Me, UserInstanceId = QuestFixture.Me, Level = 5, Hex = Home }]);
        _f.Managers.Shout();
        ClientHost.Add<IndicatorSystem>("IndicatorSystem");
        _sub = ClientHost.Add<SubQuestGuideBehaviour>(nameof(SubQuestGuideBehaviour));
        // These events are static and outlive the test object, so each subscription made here
        // needs its counterpart in Dispose; otherwise later tests would still call into this one's
        // lists.
        KingdomObjectSelectionHelper.OnTreasureSelected += OnSelected;
        KingdomObjectSelectionHelper.OnTreasureFocused += OnFocused;
        KingdomObjectSelectionHelper.OnHeroSquadSelected += OnMarchSelected;
        KingdomObjectSelectionHelper.OnHeroSquadFocused += OnMarchFocused;
    }

    public void Dispose()
    {
        KingdomObjectSelectionHelper.OnTreasureSelected -= OnSelected;
        KingdomObjectSelectionHelper.OnTreasureFocused -= OnFocused;
        KingdomObjectSelectionHelper.OnHeroSquadSelected -= OnMarchSelected;
        KingdomObjectSelectionHelper.OnHeroSquadFocused -= OnMarchFocused;
        _f.Dispose();
    }

    private void OnSelected(Treasure site) => _selected.Add(site.Record.InstanceId);

    private void OnFocused(Treasure site) => _focused.Add(site.Record.InstanceId);

    private void OnMarchSelected(HeroSquad march) => _marchesSelected.Add(march.Record.InstanceId);

    private void OnMarchFocused(HeroSquad march) => _marchesFocused.Add(march.Record.InstanceId);

    /// <summary>
    /// The player's marches on monsters: 1 returning from a level-12 monster of row 812, 2 on its way to one of row
    /// 812, 3 to a level-7 monster of row 807; another player's march 4 to a level-12 monster first of all.
    /// </summary>
    private void Hunts()
    {
        Import(_f.Host.Tables.MonsterSquad, Row<MonsterSquadData>(("Key", 812), ("DisplayLevel", 12)), Row<MonsterSquadData>(("Key", 807), ("DisplayLevel", 7)));
        _f.Managers.MonsterSquadManager.Upsert(
        [
            new MonsterSquadDataRecord { InstanceId = 61, DataKey = 812, Hex = new Hex(610, 600), ExpireTime = DateTime.MaxValue },
            new MonsterSquadDataRecord { InstanceId = 62, DataKey = 812, Hex = new Hex(620, 600), ExpireTime = DateTime.MaxValue },
            new MonsterSquadDataRecord { InstanceId = 63, DataKey = 807, Hex = new Hex(630, 600), ExpireTime = DateTime.MaxValue },
        ]);
        // The other player's march comes first, so a search that ignored the owner would pick it.
        // The returning march precedes the valid one for the same reason.
        _f.Managers.HeroSquadManager.Upsert(
        [
            Hunt(4, new Hex(620, 600), user: QuestFixture.Other),
            Hunt(1, new Hex(610, 600), HeroSquadStateType.Returning),
            Hunt(2, new Hex(620, 600)),
            Hunt(3, new Hex(630, 600)),
        ]);
        _f.Managers.Shout();
    }

    /// <summary>
    /// A march is tied to its monster only by the tile in TargetEventHex, so the hex given must
    /// equal that of a monster placed in Hunts.
    /// </summary>
    private static HeroSquadDataRecord Hunt(long id, Hex monster, HeroSquadStateType state = HeroSquadStateType.Moving, long user = QuestFixture.Me)
    {
        var record = MarchesHost.Record(id, SchedulePlayPurposeType.MonsterBattle, state, user);
        record.TargetEventHex = monster;
        return record;
    }

    /// <summary>Places site <paramref name="id"/> of table row <paramref name="row"/> <paramref name="tiles"/> tiles south of the castle.</summary>
    private void Site(long id, int tiles, long row = 1)
    {
        // Moves along Y only, and the assertion confirms that this offset equals the hex distance,
        // so the tile counts in the tests can be read as true distances.
        var hex = new Hex(Home.X, Home.Y + tiles);
        Assert.Equal(tiles, hex.GetDistance(Home));
        _f.Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = id, DataKey = row, Hex = hex, Quantity = 1000, ExpireTime = DateTime.MaxValue }]);
        _f.Managers.Shout();
    }

    /// <summary>
    /// True only if some notice is active and the shared parameter container holds this text key;
    /// the key alone could be left over from an earlier message.
    /// </summary>
    private static bool NoticeShows(string key) =>
        UiSystem.Instance!.All.OfType<NoticeMessage>().Any(static n => n.SceneObject.ActiveInHierarchy) && UiParameterContainer.LocaleStringKey == key;

    /// <summary>
    /// Three rings of 30 tiles reach up to but not including 90: 29 falls in the first, 45 in the
    /// second and 89 in the third, while 90 is already out.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(45, true)]
    [InlineData(89, true)]
    [InlineData(90, false)]
    [InlineData(95, false)]
    public void TheDailyGuide_FocusesAndSelectsAStoneSiteUnderNinetyTiles(int tiles, bool found)
    {
        Site(70, tiles);

        Assert.Equal(found, DailyQuestGuideBehaviour.EnsureResource(ResourceType.Stone));

        Assert.Equal(found ? [70L] : [], _selected);
        Assert.Equal(found ? [70L] : [], _focused);
        Assert.Equal(found, UiSystem.Instance!.All.OfType<FieldSearchIndicator>().Any(static i => i.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Site 73 at 20 tiles wins although 71 at 50 was added first, and the closer 72 at 5 tiles is
    /// passed over because its row gives food.
    /// </summary>
    [Fact]
    public void TheNearestSiteOfTheKindIsTaken_WhateverTheManagersOrder_AndOtherKindsAreLeftOut()
    {
        Site(71, 50);
        Site(72, 5, row: 2);
        Site(73, 20);
        Site(74, 35);

        Assert.True(DailyQuestGuideBehaviour.EnsureResource(ResourceType.Stone));

        Assert.Equal([73L], _selected);
    }

    /// <summary>
    /// The search is a routine, and its result is checked right after the start with no frame in
    /// between. It selects the site but, unlike the daily guide, raises no focus event.
    /// </summary>
    [Fact]
    public void TheSubGuidesSiteSearch_SelectsWithoutMovingTheCamera()
    {
        Site(75, 45);

        _sub.StartRoutine(_sub.EnsureResource(ResourceType.Stone));

        Assert.Equal([75L], _selected);
        Assert.Empty(_focused);
        Assert.False(NoticeShows(QuestGuideBehaviour<SubQuest>.NoResourceKey));
    }

    /// <summary>
    /// The stone site lies at 95 tiles, out of reach, and the one at 3 tiles holds food, so nothing
    /// is selected and the notice appears.
    /// </summary>
    [Fact]
    public void TheSubGuidesSiteSearch_TellsThePlayerWhenNoSiteIsNear()
    {
        Site(76, 95);
        Site(77, 3, row: 2);

        _sub.StartRoutine(_sub.EnsureResource(ResourceType.Stone));

        Assert.Empty(_selected);
        Assert.True(NoticeShows(QuestGuideBehaviour<SubQuest>.NoResourceKey));
    }

    /// <summary>
    /// For level 12, march 4 belongs to someone else and 1 is returning, which leaves 2. Level 5
    /// matches no monster, so the search returns false and raises no event; 0 stands for that case.
    /// </summary>
    [Theory]
    [InlineData(12, 2L)]
    [InlineData(7, 3L)]
    [InlineData(5, 0L)]
    public void TheMonsterSearch_SelectsAndFocusesThePlayersMarchOnAMonsterOfTheLevel_NotAReturningOne(int level, long march)
    {
        Hunts();

        Assert.Equal(march != 0, _sub.FindSquadForMonsterHunt(level));

        Assert.Equal(march != 0 ? [march] : [], _marchesSelected);
        Assert.Equal(march != 0 ? [march] : [], _marchesFocused);
    }

    /// <summary>
    /// Matches by the monster's data key instead of its level: 812 gives march 2 and 807 march 3.
    /// The march is focused but never selected, and an unknown key such as 999 leaves both lists
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(812L, 2L)]
    [InlineData(807L, 3L)]
    [InlineData(999L, 0L)]
    public void TheMarchSearchByMonsterRow_FocusesWithoutSelecting(long row, long march)
    {
        Hunts();

        Assert.Equal(march != 0, _sub.FindSquadForTown(row));

        Assert.Empty(_marchesSelected);
        Assert.Equal(march != 0 ? [march] : [], _marchesFocused);
    }
}
