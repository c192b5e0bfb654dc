/*
 * Prompts for research while the academy is idle and its building passes the idle condition,
 * listening to academy and construction worker changes; a tap opens the research window through
 * the quest dialog system.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over an idle academy: research can be started.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TextPath)]
public sealed class AcademyIdle : IdleTextHoverIcon
{
    protected override string Message => "$str_ui_hover_research_possibility";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.AcademyIdleRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        listener.AcademyListening = true;
        listener.ConstructionWorkerListening = true;
    }

    protected override bool Pressed()
    {
        QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
        // True closes the icon along with the tap.
        return true;
    }
}
