/*
 * Checks how a command's SendAndWait deals with sync errors and retry replies, using two small
 * sign-in commands against scripted server answers. Play starts a command and records in _ends
 * whether it finished as ok or cancel. The tests wait for that single entry, then compare the
 * number of requests with the calls made to the client's windows.
 */
using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Net;

using Login = Varnis.Packets.Login;

public sealed class CommandTests : IAsyncLifetime
{
    private Harness _harness = null!;
    private readonly List<string> _ends = [];

    private TestClient Client => _harness.Client.Enter();

    public async Task InitializeAsync() => _harness = await Harness.StartAsync();

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Theory]
    [InlineData(3, "ok", 4)]
    [InlineData(4, "cancel", 4)]
    public void SyncErrors_AreResentUpToThreeTimes(int syncErrors, string end, int requests)
    {
        // With 3 errors the first request and two resends fail and the third resend succeeds,
        // which makes 4 requests and "ok". With 4 errors the third resend fails as well, so the
        // command is cancelled after the same 4 requests.
        _harness.Server.Script.SyncErrorThenSuccess(nameof(Login), syncErrors);

        Play<SignIn>();

        Assert.True(_harness.RunUntil(() => _ends.Count == 1));
        Assert.Equal([end], _ends);
        Assert.Equal(requests, _harness.Server.Requests.Count);
        Assert.All(_harness.Server.Requests.Snapshot(), request => Assert.Equal("Login", request.PacketName));
        // Each resend opens and closes the throbber again, so both counts match the number of
        // requests.
        Assert.Equal(requests, Client.Windows.Calls.Count(call => call == "throbber open Varnis.Packets.Login"));
        Assert.Equal(requests, Client.Windows.Calls.Count(call => call == "throbber close"));
    }

    [Fact]
    public void Retries_AreAnsweredThreeTimes_ThenTheCommandFails()
    {
        _harness.Server.Script.Always<Login>(ScriptedReply.Retry(RetryReasonType.Expired));

        var command = (RetryingSignIn)Play<RetryingSignIn>();

        Assert.True(_harness.RunUntil(() => _ends.Count == 1));
        // The first three retry replies go to the command's retry handler, which sends again. The
        // fourth goes to the failure handler instead, hence 4 requests but only three retry
        // entries.
        Assert.Equal(["retry Expired", "retry Expired", "retry Expired", "failed"], command.Journal);
        Assert.Equal(4, _harness.Server.Requests.Count);
        Assert.Equal(["cancel"], _ends);
        Assert.Contains("message $str_msg_error_request_failed", Client.Windows.Calls);
    }

    private Command Play<T>()
        where T : Command
    {
        var command = Client.Commands.Play<T>()!;
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        return command;
    }

    private sealed class SignIn : Command
    {
        /// <summary>
        /// Passes no handlers, so the resending and the ending seen in the test come from
        /// SendAndWait itself.
        /// </summary>
        protected override void OnStart() => SendAndWait(new Login { MemberId = Configuration.MemberId });
    }

    private sealed class RetryingSignIn : Command
    {
        public List<string> Journal { get; } = [];

        protected override void OnStart() => Send();

        /// <summary>
        /// The retry handler calls Send again without counting. The limit of three therefore comes
        /// from SendAndWait, which calls the failure handler once it is reached.
        /// </summary>
        private void Send() => SendAndWait(new Login(), Ok, () =>
        {
            Journal.Add("failed");
            CancelWithFailMessage();
        }, reason =>
        {
            Journal.Add("retry " + reason);
            Send();
        });
    }
}
