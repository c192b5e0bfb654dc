using Engine.Loop;

namespace Varnis.Client.UI;

/// <summary>
/// The castle the developer panel's tactics controls act on, with its owner: it outlives the panel's closing and the
/// reuse of its window, and lasts as long as the game that chose it, so a second game in the process starts with none.
/// </summary>
public sealed class TacticsTarget
{
    private static readonly InstanceSlot<TacticsTarget> Slot = new(static _ => new TacticsTarget());

    private TacticsTarget()
    {
    }

    /// <summary>The target of the current game.</summary>
    public static TacticsTarget Current => Slot.Current;

    /// <summary>The target castle's instance id; −1 until one is chosen.</summary>
    public long CastleId { get; private set; } = -1;

    /// <summary>The target castle owner's instance id; −1 until one is chosen.</summary>
    public long UserId { get; private set; } = -1;

    public void Choose(long castleId, long userId) => (CastleId, UserId) = (castleId, userId);
}
