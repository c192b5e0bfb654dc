namespace Varnis.Client;

/// <summary>The way back to the research windows from a window they opened.</summary>
public static class ResearchSkillHelper
{
    private static readonly HashSet<string> TreeWindows = new(StringComparer.Ordinal)
    {
        "ResearchSkillTreeDevelop", "ResearchSkillTreeDefense", "ResearchSkillTreeBattle", "ResearchSkillTreeResources",
    };

    /// <summary>When a research tree window is on top of the return path, opens it again, takes it off and answers true.</summary>
    public static bool PreviousPopup()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count == 0 || !TreeWindows.Contains(previous.Peek().GetType().Name))
        {
            return false;
        }

        UiSystem.Instance?.Open(previous.Peek().GetType());
        previous.Pop();
        return true;
    }
}
