using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The resource bar of the tutorial's city and field: the HUD bar's rows without gold or its shop button. Its images
/// take no pointer hits once it opens, and its rows stay with the pooled window, so a reopened bar goes on with them.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class ResourceStatusPanelForTutorial : TutorialUiBehaviour, UiBehaviourList.IMaster<ResourceStatusPanelItem, Point>
{
    public IEnumerable<Point> GetAddedValues(IEnumerable<ResourceStatusPanelItem> entries) => ResourceStatusRows.GetAddedValues(entries, shownOnly: false);

    public IEnumerable<ResourceStatusPanelItem> GetRemovedEntries(IEnumerable<ResourceStatusPanelItem> entries) => ResourceStatusRows.GetRemovedEntries(entries);

    public void OnAdded(ResourceStatusPanelItem entry, Point value) => entry.Point = value;

    protected override void OnInitialize()
    {
        ResourceStatusRows.Follow(this);
        OnActivated += ResourceStatus_OnActivated;
        OnUpdate += ResourceStatus_OnUpdate;
    }

    private bool ResourceStatus_OnActivated()
    {
        if (!ResourceStatusRows.Opens())
        {
            return false;
        }

        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.RaycastTarget = false;
        }

        SetActive(ResourceStatusRows.GoldPlusButton, false);
        return true;
    }

    private void ResourceStatus_OnUpdate()
    {
        SetActive(ResourceStatusRows.GoldPlusButton, false);
        List.UpdateEntries(ResourceStatusRows.List, this);
    }
}
