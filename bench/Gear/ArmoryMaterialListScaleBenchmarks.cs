/*
 * Plugs the armory's material tab into ListScaleBenchmark with exactly Kinds kinds listed. Fill
 * trims or tops up what the player already holds, adding table rows before the records whose keys
 * name them, and throws if the count is off. OpenListed checks the count again on the opened tab,
 * after 30 frames.
 */
using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gear;

/// <summary>
/// The armory's material tab over <see cref="Kinds"/> kinds of gear and gem material the player holds (the sample's
/// and kinds of the armory page made here), every kind shown.
/// </summary>
public class ArmoryMaterialListScaleBenchmarks : ListScaleBenchmark
{
    /// <summary>
    /// Made kinds use this plus their index as both data key and instance id, so the range must
    /// stay clear of the sample's.
    /// </summary>
    private const long FirstKind = 9_400_000;

    [BenchmarkDotNet.Attributes.Params(10, 300)]
    public int Kinds { get; set; }

    protected override string DataFolder => "varnis-bench-armory-material-scale";

    protected override string ScrollViewName => ArmoryGearForgeTab.CombatScroll;

    protected override UiBehaviour Open()
    {
        UiParameterContainer.StackableCategoryType = null;
        return UiSystem.Instance!.Open<ArmoryMaterialTab>()!;
    }

    protected override UiBehaviour OpenListed()
    {
        var tab = (ArmoryMaterialTab)Open();
        Host.StepFrames(30);
        if (tab.ShownKinds.Count != Kinds)
        {
            throw new InvalidOperationException($"the material tab lists {tab.ShownKinds.Count} kinds, not {Kinds}");
        }

        return tab;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var held = ArmoryMaterialTab.ListedItems.OrderBy(static item => item.DataKey).ToList();
        // Held kinds past the first Kinds by key are upserted under their own instance ids with
        // quantity 0, which takes them off the list: with 14 held and Kinds at 10, four are zeroed
        // and extra is 0.
        managers.StackableManager.Upsert([.. held.Skip(Kinds).Select(static item => new StackableDataRecord
        {
            InstanceId = item.Record.InstanceId, Key = item.Record.Key, UserInstanceId = item.Record.UserInstanceId, Quantity = 0,
        })]);
        var extra = Math.Max(0, Kinds - held.Count);
        // Made rows cycle through the held kinds' icons; the default path keeps the array from
        // being empty, where i % icons.Length would divide by zero.
        var icons = held.Select(static item => item.Data?.IconPath).OfType<string>().Where(static path => path.Length > 0).DefaultIfEmpty("icon/item/gem_material").ToArray();
        var rows = new StringBuilder();
        for (var i = 0; i < extra; i++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<StackableData><Key>{FirstKind + i}</Key><PageCode>Armory</PageCode><Category>{(i % 2 == 0 ? "LordGearMaterial" : "GemMaterial")}</Category><DisplayName>bench material {i}</DisplayName><IconPath>{icons[i % icons.Length]}</IconPath><MaxQuantity>999</MaxQuantity></StackableData>");
        }

        TableRows.Add(DataManager.Instance!.DataCaches.Stackable, rows.ToString());
        managers.StackableManager.Upsert([.. Enumerable.Range(0, extra).Select(i => new StackableDataRecord { InstanceId = FirstKind + i, Key = FirstKind + i, Quantity = 5 + i, UserInstanceId = My.UserInstanceId })]);
        managers.Shout();
        Host.StepFrames(10);
        if (ArmoryMaterialTab.ListedItems.Count() != Kinds)
        {
            throw new InvalidOperationException($"the player holds {ArmoryMaterialTab.ListedItems.Count()} listed kinds, not {Kinds}");
        }
    }
}
