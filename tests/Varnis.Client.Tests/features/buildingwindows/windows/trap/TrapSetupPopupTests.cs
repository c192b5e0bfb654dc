/*
 * Drives the trap production window in a hosted city and reads back its stat bars, scroll
 * position, resource hand-over and tooltip. The constructor loads the sample tables and gives the
 * player a trap record, then publishes, so that every test can start from Open. Kinds, lacking
 * resources and the tooltip's text key pass between windows through the static
 * UiParameterContainer, which the tests write before opening and read after clicking.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Traps;

/// <summary>
/// The trap tower's production window on a city of its own: the tower at level 1 unlocks spike (30101) and boulder
/// (30201) traps; a spike trap costs 60 wood and 40 stone.
/// </summary>
public sealed class TrapSetupPopupTests : IDisposable
{
    private const long Spikes = 30101;

    private readonly CityWindowsHost _city = new();

    public TrapSetupPopupTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Trap, "Lobby/TrapList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.TrainingMaxStat, "Lobby/TrainingMaxStatList.xml");
        // The trap record must belong to the host's own player, and is published before a test
        // opens the window.
        _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 71, UserInstanceId = CityWindowsHost.Me }]);
        _city.Publish();
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// The kind goes into the shared container before the window opens, because the window takes
    /// its first selection from there; the step then lets the window settle before a test reads it.
    /// </summary>
    private TrapSetupPopup Open(long key)
    {
        UiParameterContainer.SelectedTroopDataKey = key;
        var window = _city.Windows.Open<TrapSetupPopup>()!;
        _city.Step();
        return window;
    }

    private static float Fill(UiBehaviour window, string bar) => window.Find<Image>(bar)!.FillAmount;

    /// <summary>A full attack bar is 200 and a full life bar 500; without those scale rows a bar is measured against 1.</summary>
    [Theory]
    [InlineData(30101L, true, 12f / 200f, 40f / 500f)]
    [InlineData(30202L, true, 30f / 200f, 60f / 500f)]
    [InlineData(30101L, false, 1f, 1f)]
    public void TheInfoPanel_FillsTheStatBarsAgainstTheTrapScale(long key, bool scaled, float attack, float life)
    {
        // Importing a table whose one row is key 1 leaves the trap scales out. The spike trap's
        // attack of 12 and life of 40 are then measured against 1 and both bars end full at 1,
        // where the scaled case gives 12 / 200 = 0.06 and 40 / 500 = 0.08.
        if (!scaled)
        {
            TableRows.Import(CityWindowsHost.Tables.TrainingMaxStat, TableRows.Row<TrainingMaxStatData>(1, "<StatusMax>100</StatusMax>"));
        }

        var window = Open(key);
        // The bars sit in the info area, which becomes active through this toggle, so it is
        // switched on and stepped before anything is read.
        window.Find<Engine.UI.Controls.Toggle>(TrapSetupPopup.OpenInfoButton)!.IsOn = true;
        _city.Step();

        Assert.True(window.Find(TrapSetupPopup.InfoArea)!.ActiveInHierarchy);
        Assert.Equal(attack, Fill(window, TrapSetupPopup.AttackFill), 4);
        Assert.Equal(life, Fill(window, TrapSetupPopup.LifeFill), 4);
        Assert.NotEmpty(window.Find<TextLabel>(TrapSetupPopup.DescriptionText)!.Text);
    }

    [Fact]
    public void AResourceButton_AsksTheGainWindowForTheLackingCosts_AndTheWindowComesBackOnTheSameKind()
    {
        // Wood far above the cost of 60 and no stone at all leave stone as the one lacking cost.
        _city.Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 5003, Key = ItemKey.Point.Wood, Quantity = 1_000_000, UserInstanceId = CityWindowsHost.Me },
            new PointDataRecord { InstanceId = 5005, Key = ItemKey.Point.Stone, Quantity = 0, UserInstanceId = CityWindowsHost.Me },
        ]);
        _city.Publish();
        var window = Open(Spikes);
        // Food is not part of a spike trap's cost, so its add button stays hidden.
        Assert.False(window.Find("sys_resource_food_add_btn")!.ActiveInHierarchy);

        window.Click("sys_resource_stone_add_btn");
        _city.Step();

        Assert.False(window.IsOpen);
        var gain = _city.Windows.All.OfType<ResourceGainPopup>().Single(w => w.IsOpen);
        Assert.Equal(ResourceType.Stone, UiParameterContainer.SelectResourceType);
        // Wood is covered and must not appear; with no stone held, the whole cost of 40 is
        // lacking.
        Assert.Equal(new Dictionary<ResourceType, int> { [ResourceType.Stone] = 40 }, UiParameterContainer.NeedResources);

        // Closing the gain window is what brings the trap window back. It is looked up again among
        // the open windows, and its selection must still be the spike trap.
        gain.Close();
        _city.Step();

        var back = _city.Windows.All.OfType<TrapSetupPopup>().Single(w => w.IsOpen);
        Assert.Equal(Spikes, back.Selected!.Key);
    }

    [Fact]
    public void WithMoreKindsThanTheWindowHolds_TheSelectedKindIsScrolledIntoView()
    {
        // Twelve kinds, keys 39001 to 39012, are more than fit side by side, so the list has
        // something to scroll.
        TableRows.Import(CityWindowsHost.Tables.Troop, [.. Enumerable.Range(1, 12).Select(static i => TableRows.Row<TroopData>(39000 + i, "<Tier>1</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"))]);

        var window = Open(39012);
        var scroll = window.Find<ScrollView>(TrapSetupPopup.ScrollView)!;
        // The last kind lies at the right end, position 1, and the first at the left end, position
        // 0. Opening on a kind and selecting one both have to scroll, the latter without a step in
        // between.
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);

        window.Select(39001);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void KindsThatFitTheWindow_FillItsWidth_WithNothingToScroll()
    {
        var window = Open(30202);

        var list = window.Find<RectTransform>(TrapSetupPopup.TroopList)!;
        // A list exactly as wide as its viewport leaves no distance to scroll; the widths are
        // compared to one decimal.
        Assert.Equal(window.Find<ScrollView>(TrapSetupPopup.ScrollView)!.Viewport!.Rect.Width, list.SizeDelta.X, 1);
    }

    [Fact]
    public void ThePerJobMaximumsButton_ExplainsItInATooltip()
    {
        var window = Open(Spikes);

        window.Click(TrapSetupPopup.TrainingMaxButton);
        _city.Step();

        Assert.True(_city.Windows.IsVisible<Tooltip>());
        // The tooltip is told what to explain through the shared container, so the key there
        // identifies the text asked for.
        Assert.Equal(TrapSetupPopup.TrainingMaxKey, UiParameterContainer.LocaleStringKey);
    }
}
