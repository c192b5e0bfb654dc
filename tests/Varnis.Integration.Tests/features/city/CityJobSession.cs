using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The sample player signed in and in the kingdom, with its hub connected, against the stand-in world's own city
/// answers. Each resynchronisation the hub asks for is fetched and published as the game's sync does it, though on the
/// lane of the player's requests, and the building jobs' events are written down in the order heard. Time moves on the
/// device clock, which the server's clock follows.
/// </summary>
internal sealed class CityJobSession : IAsyncDisposable
{
    private CityJobSession(Harness harness) => Harness = harness;

    public Harness Harness { get; }

    public List<string> Heard { get; } = [];

    /// <summary>How many resynchronisations the hub has asked for.</summary>
    public int SyncRequests { get; private set; }

    // The pushes the client hears for the resynchronisations due: those folded into one still waiting come with it.
    private int HeardDue => Harness.Server.Hub.SyncRequestsDue - Harness.Server.Hub.SyncRequestsFolded;

    private int _unheardBeforeTheHub;

    public DateTime Now => Harness.Client.Host.DeviceTime.GetUtcNow().UtcDateTime;

    public static Managers Managers => GameManager.Instance!.Managers;

    public static async Task<CityJobSession> StartAsync(int? seed = null, StandInServer.BattleResultFault resultFault = StandInServer.BattleResultFault.None, SamplePlayer? player = null)
    {
        var session = new CityJobSession(await Harness.StartAsync(seed: seed, resultFault: resultFault, player: player));
        SamplePlayerSession.SignIn(session.Harness);
        var client = session.Harness.Client.Enter();
        GameStateHelper.OnBuildingLevelUpDoing += building => session.Heard.Add("doing " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpTimeChanged += building => session.Heard.Add("time " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpCancel += building => session.Heard.Add("cancel " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpEnd += building => session.Heard.Add("end " + building.InstanceIdTemp + " at level " + building.LevelCenter.Level);
        GameStateHelper.OnServerSyncRequired += () =>
        {
            session.SyncRequests++;

            // A push on its way as the hub connected was counted as never heard; heard now, it is no longer owed.
            if (session._unheardBeforeTheHub > 0 && session.SyncRequests + session._unheardBeforeTheHub > session.HeardDue)
            {
                session._unheardBeforeTheHub--;
            }

            // Fetched on the lane of the player's requests, behind the one whose reply may still be on its way: a reply
            // carries the records as they stood when it was written, and one merged after the newer records of a fetch
            // that overtook it would put them back.
            client.Channel.SenderA.Send(new UpdatingGameData());
        };
        GameStateHelper.EndChangeScene(new KingdomScene());
        // As the sign-in's, this wait moves no clock: the jobs stand as the server started them, however long connecting took.
        Assert.True(session.Harness.RunUntil(() => session.Harness.Server.Hub.Logins.Count == 1 && client.StateSync.GetComponent<MySignalR>() is { Connected: true }, frameSeconds: 0f));

        // Pushes decided before the hub was connected never reach the client.
        session._unheardBeforeTheHub = session.HeardDue - session.SyncRequests;
        return session;
    }

    /// <summary>Plays the command on the building with these arguments; true when it ended well, false when it was refused.</summary>
    public bool Play<TCommand>(SuperBuilding target, params object?[] extra)
        where TCommand : Command => PlayWith<TCommand>([target, .. extra]);

    /// <summary>Plays the command with these arguments; true when it ended well, false when it was refused.</summary>
    public bool PlayWith<TCommand>(object?[] arguments)
        where TCommand : Command => End(Harness.Client.Enter().Commands.Play<TCommand>(arguments)!);

    /// <summary>Runs a command already played to its end: true when it ended well, false when it was refused.</summary>
    public bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;

        // However long the server takes to answer, the clock stays where the test put it.
        Assert.True(WaitUntil(() => ok is not null));
        StepInPlace();
        return ok!.Value;
    }

    /// <summary>The keep-alive that the game sends all the time; the server ends the jobs due when it takes a request.</summary>
    public void Ping()
    {
        var channel = Harness.Client.Enter().Channel;
        using (var ping = OwnReply.Send(channel, channel.SenderA, new Ping()))
        {
            Assert.True(WaitUntil(() => ping.Answered));
        }

        StepInPlace();
    }

    /// <summary>
    /// Steps until every resynchronisation the server has decided on so far has reached the client over the hub and
    /// been fetched and published: the hub's push travels apart from the reply that caused it.
    /// </summary>
    public void Settle()
    {
        Assert.True(WaitUntil(() => SyncRequests + _unheardBeforeTheHub >= HeardDue
            && Harness.Server.Requests.Snapshot().Count(r => r.PacketName == nameof(UpdatingGameData)) >= SyncRequests
            && Harness.Client.Channel.SenderA is { Free: true, QueuedCount: 0 }));
        for (var i = 0; i < 2; i++)
        {
            StepInPlace();
        }
    }

    /// <summary>Fetches the records changed since the last sync, as the hub's push would have the game do, and publishes them.</summary>
    public void Resync()
    {
        var channel = Harness.Client.Enter().Channel;
        using (var fetch = OwnReply.Send(channel, channel.SenderB, new UpdatingGameData()))
        {
            Assert.True(WaitUntil(() => fetch.Answered && channel.SenderB is { Free: true, QueuedCount: 0 }));
        }

        StepInPlace();
    }

    // Waiting for the network moves no clock: the amounts and times the tests check follow the clock alone.
    public bool WaitUntil(Func<bool> condition) => Harness.RunUntil(
        () =>
        {
            GameManager.Instance!.UpdateDataRecords();
            return condition();
        },
        frameSeconds: 0f);

    public void Advance(TimeSpan by)
    {
        Harness.Client.Host.DeviceTime.Advance(by);
        Step();
    }

    // The test publishes the records itself: the kingdom scene's timer, which would, does not run here.
    public bool RunUntil(Func<bool> condition) => Harness.RunUntil(() =>
    {
        GameManager.Instance!.UpdateDataRecords();
        return condition();
    });

    public void Step()
    {
        Harness.StepAll();
        GameManager.Instance!.UpdateDataRecords();
    }

    // A frame that publishes what the replies brought without moving the clock.
    private void StepInPlace()
    {
        Harness.StepAll(0f);
        GameManager.Instance!.UpdateDataRecords();
    }

    /// <summary>Asks for the map's records around the player's castle, as the map's view would, and waits for them.</summary>
    public void ShowAroundTheCastle()
    {
        var channel = Harness.Client.Enter().Channel;
        using (var view = OwnReply.Send(channel, channel.SenderA, new ViewportGameData { Hexes = [My.User!.CastleCenter.Active!.Hex] }))
        {
            Assert.True(RunUntil(() => view.Answered));
        }

        Step();
    }

    public ValueTask DisposeAsync() => Harness.DisposeAsync();
}
