/*
 * Follows one forge craft from work in progress to a finished piece through the game's windows.
 * InitializeAsync waits for a running craft and opens the forge window; the test then jumps to the
 * piece in work, spends a speed-up item on it and expects the button to take it. A second jump, to
 * a different piece, brings up the notice, whose parts are checked one by one.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// The forge window on the sample forge's craft (the war amulet, 600105, two minutes left) finished by a speed-up
/// item: a finished craft shows as finished, on its own page and in the notice over another piece's page.
/// </summary>
public sealed class ForgeCraftWindowsAgainstTheWorldTests : IAsyncLifetime
{
    private const long Hood = 600111;

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    private static Blacksmith Forge => My.User!.BlacksmithCenter.Active!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        // The pattern is false while the user or the active forge is still null, so the wait goes
        // on instead of throwing during start-up.
        Assert.True(_game.RunUntil(() => _game.InCity && My.User?.BlacksmithCenter.Active is { WorkCenter.IsCraftining: true }), "no craft in the city");
        _game.Enter();
        Ui.Open<Client.UI.Forge>();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Client.UI.Forge>()), "no forge window");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void ACraftFinishedByAnItem_OffersItsPieceToTake_AndTheNoticeOverAnotherPieceSaysItIsDone_WithNoTimePriceOrSpeedUp()
    {
        _game.Enter();
        Client.UI.Forge.JumpTo(Forge.WorkCenter.CraftingLordGear);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ForgeGearCraftingButton>()), "the piece in work shows no progress");
        ForgeCraftWork.SpeedUp();
        var popup = Ui.All.OfType<AccelerationPopup>().Single(static w => w.IsOpen);
        // The popup picks an item by itself; using it before the update ends and an item is
        // selected would leave nothing to spend.
        Assert.True(_game.RunUntil(() => !popup.Updating && popup.Selected is not null), "the speed-up chose no item");
        popup.Click(AccelerationPopup.UseButton);

        Assert.True(_game.RunUntil(static () => Forge.WorkCenter.Completed && Ui.IsVisible<ForgeGearGetButton>()), "the finished piece is not offered to take");
        Assert.False(Ui.IsVisible<ForgeGearCraftingButton>());

        // The hood is not the piece in work, so its page must show the notice about the other
        // craft.
        Client.UI.Forge.JumpTo(GameManager.Instance!.Managers.LordGearManager.FindByDataKey(Hood));
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ForgeGearCraftingNotify>()), "no notice of the finished piece");
        var notice = Ui.All.OfType<ForgeGearCraftingNotify>().Single(static w => w.IsOpen);
        _game.RunFrames(2);
        Assert.True(ShownWindows.Visible(notice, ForgeGearCraftingNotify.Complete));
        // Comparing a list of flags lets a failure show by position which part is still visible.
        Assert.Equal(
            [false, false, false, false, false],
            new[] { ForgeGearCraftingNotify.Crafting, ForgeGearCraftingNotify.RemainTimeText, ForgeGearCraftingNotify.GoldText, ForgeGearCraftingNotify.AccelerationButton, ForgeGearCraftingNotify.Slider }
                .Select(name => ShownWindows.Visible(notice, name)));
        Assert.True(ShownWindows.Visible(notice, ForgeGearCraftingNotify.ShortcutButton));
    }
}
