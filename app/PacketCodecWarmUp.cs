using Varnis.Packets;

namespace Varnis.App;

/// <summary>
/// Compiles the packet codec's writers and readers of every packet class and of every record it carries off the main
/// thread while the window opens and the logo plays, so that the first replies of the sign-in, the login and the first
/// game data (on the embedded server and in the game alike) find them ready instead of compiling them on the way.
/// </summary>
public static class PacketCodecWarmUp
{
    private const int Workers = 2;

    // The packets from the login to the city, in the order they go, with the replies they bring. On a busy machine
    // the whole warm-up outlasts the login; these are compiled first so that the replies of the start find them ready.
    private static readonly Type[] StartUpPackets =
    [
        typeof(Login), typeof(LoginReply), typeof(UserInitialize), typeof(UserInitializeStep2), typeof(UserInitializeStep3),
        typeof(FirstGameData), typeof(MyGameDataReply), typeof(SecondGameData), typeof(KingdomGameData), typeof(MailCount),
        typeof(SyncRequest), typeof(SyncRequestReply), typeof(Ping), typeof(PingReply),
    ];

    public static Task Start(CancellationToken stopping) => Task.Run(() =>
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Workers, CancellationToken = stopping };

        // The first game data's records, spread over the workers: alone, that one reply takes most of the warm-up.
        Parallel.ForEach(CarriedBy(typeof(MyGameDataReply)), options, PrepareCarried);
        Parallel.ForEach(StartUpPackets, options, Prepare);

        // The rest on one worker: it runs on while the city loads, and there the main thread needs the cores more.
        Parallel.ForEach(PacketClasses().Except(StartUpPackets), new ParallelOptions { MaxDegreeOfParallelism = 1, CancellationToken = stopping }, Prepare);
    }, stopping);

    private static IEnumerable<Type> PacketClasses() => typeof(Packet).Assembly.GetTypes()
        .Where(t => t is { IsAbstract: false, IsGenericTypeDefinition: false } && t.IsSubclassOf(typeof(Packet)) && t.GetConstructor(Type.EmptyTypes) is not null);

    private static IEnumerable<Type> CarriedBy(Type packet) =>
        packet.GetProperties().Where(p => p is { CanRead: true, CanWrite: true }).Select(p => p.PropertyType).Distinct();

    // A packet of default values then goes through both ways; what cannot be prepared is left to compile on first use.
    private static void Prepare(Type type)
    {
        try
        {
            PacketCodecPreparation.Prepare(type);
            PacketDeserializer.Deserialize(PacketSerializer.Serialize((Packet)Activator.CreateInstance(type)!));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Warming is only a head start: the codec compiles the class again, and reports, where it is used.
        }
    }

    private static void PrepareCarried(Type type)
    {
        try
        {
            PacketCodecPreparation.Prepare(type);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // As above: only a head start.
        }
    }
}
