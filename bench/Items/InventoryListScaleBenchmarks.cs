using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Items;

/// <summary>
/// The bag over <see cref="Kinds"/> item kinds the player holds (the sample's own and kinds of a table made here); its
/// opening lasts until its list is built.
/// </summary>
public class InventoryListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstKind = 9_100_000;

    private static readonly StackableCategoryType[] Categories = [StackableCategoryType.Special, StackableCategoryType.Resource, StackableCategoryType.Battle, StackableCategoryType.Acceleration];

    [BenchmarkDotNet.Attributes.Params(20, 400)]
    public int Kinds { get; set; }

    protected override string DataFolder => "varnis-bench-inventory-scale";

    protected override string ScrollViewName => "sys_items_scroll";

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<InventoryPopup>()!;

    protected override void StepOpening(UiBehaviour window)
    {
        var popup = (InventoryPopup)window;
        for (var frame = 0; frame < 100 && (frame == 0 || popup.Updating); frame++)
        {
            Host.Step();
        }
    }

    protected override UiBehaviour OpenListed()
    {
        var popup = UiSystem.Instance!.Open<InventoryPopup>()!;
        Host.StepFrames(120);
        if (popup.ShownItems.Count != Kinds)
        {
            throw new InvalidOperationException($"the bag lists {popup.ShownItems.Count} items, not {Kinds}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var me = My.User!.Record.InstanceId;
        var managers = GameManager.Instance!.Managers;

        // The sample's own kinds beyond the count are used up, so that the small case lists exactly its count.
        var held = InventoryPopup.ListedItems.OrderBy(static item => item.DataKey).ToList();
        managers.StackableManager.Upsert([.. held.Skip(Kinds).Select(static item => new StackableDataRecord
        {
            InstanceId = item.Record.InstanceId, Key = item.Record.Key, UserInstanceId = item.Record.UserInstanceId, Quantity = 0,
        })]);
        var extra = Math.Max(0, Kinds - held.Count);
        var table = DataManager.Instance!.DataCaches.Stackable;

        // The made kinds wear the sample's own pictures, as every real kind has one: a kind without a picture would
        // have the image loader warn at each showing, which no real bag does.
        var icons = held.Select(static item => item.Data?.IconPath).OfType<string>().Where(static path => path.Length > 0).ToArray();
        table.Import([.. table.Values, .. Enumerable.Range(0, extra).Select(i => new StackableData
        {
            Key = FirstKind + i,
            PageCode = PageCode.Inventory,
            Category = Categories[i % Categories.Length],
            DisplayName = "bench item " + i,
            IconPath = icons[i % icons.Length],
            MaxQuantity = 999,
        })]);
        managers.StackableManager.Upsert([.. Enumerable.Range(0, extra).Select(i => new StackableDataRecord { InstanceId = FirstKind + i, Key = FirstKind + i, Quantity = 3 + i, UserInstanceId = me })]);
        managers.Shout();
        Host.StepFrames(10);
        if (InventoryPopup.ListedItems.Count() != Kinds)
        {
            throw new InvalidOperationException($"the player holds {InventoryPopup.ListedItems.Count()} listed kinds, not {Kinds}");
        }
    }
}
