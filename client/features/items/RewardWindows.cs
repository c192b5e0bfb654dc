/*
 * Keeps one IRewardWindows per engine instance in a holder that the slot creates; until a caller
 * sets another, readers get a LoggedRewardWindows, and setting null throws.
 */
using Engine.Loop;

namespace Varnis.Client;

/// <summary>The <see cref="IRewardWindows"/> of the current engine instance.</summary>
public static class RewardWindows
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public static IRewardWindows Current
    {
        get => Slot.Current.Windows;
        set => Slot.Current.Windows = value ?? throw new ArgumentNullException(nameof(value));
    }

    private sealed class Holder
    {
        public IRewardWindows Windows { get; set; } = new LoggedRewardWindows();
    }
}
