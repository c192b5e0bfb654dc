namespace Varnis.Client.LockedDistrict.Triggers;

/// <summary>Fires in the first update after it is armed.</summary>
public sealed class TriggerAfterZeroSecond : TriggerBase
{
    public override bool Triggered => true;
}
