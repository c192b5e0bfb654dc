/*
 * Plays a whole booted game through screen taps to check how system mails are opened and their
 * rewards collected. Each test gets its own game, waits for the city, and reaches the mailbox
 * through OpenFromTheHud, which first clears the windows in the way. Rewards are checked as
 * differences in the player's stack of one speed-up item, so the starting amount does not matter.
 * Block and Notice look up the open mail's content anew at each call, which lets RunUntil poll
 * them while the window changes.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Integration.Tests.Features.Mail;

/// <summary>
/// The mailbox of a booted game, reached from the HUD as a player reaches it: the world's seeded system mails (an
/// operator's notice with a link and speed-ups, the kingdom's supplies of speed-ups and food, a welcome gift past its
/// collection period) are unread news of the city, and the supplies are what reading and collecting all collects.
/// </summary>
public sealed class MailboxInTheCityTests : IAsyncLifetime
{
    private const long SpeedUpKey = 210001;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        _pointer = new ScreenPointer(_game);
        // Being in the city is not enough: while the opening cover is still visible the tests do
        // not start tapping.
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_first_look_into_the_mailbox_shows_the_tab_of_the_newest_unread_mail()
    {
        var popup = OpenFromTheHud();

        Assert.Equal(Category.System, popup.LastSelectCategory);
        Assert.True(_game.RunUntil(() => popup.CurrentMailListItems.Count == 3), "the system tab did not fill");
        Assert.Equal(MailType.OptoolNotice, popup.CurrentMailListItems[0].Mail!.MailType);
    }

    [Fact]
    public void Reading_and_collecting_all_collects_the_supplies_once_and_their_mail_then_shows_them_collected()
    {
        var popup = OpenFromTheHud();
        Assert.True(_game.RunUntil(() => popup.CurrentMailListItems.Count == 3), "the system tab did not fill");
        var supplies = popup.CurrentMailListItems.Single(static r => r.Mail!.MailType == MailType.KingdomSupplyment);
        var speedUps = SpeedUps();

        // The supplies are opened before collecting all, so that the same open mail can later be
        // seen to switch from its collect button to its collected mark.
        _pointer.Tap(supplies.SceneObject.GetComponent<RectTransform>()!);
        Assert.True(_game.RunUntil(() => Block()?.SceneObject.ActiveInHierarchy == true), "the supplies did not open");
        Assert.True(_game.RunUntil(() => _pointer.Reaches(Control(Block()!, "sys_receive_btn"))), "the open supplies show no collect button");

        _pointer.Tap(popup, MailPopup.ReadReceiveAllButton);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<MailRewardResultPopup>()), "no summary of what was collected");
        // Only the supplies' 2 speed-ups arrive. The notice's 3 would make the difference 5, so
        // this also shows that collecting all passes the notice by.
        Assert.Equal(speedUps + 2, SpeedUps());
        // The summary gets two frames to draw, so that a missing resource path it asks for would
        // be in the log before the log is checked.
        _game.RunFrames(2);
        Assert.Empty(_game.Lines("NOT EXIST PATH"));
        Assert.True(_game.RunUntil(() => !supplies.Mail!.Record.RewardReceivable), "the supplies' mail still holds its reward");
        Assert.True(_game.RunUntil(() => !Control(Block()!, "sys_receive_btn").SceneObject.ActiveInHierarchy
            && Control(Block()!, "sys_all_reward_recieved").SceneObject.ActiveInHierarchy), "the collected supplies still offer their reward");

        // The summary is closed first so that it does not lie over the button tapped next.
        Ui.Close<MailRewardResultPopup>();
        _pointer.Tap(popup, MailPopup.ReadReceiveAllButton);
        // Nothing is expected to happen, so there is no condition to wait for; a fixed run of
        // frames gives a wrong second collection time to arrive, which would raise the difference
        // to 4.
        _game.RunFrames(30);
        Assert.Equal(speedUps + 2, SpeedUps());
    }

    [Fact]
    public void The_open_notice_offers_its_link_then_its_own_collect_button_which_collects_once()
    {
        var popup = OpenFromTheHud();
        Assert.True(_game.RunUntil(() => popup.CurrentMailListItems.Count == 3), "the system tab did not fill");
        var row = popup.CurrentMailListItems[0];
        var speedUps = SpeedUps();
        Assert.True(_game.RunUntil(() => Notice() is { } n && _pointer.Reaches(Control(n, MailBlockOpToolNotice.LinkButton))), "the notice shows no link");
        // The notice shows one button at a time: the link hides the collect button until it is
        // followed, and the check after the tap proves the reverse.
        Assert.False(Control(Notice()!, "sys_receive_btn").SceneObject.ActiveInHierarchy);

        _pointer.Tap(Control(Notice()!, MailBlockOpToolNotice.LinkButton));
        Assert.True(_game.RunUntil(() => _pointer.Reaches(Control(Notice()!, "sys_receive_btn"))), "the followed notice shows no collect button");
        Assert.False(Control(Notice()!, MailBlockOpToolNotice.LinkButton).SceneObject.ActiveInHierarchy);

        _pointer.Tap(Control(Notice()!, "sys_receive_btn"));

        Assert.True(_game.RunUntil(() => SpeedUps() == speedUps + 3), "the notice's speed-ups did not arrive");
        Assert.True(_game.RunUntil(() => !Control(Notice()!, "sys_receive_btn").SceneObject.ActiveInHierarchy
            && Control(Notice()!, "sys_all_reward_recieved").SceneObject.ActiveInHierarchy), "the collected notice still offers its reward");
        Assert.True(_game.RunUntil(() => !Control(row, "sys_receivable_reward").SceneObject.ActiveInHierarchy), "the notice's row still marks a reward");
        // The count is compared again after the frames spent waiting for the row, to catch a
        // reward that arrives twice.
        Assert.Equal(speedUps + 3, SpeedUps());
    }

    // The city's own greetings (offers, attendance) come first and are closed as a player closes them.
    private MailPopup OpenFromTheHud()
    {
        _game.Enter();
        // The search is repeated after each close because closing one greeting may bring up the
        // next. The loop ends when no popup or window is open but the opening cover, which is left
        // alone.
        while (Ui.All.FirstOrDefault(static w => w.IsOpen && w.Layer is UiLayers.Popup or UiLayers.Window && w is not OpeningEndCover) is { } popup)
        {
            popup.Close();
            _game.RunFrames(2);
        }

        _pointer.Tap(Ui.All.OfType<MailButton>().First(static w => w.IsOpen), MailButton.MailButtonName);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<MailPopup>()), "the mail button opened nothing");
        return Ui.All.OfType<MailPopup>().First(static w => w.IsOpen);
    }

    /// <summary>
    /// A player who holds none of the item may have no stack for it, which counts as 0.
    /// </summary>
    private static long SpeedUps() => My.User!.StackableCenter.Of(SpeedUpKey)?.Quantity ?? 0;

    /// <summary>
    /// Null while no mail content is open or it has no active block of this kind. Callers that wait
    /// for the block compare with true, so null simply means not yet.
    /// </summary>
    private static MailBlockAdditionalRewards? Block() =>
        Ui.All.OfType<MailContent>().FirstOrDefault(static w => w.IsOpen)?.SceneObject.GetComponentsInChildren<MailBlockAdditionalRewards>().FirstOrDefault(static b => b.SceneObject.ActiveInHierarchy);

    private static MailBlockOpToolNotice? Notice() =>
        Ui.All.OfType<MailContent>().FirstOrDefault(static w => w.IsOpen)?.SceneObject.GetComponentsInChildren<MailBlockOpToolNotice>().FirstOrDefault(static b => b.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// The name must exist under the owner: the null check is waived here, so a misspelt name fails
    /// where the result is used.
    /// </summary>
    private static RectTransform Control(Engine.Objects.Component owner, string name) => owner.SceneObject.FindControl<RectTransform>(name)!;
}
