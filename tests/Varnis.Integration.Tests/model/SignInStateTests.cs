using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Model;

using Login = Varnis.Packets.Login;
using UserInitialize = Varnis.Packets.UserInitialize;

public sealed class SignInStateTests : IAsyncLifetime
{
    private Harness _harness = null!;
    /// <summary>
    /// Collects the announcements of all three managers in one list, so their order across managers
    /// is checked too.
    /// </summary>
    private readonly List<string> _heard = [];

    private TestClient Client => _harness.Client.Enter();

    public async Task InitializeAsync() => _harness = await Harness.StartAsync();

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void SignInAndTheInitializationSteps_FillTheLocalPlayerItsCastleAndKingdom_AnnouncedOnceEach()
    {
        var client = Client;
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.OnUpsert += users => _heard.AddRange(users.Select(user => "user " + user.Record.InstanceId));
        managers.CastleManager.OnUpsert += castles => _heard.AddRange(castles.Select(castle => "castle " + castle.Record.InstanceId));
        managers.KingdomManager.OnCreate += kingdoms => _heard.AddRange(kingdoms.Select(kingdom => "new kingdom " + kingdom.Record.InstanceId));
        managers.KingdomManager.OnUpsert += kingdoms => _heard.AddRange(kingdoms.Select(kingdom => "kingdom " + kingdom.Record.InstanceId));
        var command = (SignInAndInitialize)client.Commands.Play<SignInAndInitialize>()!;
        var ended = false;
        // Only success sets the flag, so a command that is cancelled makes the wait below fail.
        command.OnOk += _ => ended = true;

        Assert.True(_harness.RunUntil(() => ended));
        Assert.Equal(["Login", "UserInitialize", "UserInitializeStep2", "UserInitializeStep3", "FirstGameData"],
            _harness.Server.Requests.Snapshot().Select(request => request.PacketName));
        // The whole sequence has been answered by now, yet nothing may be announced before the
        // records are updated.
        Assert.Empty(_heard);

        client.Enter();
        // Called twice so that the exact list below also proves that a second update does not
        // announce the same records again.
        GameManager.Instance!.UpdateDataRecords();
        GameManager.Instance.UpdateDataRecords();

        Assert.Equal(SamplePlayer.UserInstanceId, My.UserInstanceId);
        Assert.Equal(Varnis.Shared.UserInitializeStepType.StepEnd, My.User?.Record.InitializeStep);
        Assert.Equal(SamplePlayer.CastleInstanceId, My.Castle?.Record.InstanceId);
        Assert.Equal(SamplePlayer.KingdomInstanceId, My.Kingdom?.Record.InstanceId);
        // A new kingdom is heard twice, first as created and then as upserted, while the castle
        // and user handlers listen to upserts only.
        Assert.Equal(
            [$"castle {SamplePlayer.CastleInstanceId}", $"new kingdom {SamplePlayer.KingdomInstanceId}", $"kingdom {SamplePlayer.KingdomInstanceId}", $"user {SamplePlayer.UserInstanceId}"],
            _heard);
    }

    private sealed class SignInAndInitialize : Command
    {
        /// <summary>
        /// Each packet is sent from the success callback of the one before, so a later step cannot
        /// overtake an earlier one, and Ok ends the command only after the fifth reply.
        /// </summary>
        protected override void OnStart() => Step(new Login { MemberId = Configuration.MemberId }, () =>
            Step(new Varnis.Packets.UserInitialize(), () =>
                Step(new UserInitializeStep2(), () =>
                    Step(new UserInitializeStep3(), () =>
                        Step(new FirstGameData(), Ok)))));

        /// <summary>
        /// A failure and a request to retry are handled alike: both cancel the command with the
        /// fail message, and the next step is not sent.
        /// </summary>
        private void Step<T>(T packet, Action next)
            where T : Packet => SendAndWait(packet, next, CancelWithFailMessage, _ => CancelWithFailMessage());
    }
}
