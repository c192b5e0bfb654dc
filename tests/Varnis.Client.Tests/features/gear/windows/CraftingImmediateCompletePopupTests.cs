/*
 * Opens the popup on a city host whose forge has a running craft, and checks when it opens, what
 * its gold button sends and when it closes by itself. The private Open helper hands the forge
 * building over through the static UiParameterContainer before it opens the window, an order the
 * popup depends on. Frames advance only when a test steps or runs the host, so each check follows
 * a Step, a RunUntil or a Settle.
 */
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>Finishing the forge's running craft for gold, from the popup the speed-up window opens for the forge building.</summary>
public sealed class CraftingImmediateCompletePopupTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public CraftingImmediateCompletePopupTests()
    {
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = 600101, ForgeStartTime = CityWindowsHost.Now, ForgeEndTime = CityWindowsHost.Now.AddMinutes(30) }]);
        _city.Publish();
    }

    private UiSystem Windows => _city.Windows;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void WithoutTheForgeBuilding_ThePopupDoesNotOpen_AndSaysWhy()
    {
        // The container is static and may still hold a building from an earlier test.
        UiParameterContainer.Building = null;

        Windows.Open<CraftingImmediateCompletePopup>();
        _city.Step(2);

        Assert.False(Windows.IsVisible<CraftingImmediateCompletePopup>());
        Assert.Contains(_city.Game.Lines.Lines, static line => line.Contains("PopupCraftingImmediatelyComplete ParameterCenter.Building is Null", StringComparison.Ordinal));
    }

    [Fact]
    public void FinishingNow_SendsTheForgesFinish_AndMovesTheLobbysScheduleToNow()
    {
        var popup = Open();
        var moves = new List<DateTime>();
        void Moved(DateTime end) => moves.Add(end);
        // Subscribed after the popup is open, so only changes caused by the click are collected.
        GameStateHelper.OnLobbyScheduleEndTimeChanged += Moved;

        popup.Click(CraftingImmediateCompletePopup.ImmediatelyButton);

        Assert.True(_city.Game.RunUntil(() => _city.Sent("LordGearForgeFinish").Count > 0));
        Assert.False(Windows.IsVisible<CraftingImmediateCompletePopup>());
        // Lets the rest of the command play out before the handler is removed, so a late or second
        // change would still be counted.
        _city.Settle();
        GameStateHelper.OnLobbyScheduleEndTimeChanged -= Moved;
        // One change is expected, to a moment no later than now and at most five seconds old,
        // which leaves room for the frames run since.
        Assert.InRange(Assert.Single(moves) - TimeHelper.UtcNow, TimeSpan.FromSeconds(-5), TimeSpan.Zero);
    }

    [Fact]
    public void GoldShortOfThePrice_AsksForTheShop_SendsNothing_AndDecliningDropsTheWayBack()
    {
        // With no gold at all the running craft cannot be paid for.
        _city.Points(0, 100_000);
        // Puts a window on the way back, so that the empty stack at the end proves it was dropped.
        UiParameterContainer.PreviousUI.Push(Windows.Open<LordProfile>()!);
        var popup = Open();

        popup.Click(CraftingImmediateCompletePopup.ImmediatelyButton);
        Assert.True(_city.Game.RunUntil(() => Windows.IsVisible<GoldShortagePopup>()));
        Windows.Close<GoldShortagePopup>();
        _city.Step(3);
        _city.Settle();

        Assert.Empty(_city.Sent("LordGearForgeFinish"));
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void TheCraftEndingWhileOpen_ClosesThePopup()
    {
        // The same forge id with an end two seconds ahead, so the craft runs out while the popup
        // is showing.
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = 600101, ForgeStartTime = CityWindowsHost.Now, ForgeEndTime = CityWindowsHost.Now.AddSeconds(2) }]);
        _city.Publish();
        Open();

        Assert.True(_city.Game.RunUntil(() => !Windows.IsVisible<CraftingImmediateCompletePopup>()));
        Assert.Empty(_city.Sent("LordGearForgeFinish"));
    }

    private CraftingImmediateCompletePopup Open()
    {
        UiParameterContainer.Building = _city.Building(BuildingLevelType.Blacksmith);
        var popup = Windows.Open<CraftingImmediateCompletePopup>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<CraftingImmediateCompletePopup>());
        return popup;
    }
}
