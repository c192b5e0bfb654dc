/*
 * Makes single rows of the build list from their templates, sets their properties and reads back
 * the labels and marks they show. The constructor enters the city first, because Row needs the
 * running UiSystem and its popup layer to hang a row on. No list window is involved: each test
 * fills its row by hand, so a failure points to the row itself.
 */
using Core;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.BuildingWindows.Windows.Movable;

/// <summary>The build list's cost lines and effect lines, and the older card and effect line of a kind.</summary>
public sealed class MovableBuildingRowsTests : IDisposable
{
    private readonly GameHost _game = new();

    public MovableBuildingRowsTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The two cases stand on either side of the limit: 99 held of 100 needed is lacking, exactly
    /// 100 is enough.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void A_cost_line_is_lacking_while_the_player_holds_less_than_it_needs(long held, bool lacking)
    {
        var line = Row<MovableBuildingReseourceEntry>();

        line.Initialize(ResourceType.Food, new Point(new PointDataRecord { Quantity = held }, null), 100);

        Assert.Equal((lacking, ResourceType.Food, 100L), (line.Lacking, line.Type, line.NeedCount));
        // The colour is part of the label's text as an HTML colour code, so it is searched for
        // there. Case is ignored because the hex digits may be written either way.
        Assert.Contains(lacking ? ColorTable.lacked.ToHtmlRgb() : ColorTable.TextBasic.ToHtmlRgb(), Text(line, MovableBuildingReseourceEntry.CountText), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_line_writes_its_name_and_value_bold_or_regular(bool bold)
    {
        var line = Row<MovableBuildingEffectEntryNew>();

        line.EffectName = "Food per hour";
        line.CurrentEffectValue = "600";
        line.Bold = bold;

        Assert.Equal(("Food per hour", "600"), (Text(line, MovableBuildingEffectEntryNew.EffectNameText), Text(line, MovableBuildingEffectEntryNew.CurrentEffectValueText)));
        Assert.Equal(bold, line.Find<TextLabel>(MovableBuildingEffectEntryNew.CurrentEffectValueText)!.Bold);
    }

    [Fact]
    public void The_older_card_shows_its_kind_its_lock_and_its_selection()
    {
        var card = Row<MovableBuildingEntry>();

        card.MovableBuildingData = new MovableBuildingData { ImageSpriteName = "movable/farm", DisplayName = "Farm" };
        // A card that is not available shows its lock, while the selection mark goes by Select
        // alone, so both can be visible together.
        card.Available = false;
        card.Select = true;

        Assert.Equal("Farm", Text(card, MovableBuildingEntry.NameText));
        Assert.True(card.Find(MovableBuildingEntry.IconLock)!.ActiveSelf);
        Assert.True(card.Find(MovableBuildingEntry.ActiveMark)!.ActiveSelf);
    }

    [Fact]
    public void The_older_effect_line_writes_what_the_next_level_adds()
    {
        var line = Row<MovableBuildingEffectEntry>();

        line.EffectName = "Food per hour";
        line.CurrentEffectValue = "600";
        line.NextEffectValue = "+1250";

        Assert.Equal(("Food per hour", "600", "+1250"), (Text(line, MovableBuildingEffectEntry.EffectNameText), Text(line, MovableBuildingEffectEntry.CurrentEffectValueText), Text(line, MovableBuildingEffectEntry.NextEffectValueText)));
    }

    /// <summary>
    /// Builds the template path from the snake-case name of the row's class, so renaming a row
    /// class also changes the template that is looked up. The row is opened before it is returned
    /// and can be filled at once.
    /// </summary>
    private static T Row<T>()
        where T : SubUiBehaviour
    {
        var row = RowLists.Make<T>(RowLists.SubFolder + UiSystem.SnakeCase(typeof(T).Name), UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Logging(nameof(MovableBuildingRowsTests)))!;
        row.Open();
        return row;
    }

    /// <summary>
    /// The label has to exist in the template: a wrong name ends in a null reference and not in an
    /// empty text.
    /// </summary>
    private static string Text(SubUiBehaviour row, string name) => row.Find<TextLabel>(name)!.Text;
}
