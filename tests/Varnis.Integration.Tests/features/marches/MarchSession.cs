using Engine.Audio;
using Varnis.Client;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// The player of the demo seed's world signed in with its hub (a <see cref="CityJobSession"/>), ready to send marches:
/// the sounds recorded, the map's records around the castle shown and the march builder holding the footmen chosen;
/// with what the march and rally tests read of it (the builder, the footmen at home, the sounds and windows, the map
/// objects nearest the castle) and the commands they play.
/// </summary>
internal sealed class MarchSession : IAsyncDisposable
{
    public const long Footman = 1001;

    private MarchSession(CityJobSession world) => World = world;

    public CityJobSession World { get; }

    public static UserHeroSquadBuilderCenter Builder => My.User!.HeroSquadBuilderCenter;

    /// <summary>The sounds played so far, in order.</summary>
    public static List<string> Played => [.. ((RecordingAudioDevice)AudioDevice.Current).Played];

    /// <summary>The client's window calls so far, in order.</summary>
    public List<string> Windows => World.Harness.Client.Windows.Calls;

    /// <summary>
    /// The session for the player (the sample player unless given), with this many footmen chosen. A march to a bare
    /// tile needs the terrain picture read first, which the map scene would read: it does not run here.
    /// </summary>
    public static async Task<MarchSession> StartAsync(long footmen, SamplePlayer? player = null, bool readsTheTerrain = false)
    {
        var world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed, player: player);
        world.Harness.Client.Enter();
        StartUpServices.Add<AudioSystem>();
        if (readsTheTerrain)
        {
            TerrainMap.Initialize(KingdomResources.Instance.TerrainMap);
        }

        world.ShowAroundTheCastle();
        Choose(footmen);
        return new MarchSession(world);
    }

    /// <summary>Has the march builder hold this many footmen.</summary>
    public static void Choose(long footmen)
    {
        Builder.UpdateHaveCount();
        Builder.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = footmen }]);
    }

    /// <summary>The player's footmen at home.</summary>
    public static long Footmen() => My.User!.TroopCenter.All.Where(static t => t.Record.DataKey == Footman).Sum(static t => t.Record.Count);

    /// <summary>The objects by their distance from the player's castle, the nearest first.</summary>
    public static IOrderedEnumerable<T> NearestFirst<T>(IEnumerable<T> objects, Func<T, Hex> at)
    {
        var home = My.User!.CastleCenter.Active!.Hex;
        return objects.OrderBy(o => Hex.GetLineDistance(at(o), home));
    }

    /// <summary>Plays the command on the client with these arguments.</summary>
    public T Play<T>(params object?[] arguments)
        where T : Command => (T)World.Harness.Client.Enter().Commands.Play<T>(arguments)!;

    public ValueTask DisposeAsync() => World.DisposeAsync();
}
