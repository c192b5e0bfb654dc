using Engine.Loop;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The platform services the client talks to, per engine instance: the local stand-ins until the host
/// puts real ones in place (a test may put its own).
/// </summary>
public static class PlatformServices
{
    private static readonly InstanceSlot<Services> Slot = new(static _ => new Services());

    public static ILogCollection LogCollection
    {
        get => Slot.Current.LogCollection;
        set => Slot.Current.LogCollection = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAttribution Attribution
    {
        get => Slot.Current.Attribution;
        set => Slot.Current.Attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The log collection of the current instance; none outside an instance.</summary>
    internal static ILogCollection? CurrentLogCollection =>
        EngineInstance.CurrentOrNull is { } instance ? Slot.Of(instance).LogCollection : null;

    private sealed class Services
    {
        public ILogCollection LogCollection { get; set; } = new LocalLogCollection();

        public IAttribution Attribution { get; set; } = new LocalAttribution();
    }
}
