/*
 * Exercises the manager that holds the players' item records, from merge to lookup. Upsert merges
 * records at once, while the create, change, upsert and remove events wait for Shout, so tests of
 * events call both in that order. Lookups combine owned items with dummies, which are
 * zero-quantity items standing for data rows a player does not own. The fixture imports four item
 * rows and one unit row, then builds the dummies, and event tests collect what they hear in one
 * shared list so that order can be compared.
 */
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Items;

public sealed class StackableManagerTests : IDisposable
{
    /// <summary>
    /// Row keys of the imported items, not instance ids. SpeedUp is the only one with a use level,
    /// and Piece is the one that unit 7 needs.
    /// </summary>
    private const long SpeedUp = 200001;
    private const long Box = 200002;
    private const long Piece = 200003;
    private readonly ItemsHost _host = new();
    /// <summary>
    /// Events of the manager, of single items and of GameStateHelper all write here, so one
    /// comparison checks their order across sources.
    /// </summary>
    private readonly List<string> _heard = [];

    public StackableManagerTests()
    {
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", SpeedUp), ("Type", "Acceleration"), ("UseLevel", 5)),
            Row<StackableData>(("Key", Box), ("Type", "Box")),
            Row<StackableData>(("Key", Piece), ("Type", "Fragment")),
            Row<StackableData>(("Key", StackableManager.LowGachaItemKey), ("Type", "None")));
        // Unit 7 naming Piece as its NeedPointKey is what makes that item a hero piece; the row's
        // own Type plays no part in the link tested here.
        Import(_host.Tables.Unit, Row<UnitData>(("Key", 7), ("NeedPointKey", Piece)));
        // Dummies come from the item rows and follow their order, so they are built after the
        // import.
        Stackables.BuildDummies();
    }

    private StackableManager Stackables => _host.Managers.StackableManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANewItem_IsCreatedThenChanged_ThenTheHubHearsOfIt()
    {
        Listen();
        Stackables.Upsert([Item(1, Box, 3)]);
        // The item can be found right after Upsert, and a handler added now still hears the change
        // because nothing is announced before Shout.
        Stackables.FindByInstanceId(1)!.OnRecordChanged += item => _heard.Add("changed " + item.Record.InstanceId);
        Stackables.Shout();

        Assert.Equal(["create 1", "changed 1", "upsert 1", "stackable"], _heard);
    }

    [Fact]
    public void ADeletedRecord_DisposesAtOnce_ThenIsAnnouncedChangedAndRemoved_AndAnUnknownOneChangesNothing()
    {
        Stackables.Upsert([Item(1, Box, 3), Item(2, Box, 1)]);
        Stackables.Shout();
        var item = Stackables.FindByInstanceId(1)!;
        // Handlers are added after the first Shout, so the creation of items 1 and 2 does not end
        // up in the list.
        item.OnDispose += _ => _heard.Add("dispose");
        item.OnRecordChanged += _ => _heard.Add("changed");
        Listen();

        // Item 3 was never held, so its deleted record must neither create an item nor raise an
        // event.
        Stackables.Upsert([Item(1, Box, 0, deleted: true), Item(3, Box, 5, deleted: true)]);
        Assert.Equal(["dispose"], _heard);
        Stackables.Shout();

        Assert.Equal(["dispose", "changed", "upsert 1", "stackable", "remove 1"], _heard);
        Assert.Equal([2L], Stackables.All.Select(i => i.Record.InstanceId));
        Assert.Null(Stackables.FindByInstanceId(3));
    }

    /// <summary>
    /// The gap is new quantity minus old: 5 to 8 gives 3, and 8 to 2 gives -6. A merge with an
    /// equal quantity leaves the earlier gap standing, and the first merge of an item counts as no
    /// change.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5, 8 }, 3)]
    [InlineData(new long[] { 5, 8, 8 }, 3)]
    [InlineData(new long[] { 5, 8, 8, 2 }, -6)]
    [InlineData(new long[] { 5 }, 0)]
    [InlineData(new long[] { 5, 5 }, 0)]
    public void TheQuantityGap_IsTheLastChangeThatAMergeBrought(long[] quantities, long gap)
    {
        foreach (var quantity in quantities)
        {
            Stackables.Upsert([Item(1, Box, quantity)]);
        }

        Assert.Equal(gap, Stackables.FindByInstanceId(1)!.LatestQuantityGap);
    }

    /// <summary>
    /// Only the gacha row raises the extra event, and it comes ahead of "create". Box shows that
    /// other items leave it out.
    /// </summary>
    [Theory]
    [InlineData(StackableManager.LowGachaItemKey, true)]
    [InlineData(Box, false)]
    public void AGachaItemChange_IsToldBeforeTheItemEvents(long key, bool told)
    {
        GameStateHelper.OnGachaItemCountChanged += () => _heard.Add("gacha");
        Listen();
        Stackables.Upsert([Item(1, key, 1)]);
        Stackables.Shout();

        Assert.Equal(told ? ["gacha", "create 1", "upsert 1", "stackable"] : ["create 1", "upsert 1", "stackable"], _heard);
    }

    [Fact]
    public void APlayersItems_AreTheOwnedOnesThenTheDummiesOfTheRest_InANewListEachCall()
    {
        // Box belongs to another player, so for Me it must show up as a dummy with instance id 0.
        // Owned items keep the order of their merge, and the dummies follow in row order.
        Stackables.Upsert([Item(1, Piece, 4), Item(2, SpeedUp, 2), Item(3, Box, 9, uid: Other)]);

        var mine = Stackables.FindAllByUser(Me);
        var nobody = Stackables.FindAllByUser(55);

        Assert.Equal([(1L, Piece), (2L, SpeedUp), (0L, Box), (0L, StackableManager.LowGachaItemKey)], mine.Select(i => (i.Record.InstanceId, i.DataKey)));
        Assert.Equal([SpeedUp, Box, Piece, StackableManager.LowGachaItemKey], nobody.Select(i => i.DataKey));
        Assert.All(nobody, dummy => Assert.Equal(0, dummy.Quantity));

        // Nested lookups over the same player each walk their own list.
        var pairs = Stackables.FindAllByUser(Me).SelectMany(a => Stackables.FindAllByUser(Me).Select(b => (a, b))).Count();
        // Four entries for the outer list times four for the inner one; a list shared and refilled
        // during the walk would break this count.
        Assert.Equal(16, pairs);
    }

    [Fact]
    public void APlayersList_IsKeptUntilAMerge_AndAListHandedOutIsNeverRefilled()
    {
        // The list is prepared before the player owns anything, so finding item 1 in the first
        // lookup shows that a merge makes prepared lists stale.
        Stackables.CreateCache(Me);
        Stackables.Upsert([Item(1, Piece, 4)]);
        var first = Stackables.FindAllByUser(Me);
        Assert.Same(first, Stackables.FindAllByUser(Me));

        // A second merge, of an item another player owns: the kept list is built anew all the same.
        Stackables.Upsert([Item(2, Box, 1, uid: Other)]);
        var second = Stackables.FindAllByUser(Me);
        Assert.NotSame(first, second);
        // The other player's item changes nothing for Me, so the new list has to match the old one
        // entry by entry.
        Assert.Equal(second.Select(i => (i.Record.InstanceId, i.DataKey)), first.Select(i => (i.Record.InstanceId, i.DataKey)));

        // Gaining a row and losing one: each new list says so, the lists handed out before keep what they held.
        Stackables.Upsert([Item(3, SpeedUp, 2)]);
        var third = Stackables.FindAllByUser(Me);
        Stackables.Upsert([Item(1, Piece, 0, deleted: true)]);
        var fourth = Stackables.FindAllByUser(Me);
        // These comparisons come after all the merges, which is how they show that the older lists
        // were left alone.
        Assert.Equal([(1L, Piece), (0L, SpeedUp), (0L, Box), (0L, StackableManager.LowGachaItemKey)], first.Select(i => (i.Record.InstanceId, i.DataKey)));
        Assert.Equal([(1L, Piece), (3L, SpeedUp), (0L, Box), (0L, StackableManager.LowGachaItemKey)], third.Select(i => (i.Record.InstanceId, i.DataKey)));
        Assert.Equal([(3L, SpeedUp), (0L, Box), (0L, Piece), (0L, StackableManager.LowGachaItemKey)], fourth.Select(i => (i.Record.InstanceId, i.DataKey)));

        // Dummies built anew (after a reset of the managers) are what the next look-up lists.
        Stackables.BuildDummies();
        // Owned items may stay the same objects, so only entries with instance id 0 are checked
        // against the previous list.
        Assert.DoesNotContain(Stackables.FindAllByUser(Me), item => fourth.Contains(item) && item.Record.InstanceId == 0);
    }

    [Fact]
    public void Lookups_ByRowKey_FindOwnedItemsThenDummies_AndAMissingRowIsNone()
    {
        // Both items belong to the other player. The lookup by row key alone and the one by hero
        // ignore the owner, whereas FindByItemKey must not return another player's item.
        Stackables.Upsert([Item(1, Box, 4, uid: Other), Item(2, Piece, 1, uid: Other)]);

        Assert.Equal(1, Stackables.FindByDataKeyInValueAndDummies(Box)!.Record.InstanceId);
        var dummy = Stackables.FindByDataKeyInValueAndDummies(SpeedUp)!;
        Assert.Equal((0L, 0L), (dummy.Record.InstanceId, dummy.Quantity));
        Assert.Null(Stackables.FindByItemKey(Me, Box));
        Assert.Equal(1, Stackables.FindByItemKey(Other, Box)!.Record.InstanceId);
        Assert.Equal(2, Stackables.FindHeroPiece(7)!.Record.InstanceId);
        Assert.Null(Stackables.FindHeroPiece(8));

        // A key with neither an owned item nor a dummy gives null and one log entry.
        Assert.Null(Stackables.FindByDataKeyInValueAndDummies(999));
        Assert.Single(_host.Log.Containing("NOT EXIST : Stackable 999"));

        // The owned item of a row follows the merges: one that comes, the first of two of a row, one removed, a reset.
        Stackables.Upsert([Item(3, Box, 2), Item(4, Box, 5)]);
        // Two items of the same row are held by Me now; the one merged first is returned, and the
        // second takes its place only once the first is deleted.
        Assert.Equal(3, Stackables.FindByItemKey(Me, Box)!.Record.InstanceId);
        Stackables.Upsert([Item(3, Box, 0, deleted: true)]);
        Assert.Equal(4, Stackables.FindByItemKey(Me, Box)!.Record.InstanceId);
        Stackables.Reset();
        Assert.Null(Stackables.FindByItemKey(Other, Box));
    }

    // Items as (instance id, row key, owner); 777 has no row, only Piece is a hero's piece (unit 7's). Found: the
    // instance id of unit 7's piece, 0 for none.
    [Theory]
    [InlineData(new long[0], 0)]
    [InlineData(new long[] { 1, Piece, Me }, 1)]
    [InlineData(new long[] { 1, Box, Me, 2, Piece, Other, 3, Piece, Me }, 2)]
    [InlineData(new long[] { 1, 777, Me, 2, SpeedUp, Me }, 0)]
    public void TheHeroPiecesOfEveryUnit_AreEachUnitsHeroPiece(long[] items, long found)
    {
        // The array is flat, three numbers to an item. Items are merged one at a time, so their
        // order decides which piece wins: in the third case item 2 comes before item 3, although
        // another player owns it.
        for (var i = 0; i < items.Length; i += 3)
        {
            Stackables.Upsert([Item(items[i], items[i + 1], 1, uid: items[i + 2])]);
        }

        var pieces = Stackables.FindHeroPieces();

        // Zero stands for an empty result: a unit whose piece nobody holds has no entry at all,
        // not an entry with null.
        Assert.Equal(found == 0 ? [] : [(7L, found)], pieces.Select(static pair => (pair.Key, pair.Value.Record.InstanceId)));
    }

    // The pieces are looked up by hero between merges: each merge and reset is heard, from a start with one piece or none.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHerosPiece_IsFoundAfterEveryMerge_AsItComesGoesAndChangesHands(bool heldAtFirst)
    {
        if (heldAtFirst)
        {
            Stackables.Upsert([Item(1, Piece, 1)]);
        }

        // This first lookup matters as a step too: anything kept from it, even "no piece", has to
        // be given up by the merges that follow.
        Assert.Equal(heldAtFirst ? 1 : null, Stackables.FindHeroPiece(7)?.Record.InstanceId);
        Stackables.Upsert([Item(2, Piece, 1, uid: Other)]);
        // The piece held first keeps its place when a second arrives; without one, the new piece
        // is found.
        Assert.Equal(heldAtFirst ? 1 : 2, Stackables.FindHeroPiece(7)!.Record.InstanceId);
        // When nothing was held at first, this deletes an unknown item, which must not disturb the
        // piece already found.
        Stackables.Upsert([new Shared.DataRecords.StackableDataRecord { InstanceId = 1, Key = Piece, UserInstanceId = Me, Deleted = true }]);
        Assert.Equal(2, Stackables.FindHeroPiece(7)!.Record.InstanceId);

        Stackables.Reset();

        Assert.Null(Stackables.FindHeroPiece(7));
    }

    [Fact]
    public void AnItemWithoutARow_StillExists_WithEmptyTexts_AndIsSkippedByRowLookups()
    {
        // 777 is in no imported table. The item keeps its record, but its Data is null and its
        // texts are empty strings, not null.
        Stackables.Upsert([Item(1, 777, 2)]);
        var item = Stackables.FindByInstanceId(1)!;

        Assert.Null(item.Data);
        Assert.Equal((string.Empty, string.Empty, string.Empty), (item.Title, item.Description, item.ValueText));
        Assert.False(item.HeroPieceCenter.IsHeroFragment);
        Assert.Single(_host.Log.Containing("NOT EXIST POINT DATAKEY : 777"));
        // The item without a row has no row key; the dummies of every row follow it.
        Assert.Equal(
            [(1L, 0L), (0L, SpeedUp), (0L, Box), (0L, Piece), (0L, StackableManager.LowGachaItemKey)],
            Stackables.FindAllByUser(Me).Select(static i => (i.Record.InstanceId, i.DataKey)));
    }

    /// <summary>
    /// UseLevel is 5, and the limit is inclusive. The item belongs to another player, so the level
    /// that counts is the signed-in player's castle level. Box has no UseLevel and is usable at any
    /// of these levels.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void AnItemWithAUseLevel_IsUsableFromThatLevelOfTheLocalPlayer(int level, bool usable)
    {
        _host.SignIn(castleLevel: level);
        Stackables.Upsert([Item(1, SpeedUp, 1, uid: Other), Item(2, Box, 1, uid: Other)]);

        Assert.Equal(usable, Stackables.FindByInstanceId(1)!.Usable);
        Assert.True(Stackables.FindByInstanceId(2)!.Usable);
    }

    [Fact]
    public void AHeroPiece_KnowsItsHero()
    {
        // The hero is found from the item's row key through the unit table, so Box, which no unit
        // names, is no hero fragment.
        Stackables.Upsert([Item(1, Piece, 1), Item(2, Box, 1)]);

        Assert.True(Stackables.FindByInstanceId(1)!.HeroPieceCenter.IsHeroFragment);
        Assert.Equal(7, Stackables.FindByInstanceId(1)!.HeroPieceCenter.HeroUnitData!.Key);
        Assert.False(Stackables.FindByInstanceId(2)!.HeroPieceCenter.IsHeroFragment);
    }

    [Fact]
    public void AReset_DropsItemsDummiesAndHandlers_AndTheDummiesAreBuiltAgain()
    {
        Listen();
        Stackables.Upsert([Item(1, Box, 1)]);
        // The reset falls between Upsert and Shout, so the waiting announcements must be dropped
        // along with the handlers.
        _host.Managers.Reset();
        Stackables.Shout();

        Assert.Empty(_heard);
        Assert.Empty(Stackables.Dummies);
        _host.Managers.BuildDummies();
        Assert.Equal([SpeedUp, Box, Piece, StackableManager.LowGachaItemKey], Stackables.Dummies.Select(static dummy => dummy.DataKey));
    }

    /// <summary>
    /// Writes the instance ids of one announcement as a single entry, joined by commas, so two
    /// items told together differ from two separate events. The GameStateHelper event carries no
    /// items and is noted by a fixed word.
    /// </summary>
    private void Listen()
    {
        Stackables.OnCreate += items => _heard.Add("create " + string.Join(",", items.Select(i => i.Record.InstanceId)));
        Stackables.OnUpsert += items => _heard.Add("upsert " + string.Join(",", items.Select(i => i.Record.InstanceId)));
        Stackables.OnRemove += items => _heard.Add("remove " + string.Join(",", items.Select(i => i.Record.InstanceId)));
        GameStateHelper.OnStackableChanged += () => _heard.Add("stackable");
    }
}
