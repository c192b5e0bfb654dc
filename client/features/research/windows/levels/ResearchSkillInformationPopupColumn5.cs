namespace Varnis.Client.UI;

/// <summary>The level table of a skill with three effects.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResearchSkillInformationPopupColumn5 : ResearchSkillInformationPopup<ResearchSkillInformationEntryColumn5>
{
    protected override int Columns => 3;

    protected override bool SwitchesColumns => true;
}
