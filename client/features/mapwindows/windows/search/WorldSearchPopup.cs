using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The row of kinds the world search finds: an event monster (only while a festival's monsters roam), a monster, a
/// stronghold, or a food, wood, stone or iron site. Switching a kind on opens its search panel above it. At each
/// opening the kind searched last is chosen again, the monster kind without one. Closing it closes the panel and
/// forgets the kind.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class WorldSearchPopup : KingdomUiBehaviour
{
    public const string BackgroundButton = "sys_background_btn";
    public const string SearchingScreen = "sys_searching_screen";

    /// <summary>A festival's monsters roam now.</summary>
    public static bool FestivalTerm => My.User?.FestivalMonsterCenter.EventTerm == true;

    protected override void OnInitialize()
    {
        foreach (var kind in WorldSearchKind.All)
        {
            AddToggleClickHandler(kind.Toggle, on => Toggled(kind, on));
        }

        AddClosingButtonClickHandler(BackgroundButton, static () => { });
        OnActivated += Opened;
        OnShutdown += () =>
        {
            UiSystem.Required.Find<WorldSearchSelectInfoPopup>(null)?.Shutdown();
            UiParameterContainer.LastSearchingType = null;
        };
    }

    private bool Opened()
    {
        SetActive(WorldSearchKind.EventMonster.Cell, FestivalTerm);
        var kind = UiParameterContainer.LastSearchingType is { } last ? WorldSearchKind.Of(last, UiParameterContainer.ResourceType) : WorldSearchKind.Monster;
        if (kind is not null)
        {
            SwitchOn(kind);
        }

        SetActive(SearchingScreen, false);
        return true;
    }

    // The handler runs whether or not the kind was on already (a pooled popup keeps its last kind on).
    private void SwitchOn(WorldSearchKind kind)
    {
        foreach (var other in WorldSearchKind.All)
        {
            Find<Toggle>(other.Toggle)?.SetIsOnWithoutNotify(other == kind);
            SetActive(other.Arrow, false);
        }

        Toggled(kind, on: true);
    }

    private void Toggled(WorldSearchKind kind, bool on)
    {
        SetActive(kind.Arrow, on);
        if (!on)
        {
            return;
        }

        UiParameterContainer.BaseControlRect = Find<RectTransform>(kind.Toggle);
        UiParameterContainer.LastSearchingType = kind.Type;
        if (kind.Type == SearchingType.Resource)
        {
            UiParameterContainer.ResourceType = kind.Resource;
        }

        UiSystem.Required.Open<WorldSearchSelectInfoPopup>();
    }
}
