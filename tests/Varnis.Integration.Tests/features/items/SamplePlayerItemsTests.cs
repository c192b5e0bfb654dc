/*
 * Signs the sample player in on a fresh harness for each test and reads the item models directly,
 * with no window open. The expected numbers come from the sample player's records joined with the
 * built-in data tables, so a change to either shows up here. Each test calls Enter on the client
 * before it touches My or the managers, and then only reads.
 */
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Features.Items;

using Login = Varnis.Packets.Login;

/// <summary>The stand-in server's sample player, signed in over the built-in sample data, as the item models show it.</summary>
public sealed class SamplePlayerItemsTests : IAsyncLifetime
{
    private Harness _harness = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void TheBalances_VipLevel_AndResourceLocks_ComeFromTheSamplePlayersPoints()
    {
        _harness.Client.Enter();
        var points = My.User!.PointCenter;

        Assert.Equal((500L, 100_000L, 100_000L, 50_000L, 50_000L), (points.GoldQuantity, points.FoodQuantity, points.WoodQuantity, points.IronQuantity, points.StoneQuantity));
        Assert.Equal((300L, 20L, 150L), (points.AlliancePoint, points.HeroCoin, points.VipPoint));
        Assert.Equal(1, points.VipLevel);
        // The label pairs the player's 150 points with 300, while the level itself is 1.
        Assert.Equal("150/300", points.VipLabel);
        // Food is open to this player and iron is still locked, although there is a balance of
        // 50,000 iron.
        Assert.Equal((true, false), (points.Food!.Allowed, points.Iron!.Allowed));
    }

    [Fact]
    public void TheItems_AreTheOwnedOnesThenEveryOtherRow_WithTheirTextsAndGachaTickets()
    {
        _harness.Client.Enter();
        var items = My.User!.StackableCenter;
        var tables = DataManager.Instance!.DataCaches.Stackable;

        // There is one item for every table row, owned or not; rows the player does not own have
        // quantity zero, which is why the owned ones are counted separately below.
        Assert.Equal(tables.Values.Count, items.All.Count);
        Assert.Equal(43, items.All.Count(item => item.Quantity > 0));
        Assert.Equal(("Guardian Rune", 25L), (items.FindByDataKey(554001)!.Title, items.FindByDataKey(554001)!.Quantity));
        Assert.Equal(("Relocation Charter", 2L), (items.FindByDataKey(ItemKey.Stackable.CastleMigration)!.Title, items.FindByDataKey(ItemKey.Stackable.CastleMigration)!.Quantity));
        // The title includes the amount, shortened: 1K for the food pack, and 5m for the speed-up
        // below.
        Assert.Equal("1K Food", items.FindByDataKey(200101)!.Title);
        Assert.Equal("5m Speed-up", items.FindByDataKey(210001)!.Title);
        Assert.Equal("5m", items.FindByDataKey(210001)!.ValueText);
        Assert.Equal("Gathering speed +25% for 8h.", items.FindByDataKey(230001)!.Description);
        Assert.Equal((9L, 1L), (items.LowGachaItemCount, items.HighGachaItemCount));
        // Nine low tickets pay for a single draw but not for ten, and one high ticket does the
        // same, so both ten-draw flags are false.
        Assert.Equal((true, false, true, false), (items.LowOneGachaAvailable, items.LowTenGachaAvailable, items.HighOneGachaAvailable, items.HighTenGachaAvailable));
        Assert.Equal(240001, items.GetHeroPiece(101)!.DataKey);
        Assert.Equal(3, My.User.PremiumStackableCenter.LordApGainItemCount);
    }

    [Fact]
    public void TheRewards_ShowWhatTheyGaveByReason()
    {
        _harness.Client.Enter();
        var rewards = GameManager.Instance!.Managers.RewardManager.All;

        Assert.Equal([RewardReasonType.LoginReward, RewardReasonType.DailyQuest, RewardReasonType.MainQuest], rewards.Select(reward => reward.Record.Reason));
        // Index 1 is the daily quest reward, as the order asserted above guarantees.
        var daily = rewards[1].RewardResultManipulatorCenter.Values.ToList();
        // The wood result has no title of its own and shows NO_TITLE; its delta is the amount of
        // wood, 5000, and not a number of packs.
        Assert.Equal([("stackable/speedup/speedup_all_01", "5m Speed-up", 5), ("icon/point/wood", "NO_TITLE", 5000)], daily.Select(result => (result.IconPath, result.Title, result.DeltaCount)));
        Assert.Equal(ReceivingEffectType.ResourceWood, daily[1].ReceivingEffectType);
    }
}
