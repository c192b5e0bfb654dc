using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Which research popup a skill opens, and the way back to the research tree the player left.</summary>
public static class ResearchSkillHelper
{
    /// <summary>The tree window of a category; none for a type without one.</summary>
    public static Type? TreeOf(ResearchCategoryType type) => type switch
    {
        ResearchCategoryType.Develop => typeof(ResearchSkillTreeDevelop),
        ResearchCategoryType.Resources => typeof(ResearchSkillTreeResources),
        ResearchCategoryType.Defense => typeof(ResearchSkillTreeDefense),
        ResearchCategoryType.Battle => typeof(ResearchSkillTreeBattle),
        _ => null,
    };

    /// <summary>The popup that fits the skill's state, in the order mastered, being researched, academy busy, acquirable.</summary>
    public static Type StatePopupOf(ResearchSkill researchSkill)
    {
        ArgumentNullException.ThrowIfNull(researchSkill);
        if (researchSkill.LevelUpCenter.Master)
        {
            return typeof(ResearchSkillMasterPopup);
        }

        // A research whose start is a moment ahead of the client's clock is not yet Doing, but the trees already
        // show it running: it counts as busy here too, or its own skill would offer to be researched again.
        if (My.BuildingsAs.Academy?.WorkCenter is { } work && (work.Doing || work.ResearchingSkill is not null))
        {
            return ReferenceEquals(work.ResearchingSkill, researchSkill) ? typeof(ResearchSkillResearchingPopup) : typeof(ResearchSkillRequireInformationPopup);
        }

        return researchSkill.Acquirable ? typeof(ResearchSkillLevelUpPopup) : typeof(ResearchSkillRequireInformationPopup);
    }

    /// <summary>The level table popup of the skill's number of options; none for a skill without options.</summary>
    public static Type? InformationPopupOf(ResearchSkill researchSkill)
    {
        ArgumentNullException.ThrowIfNull(researchSkill);
        return researchSkill.OptionCenter.Count switch
        {
            1 => typeof(ResearchSkillInformationPopupColumn3),
            2 => typeof(ResearchSkillInformationPopupColumn4),
            3 => typeof(ResearchSkillInformationPopupColumn5),
            _ => null,
        };
    }

    public static void StatePopup(ResearchSkill researchSkill)
    {
        UiParameterContainer.ResearchSkill = researchSkill;
        UiSystem.Required.Open(StatePopupOf(researchSkill));
    }

    public static void InformationPopup(ResearchSkill researchSkill)
    {
        UiParameterContainer.ResearchSkill = researchSkill;
        if (InformationPopupOf(researchSkill) is { } popup)
        {
            UiSystem.Required.Open(popup);
        }
    }

    /// <summary>Puts the open tree of the skill's category on the way back and closes it, before the player is led elsewhere.</summary>
    public static void CloseResearchSkillWindow(ResearchSkill researchSkill)
    {
        ArgumentNullException.ThrowIfNull(researchSkill);
        if (researchSkill.Data is not { } row || TreeOf(row.ResearchCategoryType) is not { } tree || UiSystem.Required.Find(tree, null) is not { IsOpen: true } open)
        {
            return;
        }

        UiParameterContainer.PreviousUI.Push(open);
        open.Close();
    }

    /// <summary>When a research tree is on top of the way back, opens it again with the remembered skill's popup, takes it off and answers true.</summary>
    public static bool PreviousPopup()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count == 0 || !IsTree(previous.Peek()))
        {
            return false;
        }

        UiSystem.Required.Open(previous.Peek().GetType());
        previous.Pop();
        UiSystem.Required.Open(UiParameterContainer.ResearchSkill is { Acquirable: true } ? typeof(ResearchSkillLevelUpPopup) : typeof(ResearchSkillRequireInformationPopup));
        return true;
    }

    /// <summary>Takes a research tree off the top of the way back without opening it.</summary>
    public static void ClearPreviousPopup()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0 && IsTree(previous.Peek()))
        {
            previous.Pop();
        }
    }

    private static bool IsTree(UiBehaviour window) => window is ResearchSkillTree;
}
