namespace Varnis.Client.LockedDistrict.NextTriggerActivator;

/// <summary>Arms its next triggers in its first frame.</summary>
public sealed class GoNextWhenAtOnce : GoNextWhenBase
{
    public override bool ActivateNextTrigger => true;
}
