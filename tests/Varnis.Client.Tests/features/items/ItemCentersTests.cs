/*
 * Checks how a player's stackable and premium item centers find, count and list items from merged
 * records and imported tables. The constructor fills the item and shop tables. SignedInWith then
 * builds the dummies, signs in the local player and merges item records, and the center tests read
 * the outcome through that player's centers, while two premium tests drive the manager directly.
 * Records of other players lie in the same manager and must not show up in a center. The gacha
 * price table stays empty until a test calls WithGachaModules.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Items;

public sealed class ItemCentersTests : IDisposable
{
    private const long Box = 200002;
    private const long Crown = 300001;
    private readonly ItemsHost _host = new();
    private readonly List<string> _heard = [];

    public ItemCentersTests()
    {
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Box), ("Type", "Box")),
            Row<StackableData>(("Key", StackableManager.LowGachaItemKey)),
            Row<StackableData>(("Key", StackableManager.HighGachaItemKey)));
        Import(_host.Tables.PremiumStackable,
            Row<PremiumStackableData>(("Key", Crown), ("DisplayName", "$str_premium_crown")),
            Row<PremiumStackableData>(("Key", UserPremiumStackableCenter.LordApGainItemKey)));
        // Crown stands in two shop rows, first under AllianceShop and later under GoldShop, while
        // Box has a GoldShop row only. The gold shop goods test rests on this order.
        Import(_host.Tables.Shop,
            Row<ShopData>(("Key", 1), ("ShopType", "AllianceShop"), ("GoodsDataKey", Crown)),
            Row<ShopData>(("Key", 2), ("ShopType", "GoldShop"), ("GoodsDataKey", Box)),
            Row<ShopData>(("Key", 3), ("ShopType", "GoldShop"), ("GoodsDataKey", Crown)));
    }

    private PremiumStackableManager Premiums => _host.Managers.PremiumStackableManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cases sit at the edges of the prices: 9 low items pay for the single pull at 1 but not
    /// for the ten-pull at 10, and 5 and 50 high items just meet the two high prices. The last flag
    /// is true as soon as one of the four pulls can be paid.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, false, false, false)]
    [InlineData(9, 0, true, false, false, false, true)]
    [InlineData(10, 0, true, true, false, false, true)]
    [InlineData(0, 5, false, false, true, false, true)]
    [InlineData(0, 50, false, false, true, true, true)]
    public void GachaPulls_AreAvailableWhenTheOwnedGachaItemsPayForThem(
        long low, long high, bool lowOne, bool lowTen, bool highOne, bool highTen, bool any)
    {
        WithGachaModules();
        var center = SignedInWith(low, high).StackableCenter;

        // Where high is 0, this also proves that the 999 high gacha items merged for the other
        // player are not counted.
        Assert.Equal((low, high), (center.LowGachaItemCount, center.HighGachaItemCount));
        Assert.Equal((lowOne, lowTen, highOne, highTen, any),
            (center.LowOneGachaAvailable, center.LowTenGachaAvailable, center.HighOneGachaAvailable, center.HighTenGachaAvailable, center.GachaAvailable));
    }

    [Fact]
    public void WithoutGachaModules_NoPullIsAvailable_WhateverTheCounts()
    {
        // 100 of each item would pay for all four pulls if prices were known. Without module rows
        // the answer has to be false, not a pull that costs nothing.
        Assert.False(SignedInWith(100, 100).StackableCenter.GachaAvailable);
    }

    [Fact]
    public void APlayerWithoutTheGachaItem_HasNone_ButFindsItsDummy()
    {
        var center = SignedInWith(0, 0).StackableCenter;

        Assert.Null(center.LowGachaItem);
        Assert.Equal(0, center.LowGachaItemCount);
        // LowGachaItem gives an owned item or null, whereas FindByDataKey falls back to the dummy
        // of the row, which is known by its instance id 0 and quantity 0.
        var dummy = center.FindByDataKey(StackableManager.LowGachaItemKey)!;
        Assert.Equal((0L, 0L), (dummy.Record.InstanceId, dummy.Quantity));
    }

    // Owned items: (instance id, row key, owner). 777 has no row. Found: the item's instance id, 0 for the row's
    // dummy, -1 for none.
    [Theory]
    [InlineData(Box, new long[] { 5, Box, Me }, 5)]
    [InlineData(Box, new long[] { 5, Box, 55 }, 0)]
    [InlineData(Box, new long[] { 5, Box, Me, 6, Box, Me }, 5)]
    [InlineData(Box, new long[] { 5, 777, Me, 6, Box, 55, 7, Box, Me }, 7)]
    [InlineData(Box, new long[0], 0)]
    [InlineData(999, new long[] { 5, Box, Me }, -1)]
    [InlineData(0, new long[] { 5, 777, Me }, -1)]
    public void AnItemOfARow_IsTheFirstOfThePlayersItemsOfThatRow(long key, long[] owned, long found)
    {
        var me = SignedInWith(0, 0);
        // Each triple gets its own Upsert, so the array order is the merge order. In the case with
        // items 5, 6 and 7 the search passes over 5 for its key and 6 for its owner, and ends at
        // 7.
        for (var i = 0; i < owned.Length; i += 3)
        {
            _host.Managers.StackableManager.Upsert([Item(owned[i], owned[i + 1], 1, uid: owned[i + 2])]);
        }

        var item = me.StackableCenter.Of(key);
        // -1 keeps a missing item apart from a dummy, whose instance id is 0. Key 999 has no row
        // and therefore no dummy to fall back on.
        Assert.Equal(found, item?.Record.InstanceId ?? -1);
        Assert.True(item is null || item.DataKey == key);
    }

    [Fact]
    public void TheGoldShopGoods_AreTheItemsWhoseFirstShopRowIsTheGoldShops()
    {
        var me = SignedInWith(0, 0);

        // Box's first shop row is 2, a gold shop row. Crown is sold there too, through row 3, but
        // row 1 of the alliance shop comes first, so the premium goods stay empty.
        Assert.Equal([Box], me.StackableCenter.AllGoods.Select(i => i.DataKey));
        Assert.Equal(2, me.StackableCenter.FindByDataKey(Box)!.ShopData!.Key);
        Assert.Empty(me.PremiumStackableCenter.AllGoods);
        Assert.Equal(1, me.PremiumStackableCenter.FindByDataKey(Crown)!.ShopData!.Key);
    }

    [Fact]
    public void PremiumItems_AreOwnedThenDummies_AndTheLordApItemCountsZeroWhenNotOwned()
    {
        var me = SignedInWith(0, 0);
        Premiums.Upsert([new PremiumStackableDataRecord { InstanceId = 1, Key = Crown, Quantity = 2, UserInstanceId = Me }]);
        var center = me.PremiumStackableCenter;

        // The owned Crown takes the place of its dummy, so that key is listed once, and only the
        // row that is not owned adds an entry with instance id 0.
        Assert.Equal([(1L, Crown), (0L, UserPremiumStackableCenter.LordApGainItemKey)], center.All.Select(i => (i.Record.InstanceId, i.DataKey)));
        Assert.Equal(0, center.LordApGainItemCount);
        Assert.Equal(0, center.LowGachaItemCount);
        Assert.Single(_host.Log.Containing("NOT EXIST : PremiumStackable 500001"));
    }

    [Fact]
    public void APremiumItem_IsCreatedChangedAndRemoved_WithItsQuantityGap()
    {
        // The manager's handlers are attached before the first merge so that nothing is missed.
        // OnDispose needs the item itself and can follow only once the item has been made.
        Premiums.OnCreate += items => _heard.Add("create " + items.Count);
        Premiums.OnUpsert += items => _heard.Add("upsert " + items.Count);
        Premiums.OnRemove += items => _heard.Add("remove " + items.Count);
        Premiums.Upsert([new PremiumStackableDataRecord { InstanceId = 1, Key = Crown, Quantity = 2, UserInstanceId = Me }]);
        Premiums.Shout();
        var crown = Premiums.FindByInstanceId(1)!;
        crown.OnDispose += _ => _heard.Add("dispose");

        Premiums.Upsert([new PremiumStackableDataRecord { InstanceId = 1, Key = Crown, Quantity = 5, UserInstanceId = Me }]);
        // The gap is measured from the quantity just before the latest merge, 5 - 2 = 3, and can
        // be read before the next Shout.
        Assert.Equal(3, crown.LatestQuantityGap);
        Premiums.Upsert([new PremiumStackableDataRecord { InstanceId = 1, Key = Crown, Quantity = 0, UserInstanceId = Me, Deleted = true }]);
        Premiums.Shout();

        // The change to 5 and the deletion are merged before one Shout, so they share a single
        // upsert announcement. The item is disposed before that, and the removal is told last.
        Assert.Equal(["create 1", "upsert 1", "dispose", "upsert 1", "remove 1"], _heard);
        Assert.Empty(Premiums.All);
        // The removed item still answers through the old reference, with the gap of its last
        // merge: 0 - 5 = -5.
        Assert.Equal(-5, crown.LatestQuantityGap);
    }

    [Fact]
    public void APremiumItemWithoutARow_HasEmptyTexts_AndSaysSo()
    {
        Premiums.Upsert([new PremiumStackableDataRecord { InstanceId = 1, Key = 42, Quantity = 2, UserInstanceId = Me }]);
        var item = Premiums.FindByInstanceId(1)!;

        // Key 42 is not in the premium table. The texts fall back to empty strings instead of
        // null, so a caller can show them unchecked.
        Assert.Equal((string.Empty, string.Empty), (item.Title, item.Description));
        Assert.NotEmpty(_host.Log.Containing("NOT EXIST : PremiumStackableData 42"));
    }

    /// <summary>
    /// Rows 1 and 2 price the single and ten-fold low pull at 1 and 10, rows 3 and 4 the high ones
    /// at 5 and 50. The limits in the gacha pull cases follow from these numbers.
    /// </summary>
    private void WithGachaModules() =>
        Import(_host.Tables.GachaModule,
            Row<GachaModuleData>(("Key", 1), ("PurchasePrice", 1)),
            Row<GachaModuleData>(("Key", 2), ("PurchasePrice", 10)),
            Row<GachaModuleData>(("Key", 3), ("PurchasePrice", 5)),
            Row<GachaModuleData>(("Key", 4), ("PurchasePrice", 50)));

    /// <summary>
    /// Item rows have to be imported before this call, because it starts by building the dummies.
    /// </summary>
    private User SignedInWith(long low, long high)
    {
        _host.Managers.BuildDummies();
        var me = _host.SignIn();
        var stackables = _host.Managers.StackableManager;
        // A count of 0 merges no record at all, so the player lacks the item instead of holding an
        // empty one. The null check on LowGachaItem depends on this.
        if (low > 0)
        {
            stackables.Upsert([Item(1, StackableManager.LowGachaItemKey, low)]);
        }

        if (high > 0)
        {
            stackables.Upsert([Item(2, StackableManager.HighGachaItemKey, high)]);
        }

        // Same row key, other owner: a center that ignored the owner would report these 999 and
        // offer the high pulls.
        stackables.Upsert([Item(3, StackableManager.HighGachaItemKey, 999, uid: Other)]);
        return me;
    }
}
