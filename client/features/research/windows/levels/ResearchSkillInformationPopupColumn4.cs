namespace Varnis.Client.UI;

/// <summary>The level table of a skill with two effects.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResearchSkillInformationPopupColumn4 : ResearchSkillInformationPopup<ResearchSkillInformationEntryColumn4>
{
    protected override int Columns => 2;
}
