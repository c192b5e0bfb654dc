/*
 * Claims a reached festival milestone with pointer taps and checks that the festival's windows
 * stay stacked as they should. Both tests pick the first point festival, hand it over through
 * UiParameterContainer, open the calendar and then open the festival's window over it with
 * OpenWindowOf. One goes on to claim and leave the result by either button; the other asks whether
 * the leaderboard button can still be reached by the pointer.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// The sample player stands at 150 points in the Harvest Festival, past its 100-point milestone. The milestone is
/// claimed from the calendar with the mouse; the result shows its item, and leaving the result goes back to the
/// festival, where the milestone reads as claimed.
/// </summary>
public sealed class PointFestivalAgainstTheWorldTests
{
    private static UiSystem Ui => UiSystem.Instance!;

    [Theory]
    [InlineData("close")]
    [InlineData("ok")]
    public async Task A_reached_milestone_is_claimed_once_and_its_result_returns_to_the_festival(string leaving)
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        var pointer = new ScreenPointer(game);
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var harvest = GameManager.Instance!.Managers.FestivalManager.All.First(static f => f.Data?.FestivalType == FestivalType.PointFestival);

        // The selection is set before the calendar opens, so that it opens with this festival in
        // hand.
        UiParameterContainer.SelectedFestival = harvest;
        Ui.Open<FestivalCalendarWindow>();
        Assert.True(FestivalCalendarWindow.OpenWindowOf(harvest));
        Assert.True(game.RunUntil(() => Ui.IsVisible<PointFestivalPopup>()), "the festival's window did not open");
        var festival = Ui.All.OfType<PointFestivalPopup>().Single(static w => w.IsOpen);
        Assert.True(game.RunUntil(() => festival.MilestoneRows.Count > 0), "no milestones");
        // The first row is the 100-point milestone, which 150 points have passed. The row object
        // is kept, as the claim must change this same row and not call for a new window.
        var reached = festival.MilestoneRows[0];
        pointer.Tap(reached, PointMilestoneRewardEntry.GetButton);

        Assert.True(game.RunUntil(() => Ui.IsVisible<FestivalRewardResultPopup>()), "no result");
        var result = Ui.All.OfType<FestivalRewardResultPopup>().Single(static w => w.IsOpen);
        Assert.NotEmpty(result.Rows);
        // Ok and close are two ways out with the same expected end, so the rest of the test is
        // shared.
        pointer.Tap(result, leaving == "ok" ? "ok_button" : "close_button");
        game.RunFrames(4);

        Assert.False(Ui.IsVisible<FestivalRewardResultPopup>());
        Assert.True(Ui.IsVisible<FestivalCalendarWindow>(), "leaving the result closed the calendar");
        Assert.True(Ui.IsVisible<PointFestivalPopup>(), "leaving the result closed the festival");
        Assert.True(reached.Find(PointMilestoneRewardEntry.CompleteButton)!.ActiveSelf);
        Assert.False(reached.Find(PointMilestoneRewardEntry.GetButton)!.ActiveSelf);
        // One tap must lead to exactly one reward packet.
        Assert.Single(game.Server.Requests.Snapshot(), static r => r.Packet is Packets.PointFestivalMileStoneReward);
    }

    [Fact]
    public async Task The_leaderboard_button_stays_reachable_over_the_calendar_and_its_festival()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        var pointer = new ScreenPointer(game);
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var harvest = GameManager.Instance!.Managers.FestivalManager.All.First(static f => f.Data?.FestivalType == FestivalType.PointFestival);

        UiParameterContainer.SelectedFestival = harvest;
        Ui.Open<FestivalCalendarWindow>();
        Assert.True(FestivalCalendarWindow.OpenWindowOf(harvest));
        Assert.True(game.RunUntil(() => Ui.IsVisible<PointFestivalPopup>()), "the festival's window did not open");
        game.RunFrames(4);

        // The button belongs to a window of its own, not to the calendar or the festival, so it
        // could be open and still lie beneath them; being visible would prove too little.
        var button = Ui.All.OfType<LordRankingButtonInPopup>().Single(static w => w.IsOpen).Find<Engine.UI.RectTransform>(LordRankingButtonInPopup.RankingButton)!;
        Assert.True(pointer.Reaches(button), "the leaderboard button is covered");
    }
}
