using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.UI.Buffs;

/// <summary>
/// The shipped war banner (80 gold, the lord's buff 1001 for 60 minutes) bought at once from the city buff window
/// against the stand-in world: the server puts the buff on the lord, and the window lists it among the running effects.
/// </summary>
public sealed class CityBuffAgainstTheWorldTests : IAsyncLifetime
{
    private const long Banner = 310003;
    private const long BannerBuff = 1001;

    private Harness _harness = null!;
    private UiSystem _registry = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void A_banner_bought_at_once_puts_its_buff_on_the_lord_and_the_window_lists_it_running()
    {
        _harness.Client.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;
        var window = _registry.Open<CityBuffEffectInformationPopup>()!;
        BuffItemListEntry? row = null;
        // The predicate also stores the row it finds, so the click below uses the entry that ended
        // the wait. Inactive entries are passed over.
        Assert.True(_harness.RunUntil(() => (row = window.List.GetAllEntries<BuffItemListEntry>(CityBuffEffectInformationPopup.ItemList)
            .FirstOrDefault(r => r.IsActiveAndEnabled && r.Stackable?.DataKey == Banner)) is not null), "the banner is not offered");
        // With no buff held beforehand, the Single further down can only be the one just bought.
        Assert.Empty(My.User!.BuffCenter.AllAcquires);

        row!.Click(BuffItemListEntry.BuyButton);

        Assert.True(_harness.RunUntil(() => My.User!.BuffCenter.AllAcquires.Any(static b => b.Record.DataKey == BannerBuff)), "the lord holds no banner buff");
        var buff = My.User!.BuffCenter.AllAcquires.Single();
        // Measured from the buff's own begin and end, so the time spent waiting does not affect
        // it.
        Assert.Equal(TimeSpan.FromMinutes(60), buff.Record.EndTime - buff.Record.BeginTime);
        Assert.Equal(My.Lord!.Record.InstanceId, buff.Record.AttachTargetInstanceId);
        Assert.Equal(gold - 80, My.User!.PointCenter.GoldQuantity);

        window.SetToggle(CityBuffEffectInformationPopup.BuffTab, true);
        // The running effects are listed under another tab, so the toggle comes first and the list
        // is then given frames to fill.
        Assert.True(_harness.RunUntil(() => window.List.GetAllEntries<BuffListEntry>(CityBuffEffectInformationPopup.PositiveList).Any(r => r.Buff == buff)),
            "the window does not list the running buff");
    }
}
