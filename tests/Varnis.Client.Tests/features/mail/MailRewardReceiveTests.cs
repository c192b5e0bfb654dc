/*
 * Plays the reward command for mail 77 and checks three things: how the command ends, which mail
 * its request names, and whether the retry key was left for the notice. The reply is scripted
 * before the command is played, then frames run until OnOk or OnCancel reports the end.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>Collecting one mail's rewards against a loopback server whose reply the test writes.</summary>
public sealed class MailRewardReceiveTests : IDisposable
{
    private readonly GameHost _game = new();

    public MailRewardReceiveTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("accepted", true, false)]
    [InlineData("refused", false, false)]
    [InlineData("retry", false, true)]
    public void The_request_names_the_one_mail_and_ends_by_the_reply(string reply, bool ok, bool retryShown)
    {
        // Requests other than the reward one get NoReply, so the row's error or retry touches
        // nothing else.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(MailRewardReceive), StringComparison.Ordinal)
            ? reply switch
            {
                "accepted" => new MyGameDataReply(),
                "refused" => new MyGameDataReply { Error = true, Result = "AlreadyReceived" },
                _ => new MyGameDataReply { Error = true, Retry = true },
            }
            : new NoReply()));
        // The key is static, so it is cleared first; a RetryKey left from earlier would break the
        // rows that expect no retry.
        UiParameterContainer.LocaleStringKey = string.Empty;
        bool? ended = null;
        var command = CommandSystem.Instance!.Play<Commands.MailRewardReceive>(77L)!;
        command.OnOk += _ => ended = true;
        command.OnCancel += _ => ended = false;

        Assert.True(_game.RunUntil(() => ended is not null));
        Assert.Equal(ok, ended);
        // Last rather than Single, so the check still works if a retry reply makes the command
        // send again.
        var sent = Assert.IsType<MailRewardReceive>(_game.Server.Requests.Last(static r => r.Path.EndsWith("/" + nameof(MailRewardReceive), StringComparison.Ordinal)).Packet);
        Assert.Equal([77L], sent.MailInstanceIds!);
        Assert.Equal(retryShown, UiParameterContainer.LocaleStringKey == Commands.MailRewardReceive.RetryKey);
    }
}
