/*
 * Checks one stackable row of the lord profile inside a LordHost with windows: the constructor
 * imports the stackable, Made builds rows from their template, and the test gives them an item and
 * a common toggle group.
 */
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordProfileStackableEntryTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public LordProfileStackableEntryTests() =>
        Import(_host.Items.Tables.Stackable, Row<StackableData>(("Key", 250001), ("Type", "GainExp"), ("SubType", "Lord"), ("Value1", 100), ("ValueDisplayFormat", "Base")));

    public void Dispose() => _host.Dispose();

    private static LordProfileStackableEntry Made()
    {
        // The row hangs under the UI scene object, so the UI system must be running; the host
        // field is set up before this is called.
        var row = TemplateRegistry.Instantiate(UiSystem.RootPath + "/sub/lord_profile_stackable_entry", UiSystem.Instance!.SceneObject)!.GetComponent<LordProfileStackableEntry>()!;
        row.Initialize(null);
        return row;
    }

    [Fact]
    public void AnItem_ShowsWhatOneGives_AndTheRowsOfAGroupAreSelectedOneAtATime()
    {
        _host.Managers.StackableManager.Upsert([Item(81, 250001, 4)]);
        var first = Made();
        var second = Made();
        var group = new Engine.Objects.SceneObject("group").AddComponent<ToggleGroup>();

        first.Item = _host.User.StackableCenter.All.Single();
        first.ToggleGroup = group;
        second.ToggleGroup = group;
        first.Select = true;
        second.Select = true;

        // Four are held, yet the label gives Value1 of a single one: +100, not +400.
        Assert.Equal("+100", first.SceneObject.FindControl<TextLabel>(LordProfileStackableEntry.ValueText)!.Text);
        Assert.Equal((false, true), (first.Select, second.Select));
    }
}
