/*
 * Looks the mark up by alliance id on each read, keeping no reference.
 */
namespace Varnis.Client;

/// <summary>An alliance's banner mark.</summary>
public sealed class AllianceAllianceMarkCenter(Alliance owner)
{
    public AllianceMark? Active => GameManager.Required.Managers.AllianceMarkManager.FindByAllianceInstanceId(owner.Record.AllianceInstanceId);
}
