/*
 * Boots a whole game and takes one deposit from an empty vault to running and back to empty,
 * through the vault window and the dialogs it opens. MyVault and Gold read the client's current
 * state at each call, so the waits and checks see what has changed since the last step. The same
 * product button serves twice: it opens the deposit setting while the vault is empty and the
 * progress dialog while the deposit runs.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.BuildingWindows;

/// <summary>
/// The bank's vault against the stand-in world: the sample player's empty vault takes a deposit of 400 of its 500 gold in the
/// three-day product, shows it running, and gives the gold back when the deposit is cancelled.
/// </summary>
public sealed class VaultAgainstTheWorldTests
{
    private static UiSystem Ui => UiSystem.Instance!;

    private static Vault? MyVault => My.User?.VaultCenter.Active;

    /// <summary>
    /// Gives 0 while no user is loaded, so it is read only after the wait for the city and the
    /// vault.
    /// </summary>
    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    [Fact]
    public async Task AThreeDayDeposit_IsMadeShownRunning_AndCancelledWithItsGoldBack()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && MyVault is { DepositCenter.Ready: true } && !Ui.IsVisible<OpeningEndCover>()));
        var goldBefore = Gold;

        Ui.Open<VaultPopup>();
        Assert.True(game.RunUntil(() => Ui.IsVisible<VaultPopup>()));
        var vault = Ui.All.OfType<VaultPopup>().Single();
        var threeDays = VaultProduct.Of(2)!;
        vault.Click(threeDays.Button);
        Assert.True(game.RunUntil(() => Ui.IsVisible<VaultDepositSettingPopup>()), "the empty vault offers a deposit");
        var setting = Ui.All.OfType<VaultDepositSettingPopup>().Single();
        setting.Quantity!.Quantity = 400;
        // The label shows the deposit with its gain: 400 put in, 420 to come back.
        Assert.Equal("420", setting.Find<TextLabel>(VaultDepositDialog.ReturnText)!.Text);

        setting.Click(VaultDepositSettingPopup.DepositButton);

        Assert.True(game.RunUntil(() => MyVault is { DepositCenter: { DepositKey: 2, IsDepositing: true } }), "the world keeps the deposit");
        Assert.Equal(goldBefore - 400, Gold);
        // While product 2 runs, its own row carries the depositing mark and product 3 the already
        // mark.
        Assert.True(game.RunUntil(() => vault.IsActive<TextLabel>(threeDays.DepositingMark) && vault.IsActive<TextLabel>(VaultProduct.Of(3)!.AlreadyMark)));

        vault.Click(threeDays.Button);
        Assert.True(game.RunUntil(() => Ui.IsVisible<VaultDepositProgressPopup>()), "the running product shows its progress");
        Ui.All.OfType<VaultDepositProgressPopup>().Single().Click(VaultDepositProgressPopup.CancelButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<OkMessage>()));
        // Cancelling first raises a message; the deposit is withdrawn once its OK button is
        // invoked.
        Ui.All.OfType<OkMessage>().Single(static m => m.IsOpen).Find<Button>("ok_button")!.OnClick.Invoke();

        Assert.True(game.RunUntil(() => MyVault is { DepositCenter.Ready: true } && !Ui.IsVisible<VaultDepositProgressPopup>()), "the cancel empties the vault and closes the dialog");
        // The full 400 comes back without the gain of 20, so the balance equals the one read at
        // the start.
        Assert.Equal(goldBefore, Gold);
        Assert.True(game.RunUntil(() => vault.IsActive<TextLabel>(threeDays.ReadyMark)));
    }
}
