/*
 * Pins down how managers merge batches of records into live objects and when they tell others
 * about it. Upsert changes the held objects at once and only marks them; the events wait for
 * Shout, which announces each marked object once and then forgets the marks. The hero manager
 * stands for the common behaviour, while later tests cover kinds that match, keep or announce
 * their objects differently. Handlers write into one shared list of strings, so a single
 * comparison checks which events came, how often and in what order.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class RecordManagerTests : IDisposable
{
    /// <summary>
    /// Record logging is not switched off here, because two tests look for the line that a merge
    /// writes.
    /// </summary>
    private readonly ModelHost _host = new();
    private readonly EngineLogLines _log = new();
    private readonly List<string> _heard = [];

    private HeroManager Heroes => _host.Managers.HeroManager;

    /// <summary>
    /// A null batch counts as an empty one. The handler is added first, so a stray announcement
    /// would be heard, and the log is checked because a line for nothing would be noise.
    /// </summary>
    [Fact]
    public void AnEmptyOrMissingBatch_ChangesNothing_AndWritesNoLine()
    {
        Heroes.OnUpsert += heroes => _heard.Add("upsert");
        Heroes.Upsert([]);
        Heroes.Upsert(null);
        Heroes.Shout();

        Assert.Empty(Heroes.All);
        Assert.Empty(_heard);
        Assert.Empty(_log.Containing("HeroDataRecord UPDATE RESERVED"));
    }

    [Fact]
    public void TheSameIdTwiceInOneBatch_IsOneObject_MarkedOnce_HoldingTheLaterRecord()
    {
        Heroes.OnUpsert += heroes => _heard.Add("upsert " + string.Join(",", heroes.Select(hero => hero.Record.StarClass)));
        Heroes.Upsert([Hero(1, starClass: 1), Hero(1, starClass: 2)]);

        var hero = Assert.Single(Heroes.All);
        Assert.Equal(2, hero.Record.StarClass);
        // Nothing is heard before Shout. The second Shout finds no marks left, so the list still
        // holds a single entry.
        Assert.Empty(_heard);
        Heroes.Shout();
        Heroes.Shout();
        Assert.Equal(["upsert 2"], _heard);
        // The number in the log line counts the records received, 2, not the one object they were
        // merged into.
        Assert.Single(_log.Containing("HeroDataRecord UPDATE RESERVED : 2"));
    }

    [Fact]
    public void ARecordEqualToTheHeldOne_LeavesTheHeldRecordInPlace_YetTheObjectIsStillAnnounced_AndAChangedOneReplacesIt()
    {
        Heroes.Upsert([Hero(1, starClass: 2)]);
        // Clears the mark of the first merge, so that the handler added below hears only the two
        // merges that follow.
        Heroes.Shout();
        var hero = Heroes.FindByInstanceId(1)!;
        var held = hero.Record;
        hero.OnRecordChanged += changed => _heard.Add("changed " + changed.Record.StarClass);

        // Same content in a new instance: the manager keeps the record it holds, so references to
        // it stay valid, yet OnRecordChanged is still raised. Handlers therefore can't take the
        // event as proof that a value differs.
        Heroes.Upsert([Hero(1, starClass: 2)]);
        Heroes.Shout();
        Assert.Same(held, hero.Record);

        var changed = Hero(1, starClass: 3);
        Heroes.Upsert([changed]);
        Heroes.Shout();
        Assert.Same(changed, hero.Record);
        Assert.Equal(["changed 2", "changed 3"], _heard);
    }

    // A refresh resends what is held: the copy dropped as equal is what a read of the same bytes gives back, once.
    [Fact]
    public void ARecordDroppedAsEqual_IsWhatTheNextReadOfItsBytesGives()
    {
        Heroes.Upsert([Hero(8801, starClass: 4)]);
        var dropped = Hero(8801, starClass: 4);
        Heroes.Upsert([dropped]);
        var bytes = RecordCopy.Write(dropped);

        // The dropped instance is handed out a single time. The second read must build another, or
        // two holders would share one mutable record.
        Assert.Same(dropped, RecordCopy.Read<HeroDataRecord>(bytes));
        Assert.NotSame(dropped, RecordCopy.Read<HeroDataRecord>(bytes));
    }

    [Fact]
    public void ADeletedRecord_RemovesAHeldObject_AnnouncedAsChangedThenRemoved_AndIsIgnoredForAnUnknownId()
    {
        Heroes.Upsert([Hero(1), Hero(2)]);
        Heroes.Shout();
        var first = Heroes.FindByInstanceId(1)!;
        first.OnRecordChanged += hero => _heard.Add("changed " + hero.Record.InstanceId);
        Heroes.OnUpsert += heroes => _heard.Add("upsert " + string.Join(",", heroes.Select(hero => hero.Record.InstanceId)));
        Heroes.OnRemove += heroes => _heard.Add("remove " + string.Join(",", heroes.Select(hero => hero.Record.InstanceId)));

        // Hero 1 is held and goes away; hero 3 was never held, so its deleted record creates
        // nothing and is not announced.
        Heroes.Upsert([Hero(1, deleted: true), Hero(3, deleted: true)]);
        Heroes.Shout();

        Assert.Null(Heroes.FindByInstanceId(1));
        Assert.Null(Heroes.FindByInstanceId(3));
        Assert.Equal([2L], Heroes.All.Select(hero => hero.Record.InstanceId));
        // The removed object takes over the deleted record before it is announced, so a handler
        // that still holds the object can read Deleted from it.
        Assert.True(first.Record.Deleted);
        // The removed hero appears in the upsert list as well as in the remove list. A handler of
        // OnUpsert must therefore expect objects that a lookup no longer finds.
        Assert.Equal(["changed 1", "upsert 1", "remove 1"], _heard);
    }

    [Fact]
    public void AKindWhoseDeletedMarkRemovesNothing_KeepsAndAnnouncesTheObject()
    {
        var points = _host.Managers.PointManager;
        points.Upsert([new PointDataRecord { InstanceId = 5, UserInstanceId = 9 }]);
        points.Upsert([new PointDataRecord { InstanceId = 5, UserInstanceId = 9, Quantity = 10 }]);
        // Added after both merges but before Shout, which is early enough, since events are raised
        // only there. Two merges of id 5 mark one object, hence a list of one.
        points.OnUpsert += list => _heard.Add("upsert " + list.Count);
        points.Shout();

        Assert.Equal(10, Assert.Single(points.FindAllByUser(9)).Record.Quantity);
        Assert.Equal(["upsert 1"], _heard);
    }

    [Fact]
    public void MergesFollowedByAReset_AnnounceNothing_AndHandlersAddedBeforeTheResetHearNothingAfter()
    {
        Heroes.OnUpsert += heroes => _heard.Add("upsert");
        Heroes.Upsert([Hero(1)]);
        // Reset discards the held heroes, the pending marks and the handlers. Hero 1 is thus never
        // announced, and hero 2, merged afterwards, is published to nobody. Code that needs events
        // after a reset has to subscribe again.
        _host.Managers.Reset();
        Heroes.Shout();
        Heroes.Upsert([Hero(2)]);
        Heroes.Shout();

        Assert.Empty(_heard);
        Assert.Equal([2L], Heroes.All.Select(static h => h.Record.InstanceId));
    }

    [Fact]
    public void AHandlerThatKeepsTheSequence_FindsItEmptiedAfterTheEvent()
    {
        IReadOnlyList<Hero>? kept = null;
        var countDuringEvent = 0;
        // The list passed to handlers is valid only during the event: it holds 2 heroes here and
        // none once Shout has returned. A handler that needs them later must copy them.
        Heroes.OnUpsert += heroes =>
        {
            kept = heroes;
            countDuringEvent = heroes.Count;
        };
        Heroes.Upsert([Hero(1), Hero(2)]);
        Heroes.Shout();

        Assert.Equal(2, countDuringEvent);
        Assert.Empty(kept!);
    }

    [Fact]
    public void ANewKingdom_IsAnnouncedCreatedThenChanged_AndAKnownOneOnlyChanged()
    {
        var kingdoms = _host.Managers.KingdomManager;
        kingdoms.OnCreate += list => _heard.Add("create " + list.Count);
        kingdoms.OnUpsert += list => _heard.Add("upsert " + list.Count);
        kingdoms.Upsert([new KingdomDataRecord { InstanceId = 7 }]);
        kingdoms.Shout();
        // Kingdom 7 is already known, so no creation is announced, and its two records in one
        // batch still give a list of one.
        kingdoms.Upsert([new KingdomDataRecord { InstanceId = 7 }, new KingdomDataRecord { InstanceId = 7 }]);
        kingdoms.Shout();

        Assert.Equal(["create 1", "upsert 1", "upsert 1"], _heard);
    }

    /// <summary>
    /// Either flag alone is enough to keep a stronghold out, even when the record is the first one
    /// seen for its id.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AStrongholdRecord_IsKeptOnlyWhileNeitherClearedNorDeleted(bool cleared, bool deleted, bool kept)
    {
        var strongholds = _host.Managers.StrongholdManager;
        strongholds.Upsert([new StrongholdDataRecord { InstanceId = 4, Cleared = cleared, Deleted = deleted }]);

        Assert.Equal(kept, strongholds.FindByInstanceId(4) is not null);
    }

    [Fact]
    public void AnAllianceBuilding_StandsInTheTileIndexOnItsFourTiles_UntilItsDeletedRecord()
    {
        var buildings = _host.Managers.AllianceBuildingManager;
        AllianceBuildingRows.Medium();
        buildings.Upsert([new AllianceBuildingDataRecord { InstanceId = 50, Hex = new Shared.HexLibrary.Hex(300, 200) }]);
        var building = buildings.FindByInstanceId(50);

        // Its own tile and the tiles north, north-west and west of it; not the ones east or south.
        Assert.All([(300, 200), (300, 201), (299, 201), (299, 200)], at => Assert.Same(building, buildings.FindByHex(new Shared.HexLibrary.Hex(at.Item1, at.Item2))));
        Assert.All([(301, 200), (300, 199), (301, 201)], at => Assert.Null(buildings.FindByHex(new Shared.HexLibrary.Hex(at.Item1, at.Item2))));

        buildings.Upsert([new AllianceBuildingDataRecord { InstanceId = 50, Hex = new Shared.HexLibrary.Hex(300, 200), Deleted = true }]);

        // Asks the tile index directly, for the building's own tile and the diagonal one. The
        // index is filled apart from the manager's objects, so entries left behind would keep
        // tiles occupied by a building that is gone. No Shout is needed: the tiles are freed
        // during Upsert.
        Assert.False(GridIndexer.Has(new Shared.HexLibrary.Hex(300, 200)));
        Assert.False(GridIndexer.Has(new Shared.HexLibrary.Hex(299, 201)));
    }

    [Fact]
    public void KindsWithTheirOwnMatching_FindTheirHeldObjectsTheirWay()
    {
        var managers = _host.Managers;
        // Buildings 1 and 2 differ in id but share user and type, so the second record updates the
        // first object, to level 2.
        managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 1, UserInstanceId = 9, BuildingLevelType = Varnis.Data.BuildingLevelType.Hall, Level = 1 }]);
        managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 2, UserInstanceId = 9, BuildingLevelType = Varnis.Data.BuildingLevelType.Hall, Level = 2 }]);
        // Outposts are matched by their squad: the object held under -5 takes the record with id 5
        // because both name squad 70.
        managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = -5, HeroSquadInstanceId = 70 }]);
        managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 5, HeroSquadInstanceId = 70 }]);
        managers.ChatMessageManager.Upsert([new ChatMessageDataRecord { InstanceId = 3, Deleted = false }]);
        var first = managers.ChatMessageManager.FindByInstanceId(3)!.Record;
        // A repeated chat message leaves the first record instance in place.
        managers.ChatMessageManager.Upsert([new ChatMessageDataRecord { InstanceId = 3 }]);
        // Announcements are not matched at all: the same id twice gives two objects.
        managers.kingdomAnnouncementManager.Upsert([new KingdomAnnouncementDataRecord { InstanceId = 4 }, new KingdomAnnouncementDataRecord { InstanceId = 4 }]);

        Assert.Equal(2, Assert.Single(managers.BuildingManager.All).Record.Level);
        Assert.Equal(5, Assert.Single(managers.OutpostManager.All).Record.InstanceId);
        Assert.Same(first, managers.ChatMessageManager.FindByInstanceId(3)!.Record);
        Assert.Equal(2, managers.kingdomAnnouncementManager.All.Count);
    }

    [Fact]
    public void ResearchAndTalents_AreMatchedByTableKey_WhenTheIdIsNew_AndMegaphonesAreEachNew()
    {
        var managers = _host.Managers;
        // For user 9, key 40 arrives under id -1 and then under id 1, and must end as one skill at
        // level 2. Key 41 matches nothing held and becomes a second skill.
        managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = -1, DataKey = 40, UserInstanceId = 9, Level = 1 }]);
        managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = 1, DataKey = 40, UserInstanceId = 9, Level = 2 }]);
        managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = 2, DataKey = 41, UserInstanceId = 9, Level = 1 }]);
        managers.ResearchCategoryManager.Upsert([new ResearchCategoryDataRecord { InstanceId = -3, DataKey = 50, UserInstanceId = 9 }]);
        managers.ResearchCategoryManager.Upsert([new ResearchCategoryDataRecord { InstanceId = 3, DataKey = 50, UserInstanceId = 9 }]);
        // For talents the key counts only within a page: key 60 on page 1 goes from 1 point to 2,
        // while the same key on page 2 is a separate talent with 3.
        managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = -4, DataKey = 60, LordTalentPageInstanceId = 1, Point = 1 }]);
        managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 4, DataKey = 60, LordTalentPageInstanceId = 1, Point = 2 }]);
        managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 5, DataKey = 60, LordTalentPageInstanceId = 2, Point = 3 }]);
        managers.kingdomMegaphoneManager.Upsert([new KingdomMegaphoneDataRecord { InstanceId = 6, Message = "a" }]);
        managers.kingdomMegaphoneManager.Upsert([new KingdomMegaphoneDataRecord { InstanceId = 6, Message = "b" }]);

        // Sorted before comparing, so the test does not depend on the order in which the manager
        // lists its skills.
        Assert.Equal([(40L, 2), (41L, 1)], managers.ResearchSkillManager.All.Select(static skill => (skill.Record.DataKey, skill.Record.Level)).Order());
        Assert.Equal(3, Assert.Single(managers.ResearchCategoryManager.All).Record.InstanceId);
        Assert.Equal([(1L, 2), (2L, 3)], managers.LordTalentManager.All.Select(static talent => (talent.Record.LordTalentPageInstanceId, talent.Record.Point)).Order());
        // Not sorted, unlike the lists above: megaphones must also stay in the order they arrived,
        // even under the same id.
        Assert.Equal(["a", "b"], managers.kingdomMegaphoneManager.All.Select(static megaphone => megaphone.Record.Message));
    }

    [Fact]
    public void PublishingRunsTheManagersInTheRegistryOrder()
    {
        var managers = _host.Managers;
        managers.UserManager.OnUpsert += _ => _heard.Add("user");
        managers.AcademyManager.OnUpsert += _ => _heard.Add("academy");
        managers.LoginRewardManager.OnUpsert += _ => _heard.Add("login reward");
        managers.UserGachaInformationManager.OnUpsert += _ => _heard.Add("gacha");
        // Merging and subscribing both happen in orders unlike the expected one, so neither can
        // produce the result by chance. Handlers that read other managers' data may depend on this
        // sequence.
        managers.LoginRewardManager.Upsert([new LoginRewardDataRecord { InstanceId = 1 }]);
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = 1 }]);
        managers.UserGachaInformationManager.Upsert([new UserGachaInformationDataRecord { InstanceId = 1 }]);
        managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = 1 }]);

        managers.Shout();

        Assert.Equal(["academy", "gacha", "user", "login reward"], _heard);
    }

    [Fact]
    public void NamedTitles_AreLeftOutOfPublishing_AndOnTheirOwnAnnounceNewThenChangedThenDropped()
    {
        var named = _host.Managers.UserNamedManager;
        named.OnCreate += list => _heard.Add("create " + list.Count);
        named.OnUpsert += list => _heard.Add("upsert " + list.Count);
        named.OnRemove += list => _heard.Add("remove " + list.Count);
        named.Upsert([new UserTitleDataRecord { InstanceId = 1, UserInstanceId = 9 }, new UserTitleDataRecord { InstanceId = 2, UserInstanceId = 9 }]);
        named.FindByInstanceId(2)!.OnDispose += title => _heard.Add("dispose " + title.Record.InstanceId);

        // The general publishing must pass this manager by and leave its marks pending, which the
        // manager's own Shout then announces.
        _host.Managers.Shout();
        Assert.Empty(_heard);

        named.Upsert([new UserTitleDataRecord { InstanceId = 2, UserInstanceId = 9, Deleted = true }]);
        named.Shout();

        // Title 2 is new and deleted before the first publishing. It is disposed and left out of
        // the creations, which list title 1 alone, but it still counts among the 2 changed and is
        // the 1 removed.
        Assert.Equal(["dispose 2", "create 1", "upsert 2", "remove 1"], _heard);
        Assert.Equal(1, Assert.Single(named.All).Record.InstanceId);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Builds a new instance at each call, so equal arguments give equal but distinct records. The
    /// checks for the same or another instance rely on that.
    /// </summary>
    private static HeroDataRecord Hero(long id, int starClass = 0, bool deleted = false) =>
        new() { InstanceId = id, StarClass = starClass, Deleted = deleted, UserInstanceId = 9 };
}
