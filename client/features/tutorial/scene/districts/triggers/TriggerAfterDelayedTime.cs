namespace Varnis.Client.LockedDistrict.Triggers;

/// <summary>Fires once the frame times summed since it was armed reach its trigger time.</summary>
public sealed class TriggerAfterDelayedTime : TriggerBase
{
    private float _triggerTime;

    public float TriggerTime { get => _triggerTime; set => _triggerTime = value; }

    public float CurrentTime { get; set; }

    public override bool Triggered => _triggerTime <= CurrentTime;

    public override void Init() => CurrentTime = 0f;

    public override void FrameUpdate(float deltaTime) => CurrentTime += deltaTime;
}
