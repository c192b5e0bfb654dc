/*
 * Covers the armory's gem tab, the gem book and the plan that refreshes a gem list. The refresh is
 * tested on plain gem objects without a window; the other tests give the player gems, open a
 * window and compare its rows, selection and covers. A gem set in gear has a row of its own, while
 * loose gems of one kind share one with a count. The tab's chosen shape lives in a static field,
 * so it carries over from one opening to the next.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gems.Windows.Armory;

/// <summary>
/// The armory's gem tab and the gem list refresh it shares with the gem window, over the sample gem table: rubies
/// (triangle) 400001 +0 and 400101 +1, sapphires (square) 400002 +0 and 400202 +2, an emerald (circle) 400003.
/// </summary>
public sealed partial class ArmoryGemTabTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    /// <summary>
    /// The static shape choice would otherwise carry over from a test that set it and hide rows in
    /// the next one.
    /// </summary>
    public ArmoryGemTabTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        _city.Managers.BuildDummies();
        UiParameterContainer.SelectedGemType = null;
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    // Each gem: id, key, the gear it is set in (0 loose), deleted. The rows before the refresh name gem ids.
    [Theory]
    [InlineData("1:400001:0,2:400001:0,3:400002:0", "", "", "1,3")]
    [InlineData("1:400001:0,2:400001:0", "1,2", "2", "")]
    [InlineData("1:400001:0:deleted,2:400001:0", "1", "1", "2")]
    [InlineData("1:400001:50,2:400001:0", "1", "", "2")]
    [InlineData("1:400001:0,2:400001:50", "2", "", "1")]
    [InlineData("1:400001:50,2:400001:50", "1,1", "1", "2")]
    public void TheRefresh_KeepsRightRows_DropsStaleAndDoubledOnes_AndAddsWhatIsMissing(string gems, string rows, string removed, string added)
    {
        // A fourth field of any text marks the gem deleted. In the last case both gems are set, so
        // the doubled row 1 is dropped and gem 2 gets its own row; in the second both are loose
        // and alike, so row 2 is the double that goes.
        var mine = gems.Split(',').Select(static g => g.Split(':')).Select(static g => new Gem(new GemDataRecord
        {
            InstanceId = long.Parse(g[0], System.Globalization.CultureInfo.InvariantCulture),
            DataKey = long.Parse(g[1], System.Globalization.CultureInfo.InvariantCulture),
            LordGearInstanceId = long.Parse(g[2], System.Globalization.CultureInfo.InvariantCulture),
            Deleted = g.Length > 3,
        }, null)).ToList();
        // Looks up the same gem objects that the plan receives; an id may appear twice, which
        // makes a doubled row.
        var listed = Ids(rows).Select(id => mine.Single(g => g.Record.InstanceId == id)).ToList();

        // The selector says which gem a row stands for; here the rows are the gems themselves.
        var plan = GemListSync.Of(listed, static g => g, mine);

        Assert.Equal(Ids(removed), plan.Removed.Select(static g => g.Record.InstanceId));
        Assert.Equal(Ids(added), plan.Added.Select(static g => g.Record.InstanceId));
    }

    [Fact]
    public void TheList_PutsSetGemsFirst_ThenTierAndLevelHighToLow_ThenShape()
    {
        // Gem 5 leads because it is set, though only +0. Then come +2 and +1, and of the two loose
        // +0 gems the triangle (1) goes before the circle (3).
        Give((1, 400001, 0), (2, 400202, 0), (3, 400003, 0), (4, 400101, 0), (5, 400002, 90));

        var tab = OpenTab();

        Assert.Equal([5L, 2, 4, 1, 3], tab.Rows.Select(static r => r.Gem!.Record.InstanceId));
        // Opening selects the first row without a click.
        Assert.Equal(5, tab.SelectedRow!.Gem!.Record.InstanceId);
        Assert.Equal(("1", true), (Label(tab.Rows[0], GemEntry.CountText), Shown(tab.Rows[0], GemEntry.EquipState)));
    }

    [Fact]
    public void LooseGemsOfAKind_ShareOneRowWithTheirCount_AndASetGemOfTheKindHasItsOwn()
    {
        // All three are of one kind: set gem 3 gets its own row with count 1, and the loose pair
        // shares the row of gem 1 with count 2.
        Give((1, 400001, 0), (2, 400001, 0), (3, 400001, 90));

        var tab = OpenTab();

        Assert.Equal([(3L, "1"), (1L, "2")], tab.Rows.Select(static r => (r.Gem!.Record.InstanceId, Label(r, GemEntry.CountText))));
    }

    [Fact]
    public void AShape_HidesTheOthers_SelectsItsFirstGem_AndIsKeptForTheNextOpening()
    {
        Give((1, 400001, 0), (2, 400002, 0), (3, 400202, 0));
        var tab = OpenTab();

        // Value 2 is the square shape. It hides the ruby, and the +2 sapphire (3) comes before the
        // +0 one (2) and is selected.
        tab.Find<Dropdown>(ArmoryWindow.DropdownTab)!.Value = 2;
        _city.Step();

        Assert.Equal([3L, 2], tab.ShownRows.Select(static r => r.Gem!.Record.InstanceId));
        Assert.Equal(3, tab.SelectedRow!.Gem!.Record.InstanceId);
        Assert.Equal(("+2", LocaleStringSystem.Text("$str_gem_sapphire")), (Label(tab, ArmoryGemTab.EnchantText), Label(tab, ArmoryGemTab.NameText)));
        Assert.Equal(GemType.Square, UiParameterContainer.SelectedGemType);
        // The option rows must follow the selected gem's table row in both content and order.
        Assert.Equal(
            CityWindowsHost.Tables.Gem.Find(400202)!.GetOptions().Select(static o => o.Type),
            tab.OptionRows.Select(static o => o.OptionType));

        // Closes and reopens the tab to show that the dropdown and the filter are restored from
        // the kept shape, not just left as they were on screen.
        tab.Close();
        _city.Step();
        tab = OpenTab();
        Assert.Equal(2, tab.Find<Dropdown>(ArmoryWindow.DropdownTab)!.Value);
        Assert.Equal([3L, 2], tab.ShownRows.Select(static r => r.Gem!.Record.InstanceId));
    }

    [Fact]
    public void WithoutGems_TheEmptyAreasShow_AndAGemThatArrivesIsListedAndSelected()
    {
        var tab = OpenTab();
        Assert.Equal((true, true, false), (Shown(tab, ArmoryGemTab.EmptyArea), Shown(tab, ArmoryGemTab.NotSelectedArea), Shown(tab, ArmoryGemTab.PanelArea)));

        // Given while the tab is open, so the list has to pick up the gem by itself, select it and
        // swap the empty area for the panel.
        Give((1, 400003, 0));
        _city.Step(2);

        Assert.Equal(1, tab.SelectedRow!.Gem!.Record.InstanceId);
        Assert.Equal((false, true), (Shown(tab, ArmoryGemTab.EmptyArea), Shown(tab, ArmoryGemTab.PanelArea)));
    }

    [Fact]
    public void TheGearAndMaterialTabs_LeadHere_AndBackLeadsToTheProfile()
    {
        // Goes from the profile to the gear tab and on to the gem tab. Back must skip the gear tab
        // and return to the profile.
        var profile = Windows.Open<LordProfile>()!;
        _city.Step(2);
        profile.Click(LordProfile.ArmoryButton);
        _city.Step(2);
        Windows.All.OfType<ArmoryGearTab>().Single().Click(ArmoryWindow.GemTabButton);
        _city.Step(2);
        var tab = Windows.All.OfType<ArmoryGemTab>().Single();
        Assert.True(tab.IsOpen);

        tab.Back();
        _city.Step(2);

        Assert.True(Windows.IsVisible<LordProfile>());
        Assert.False(Windows.IsVisible<ArmoryGemTab>());
    }

    [Fact]
    public void TheBook_ShowsTiersHighestFirst_LevelsLowestFirst_AndShapesInOrder_CoveringGemsNotHeld()
    {
        // Tier 2: levels 1 and 0 (pentagon and triangle at 0); tier 1: the sample's rubies. The player holds
        // the tier-2 triangle only set in gear.
        TableRows.Import(CityWindowsHost.Tables.Gem,
            TableRows.Row<GemData>(410001, "<Tier>2</Tier><Level>1</Level><Type>Square</Type>"),
            TableRows.Row<GemData>(410002, "<Tier>2</Tier><Level>0</Level><Type>Pentagon</Type>"),
            TableRows.Row<GemData>(410003, "<Tier>2</Tier><Level>0</Level><Type>Triangle</Type>"),
            TableRows.Row<GemData>(400001, "<Tier>1</Tier><Level>0</Level><Type>Triangle</Type>"),
            TableRows.Row<GemData>(400101, "<Tier>1</Tier><Level>1</Level><Type>Triangle</Type>"));
        // The constructor built the dummies from the sample table, so they are built again for the
        // rows just imported.
        _city.Managers.BuildDummies();
        // Set in gear 90, this triangle still counts as held, so its cell stays uncovered while
        // the pentagon's is covered.
        Give((1, 410003, 90));

        var book = OpenBook();

        Assert.Equal([2, 1], book.TierButtons.Select(static b => b.Tier));
        Assert.True(book.TierButtons[0].Selected);
        Assert.Equal([0, 1], book.Groups.Select(static g => g.Level));
        // The table lists the pentagon first, so this order can only come from sorting by shape.
        Assert.Equal([410003L, 410002], book.Groups[0].Cells.Select(static c => c.DataKey));
        Assert.Equal([false, true], book.Groups[0].Cells.Select(static c => Shown(c, GemBookEntry.Cover)));

        // Choosing tier 1 has to replace the groups of tier 2, not add to them.
        book.TierButtons[1].Select = true;
        _city.Step(2);
        Assert.Equal([(0, 400001L), (1, 400101L)], book.Groups.Select(static g => (g.Level, g.Cells.Single().DataKey)));

        book.Close();
        _city.Step();
        book = OpenBook();
        // Reopening must neither double the tier buttons nor keep tier 1: the highest tier is
        // selected again.
        Assert.Equal(2, book.TierButtons.Count);
        Assert.True(book.TierButtons[0].Selected);
        Assert.Equal([0, 1], book.Groups.Select(static g => g.Level));
    }

    private ArmoryGemBook OpenBook()
    {
        var book = Windows.Open<ArmoryGemBook>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<ArmoryGemBook>());
        return book;
    }

    /// <summary>
    /// Splitting an empty string still gives one empty part, which long.Parse would reject, so an
    /// empty list is handled first.
    /// </summary>
    private static IEnumerable<long> Ids(string list) => list.Length == 0 ? [] : list.Split(',').Select(static id => long.Parse(id, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// A control counts as shown only if its parents are active too; a missing one reads as not
    /// shown.
    /// </summary>
    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name) is { ActiveInHierarchy: true };

    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Adds or updates gems by id and then publishes, which is how a tab that is already open
    /// learns of them.
    /// </summary>
    private void Give(params (long Id, long Key, long Gear)[] gems)
    {
        _city.Managers.GemManager.Upsert([.. gems.Select(static g => new GemDataRecord { InstanceId = g.Id, DataKey = g.Key, LordGearInstanceId = g.Gear, UserInstanceId = CityWindowsHost.Me })]);
        _city.Publish();
    }

    /// <summary>
    /// Gems given before this call are in the list on return, since two steps pass before the tab
    /// is handed back.
    /// </summary>
    private ArmoryGemTab OpenTab()
    {
        var tab = Windows.Open<ArmoryGemTab>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<ArmoryGemTab>());
        return tab;
    }
}
