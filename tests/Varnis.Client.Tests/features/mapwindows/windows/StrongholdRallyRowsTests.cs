/*
 * Builds single rows of the stronghold window from their registered templates, without opening the
 * window itself. Row instantiates a template under the popup layer's canvas and runs the base
 * Initialize. The test then calls the row's own Initialize with its data and reads the named child
 * elements.
 */
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The rows of a stronghold's guard troops and common rewards, drawn from their templates.</summary>
public sealed class StrongholdRallyRowsTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_guard_troop_row_names_the_troop_and_its_type_with_the_count()
    {
        var row = Row<StrongholdRallyTroopEntry>();
        var troop = new TroopData { DisplayName = "$orc_spear", TroopType = TroopType.InfantryHeavy, Tier = 3 };

        row.Initialize(null, troop, 12345);

        Assert.Same(troop, row.TroopData);
        Assert.Equal("$orc_spear / " + LocaleStringSystem.Text(TroopPathData.GetTroopTypeLocaleName(TroopType.InfantryHeavy)), Text(row, StrongholdRallyTroopEntry.NameText));
        // The expected count is formatted with the current culture, as the group separator differs
        // between machines: 12345 reads 12,345 in US English.
        Assert.Equal(12345L.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Text(row, StrongholdRallyTroopEntry.QuantityText));
    }

    [Fact]
    public void A_common_reward_row_hides_its_lock_and_value_marks_and_shows_name_and_quantity()
    {
        var row = Row<StrongholdRallyCommonRewardEntry>();

        row.Initialize("item/icon/gold", "$reward_gold", 50);

        // The row is given no lock or value, so both marks from the template must be switched off
        // by Initialize.
        Assert.False(row.Find(StrongholdRallyCommonRewardEntry.BlockImage)!.ActiveSelf);
        Assert.False(row.Find(StrongholdRallyCommonRewardEntry.ValueTextBackground)!.ActiveSelf);
        Assert.Equal("$reward_gold", Text(row, StrongholdRallyCommonRewardEntry.NameText));
        Assert.Contains("50", Text(row, StrongholdRallyCommonRewardEntry.QuantityText), StringComparison.Ordinal);
    }

    private static string Text(SubUiBehaviour row, string name) => row.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// The template name is the shared row folder followed by the prefab name declared for the
    /// row's class, so a class whose prefab is not registered fails here.
    /// </summary>
    private T Row<T>()
        where T : SubUiBehaviour
    {
        var made = TemplateRegistry.Instantiate(RowLists.SubFolder + WindowClass.Of(typeof(T)).PrefabName, _host.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        var row = made.GetComponent<T>()!;
        // This general setup must come before the overload that takes the row's data.
        row.Initialize(null);
        return row;
    }
}
