/*
 * Follows a granted reward from its popup to the resource bar, and checks which window a reward's
 * reason opens. Granted stores a reward record in the manager and returns the model built on it,
 * which most tests put in UiParameterContainer.Reward before opening the popup. Closing the popup
 * starts the flight, and stepping the host's frames carries it to the food row, if the bar was
 * opened beforehand.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.Resources;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.UI.Resources.ResourceBarHost;

namespace Varnis.Client.Tests.UI.Rewards;

public sealed class RewardFlightTests : IDisposable
{
    private readonly ResourceBarHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFoodResult_FliesToTheFoodRow_WhichShowsTheNewQuantityOnlyWhenTheFlightArrives()
    {
        var row = FoodRow();
        // The popup shows the gain, not the balance: 15,000 - 10,000 = 5,000, written as 5K.
        UiParameterContainer.Reward = Granted(RewardReasonType.Coupon, (Food, 10_000, 15_000));
        var popup = _host.Registry.Open<RewardCommonPopup2>()!;
        _host.Step();
        Assert.Equal(["5K"], popup.List.GetAllEntries<RewardSlotItem>(RewardCommonPopup2.RewardList).Select(r => Text(r, RewardSlotItem.QuantityText)));

        popup.Close();
        _host.Step(3);
        var flight = Assert.Single(_host.Registry.All.OfType<RewardParticleStackable>());
        // While Arriving is set the row holds its old text: the balance becomes 15,000 in
        // mid-flight, yet the row still reads 10K three frames later.
        Assert.True(row.Arriving);
        _host.SetBalances((Food, 15_000));
        _host.Step(3);
        Assert.Equal("10K", Text(row, ResourceStatusItem.QuantityText));

        // The flight lasts its animator's clips, a second in all, in frames of a sixtieth.
        _host.Step(65);

        // By now 3 + 3 + 65 = 71 frames have passed since the popup closed, more than the sixty of
        // the flight.
        Assert.Equal("15K", Text(row, ResourceStatusItem.QuantityText));
        Assert.Equal(["+5K"], _host.Registry.All.OfType<ResourceSlidingLabel>().Select(l => Text(l, ResourceSlidingLabel.Text)));
        Assert.False(flight.IsOpen);
        // Shows that the arrival released the row, and not its waiting timeout.
        Assert.Empty(_host.Log.Containing(ResourceStatusItem.WaitingTimeoutLine));
    }

    [Fact]
    public void AResultWithoutATarget_StillFlies_AndTriggersNothing()
    {
        // The resource bar is not opened here, so the flight finds no food row to aim at.
        UiParameterContainer.Reward = Granted(RewardReasonType.Coupon, (Food, 0, 100));
        var popup = _host.Registry.Open<RewardCommonPopup2>()!;
        _host.Step();

        popup.Close();
        _host.Step();

        Assert.Single(_host.Registry.All.OfType<RewardParticleStackable>());
        Assert.Null(UiParameterContainer.RewardParticleInfo!.Value.Target);
    }

    [Theory]
    [InlineData(RewardReasonType.VipDailyReward, "daily box")]
    [InlineData(RewardReasonType.UsingStackable, "box results")]
    [InlineData(RewardReasonType.MainQuest, "none")]
    public void ARewardWhoseReasonHasAWindow_OpensThePopupWithItsResults(RewardReasonType reason, string shown)
    {
        // Nothing here opens a window directly: storing the record and then updating the data
        // records has to bring up the right one, or none for a main quest.
        _host.Items.Managers.RewardManager.Upsert([Granted(reason, (Wood, 8_000, 9_000)).Record]);
        _host.Items.Model.Game.UpdateDataRecords();

        // The common popup has no arm of its own. If it is visible, alone or beside another, the
        // result is "several" and the case fails.
        var opened = (_host.Registry.IsVisible<VipRewardPopup>(), _host.Registry.IsVisible<RandomBoxResultPopup>(), _host.Registry.IsVisible<RewardCommonPopup2>()) switch
        {
            (true, false, false) => "daily box",
            (false, true, false) => "box results",
            (false, false, false) => "none",
            _ => "several",
        };
        Assert.Equal(shown, opened);
    }

    [Fact]
    public void TheRewardPopup_RefusesToOpenWithoutAReward()
    {
        // The parameter is static, so the null is set here rather than assumed.
        UiParameterContainer.Reward = null;

        Assert.Null(_host.Registry.Open<RewardCommonPopup2>());
    }

    private static string Text(Engine.Objects.Component owner, string name) =>
        owner.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name).Text;

    /// <summary>
    /// The instance id is fixed, so a second call or a second upsert updates the same reward, and
    /// Single keeps finding exactly one.
    /// </summary>
    private Reward Granted(RewardReasonType reason, params (long Key, long Before, long After)[] points)
    {
        var record = new RewardDataRecord
        {
            InstanceId = 7001,
            Reason = reason,
            UserInstanceId = Features.Items.ItemsHost.Me,
            Results = points.Select(p => new RewardResult { Type = RewardResultType.Point, DataKey = p.Key, PreviousQuantity = p.Before, Quantity = p.After }).ToArray(),
        };
        _host.Items.Managers.RewardManager.Upsert([record]);
        return _host.Items.Managers.RewardManager.All.Single(r => r.Record.InstanceId == 7001);
    }

    /// <summary>
    /// Must run before the popup closes, or the flight has no target. One frame is stepped before
    /// the rows are read, and Single fails unless just one row is for food.
    /// </summary>
    private ResourceStatusPanelItem FoodRow()
    {
        var bar = _host.Registry.Open<ResourceStatusPanel>()!;
        _host.Step();
        return bar.List.GetAllEntries<ResourceStatusPanelItem>(ResourceStatusRows.List).Single(r => r.Point!.Record.Key == Food);
    }
}
