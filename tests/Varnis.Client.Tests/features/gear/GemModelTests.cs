/*
 * Checks gems from three sides: the upgrade ladder read from the data rows, the manager's lists
 * and counts by owner, and the gem list that a piece of gear keeps. The constructor fills the gem,
 * recipe and gear tables and then builds placeholders from them. Tests merge records with Upsert
 * and assert straight afterwards, without a Shout, so counts and lists must be current as soon as
 * a merge returns. Me, Other, Import and Row come from the static import of ItemsHost.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Gear;

public sealed class GemModelTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public GemModelTests()
    {
        // A triangle tier-1 ladder of levels 0 to 3, a square of the same tier, and a triangle of tier 2.
        Import(_host.Tables.Gem,
            Gem(1, "Triangle", 1, 0, 10),
            Gem(2, "Triangle", 1, 1, 20),
            Gem(3, "Triangle", 1, 2, 40),
            Gem(4, "Triangle", 1, 3, 80),
            Gem(5, "Square", 1, 1, 1000),
            Gem(6, "Triangle", 2, 0, 5000));
        Import(_host.Tables.GemRecipe, Row<GemRecipeData>(("Key", 70), ("Type", "Triangle"), ("Tier", 1)));
        Import(_host.Tables.LordGear, Row<LordGearData>(("Key", 10), ("Part", "Weapon")));
        // Has to follow the imports: there is one gem placeholder per gem row, as the test of the
        // manager's list shows.
        _host.Managers.BuildDummies();
    }

    private GemManager Gems => _host.Managers.GemManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The payback adds the quantities of the same shape and tier up to the gem's own level: key 3
    /// gives 10 + 20 + 40 = 70. Key 4 tops its ladder, so it has no next row although tier 2
    /// exists, and the square with no other rungs pays just its own 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 2L)]
    [InlineData(3, 70, 4L)]
    [InlineData(4, 150, null)]
    [InlineData(5, 1000, null)]
    public void TheLadder_PaysBackEveryRungReached_AndLeadsToTheNextOfItsShapeAndTier(long key, long payback, long? next)
    {
        var gem = new Gem(new GemDataRecord { InstanceId = 1, DataKey = key }, null);

        Assert.Equal((payback, next), (gem.DismantleCenter.AcquireCount, gem.NextLevelData?.Key));
    }

    [Fact]
    public void AGemInUnwornGear_IsNeitherWornNorLoose_AndTheManagerListsPlaceholdersAfterTheOwned()
    {
        var me = _host.SignIn();
        _host.Managers.LordGearManager.Upsert([
            new LordGearDataRecord { InstanceId = 21, UserInstanceId = Me, Key = 10, Equipped = true },
            new LordGearDataRecord { InstanceId = 22, UserInstanceId = Me, Key = 10 }]);
        // One gem per situation: 31 in the worn piece, 32 in the unworn one, 33 loose, and 34
        // another player's although it names the local player's worn piece.
        Gems.Upsert([Held(31, 21), Held(32, 22), Held(33, 0), Held(34, 21, uid: Other)]);

        Assert.Equal([31L], me.GemCenter.AllEquippeds.Select(gem => gem.Record.InstanceId));
        Assert.Equal([33L], me.GemCenter.Unequippeds.Select(gem => gem.Record.InstanceId));
        Assert.Equal([31L], _host.Managers.LordGearManager.FindByInstanceId(21)!.LordGearGemCenter.Gems.Select(gem => gem.Record.InstanceId));
        // Row 1 is held, so the owned gem 31 is found. Row 2 is not, so the answer is its
        // placeholder, which has instance id 0.
        Assert.Equal((31L, 0L), (Gems.FindByDataKey(1)!.Record.InstanceId, Gems.FindByDataKey(2)!.Record.InstanceId));
        Assert.Equal([1L, 2L, 3L, 4L, 5L, 6L], Gems.Dummies.Select(gem => gem.Record.DataKey));
    }

    // Loose gems and all held gems are counted by player and row between merges, and the first held of them found: a
    // gem set in, taken out, another player's, removed.
    [Fact]
    public void TheGemsOfARow_AreCountedAfterEveryMerge()
    {
        // No gear 21 exists in this test. Naming a gear id is enough to make gem 33 held but not
        // loose.
        Gems.Upsert([Held(31, 0), Held(32, 0), Held(33, 21), Held(34, 0, uid: Other)]);
        Assert.Equal((2, 1, 0), (Gems.LooseCount(Me, 1), Gems.LooseCount(Other, 1), Gems.LooseCount(Me, 2)));
        Assert.Equal((3, 1, 0), (Gems.HeldCount(Me, 1), Gems.HeldCount(Other, 1), Gems.HeldCount(Me, 2)));
        Assert.Equal((31L, 34L, null), (Gems.FirstHeld(Me, 1)?.Record.InstanceId, Gems.FirstHeld(Other, 1)?.Record.InstanceId, Gems.FirstHeld(Me, 2)));

        // Gems 32 and 33 trade places, so both totals stay the same while the loose pair changes
        // from 31 and 32 to 31 and 33.
        Gems.Upsert([Held(32, 21), Held(33, 0)]);
        Assert.Equal((2, 3), (Gems.LooseCount(Me, 1), Gems.HeldCount(Me, 1)));
        // Removing 31 leaves 33 loose and 32 and 33 held, and the first held gem moves on to 32.
        Gems.Upsert([new GemDataRecord { InstanceId = 31, DataKey = 1, UserInstanceId = Me, Deleted = true }]);
        Assert.Equal((1, 2, 32L), (Gems.LooseCount(Me, 1), Gems.HeldCount(Me, 1), Gems.FirstHeld(Me, 1)?.Record.InstanceId));

        Gems.Reset();

        Assert.Equal((0, 0, null), (Gems.LooseCount(Me, 1), Gems.HeldCount(Me, 1), Gems.FirstHeld(Me, 1)));
    }

    // A gear's gems follow every merge: a gem set in, moved to another piece, taken out, removed, after a reset.
    [Fact]
    public void AGearsGems_FollowEveryMerge()
    {
        _host.SignIn();
        _host.Managers.LordGearManager.Upsert([
            new LordGearDataRecord { InstanceId = 21, UserInstanceId = Me, Key = 10 },
            new LordGearDataRecord { InstanceId = 22, UserInstanceId = Me, Key = 10 }]);
        // Both centers are fetched once and read after each merge, so the lists must be kept up to
        // date on these same objects.
        var first = _host.Managers.LordGearManager.FindByInstanceId(21)!.LordGearGemCenter;
        var second = _host.Managers.LordGearManager.FindByInstanceId(22)!.LordGearGemCenter;
        long[] In(LordGearGemCenter gear) => [.. gear.Gems.Select(static gem => gem.Record.InstanceId)];

        Gems.Upsert([Held(31, 21), Held(32, 21), Held(33, 22), Held(34, 21, uid: Other)]);
        Assert.Equal([31L, 32L], In(first));
        Assert.Equal([33L], In(second));

        // Gem 31 joins the second piece after 33 but is listed before it, so the list does not
        // follow the order of joining.
        Gems.Upsert([Held(31, 22), Held(32, 0)]);
        Assert.Empty(In(first));
        Assert.Equal([31L, 33L], In(second));

        // The record still names gear 22; the deleted flag alone must take the gem off the list.
        Gems.Upsert([new GemDataRecord { InstanceId = 33, DataKey = 1, UserInstanceId = Me, LordGearInstanceId = 22, Deleted = true }]);
        Assert.Equal([31L], In(second));

        Gems.Reset();
        Assert.Empty(In(second));
    }

    /// <summary>
    /// The second record reuses instance id 1 with a key that has no row. The recipe keeps the row
    /// 70 it started with, and the unlock check goes on answering for 70.
    /// </summary>
    [Fact]
    public void ARecipe_KeepsTheRowFoundWhenItWasFirstMade_AndUnlocksItForItsOwnerOnly()
    {
        var me = _host.SignIn();
        _host.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 1, UserInstanceId = Me, Key = 70 }]);
        var recipe = _host.Managers.GemRecipeManager.FindByInstanceId(1)!;

        _host.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 1, UserInstanceId = Me, Key = 404 }]);

        Assert.Equal(70, recipe.Data!.Key);
        Assert.True(me.GemRecipeCenter.IsUnlocked(70));
        Assert.False(_host.SignIn(Other).GemRecipeCenter.IsUnlocked(70));
    }

    /// <summary>
    /// A gem of row 1 in the given gear; gear 0 means loose.
    /// </summary>
    private static GemDataRecord Held(long iid, long gear, long uid = Me) =>
        new() { InstanceId = iid, UserInstanceId = uid, DataKey = 1, LordGearInstanceId = gear };

    private static string Gem(long key, string type, int tier, int level, long quantity) =>
        Row<GemData>(("Key", key), ("Type", type), ("Tier", tier), ("Level", level), ("GemNeedStackableQuantity", quantity));
}
