/*
 * Checks what the VIP box window lists for a reward set, first through the static Contents lookup
 * and then through an opened window. The constructor fills the reward tables that both tests read.
 * The window takes its set from the shared UiParameterContainer, so the id has to be there before
 * Open.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Vip.Windows;

/// <summary>A box set 7 of two rows (a reward set of 50 food packs taken twice, and a set with no reward row) and an empty set 8.</summary>
public sealed class VipRewardInfoPopupTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public VipRewardInfoPopupTests()
    {
        var tables = _host.Items.Tables;
        // The row of set 8 points at a filled reward set but has quantity 0, and the box still has
        // to come out empty.
        ItemsHost.Import(tables.RewardModule,
            ItemsHost.Row<RewardModuleData>(("Key", 1), ("SetId", 7), ("RewardRandomSetId", 70), ("Quantity", 2)),
            ItemsHost.Row<RewardModuleData>(("Key", 2), ("SetId", 7), ("RewardRandomSetId", 71), ("Quantity", 1)),
            ItemsHost.Row<RewardModuleData>(("Key", 3), ("SetId", 8), ("RewardRandomSetId", 70), ("Quantity", 0)));
        // Set 70 has two rows and the first one counts: 50 packs times the box row's quantity 2
        // gives the expected 100. Set 71 has no row here, so it adds no entry.
        ItemsHost.Import(tables.RewardRandom,
            ItemsHost.Row<RewardRandomData>(("Key", 1), ("SetId", 70), ("Quantity", 50), ("RewardId", 200102), ("Type", "Stackable")),
            ItemsHost.Row<RewardRandomData>(("Key", 2), ("SetId", 70), ("Quantity", 9), ("RewardId", 200101), ("Type", "Stackable")));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(7, new long[] { 100 })]
    [InlineData(8, new long[0])]
    [InlineData(0, new long[0])]
    public void ABoxShows_TheFirstRewardOfEachSet_TimesTheSetsQuantity(long setId, long[] quantities) =>
        Assert.Equal(quantities, VipRewardInfoPopup.Contents(setId).Select(content => content.Quantity));

    [Fact]
    public void TheWindow_ListsTheBoxOfTheGivenSet()
    {
        _host.Lord(0);
        UiParameterContainer.VipRewardInfoId = 7;
        var popup = UiSystem.Instance!.Open<VipRewardInfoPopup>()!;
        _host.StepSeconds(0.1f);

        var row = Assert.Single(popup.List.GetAllEntries<VipRewardInfoItem>(VipRewardInfoPopup.RewardList));
        Assert.Equal((200102L, 100L), (row.Reward!.Data.RewardId, row.Quantity));
    }
}
