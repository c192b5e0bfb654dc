/*
 * Runs commands of the CommandSystem against a loopback server and checks how they end: ok,
 * cancelled, retried, replaced or followed by another. NetHost supplies the server, the channel
 * and the frames; a test first sets the server's answer, then plays a command, then steps or pumps
 * the host until something has happened. Track notes each end in _ends, while RecordingWindows
 * keeps the busy indicators, messages and videos asked for. The small Command classes at the end
 * each send a fixed set of requests or wait for one event.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net;

using Login = Varnis.Packets.Login;

public sealed class CommandTests : IDisposable
{
    private readonly NetHost _net = new();
    private readonly EngineLogLines _log = new();
    private readonly RecordingWindows _windows = new();
    private readonly CommandSystem _commands;
    private readonly List<string> _ends = [];

    public CommandTests()
    {
        // A static setting, so each test puts its own recorder in place before it plays a command.
        ClientWindows.Current = _windows;
        // Field initialisers run before this body, so the NetHost is already built when Instance
        // is read.
        _commands = CommandSystem.Instance!;
    }

    public void Dispose()
    {
        _log.Dispose();
        _net.Dispose();
    }

    [Fact]
    public void Play_WhileACommandIsActive_IsRefused_AndTheFirstGoesOn()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        var first = Track(_commands.Play<SignIn>());

        Assert.Null(_commands.Play<SignIn>());

        Assert.Single(_log.Containing("CommandSystem> SignIn IS ALREADY ACTIVATED."));
        Assert.True(_net.PumpUntil(() => _ends.Count == 1));
        Assert.Equal(["ok SignIn"], _ends);
        // The ok is announced before the command is necessarily gone; at this frame its
        // destruction may be only requested.
        Assert.True(first!.IsDestroyed || first.IsDestroyRequested);
    }

    [Fact]
    public void ForcedPlay_BeforeTheFirstHasStarted_ReplacesItWithoutCancellingIt()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        var first = Track(_commands.Play<SignIn>())!;

        // No frame has run since the first Play, so the first command has not started. Nothing is
        // stopped: both commands send their request and end ok.
        var second = Track(_commands.ForcedPlay<SignIn>());

        Assert.Same(second, _commands.ActiveCommand);
        Assert.True(_net.PumpUntil(() => _ends.Count == 2));
        Assert.Equal(["ok SignIn", "ok SignIn"], _ends);
        Assert.Equal(2, _net.Server.Requests.Count);
        Assert.Empty(_log.Containing("FORCEDPLAY STOP"));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void ForcedPlay_OfARunningCommand_CancelsIt()
    {
        Track(_commands.Play<SignIn>());
        // One frame lets the command start; without it ForcedPlay would replace it without a
        // cancel.
        _net.Client.Host.Step();

        Track(_commands.ForcedPlay<SignIn>());
        _net.Client.Host.Step();

        Assert.Equal("cancel SignIn", _ends[0]);
        Assert.Single(_log.Containing("CommandSystem> FORCEDPLAY STOP SignIn => SignIn."));
    }

    [Fact]
    public void SyncErrors_AreResentThreeTimes_ThenTheFailureShowsTheStandardMessage()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply { Error = true, SyncError = true }));
        var command = Track(_commands.Play<SignIn>())!;

        Assert.True(_net.PumpUntil(() => _ends.Count == 1));

        // One first sending and three resends make four requests. Each opens and closes its own
        // busy indicator, but the message is shown once, after the last.
        Assert.Equal(4, _net.Server.Requests.Count);
        Assert.Equal(["/Login", "/Login", "/Login", "/Login"], _net.Server.Requests.Select(r => r.Path));
        Assert.Equal(["cancel SignIn"], _ends);
        Assert.Equal(4, _windows.Calls.Count(c => c == "throbber open Varnis.Packets.Login"));
        Assert.Equal(4, _windows.Calls.Count(c => c == "throbber close"));
        Assert.Equal("message $str_msg_error_request_failed", _windows.Calls.Single(c => c.StartsWith("message", StringComparison.Ordinal)));
        Assert.Equal(0, command.WaitingCount);
    }

    [Fact]
    public void Retries_GoToTheRetryCallbackThreeTimes_ThenToTheFailedOne()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply { Error = true, Retry = true, RetryReason = RetryReasonType.Expired }));
        var command = (RetryingSignIn)Track(_commands.Play<RetryingSignIn>())!;

        Assert.True(_net.PumpUntil(() => command.Journal.Contains("failed")));

        // The retry callback sends again each time, so the first three answers reach it and the
        // fourth goes to the failed callback.
        Assert.Equal(["retry Expired", "retry Expired", "retry Expired", "failed"], command.Journal);
    }

    [Fact]
    public void TheDefaultRetryAnswer_ShowsTheStandardMessage_AndCancels()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply { Error = true, Retry = true, RetryReason = RetryReasonType.Expired }));
        Track(_commands.Play<SignIn>());

        Assert.True(_net.PumpUntil(() => _ends.Count == 1));

        Assert.Equal(["cancel SignIn"], _ends);
        Assert.Contains("message $str_msg_error_request_failed", _windows.Calls);
        // SignIn gives no retry callback, so the first retry answer already ends it and nothing is
        // sent again.
        Assert.Single(_net.Server.Requests);
    }

    [Fact]
    public void ATimeOutOfAnotherOwnersRequest_CancelsTheRunningCommand_AnErrorDoesNot()
    {
        // Text that is no packet turns the Ping into an error, while silence keeps the command's
        // Login waiting.
        _net.Server.Respond(static request => request.Packet is Ping ? LoopbackReply.Text("nonsense") : LoopbackReply.Silent);
        var keepAlive = new NetworkAssistant();
        Track(_commands.Play<SignIn>());
        _net.Client.Host.Step();
        keepAlive.Send2(new Ping());
        var errors = 0;
        _net.Channel.OnError += (_, _, _) => errors++;

        Assert.True(_net.PumpUntil(() => errors == 1));
        Assert.Empty(_ends);
        keepAlive.Clear();
        _net.Server.Respond(static _ => LoopbackReply.Silent);
        keepAlive.Send2(new Ping());
        // The Login and two Pings make three requests; time may jump only once the last has
        // reached the server.
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 3));
        // Long enough in a single step for an unanswered request to time out.
        _net.Client.Host.Step(61f);
        _net.Client.Host.Step();

        Assert.Equal(["cancel SignIn"], _ends);
        Assert.Equal(0, _windows.OpenThrobbers);
    }

    [Fact]
    public void ACancelledCommand_ClosesEveryBusyIndicatorItOpened()
    {
        var command = (TwoRequests)Track(_commands.Play<TwoRequests>())!;
        _net.Client.Host.Step();
        Assert.Equal(2, _windows.OpenThrobbers);

        command.Cancel();
        _net.Client.Host.Step();

        Assert.Equal(0, _windows.OpenThrobbers);
        Assert.Equal(["cancel TwoRequests"], _ends);
    }

    [Fact]
    public void BackButtonIgnored_KeepsTheBackKeyFromStoppingTheCommand()
    {
        var command = _commands.Play<TwoRequests>()!;
        Assert.True(_commands.CanStop());

        // Changes what CanStop answers and nothing else: the command stays active.
        command.BackButtonIgnored = true;

        Assert.False(_commands.CanStop());
        Assert.True(_commands.IsActive<TwoRequests>());
        Assert.False(_commands.IsActive<SignIn>());
    }

    [Fact]
    public void TheNextCommand_StartsWhenTheActiveOneIsDestroyed_ButNotAfterCommandSystemOk()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        var chained = Track(_commands.Play<SignInThenTwoRequests>())!;
        Assert.True(_net.PumpUntil(() => _commands.IsActive<TwoRequests>()));
        _net.Client.Host.Step();
        // Next is accepted from an OnOk handler, as SignInThenTwoRequests uses it, but refused on
        // a command still running.
        Assert.Throws<InvalidOperationException>(() => _commands.ActiveCommand!.Next<SignIn>());

        _commands.Stop();
        var okEnded = _commands.Play<SignInThenTwoRequests>()!;
        _net.Client.Host.Step();
        _commands.Ok();
        // Three frames give a chained command time to start, so finding none active shows that the
        // chain was dropped.
        _net.Client.Host.StepFrames(3);

        Assert.False(_commands.Active);
        Assert.True(chained.IsDestroyed);
        Assert.True(okEnded.IsDestroyed);
    }

    [Fact]
    public void DelayedStartRepeatly_RunsTheStartAgainAfterItsGameSeconds()
    {
        var command = (Poller)_commands.Play<Poller>()!;
        _net.Client.Host.Step();
        Assert.Equal(1, command.Starts);

        // 1.9 s falls short of the 2 s delay; the further 0.2 s brings it to 2.1 s and past it.
        _net.Client.Host.RunFor(1.9f);
        Assert.Equal(1, command.Starts);
        _net.Client.Host.RunFor(0.2f);

        Assert.Equal(2, command.Starts);
    }

    [Fact]
    public void PlayVideo_ContinuesWhenTheVideoEnds()
    {
        var command = _commands.Play<Watcher>()!;
        _net.Client.Host.Step();
        Assert.Contains("video intro", _windows.Calls);

        GameStateHelper.EndVideo();
        // A second end of the same video must do no harm to a command that has already gone on.
        GameStateHelper.EndVideo();
        _net.Client.Host.Step();

        Assert.True(command.IsDestroyed);
        Assert.Empty(_ends);
    }

    /// <summary>
    /// Lets null through, so a refused Play can be wrapped too. Adding the handlers after Play is
    /// early enough, because a command starts only at a later frame.
    /// </summary>
    private Command? Track(Command? command)
    {
        if (command is not null)
        {
            command.OnOk += c => _ends.Add("ok " + c.GetType().Name);
            command.OnCancel += c => _ends.Add("cancel " + c.GetType().Name);
        }

        return command;
    }

    private sealed class SignIn : Command
    {
        /// <summary>
        /// Without callbacks of its own, so success, failure and retry all get the command's
        /// default handling.
        /// </summary>
        protected override void OnStart() => SendAndWait(new Login());
    }

    private sealed class RetryingSignIn : Command
    {
        public List<string> Journal { get; } = [];

        protected override void OnStart() => Resend();

        /// <summary>
        /// Each retry registers the same callbacks again through Resend; nothing here counts them,
        /// so the limit of three has to come from the sending side.
        /// </summary>
        private void Resend() => SendAndWait(new Login(), Ok, () => Journal.Add("failed"), reason =>
        {
            Journal.Add("retry " + reason);
            Resend();
        });
    }

    private sealed class TwoRequests : Command
    {
        protected override void OnStart()
        {
            SendAndWait(new Login());
            // Goes out while the Login is still unanswered, which gives the command two open busy
            // indicators at once.
            SendAndForceWait(new Ping());
        }
    }

    private sealed class SignInThenTwoRequests : Command
    {
        protected override void OnStart()
        {
            // Added before the request is sent, so it is in place when the reply ends the command.
            OnOk += _ => Next<TwoRequests>();
            SendAndWait(new Login());
        }
    }

    private sealed class Poller : Command
    {
        public int Starts { get; private set; }

        protected override void OnStart()
        {
            Starts++;
            // Only the first start asks for another, so the second one does not set up a further
            // delay.
            if (Starts == 1)
            {
                DelayedStartRepeatly(2f);
            }
        }
    }

    private sealed class Watcher : Command
    {
        protected override void OnStart() => PlayVideo("intro");
    }
}
