namespace Varnis.Client.UI;

/// <summary>
/// The windows that ask for a resource and come back once the resource gain window shuts. They belong to their
/// own features, so they are known here by class name.
/// </summary>
public static class ResourceGainReturn
{
    private static readonly HashSet<string> Reopened = new(StringComparer.Ordinal)
    {
        "SanctuaryPopup", "TroopTrainingPopup", "TroopTierUpgrade",
        "Academy", "AuctionHouse", "Barracks", "Blacksmith", "CityWall", "GamblingDen", "HallOfAlliance", "HallOfGlory",
        "HallOfWar", "Hospital", "TradeShip", "Storehouse", "Watchtower", "Hall",
        "MovableHealingWardLevelUp", "MovableMilitaryCampLevelUp", "MovableResourceLevelUp",
        "TradingPost", "TrapSetupPopup",
    };

    /// <summary>Opens the window on top of the return path again and takes it off, when it is one that comes back.</summary>
    public static void OpenPrevious()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count == 0 || ResearchSkillHelper.PreviousPopup())
        {
            return;
        }

        var top = previous.Peek();
        if (top is AllianceResearchDonationPopup)
        {
            // The donation popup comes back over its research's tree.
            AllianceResearchHelper.OpenDonationPopupWithSkillCategoryPopup();
            previous.Pop();
        }
        else if (Reopened.Contains(top.GetType().Name))
        {
            UiSystem.Required.Open(top.GetType());
            previous.Pop();
        }
    }
}
