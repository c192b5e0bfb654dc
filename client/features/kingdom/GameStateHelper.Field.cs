using System.Runtime.CompilerServices;
using Engine.Loop;

namespace Varnis.Client;

public static partial class GameStateHelper
{
    private static readonly InstanceSlot<StrongBox<bool>> FieldActingSlot = new(static _ => new StrongBox<bool>());

    /// <summary>A placement on the kingdom map is running (an alliance building or a castle being placed): taps select nothing.</summary>
    public static bool FieldActing
    {
        get => FieldActingSlot.Peek()?.Value ?? false;
        set => FieldActingSlot.Current.Value = value;
    }
}
