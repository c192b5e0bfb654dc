using Engine.Loop;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The client's input center, one per engine instance like every other service: the shared type cannot see the
/// engine's instances, so the client gives it its <c>Instance</c>.
/// </summary>
public static class InputCenterInstance
{
    private static readonly InstanceSlot<InputCenter> Slot = new(static _ => new InputCenter());

    extension(InputCenter)
    {
        /// <summary>The input center of the current engine instance, made on first use.</summary>
        public static InputCenter Instance => Slot.Current;
    }
}
