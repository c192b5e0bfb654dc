namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>An action that does nothing: a placeholder an author may put in a script.</summary>
public sealed class CreateObject : ActionBase
{
}
