/*
 * Holds the target of the client's window calls, a logging one until a caller sets another, and
 * refuses null.
 */
using Engine.Loop;

namespace Varnis.Client;

/// <summary>The <see cref="IClientWindows"/> of the current engine instance.</summary>
public static class ClientWindows
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public static IClientWindows Current
    {
        get => Slot.Current.Windows;
        set => Slot.Current.Windows = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The slot's Current is only read here, so the replaceable reference sits inside this object.
    /// </summary>
    private sealed class Holder
    {
        public IClientWindows Windows { get; set; } = new LoggedClientWindows();
    }
}
