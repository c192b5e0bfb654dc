/*
 * Raises one wings skill from level 1 to 2 in a booted game, entering through the city's hover
 * icon and the wings tile of the guardian's main window. The record is checked first, then the
 * runes left, then the label and the button, so a failure tells a missing answer from a window
 * that did not follow it.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Guardian;

/// <summary>
/// The sample guardian's wings (its skill of data key 201 at level 1; level 2 costs 2 of the 6 wings runes held and
/// needs guardian level 2, which it has) levelled up in the wings window against the stand-in world.
/// </summary>
public sealed class GuardianWingsAgainstTheWorldTests
{
    private const long WingsSkill = 201;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task TheWingsWindow_LevelsAWingsSkillUp_WithWingsRunes()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        // The three conditions have to hold in the same frame: in the city, the opening cover gone
        // and the icon shown.
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>() && Ui.IsVisible<GuardianLevelUpAvailable>()));
        Ui.All.OfType<GuardianLevelUpAvailable>().Single().Click(HoverIcon.OkButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<GuardianMain>()));
        var main = Ui.All.OfType<GuardianMain>().Single();
        main.List.GetAllEntries<GuardianSkillCategoryEntry>(GuardianMain.SkillTypes).Single(tile => tile.GuardianSkillCategory!.Type == GuardianSkillType.Wings).Click(GuardianSkillCategoryEntry.TileButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<GuardianSkillWingsMain>()), "the wings tile opens the wings skills");
        var wings = Ui.All.OfType<GuardianSkillWingsMain>().Single();
        // A visible window may not have its rows yet, so the wanted row is waited for before
        // Single, which would throw without it.
        Assert.True(game.RunUntil(() => wings.List.GetAllEntries<GuardianSkillMainEntry>(GuardianSkillPartMain.SkillList).Any(r => r.GuardianSkill!.Record.DataKey == WingsSkill)));
        var row = wings.List.GetAllEntries<GuardianSkillMainEntry>(GuardianSkillPartMain.SkillList).Single(r => r.GuardianSkill!.Record.DataKey == WingsSkill);
        row.Find<Toggle>(GuardianSkillMainEntry.SelectToggle)!.IsOn = true;

        wings.Click(GuardianSkillPartMain.LevelUpButton);

        Assert.True(game.RunUntil(() => row.GuardianSkill!.Record.Level == 2), "the wings skill reaches level 2");
        // 6 wings runes held less the 2 that level 2 costs leaves 4.
        Assert.Equal(4, My.User!.StackableCenter.FindByDataKey(ItemKey.Stackable.GuardianSkillWingsLevelUp)!.Quantity);
        Assert.True(game.RunUntil(() => wings.Find<TextLabel>(GuardianSkillPartMain.CurrentLevelText)!.Text == "Lv. 2"));
        // The button has to be usable again once the answer is in, or no further level could be
        // bought from the open window.
        Assert.True(wings.Find<Button>(GuardianSkillPartMain.LevelUpButton)!.Interactable, "the answer gives the button back");
    }
}
