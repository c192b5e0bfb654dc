namespace Varnis.Client.LockedDistrict.Triggers;

/// <summary>Fires once the frame times summed since it was armed reach its trigger time.</summary>
public sealed class TriggerAfterDelayedTime : TriggerBase
{
    public float TriggerTime { get; set; }

    public float CurrentTime { get; set; }

    public override bool Triggered => TriggerTime <= CurrentTime;

    public override void Init() => CurrentTime = 0f;

    public override void FrameUpdate(float deltaTime) => CurrentTime += deltaTime;
}
