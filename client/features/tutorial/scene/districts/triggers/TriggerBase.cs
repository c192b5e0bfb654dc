using Engine.Objects;

namespace Varnis.Client.LockedDistrict.Triggers;

/// <summary>A step of a district script that waits for its condition once armed and then plays the actions under it.</summary>
public abstract class TriggerBase : Behaviour
{
    public abstract bool Triggered { get; }

    public void __FrameUpdate(float deltaTime) => FrameUpdate(deltaTime);

    public void __Init() => Init();

    public virtual void FrameUpdate(float deltaTime)
    {
    }

    public virtual void Init()
    {
    }
}
