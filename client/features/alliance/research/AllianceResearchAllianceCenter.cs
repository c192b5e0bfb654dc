namespace Varnis.Client;

/// <summary>The alliance a research belongs to.</summary>
public sealed class AllianceResearchAllianceCenter(AllianceResearch owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);
}
