/*
 * Checks how the results of a VIP daily reward become rows of the reward popup. The constructor
 * gives the tables and the player's held items the same two keys, so a row can find its name and
 * icon. One test calls the static Rows directly; the other passes the reward through
 * UiParameterContainer, opens the window, lets it run briefly and reads what the rows show.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Vip.Windows;

/// <summary>What the daily VIP box gave, by the reward's results; the player holds item 200102 and premium item row 300 (held under 31).</summary>
public sealed class VipRewardPopupTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public VipRewardPopupTests()
    {
        ItemsHost.Import(_host.Items.Tables.Stackable, ItemsHost.Row<StackableData>(("Key", 200102), ("DisplayName", "Food pack"), ("IconPath", "stackable/food")));
        ItemsHost.Import(_host.Items.Tables.PremiumStackable, ItemsHost.Row<PremiumStackableData>(("Key", 300), ("DisplayName", "Gold ticket"), ("IconPath", "premium/ticket")));
        // The held records carry their own ids, 21 and 31, apart from the table keys 200102 and
        // 300 by which the rewards name the items.
        _host.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 21, Key = 200102, Quantity = 5, UserInstanceId = LordHost.Me }]);
        _host.Managers.PremiumStackableManager.Upsert([new PremiumStackableDataRecord { InstanceId = 31, Key = 300, Quantity = 1, UserInstanceId = LordHost.Me }]);
        _host.Lord(0);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An amount is the quantity after less the quantity before: 3 to 5 gives a row of 2, while 40
    /// to 40 and 90 to 40 give none. Key 999 has neither a table row nor a held item, so its row
    /// stays but carries 0 in place of the key.
    /// </summary>
    public static TheoryData<RewardResult[], (RewardResultType, long, long, long)[]> Results => new()
    {
        { [Result(RewardResultType.Stackable, 200102, 3, 5), Result(RewardResultType.Point, 10001, 40, 40)], [(RewardResultType.Stackable, 200102, 0, 2)] },
        { [Result(RewardResultType.Point, 10001, 90, 40)], [] },
        { [Result(RewardResultType.PremiumStackable, 300, 0, 1)], [(RewardResultType.PremiumStackable, 0, 300, 1)] },
        { [Result(RewardResultType.PremiumStackable, 999, 0, 1)], [(RewardResultType.PremiumStackable, 0, 0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void EachGainedResult_IsARow_OfTheAmountGained(RewardResult[] results, (RewardResultType, long, long, long)[] rows) =>
        Assert.Equal(rows, VipRewardPopup.Rows(Reward(results)));

    [Fact]
    public void TheRows_ShowTheHeldItemsAndTheTablesRows_AndAnUnknownPremiumItemAnEmptyFace()
    {
        // The third result names an unknown item on purpose: its row must still appear, with an
        // empty icon and name but its quantity of 1.
        UiParameterContainer.Reward = Reward([Result(RewardResultType.Stackable, 200102, 3, 5), Result(RewardResultType.PremiumStackable, 300, 0, 1), Result(RewardResultType.PremiumStackable, 999, 0, 1)]);

        var popup = UiSystem.Instance!.Open<VipRewardPopup>()!;
        _host.StepSeconds(0.1f);

        Assert.Equal([("stackable/food", "Food pack"), ("premium/ticket", "Gold ticket"), (string.Empty, string.Empty)], popup.AllItems.Select(static row => row.Face()));
        Assert.Equal(["2", "1", "1"], popup.AllItems.Select(static row => row.Find<Engine.UI.TextLabel>(VipRewardItem.QuantityText)!.Text));
    }

    private static RewardResult Result(RewardResultType type, long key, long before, long after) => new() { Type = type, DataKey = key, PreviousQuantity = before, Quantity = after };

    private static Reward Reward(RewardResult[] results) => new(new RewardDataRecord { InstanceId = 5, Reason = RewardReasonType.VipDailyReward, Results = results, UserInstanceId = LordHost.Me }, null);
}
