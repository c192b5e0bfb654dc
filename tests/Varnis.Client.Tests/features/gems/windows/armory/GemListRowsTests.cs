/*
 * Checks single rows of the gem windows: recipe, slot, gear and option entries. Records go through
 * the managers and the rows are read from the opened window after a few frames, except for the
 * option rows, which are filled directly. The blade helpers and the window opener are shared with
 * the window's own tests.
 */
using System.Globalization;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gems.Windows.Armory;

/// <summary>The gem windows' recipe, slot, gear and option rows.</summary>
public sealed partial class ArmoryGemTabTests
{
    [Fact]
    public void ARecipeOpenByItsRow_StaysLocked_UntilThePlayerHoldsIt()
    {
        // The triangle recipe 4101 is open by its table row.
        CityWindowsHost.Sample(CityWindowsHost.Tables.GemRecipe, "GemRecipeList.xml");
        var recipe = Assert.Single(OpenGemUse().RecipeRows);
        Assert.True(Shown(recipe, GemRecipeEntry.Lock));

        // The record, not the table row, takes the lock away. The same row object is read again
        // below, so the lock has to change on the existing row after publishing.
        _city.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, Key = 4101 }]);
        _city.Publish();
        _city.Step(2);

        Assert.False(Shown(recipe, GemRecipeEntry.Lock));
    }

    [Fact]
    public void ASlotRow_ShowsItsGemOnlyWhileOneSitsInIt_AndChoosingItTwiceTellsOnce()
    {
        WearBlade();
        GiveInSlots((1, 400101, Blade, 0), (2, 400002, 0, 0));
        UiParameterContainer.LordGearUsedOpenGemUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();
        // The left side is evaluated first and opens the window; the right side then finds that
        // same window and takes its second row.
        var (triangle, square) = (OpenGemUse().SlotRows[0], Windows.All.OfType<ArmoryGemUse>().Single().SlotRows[1]);

        Assert.Equal((true, "+1", 1L), (Shown(triangle, GemSlotEntry.GemArea), Label(triangle, GemEntry.EnchantText), triangle.Gem!.Record.InstanceId));
        Assert.Equal((false, null), (Shown(square, GemSlotEntry.GemArea), square.Gem));

        var told = new List<(int Slot, bool On)>();
        // The window's own handler is kept and called from the wrapper, so it still follows the
        // choice while the test counts the calls.
        var window = square.ToggleSlotAction;
        square.ToggleSlotAction = (slot, shape, gem, on) =>
        {
            told.Add((slot, on));
            window?.Invoke(slot, shape, gem, on);
        };
        square.Select = true;
        // Setting a row that is already selected changes nothing and must not tell again: one
        // entry, slot 1 on.
        square.Select = true;
        _city.Step();

        Assert.Equal([(1, true)], told);
    }

    /// <summary>
    /// Level 0 leaves the mark empty and hides its area; level 2 gives "+2", both in the mark and
    /// after the name.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "+2")]
    public void AGearRow_NamesThePieceWithItsLevel_AndTheLordLevelItNeeds(int level, string mark)
    {
        WearBlade();
        // Uses the blade's instance id again, so the record is replaced with the new level and
        // Single below still finds one piece.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = Blade, UserInstanceId = CityWindowsHost.Me, Key = 600102, Equipped = true, EnhancedLevel = level }]);
        _city.Publish();
        UiParameterContainer.LordGearUsedOpenChoiceUI = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single();

        var choice = Windows.Open<ArmoryGearChoice>()!;
        _city.Step(2);
        var row = choice.Rows.Single(static r => r.LordGear!.Record.InstanceId == Blade);

        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_blade") + mark, Label(row, GemLordGearEntry.NameText));
        Assert.Equal((level != 0, mark, true), (Shown(row, GemLordGearEntry.Enhance), Label(row, GemLordGearEntry.EnhanceText), Shown(row, GemLordGearEntry.EquippedArea)));
        // Formatted with the current culture, as the row's text must match it; the blade needs
        // lord level 1.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(GemLordGearEntry.RequireLevelKey), 1), Label(row, GemLordGearEntry.NeedLevelText));
    }

    [Fact]
    public void AnOptionRow_ShowsTheComparedValue_OnlyWhenOneIsGiven()
    {
        var window = OpenGemUse();

        // Read before the window's next redraw fills the list with its own gem's lines.
        GemOptionEntry.Refill(window, ArmoryGemUse.OptionList, [(OptionType.TroopsAttackPower, 120f, 0f), (OptionType.TroopsAttackPower, 120f, 30f)]);

        var rows = window.OptionRows;
        // A third value of 0 counts as no comparison and hides the second text; 30 shows it.
        Assert.Equal([false, true], rows.Select(static r => r.Find(GemOptionEntry.AfterOption)!.ActiveSelf));
        // The troops' attack is a share: 120 reads as 12,000 %, the gain of 30 as 3,000 % in the gain colour.
        Assert.Equal(("+12,000.00 %", "+12,000.00 %"), (Label(rows[0], GemOptionEntry.CountText), Label(rows[1], GemOptionEntry.CountText)));
        Assert.Equal("<color=#08FF08>+3,000.00 %</color>", Label(rows[1], GemOptionEntry.AfterCountText));
    }
}
