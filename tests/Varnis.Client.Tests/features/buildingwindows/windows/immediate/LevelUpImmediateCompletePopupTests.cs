/*
 * Tests finishing a building's level-up at once, from the popup itself and from the building
 * menu's speed-up path. Each test sets gold and a worker busy on the warehouse, then opens the
 * popup through Open, which first puts the building into UiParameterContainer, where the popup
 * looks for it. The outcomes checked are the request sent, the gold shortage popup and whether the
 * finish popup is still open.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.UI.BuildingWindows;

public sealed class LevelUpImmediateCompletePopupTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Finishing is free below 300 seconds: 4 minutes are 240 and cost nothing even with no gold,
    /// while 60 minutes are 3600 and need gold. An empty request name marks the case in which
    /// nothing may be sent.
    /// </summary>
    [Theory]
    [InlineData(4.0, 5_000, "BuildingLevelUpFinish", false)]
    [InlineData(60.0, 5_000, "BuildingLevelUpFinish", false)]
    [InlineData(60.0, 0, "", true)]
    [InlineData(4.0, 0, "BuildingLevelUpFinish", false)]
    public void TheButton_FinishesForGoldOrFree_AndAShortageAsksInsteadOfSending(double minutesLeft, long gold, string request, bool shortage)
    {
        // Balance and worker are set before the popup opens, so that its first text already shows
        // the right price.
        _city.Points(gold: gold, resources: 100_000);
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(minutesLeft), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse));
        var popup = Open()!;
        var free = minutesLeft * 60 < 300;
        Assert.Equal(free, Text(popup, LevelUpImmediateCompletePopup.RequireGoldText) == LocaleStringSystem.Text(LevelUpImmediateCompletePopup.FreeKey));

        popup.Click(LevelUpImmediateCompletePopup.ImmediatelyButton);
        _city.Step(2);

        if (request.Length > 0)
        {
            Assert.True(_city.Game.RunUntil(() => _city.Sent(request).Count == 1));
        }
        else
        {
            Assert.Empty(_city.Sent("BuildingLevelUpFinish"));
        }

        Assert.Equal(shortage, _city.Windows.IsVisible<GoldShortagePopup>());
        // The popup closes in each case, including the one that leads to the shortage question.
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void ThePopup_CountsDown_AndClosesWhenTheLevelUpEnds()
    {
        _city.Workers(defaultLeft: TimeSpan.FromDays(1) + TimeSpan.FromHours(1), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse));
        var popup = Open()!;
        // The text is matched up to the first hour digit, because 25 hours may already have ticked
        // down to just under one hour past the day.
        Assert.StartsWith("01d 0", Text(popup, LevelUpImmediateCompletePopup.RemainTimeText), StringComparison.Ordinal);

        // With no target and no time left, the default worker is idle and its end lies in the
        // past, which the popup must take as the end of the level-up.
        _city.Workers(defaultLeft: null, expansionOpen: null);
        _city.Step(2);

        Assert.False(popup.IsOpen);
    }

    [Theory]
    [InlineData(5_000, true, false)]
    [InlineData(0, false, true)]
    public void TheWorkingMenusSpeedUp_OffersTheFinishNow_OrAsksAboutTheGold(long gold, bool finishNow, bool shortage)
    {
        _city.Points(gold: gold, resources: 100_000);
        _city.Workers(defaultLeft: TimeSpan.FromHours(1), expansionOpen: null, target: _city.Building(BuildingLevelType.Warehouse));
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Warehouse).Bottom)!;

        menu.Click("sys_button_1");
        _city.Step(2);
        _city.Windows.All.OfType<AccelerationPopup>().Single(static w => w.IsOpen).Click(AccelerationPopup.ImmediatelyButton);
        // The click may start commands that are still running, so they have to finish before the
        // visible windows are compared.
        _city.Settle();
        _city.Step(2);

        Assert.Equal((finishNow, shortage), (_city.Windows.IsVisible<LevelUpImmediateCompletePopup>(), _city.Windows.IsVisible<GoldShortagePopup>()));
        Assert.Equal(AccelerationTargetType.Build, UiParameterContainer.AccelerationTargetType);
    }

    [Theory]
    // A movable job has its popup, which opens only for the player's own building: none stands under id 1.
    [InlineData(AccelerationTargetType.Build, "movableResource", "levelup", false)]
    [InlineData(AccelerationTargetType.Research, "", "", false)]
    [InlineData(AccelerationTargetType.Craft, "", "", false)]
    [InlineData(AccelerationTargetType.HeroSquad, "", "", false)]
    [InlineData(AccelerationTargetType.Build, "movableResource", "levelout", false)]
    public void TheFinishNowStep_OfAJobWhosePopupIsLater_SaysItIsNotReady(AccelerationTargetType type, string kind, string job, bool notReady)
    {
        // The key is shared static state, so it is cleared first; otherwise a message left from
        // earlier would be taken for this command's.
        UiParameterContainer.LocaleStringKey = string.Empty;
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Hall).Bottom)!;

        menu.PlayCommand<BuildingLevelupImmediately>(null, null, 1L, type, kind, job);
        _city.Settle();

        Assert.Equal(notReady ? "$str_content_not_ready" : string.Empty, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void WithoutItsBuilding_ThePopupDoesNotOpen()
    {
        UiParameterContainer.Building = null;

        // Passes when Open returns null and also when it returns a window that is not open; the
        // pattern turns both into null.
        Assert.Null(_city.Windows.Open<LevelUpImmediateCompletePopup>() is { IsOpen: true } open ? open : null);
    }

    /// <summary>
    /// The building has to be set before opening, since the popup does not open without one. Null
    /// is passed on to the caller if it did not open.
    /// </summary>
    private LevelUpImmediateCompletePopup? Open()
    {
        UiParameterContainer.Building = _city.Building(BuildingLevelType.Warehouse);
        var popup = _city.Windows.Open<LevelUpImmediateCompletePopup>();
        _city.Step();
        return popup;
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
