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

    public static Task Start(CancellationToken stopping) => Task.Run(() => Parallel.ForEach(
        PacketClasses(),
        new ParallelOptions { MaxDegreeOfParallelism = Workers, CancellationToken = stopping },
        Prepare), stopping);

    private static IEnumerable<Type> PacketClasses() => typeof(Packet).Assembly.GetTypes()
        .Where(t => t is { IsAbstract: false, IsGenericTypeDefinition: false } && t.IsSubclassOf(typeof(Packet)) && t.GetConstructor(Type.EmptyTypes) is not null);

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
}
