/*
 * Follows one long path through the guardian's windows in a booted game: from the hover icon in
 * the city to the main window, a guardian level-up, then the skin window, a skill level-up, and
 * back out to the city. The steps build on each other, since each spends what the sample player
 * holds and leaves the window the next one needs. Waits on a record show that the world's answer
 * arrived; waits on a label show that the window followed it.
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
/// The sample player's guardian (level 2 of 3, 25 runes; level 3 costs 20) reached from the city's guardian temple and
/// raised in its windows against the stand-in world: the guardian's level-up, then a skin skill's (Stone Hide, level 1
/// of 3; level 2 costs 2 skin runes of the 6 held and needs guardian level 2).
/// </summary>
public sealed class GuardianAgainstTheWorldTests
{
    private const long StoneHide = 301;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task FromTheTemplesIcon_TheGuardianIsLevelledUp_AndASkillOfABodyPartToo()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity));
        // The icon is used only once the opening cover is gone and the icon itself is up; being in
        // the city does not yet promise either.
        Assert.True(game.RunUntil(() => !Ui.IsVisible<OpeningEndCover>() && Ui.IsVisible<GuardianLevelUpAvailable>()));

        Ui.All.OfType<GuardianLevelUpAvailable>().Single().Click(HoverIcon.OkButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<GuardianMain>()), "the guardian scene opens its main window");
        var main = Ui.All.OfType<GuardianMain>().Single();
        Assert.Equal("Lv. 2", main.Find<TextLabel>(GuardianMain.LevelText)!.Text);

        main.Click(GuardianMain.LevelUpButton);

        Assert.True(game.RunUntil(() => My.Guardian?.Record.Level == 3), "the guardian reaches level 3");
        Assert.True(game.RunUntil(() => main.Find<TextLabel>(GuardianMain.LevelText)!.Text == "Lv. 3"));
        // 25 runes held less the 20 that level 3 costs leaves 5.
        Assert.Equal(5, My.User!.StackableCenter.FindByDataKey(ItemKey.Stackable.GuardianLevelUp)!.Quantity);
        Assert.True(main.Find(GuardianMain.Master)!.ActiveSelf);
        Assert.True(game.RunUntil(() => Ui.IsVisible<GuardianSkillUnlockPopup>()), "level 3 opens the head skill Keen Eyes");
        // The unlock popup is closed before the test goes on to the skill tiles of the main
        // window.
        Ui.Close<GuardianSkillUnlockPopup>();

        var skinTile = main.List.GetAllEntries<GuardianSkillCategoryEntry>(GuardianMain.SkillTypes).Single(tile => tile.GuardianSkillCategory!.Type == GuardianSkillType.Skin);
        skinTile.Click(GuardianSkillCategoryEntry.TileButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<GuardianSkillSkinMain>()), "the skin tile opens the skin skills");
        Assert.False(Ui.IsVisible<GuardianMain>());
        var skin = Ui.All.OfType<GuardianSkillSkinMain>().Single();
        var row = skin.List.GetAllEntries<GuardianSkillMainEntry>(GuardianSkillPartMain.SkillList).Single(r => r.GuardianSkill!.Record.DataKey == StoneHide);
        row.Find<Toggle>(GuardianSkillMainEntry.SelectToggle)!.IsOn = true;
        // No frames run between setting the toggle and this check, so the selection has to follow
        // the toggle at once.
        Assert.Same(row.GuardianSkill, skin.SelectedGuardianSkill);

        skin.Click(GuardianSkillPartMain.LevelUpButton);

        Assert.True(game.RunUntil(() => row.GuardianSkill!.Record.Level == 2), "Stone Hide reaches level 2");
        // 6 skin runes held less the 2 that level 2 costs leaves 4.
        Assert.Equal(4, My.User!.StackableCenter.FindByDataKey(ItemKey.Stackable.GuardianSkillSkinLevelUp)!.Quantity);
        Assert.True(game.RunUntil(() => skin.Find<TextLabel>(GuardianSkillPartMain.CurrentLevelText)!.Text == "Lv. 2"));

        skin.Back();
        Assert.True(game.RunUntil(() => Ui.IsVisible<GuardianMain>()), "back from a body part returns to the main window");
        Ui.All.OfType<GuardianMain>().Single().Back();
        Assert.True(game.RunUntil(() => game.InCity), "back from the main window returns to the city");
    }
}
