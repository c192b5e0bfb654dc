using Engine.Audio;
using Engine.Objects;
using Varnis.Client;
using Varnis.Integration.Tests.Features.City;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// The demo seed's world for the march commands: the player signed in, the map around the castle synchronised and
/// the sounds recorded; commands are played and run to their end here.
/// </summary>
internal sealed class MarchWorld : IAsyncDisposable
{
    private MarchWorld(CityJobSession session) => Session = session;

    public CityJobSession Session { get; }

    public static Managers Managers => CityJobSession.Managers;

    /// <summary>What the client's windows were asked to show, in order.</summary>
    public List<string> Windows => Session.Harness.Client.Windows.Calls;

    public static List<string> Played => [.. ((RecordingAudioDevice)AudioDevice.Current).Played];

    public static async Task<MarchWorld> StartAsync()
    {
        var session = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        session.Harness.Client.Enter();
        new SceneObject("AudioSystem").AddComponent<AudioSystem>();
        var channel = session.Harness.Client.Enter().Channel;
        var answered = false;
        void OnReceived(long id, ReplyPacket reply) => answered |= reply is MyGameDataReply;
        channel.OnReceived += OnReceived;
        channel.SenderA.Send(new ViewportGameData { Hexes = [My.User!.CastleCenter.Active!.Hex] });
        Assert.True(session.RunUntil(() => answered));
        channel.OnReceived -= OnReceived;
        session.Step();
        return new MarchWorld(session);
    }

    /// <summary>Plays a command on the client and runs it to its end: true when it ended well.</summary>
    public bool Run<T>(params object?[] arguments)
        where T : Command => End(Session.Harness.Client.Enter().Commands.Play<T>(arguments)!);

    /// <summary>Runs a command to its end: true when it ended well.</summary>
    public bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(Session.RunUntil(() => ok is not null));
        Session.Step();
        return ok!.Value;
    }

    public ValueTask DisposeAsync() => Session.DisposeAsync();
}
