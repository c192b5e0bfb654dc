/*
 * Tests the popup in which the lord drinks action point potions: which items it lists, how it
 * previews the points, and what it does when a choice passes the maximum. The constructor
 * publishes the records and opens the popup, so each test starts with nothing chosen. Tests then
 * move a row's slider or type a count, let a moment of game time pass, and read the popup's texts,
 * buttons and choices.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordApUsePopupTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);
    private readonly LordProfileApUsePopup _popup;

    public LordApUsePopupTests()
    {
        // The realm allows 12 action points; the lord has 3 and holds five potions of 4 points each (instance 90),
        // two of 10 (instance 91), and a potion that is no lord item (instance 92).
        _host.Items.WithTexts(("$str_ui_energy_charge_notice", "Past {0}?"));
        Import(_host.Items.Tables.Stackable,
            Row<StackableData>(("Key", 270001), ("Type", "GainAp"), ("SubType", "Lord"), ("Value1", 4)),
            Row<StackableData>(("Key", 270002), ("Type", "GainAp"), ("SubType", "Lord"), ("Value1", 10)),
            Row<StackableData>(("Key", 270003), ("Type", "GainAp"), ("Value1", 1)));
        _host.Lord(150);
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = 3, Type = ActionPointType.LordAp }]);
        _host.Managers.StackableManager.Upsert([Item(91, 270002, 2), Item(90, 270001, 5), Item(92, 270003, 5)]);
        _host.Publish();
        // The popup opens after the records are published, so its rows can be built from them; the
        // step that follows gives it time to do so before a test reads it.
        _popup = UiSystem.Instance!.Open<LordProfileApUsePopup>()!;
        _host.StepSeconds(0.1f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the control's own switch, which does not depend on whether its parents are active.
    /// </summary>
    private bool Shown(string name) => _popup.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    private string Text(string name) => _popup.SceneObject.FindControl<TextLabel>(name)!.Text;

    /// <summary>
    /// The potion of 4 points, instance 90. It comes first because the rows are ordered by points,
    /// although instance 91 was added before it.
    /// </summary>
    private LordProfileApEntry Potion => _popup.Entries[0];

    /// <summary>
    /// Sets the slider as a drag would, then lets time pass so that the preview has followed before
    /// it is read.
    /// </summary>
    private void Slide(LordProfileApEntry row, float value)
    {
        row.SceneObject.FindControl<Slider>(LordProfileItemEntry.CountSlider)!.Value = value;
        _host.StepSeconds(0.05f);
    }

    /// <summary>
    /// Instance 92 has no lord subtype and gets no row. With nothing chosen the use button is
    /// already shown, and the points before and after are both the 3 the lord has.
    /// </summary>
    [Fact]
    public void TheRows_AreTheLordsPotions_ByTheirPoints()
    {
        Assert.Equal([90L, 91L], _popup.Entries.Select(row => row.Stackable!.Record.InstanceId));
        Assert.Equal((true, false, false), (Shown(LordItemUsePopup<LordProfileApEntry>.UseButton), Shown(LordProfileApUsePopup.NoItemsText), Shown(LordItemUsePopup<LordProfileApEntry>.ShopButton)));
        Assert.Equal(("3", "3"), (Text(LordProfileApUsePopup.BeforeText), Text(LordProfileApUsePopup.AfterText)));
    }

    // 3 + 2 x 4 = 11 stays under 12; 3 + 3 x 4 = 15 passes it.
    [Theory]
    [InlineData(2, false, "11")]
    [InlineData(3, true, "15")]
    public void AChoicePastTheMaximum_ShowsTheNoticeAndTheAlertButton_InPlaceOfTheUseButton(int potions, bool over, string after)
    {
        Slide(Potion, potions);

        Assert.Equal((over, over, !over), (Shown(LordProfileApUsePopup.OverNotice), Shown(LordProfileApUsePopup.AlertButton), Shown(LordItemUsePopup<LordProfileApEntry>.UseButton)));
        // The notice carries its text even while hidden, so both rows expect "Past 12?" and only
        // its visibility differs.
        Assert.Equal(("Past 12?", after), (Text(LordProfileApUsePopup.OverNotice), Text(LordProfileApUsePopup.AfterText)));
        Assert.Equal(potions.ToString(System.Globalization.CultureInfo.CurrentCulture), Potion.SceneObject.FindControl<InputField>(LordProfileItemEntry.CountField)!.Text);
    }

    [Fact]
    public void TheAlertButton_StillUsesTheChosenItems()
    {
        Slide(Potion, 3);
        // Read while the popup is still open, because the click closes it.
        var sent = _popup.Uses;

        _popup.Click(LordProfileApUsePopup.AlertButton);
        _host.StepSeconds(0.05f);

        Assert.False(_popup.IsOpen);
        Assert.Equal([(90L, 3)], sent.Select(use => (use.StackableInstanceId, use.UseStackableQuantity)));
    }

    [Fact]
    public void APotionMovedToFiveAndBackToNothing_IsLeftOutOfThePreviewAndTheRequest()
    {
        Slide(Potion, 5);
        Slide(Potion, 0);
        Slide(_popup.Entries[1], 1);

        // Moving a slider back to 0 takes the item out of Chosen instead of leaving it with a
        // count of 0. What remains is one potion of 10, so the preview is 3 + 10 = 13.
        Assert.Equal([91L], _popup.Chosen.Keys);
        Assert.Equal("13", Text(LordProfileApUsePopup.AfterText));
    }

    // A typed count goes to the popup and moves the slider; the slider keeps it within the five held.
    [Theory]
    [InlineData("2", 2f, "11")]
    [InlineData("", 0f, "3")]
    [InlineData("9", 5f, "23")]
    public void ATypedCount_CountsAsTyped_AndAnEmptyTextAsNone(string typed, float slider, string after)
    {
        // Starting from 1 makes the empty text a real change: the slider has to go back to 0.
        Slide(Potion, 1);
        var field = Potion.SceneObject.FindControl<InputField>(LordProfileItemEntry.CountField)!;
        field.Text = typed;

        // Stands for the player leaving the field. The typed 9 is cut to the 5 held, so the
        // preview is 3 + 5 x 4 = 23.
        field.OnEndEdit.Invoke(typed);
        _host.StepSeconds(0.05f);

        Assert.Equal(slider, Potion.SceneObject.FindControl<Slider>(LordProfileItemEntry.CountSlider)!.Value);
        Assert.Equal(after, Text(LordProfileApUsePopup.AfterText));
    }
}
