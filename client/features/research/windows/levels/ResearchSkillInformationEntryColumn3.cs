namespace Varnis.Client.UI;

/// <summary>A level row of a skill with one effect.</summary>
public sealed class ResearchSkillInformationEntryColumn3 : ResearchSkillInformationEntry
{
    public override int ValueColumns => 1;
}
