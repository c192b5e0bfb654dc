namespace Varnis.Client.UI;

/// <summary>A level row of a skill with two effects.</summary>
public sealed class ResearchSkillInformationEntryColumn4 : ResearchSkillInformationEntry
{
    public override int ValueColumns => 2;
}
