using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom map HUD panel of the coordinates at the centre of the screen, "X:{0} Y:{1}", with the buttons of the
/// bookmarks and of the coordinate search, and beside it the button of the nearby objects' list. It redraws when the centre tile changes, whatever moved the camera (a drag,
/// a glide, a view-layer change, a followed march).
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LocationPanel : KingdomUiBehaviour
{
    public const string CoordinateText = "sys_coordinate_txt";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string SearchButton = "sys_info_btn";
    public const string BookmarkIcon = "sys_bookmark_img";
    public const string SearchIcon = "sys_info_img";
    public const string WorldInfoButton = "sys_world_info_btn";

    private Hex? _shown;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(BookmarkButton, () => UiSystem.Required.Open<BookmarkPopup>());
        AddButtonClickHandler(SearchButton, () => UiSystem.Required.Open<SearchLocationPopup>());
        AddButtonClickHandler(WorldInfoButton, () => UiSystem.Required.Open<WorldInfoPopup>());
        SetImage(BookmarkIcon, MapHudTemplates.BookmarkPicture);
        SetImage(SearchIcon, MapHudTemplates.SearchPicture);
        OnActivated += () =>
        {
            _shown = null;
            Redraw();
            return true;
        };
        OnDraw += Redraw;
    }

    private void Redraw()
    {
        var center = FieldCameraBehaviour.MainCamera is null ? (Hex?)null : FieldCameraBehaviour.ScreenCenter;
        if (center == _shown)
        {
            return;
        }

        _shown = center;
        SetLabelLocationString(CoordinateText, center);
    }
}
