namespace Varnis.Client.UI;

/// <summary>The level table of a skill with one effect.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResearchSkillInformationPopupColumn3 : ResearchSkillInformationPopup<ResearchSkillInformationEntryColumn3>
{
    protected override int Columns => 1;

    protected override bool UnmarksAtZero => true;
}
