namespace Varnis.Client.UI;

/// <summary>A level row of a skill with three effects.</summary>
public sealed class ResearchSkillInformationEntryColumn5 : ResearchSkillInformationEntry
{
    public override int ValueColumns => 3;
}
