using Engine.Loop;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>The launch information the platform gave at the entry: the status and the related page addresses.</summary>
public static class LaunchState
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public static LaunchInformation? Information
    {
        get => Slot.Current.Information;
        set => Slot.Current.Information = value;
    }

    private sealed class Holder
    {
        public LaunchInformation? Information { get; set; }
    }
}
