/*
 * Checks sharing a mail from the channel popup: which request goes out, when the success notice
 * appears, what closing the popup does, and the cool time display. Share plays the command and
 * waits for the popup, the test clicks or closes it, and End waits for the command's result.
 * Callbacks and cool time settings live in static state, so the tests set or check them
 * explicitly.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>A mail shared through the channel choice, against a loopback server whose reply the test writes.</summary>
public sealed class MailShareTests : IDisposable
{
    private const long MailId = 77;

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public MailShareTests()
    {
        _game.EnterCity();
        // Swaps in the recorder so that notices can be read back from its Calls list.
        ClientWindows.Current = _windows;
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Single throws unless exactly one popup is open, so use this only after Share has returned.
    /// </summary>
    private static ChatShareSelectPopup Popup => Ui.All.OfType<ChatShareSelectPopup>().Single(p => p.IsOpen);

    [Theory]
    [InlineData(ChatShareSelectPopup.KingdomButton, false, true)]
    [InlineData(ChatShareSelectPopup.AllianceButton, false, true)]
    [InlineData(ChatShareSelectPopup.AllianceButton, true, false)]
    public void The_chosen_channel_gets_the_mail_of_argument_one_and_the_notice_waits_for_the_servers_word(string button, bool refused, bool told)
    {
        _game.Server.Respond(request => LoopbackReply.Of(Is<MailShareToAlliance>(request) || Is<MailShareToKingdom>(request)
            ? new MyGameDataReply { Error = refused, Result = refused ? "NotOwned" : string.Empty }
            : new NoReply()));
        var command = Share();
        Assert.True(UiParameterContainer.UseCoolTime);

        Popup.Click(button);
        // Either ending is accepted, also for the refused row; the notice check below tells the
        // outcomes apart.
        Assert.True(End(command) is not null);

        var sent = Assert.Single(_game.Server.Requests, r => Is<MailShareToAlliance>(r) || Is<MailShareToKingdom>(r)).Packet;
        // The fallback 0 can never equal 77, so a packet of another type fails here.
        Assert.Equal(MailId, sent switch { MailShareToAlliance a => a.InstanceId, MailShareToKingdom k => k.InstanceId, _ => 0 });
        Assert.Equal(button == ChatShareSelectPopup.AllianceButton, sent is MailShareToAlliance);
        Assert.Equal(told, _windows.Calls.Contains("message " + MailShare.SharedKey));
        // Both callbacks are static, so one left behind could be called by a later share.
        Assert.Null(UiParameterContainer.ShareOnAllianceCallback);
        Assert.Null(UiParameterContainer.ShareOnKingdomCallback);
    }

    [Fact]
    public void Closing_the_choice_stops_the_share_sending_nothing_and_two_shares_in_a_row_send_once_each()
    {
        _game.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        var closed = Share();
        // Closing without a choice must end the command with cancel, or End would never see a
        // result.
        Popup.Close();
        Assert.False(End(closed));

        var second = Share();
        Popup.Click(ChatShareSelectPopup.KingdomButton);
        Assert.True(End(second));

        // Counts over both shares: the closed one contributes nothing and the second exactly one
        // request.
        Assert.Single(_game.Server.Requests, Is<MailShareToKingdom>);
        Assert.DoesNotContain(_game.Server.Requests, Is<MailShareToAlliance>);
        Assert.Null(UiParameterContainer.ShareOnKingdomCallback);
    }

    /// <summary>
    /// The label shows seconds and hundredths left of 30: 30 - 0.13 = 29.87 gives "29:87", and 30 -
    /// 22.55 = 7.45 gives "07:45". At exactly 30 seconds the dimming is gone, and without
    /// UseCoolTime it does not appear at all.
    /// </summary>
    [Theory]
    [InlineData(true, 0.13, true, "29:87")]
    [InlineData(true, 22.55, true, "07:45")]
    [InlineData(true, 30.0, false, null)]
    [InlineData(false, 0.13, false, null)]
    public void A_mail_share_counts_down_the_30_seconds_since_the_last_share(bool useCoolTime, double sinceLast, bool dimmed, string? countdown)
    {
        // Both values are set before the popup opens, which is where they take effect.
        UiParameterContainer.UseCoolTime = useCoolTime;
        GameStateHelper.ShareCoolStartTime = TimeHelper.UtcNow - TimeSpan.FromSeconds(sinceLast);

        var popup = Ui.Open<ChatShareSelectPopup>()!;

        Assert.Equal(dimmed, popup.Find(ChatShareSelectPopup.DimBack) is { ActiveSelf: true });
        if (countdown is not null)
        {
            Assert.Equal(countdown, popup.Find<Engine.UI.TextLabel>(ChatShareSelectPopup.CoolTimeText)!.Text);
        }

        // Expected in each row, so this marker does not depend on the cool time.
        Assert.True(popup.Find(ChatShareSelectPopup.NotAllianceMember) is { ActiveSelf: true });
    }

    /// <summary>
    /// Returns only once the popup is open, so callers can click or close it at once.
    /// </summary>
    private MailShare Share()
    {
        var command = CommandSystem.Instance!.Play<MailShare>(My.User, MailId)!;
        Assert.True(_game.RunUntil(() => Ui.All.OfType<ChatShareSelectPopup>().Any(p => p.IsOpen)));
        return command;
    }

    /// <summary>
    /// The leading slash makes the whole last path segment match, not just the end of a longer
    /// name.
    /// </summary>
    private static bool Is<T>(LoopbackRequest request) => request.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal);

    /// <summary>
    /// True means OK and false means cancel; null cannot come back, because the wait is asserted
    /// first.
    /// </summary>
    private bool? End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null));
        return ok;
    }
}
