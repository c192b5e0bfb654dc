/*
 * Tests the popup in which the lord reads experience books: the rows and buttons it offers, the
 * limit on how many books can be chosen, and the preview of the level reached. Open sets the
 * lord's experience, adds the items if wanted, publishes and only then opens the popup. The tests
 * slide the rows' counts and read back what the popup allowed. The limit depends on the rows
 * already chosen, so the order of the slides matters.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>
/// Levels begin at 0, 100, 300 and 1000 experience, 4 being the top. The lord's books give 100 (twenty held,
/// instance 81) and 400 (five held, instance 82); a hero tome (instance 83) is no lord item.
/// </summary>
public sealed class LordExpUsePopupTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    /// <summary>
    /// The book of 400 is imported, and later added, ahead of the book of 100, so the order of the
    /// rows cannot simply be the order of arrival.
    /// </summary>
    public LordExpUsePopupTests() => Import(_host.Items.Tables.Stackable,
        Row<StackableData>(("Key", 250002), ("Type", "GainExp"), ("SubType", "Lord"), ("Value1", 400)),
        Row<StackableData>(("Key", 250001), ("Type", "GainExp"), ("SubType", "Lord"), ("Value1", 100)),
        Row<StackableData>(("Key", 261001), ("Type", "GainExp"), ("SubType", "Hero"), ("Value1", 50)));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Experience and items must be in place and published before the popup opens. Without items
    /// the lord holds no stack at all, which is what brings up the shop button.
    /// </summary>
    private LordProfileExpUsePopup Open(long exp, bool withItems = true)
    {
        _host.Lord(exp);
        if (withItems)
        {
            _host.Managers.StackableManager.Upsert([Item(82, 250002, 5), Item(81, 250001, 20), Item(83, 261001, 3)]);
        }

        _host.Publish();
        var popup = UiSystem.Instance!.Open<LordProfileExpUsePopup>()!;
        _host.StepSeconds(0.1f);
        return popup;
    }

    private static bool Shown(LordProfileExpUsePopup popup, string name) => popup.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static float SliderOf(UiBehaviour popup, string name) => popup.SceneObject.FindControl<Slider>(name)!.Value;

    private static float CountOf(LordProfileExpEntry row) => row.SceneObject.FindControl<Slider>(LordProfileItemEntry.CountSlider)!.Value;

    /// <summary>
    /// After the step the slider may stand lower than the value set here, because the popup pulls
    /// back a count it does not allow.
    /// </summary>
    private void Slide(LordProfileExpEntry row, float value)
    {
        row.SceneObject.FindControl<Slider>(LordProfileItemEntry.CountSlider)!.Value = value;
        _host.StepSeconds(0.05f);
    }

    /// <summary>
    /// At 1000 the books are still listed, so neither the empty text nor the shop appears, but the
    /// use button goes because there is no level left to gain.
    /// </summary>
    [Theory]
    [InlineData(150, true, true, false)]
    [InlineData(150, false, false, true)]
    [InlineData(1000, true, false, false)] // at the top level
    public void TheUseButton_NeedsItemsAndRoomToGrow_AndWithoutItemsTheShopIsOffered(long exp, bool withItems, bool use, bool none)
    {
        var popup = Open(exp, withItems);

        Assert.Equal(withItems ? [81L, 82L] : [], popup.Entries.Select(row => row.Stackable!.Record.InstanceId));
        Assert.Equal((use, none, none), (Shown(popup, LordItemUsePopup<LordProfileExpEntry>.UseButton), Shown(popup, LordProfileExpUsePopup.NoItemsText), Shown(popup, LordItemUsePopup<LordProfileExpEntry>.ShopButton)));
    }

    // From 150 the top begins 850 away: at most nine books of 100, and after seven of them one book of 400.
    [Theory]
    [InlineData(20f, 0f, 9f, 0f)]
    [InlineData(7f, 5f, 7f, 1f)]
    [InlineData(9f, 5f, 9f, 0f)]
    public void ACountPastWhatTheLordCanTake_IsPulledBack_AndTheNextItemGetsWhatIsLeft(float first, float second, float firstKept, float secondKept)
    {
        var popup = Open(150);

        // The limit is rounded up, so the last book may overshoot: 850 / 100 gives 9. After seven
        // books 150 is left, which still admits one of 400. After nine nothing is left, and the
        // second row falls to 0.
        Slide(popup.Entries[0], first);
        Slide(popup.Entries[1], second);

        Assert.Equal((firstKept, secondKept), (CountOf(popup.Entries[0]), CountOf(popup.Entries[1])));
        // Chosen is looked up here by the item's table key, not by its instance id 81.
        Assert.Equal(firstKept, popup.Chosen[250001]);
    }

    [Fact]
    public void ALordPastTheStartOfTheTop_CanChooseNoBook()
    {
        // The lord is already 200 past the 1000 where the top level begins, so the room left is
        // below zero; the count must stop at 0.
        var popup = Open(1200);

        Slide(popup.Entries[0], 3);

        Assert.Equal(0f, CountOf(popup.Entries[0]));
    }

    // Nothing chosen: level 2, a quarter into its 200. Seven books: 850 is level 3, 550 of its 700.
    [Theory]
    [InlineData(0f, "2", true, 0.25f, 0f)]
    [InlineData(7f, "<color=green>3</color>", false, 0.0714f, 0.7857f)] // the bar now counts in level 3's 700
    public void ThePreview_ShowsTheLevelReached_AndTheBarAsItWouldStand(float books, string after, bool originalShown, float original, float preview)
    {
        var popup = Open(150);

        Slide(popup.Entries[0], books);

        Assert.Equal("Lv. 2", popup.SceneObject.FindControl<TextLabel>(LordProfileExpUsePopup.BeforeText)!.Text);
        Assert.Equal(after, popup.SceneObject.FindControl<TextLabel>(LordProfileExpUsePopup.AfterText)!.Text);
        Assert.Equal(originalShown, Shown(popup, LordProfileExpUsePopup.OriginalSlider));
        // The old experience is 50 into level 2, or 50 / 200 = 0.25. Once level 3 is reached the
        // same 50 is set against 700, giving 0.0714, even though this slider is then hidden.
        Assert.Equal(original, SliderOf(popup, LordProfileExpUsePopup.OriginalSlider), 3);
        Assert.Equal(preview, SliderOf(popup, LordProfileExpUsePopup.PreviewSlider), 3);
    }

    [Fact]
    public void Using_SendsTheChosenRowsInListOrder_AndCloses()
    {
        var popup = Open(150);
        Slide(popup.Entries[0], 7);
        Slide(popup.Entries[1], 1);
        // Read before the click closes the popup. The single book of 400 is allowed because seven
        // of 100 leave 150 to fill.
        var sent = popup.Uses;

        popup.Click(LordItemUsePopup<LordProfileExpEntry>.UseButton);
        _host.StepSeconds(0.05f);

        Assert.False(popup.IsOpen);
        Assert.Equal([(81L, 7), (82L, 1)], sent.Select(use => (use.StackableInstanceId, use.UseStackableQuantity)));
    }
}
