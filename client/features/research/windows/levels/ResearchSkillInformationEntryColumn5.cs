namespace Varnis.Client.UI;

/// <summary>A level row of a skill with three effects.</summary>
public sealed class ResearchSkillInformationEntryColumn5 : ResearchSkillInformationEntry
{
    public override int ValueColumns => 3;

    public void SetActiveValue1(bool state) => SetActiveValue(1, state);

    public void SetActiveValue2(bool state) => SetActiveValue(2, state);

    public void SetActiveValue3(bool state) => SetActiveValue(3, state);
}
