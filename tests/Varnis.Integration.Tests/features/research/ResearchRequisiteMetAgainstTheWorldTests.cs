/*
 * Drives the real windows by taps to show that a met building requirement disappears from a
 * skill's requirement popup. InitializeAsync boots a game with a rich player and opens the
 * research menu through a quest dialog; the test then goes from menu to tree, requirement popup
 * and academy level-up, and back. Every step waits with RunUntil for the next window before
 * tapping it, since Open throws when the window is not open.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.BuildingUpPopup;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Research;

/// <summary>
/// Mastery (column 2 of the Development tree) waits for the academy at level 2 and for two prior skills. With gold
/// enough to finish the academy's level-up at once, the requirement popup's academy row leads there, and once the
/// level is reached the popup that comes back asks only for the two skills.
/// </summary>
public sealed class ResearchRequisiteMetAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        var player = new SamplePlayerBuilder();
        // The gold has to be set before Build, because the game is created from the built player.
        player.City.Points[ItemKey.Point.Gold] = 100_000;
        _game = await BootedGame.CreateAsync(player.Build());
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && My.BuildingsAs.Academy is not null), "not in the city");
        _game.Enter();
        QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
        // Visible alone is not enough: the test indexes into AllEntries, so the rows must be there
        // as well.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillMenu>() && Open<ResearchSkillMenu>().AllEntries.Count == 4), "no research menu with its four categories");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_academy_level_reached_through_its_requisite_row_leaves_only_the_prior_skills_asked_for()
    {
        _pointer.Tap(Open<ResearchSkillMenu>().AllEntries[0], "sys_category_btn");
        // Waits for the column's ButtonIndexer too, as the tree can be visible before that column
        // has its buttons.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillTreeDevelop>() && Open<ResearchSkillTreeDevelop>().AllEntries.Any(static c => c.Index == 2 && c.ButtonIndexer is not null)), "no Mastery column");
        _pointer.Tap(Open<ResearchSkillTreeDevelop>().AllEntries.First(static c => c.Index == 2).Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillRequireInformationPopup>() && Open<ResearchSkillRequireInformationPopup>().BuildingRow is not null), "no requirement popup with the academy's row");
        _pointer.Tap(Open<ResearchSkillRequireInformationPopup>().BuildingRow!, "sys_move_btn");
        // Searches by OfType and IsOpen, which also finds a window of a type derived from
        // BuildingLevelUp.
        Assert.True(_game.RunUntil(() => Ui.All.OfType<BuildingLevelUp>().Any(static w => w.IsOpen)), "no academy level-up");

        _pointer.Tap(Ui.All.OfType<BuildingLevelUp>().Single(static w => w.IsOpen), BuildingLevelUp.ImmediatelyButton);
        // The confirmation is optional here: it is answered if it shows within a second, and the
        // test goes on if it does not.
        if (_game.RunUntil(() => Ui.IsVisible<OkCancelMessage>(), TimeSpan.FromSeconds(1)))
        {
            Ui.Ok<OkCancelMessage>();
        }

        Assert.True(_game.RunUntil(() => My.BuildingsAs.Academy!.Level == 2), "the academy did not reach level 2");
        // Asks the server for the same building by the client's instance id, so the level is not
        // just a change on the client's side.
        Assert.Equal(2, _game.Server.Player.Building(My.BuildingsAs.Academy!.BuildingCenter.Active!.Record.InstanceId)!.Level);
        // The window may have closed by itself already; SingleOrDefault then gives null and Close
        // is skipped.
        Ui.All.OfType<BuildingLevelUp>().SingleOrDefault(static w => w.IsOpen)?.Close();

        Assert.True(_game.RunUntil(() => Ui.IsVisible<ResearchSkillTreeDevelop>() && Ui.IsVisible<ResearchSkillRequireInformationPopup>()), "not back at the tree and its requirements");
        var requirements = Open<ResearchSkillRequireInformationPopup>();
        // Polled rather than asserted at once, because the popup may be visible a little before
        // its academy row is gone.
        Assert.True(_game.RunUntil(() => requirements.BuildingRow is null), "the academy level reached is still asked for");
        // Sorted first, so the order of the rows does not matter, but an extra or missing skill
        // fails.
        Assert.Equal([400002L, 400003L], requirements.SkillRows.Select(static r => r.ResearchSkill!.Data!.Key).Order());
    }

    /// <summary>
    /// Gives the one open window of type T. Single throws when none or two are open, so conditions
    /// ask IsVisible first and let &amp;&amp; skip this call.
    /// </summary>
    private T Open<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().Single(window => window.IsOpen);
    }
}
