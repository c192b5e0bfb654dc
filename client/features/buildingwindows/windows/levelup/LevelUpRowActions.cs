namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>What the rows of a level-up window do when pressed, for the fixed and the movable buildings' windows alike.</summary>
public static class LevelUpRowActions
{
    /// <summary>Puts every lacking resource into the needed-resources slot and goes to the resource gain window, which comes back to <paramref name="window"/>.</summary>
    public static void GainResources(UiBehaviour window, SubUiBehaviour sub, IEnumerable<BuildingLevelUpResourceEntry> lacking)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(lacking);
        if (sub is not BuildingLevelUpResourceEntry row)
        {
            return;
        }

        UiParameterContainer.SelectResourceType = row.ResourceType;
        UiParameterContainer.NeedResources.Clear();
        foreach (var need in lacking)
        {
            UiParameterContainer.NeedResources[need.ResourceType] = need.NeedQuantity;
        }

        window.Close();
        UiParameterContainer.PreviousUI.Push(window);
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    /// <summary>An item row leads to the item shop on that item, which comes back to <paramref name="window"/>.</summary>
    public static void ShowItemShop(UiBehaviour window, SubUiBehaviour sub)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (sub is BuildingLevelupStakableEntry { Stackable.Data: { } data })
        {
            UiParameterContainer.StackableCategoryType = data.Category;
            UiParameterContainer.ItemData = data;
            UiParameterContainer.PreviousUI.Push(window);
            window.Close();
            UiSystem.Required.Open<ShopPopup>();
        }
    }

    /// <summary>A requirement row brings the camera to the required building; the window stays.</summary>
    public static void FocusRequiredBuilding(SubUiBehaviour sub)
    {
        if (sub is BuildingLevelUpBuildingEntry row
            && GameManager.Required.Managers.BuildingManager.FindByUserAndType(My.UserInstanceId, row.NeedBuildingLevelType) is { } target)
        {
            LobbyObjectSelectionHelper.FocusTo(target, true);
        }
    }
}
