/*
 * Takes a login reward and redeems a gift code through their windows, and checks that neither is
 * given twice. InitializeAsync boots a game and waits until the city is uncovered. The attendance
 * test compares the player's item count before and after; the gift code test runs Redeem twice
 * with one code and counts the coupon rewards held by the client.
 */
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// The day's login reward taken in the attendance window, and a gift code redeemed from the settings menu, against
/// the stand-in world: its player has a login reward waiting at day 1 of the new players' series (five of item
/// 200101), and the gift code "WELCOME2026".
/// </summary>
public sealed class AttendanceAndCouponsAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Adds up the quantities over the stacks with this key, so it does not matter whether the
    /// reward joins a stack or makes a new one; with no stack it is 0.
    /// </summary>
    private static long Food => My.User!.StackableCenter.All.Where(static s => s.Record.Key == 200101).Sum(static s => s.Record.Quantity);

    private static int CouponRewards => GameManager.Instance!.Managers.RewardManager.All.Count(static r => r.Record.Reason == RewardReasonType.Coupon);

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        // The city can be loaded while the opening cover still lies over it, so both are awaited.
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_days_reward_is_taken_once_and_the_window_closes_after_it()
    {
        _game.Enter();
        var food = Food;
        var window = Ui.Open<AttendanceWeek>()!;
        _game.RunFrames(2);
        Assert.True(Ui.IsVisible<AttendanceWeek>());
        Assert.Equal(1, My.User!.LoginRewardCenter.CurrentDay);

        window.Click(AttendanceWeek.TakenButton);

        Assert.True(_game.RunUntil(() => !Ui.IsVisible<AttendanceWeek>()), "the window stayed");
        Assert.Equal(food + 5, Food);
        Assert.False(My.User.LoginRewardCenter.Receivable);
        Assert.Equal(2, My.User.LoginRewardCenter.CurrentDay);
        // With nothing left to receive, opening the window again gives null instead of a window.
        Assert.Null(Ui.Open<AttendanceWeek>());
    }

    [Fact]
    public void A_gift_code_from_the_settings_menu_gives_its_reward_once()
    {
        _game.Enter();
        Redeem("WELCOME2026");
        Assert.True(_game.RunUntil(() => Ui.IsVisible<RewardCommonPopup2>()), "no reward shown");
        Assert.Equal(RewardReasonType.Coupon, UiParameterContainer.Reward?.Record.Reason);
        // The first popup must be gone before the second try, or the last check would find it and
        // fail.
        Ui.CloseAll<RewardCommonPopup2>();

        Redeem("WELCOME2026");
        // The result is not asserted. It only gives the second request time to finish, and the ten
        // frames after it let a wrongly given reward show itself.
        _game.RunUntil(() => CommandSystem.Instance is { Active: false });
        _game.RunFrames(10);

        Assert.Equal(1, CouponRewards);
        Assert.False(Ui.IsVisible<RewardCommonPopup2>());
    }

    private void Redeem(string code)
    {
        var menu = Ui.Open<SettingsMenu>()!;
        _game.RunFrames(2);
        menu.Click(SettingsMenu.GiftCodeButton);
        _game.RunFrames(2);
        var popup = Ui.All.OfType<CouponPopup>().Single(p => p.IsOpen);
        // The code has to be in the input field before PlayOk, which submits the popup.
        popup.Find<InputField>(CouponPopup.TextInput)!.Text = code;
        popup.PlayOk();
        Ui.CloseAll<SettingsMenu>();
    }
}
