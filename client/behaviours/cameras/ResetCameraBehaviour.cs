using Engine.Loop;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// The single holder of a camera reference in its engine instance; it hides its own object, and a second copy
/// removes itself.
/// </summary>
public sealed class ResetCameraBehaviour : Behaviour
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public static ResetCameraBehaviour? Instance => Slot.Peek()?.Behaviour is { } held && held.IsAlive() ? held : null;

    public Camera? MainCamera { get; set; }

    protected override void Awake()
    {
        var holder = Slot.Of(SceneObject.Instance);
        if (holder.Behaviour is { } existing && existing.IsAlive() && existing != this)
        {
            SceneObject.Destroy();
            return;
        }

        holder.Behaviour = this;
        SceneObject.SetActive(false);
    }

    private sealed class Holder
    {
        public ResetCameraBehaviour? Behaviour { get; set; }
    }
}
