/*
 * Gives the level table its three-column form: while building, the base calls SwitchColumn before
 * writing each value, so at a level with two effects columns 1 and 2 are shown and column 3 is
 * hidden.
 */
namespace Varnis.Client.UI;

/// <summary>The level table of a skill with three effects.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResearchSkillInformationPopupColumn5 : ResearchSkillInformationPopup<ResearchSkillInformationEntryColumn5>
{
    protected override int Columns => 3;

    /// <summary>
    /// Replaces the base hookup without calling it, since doing both would run Activate and Redraw
    /// twice.
    /// </summary>
    protected override void SubscribeEvents()
    {
        OnActivated += ResearchSkillInformationPopupColumn5_OnActivated;
        OnUpdate += ResearchSkillInformationPopupColumn5_OnUpdate;
    }

    private bool ResearchSkillInformationPopupColumn5_OnActivated() => Activate();

    private void ResearchSkillInformationPopupColumn5_OnUpdate() => Redraw();

    protected override void SwitchColumn(ResearchSkillInformationEntryColumn5 entry, int column, bool state)
    {
        switch (column)
        {
            case 1:
                entry.SetActiveValue1(state);
                break;
            case 2:
                entry.SetActiveValue2(state);
                break;
            case 3:
                entry.SetActiveValue3(state);
                break;
        }
    }
}
