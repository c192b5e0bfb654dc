using System.Globalization;
using EngineHelper;
using Engine.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The overview of the whole kingdom: the player's castle pinned on its picture, and a finger that picks a tile
/// (shown with its coordinates while it moves) and, lifted, jumps the kingdom map there and closes; buttons jump to the
/// player's castle and to the kingdom's centre. Opened from the city, the jump first enters the kingdom map.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class KingdomMapWindow : MainUiBehaviour
{
    public const string Picture = "sys_field_rect";
    public const string ViewPin = "sys_view";
    public const string MePin = "sys_me";
    public const string CoordinateText = "sys_drag_coordi_txt";
    public const string TitleText = "sys_map_title_txt";
    public const string MeButton = "sys_me_btn";
    public const string CenterButton = "sys_kingdom_icon";
    public const string TitleFormat = "Map of Quorvel - K{0}";

    /// <summary>The tile last touched or dragged over.</summary>
    public Hex CameraPosition { get; private set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(MeButton, () =>
        {
            if (My.User?.CastleCenter.Active is { } castle)
            {
                MoveToPosition(castle.Hex);
            }
        });
        AddButtonClickHandler(CenterButton, () => MoveToPosition(Hex.Center));
        SetImage(MePin, KingdomMapTemplates.HomePicture);
        SetImage(ViewPin, MapHudTemplates.RingPicture);
        SetImage("sys_palace_img", KingdomMapTemplates.PalacePicture);
        if (Find<KingdomMapPicture>(Picture) is { } picture)
        {
            picture.Pressed += hex =>
            {
                SetActive(CoordinateText, true);
                Pick(hex);
            };
            picture.Dragged += hex =>
            {
                SetActive(ViewPin, true);
                Pick(hex);
            };
            picture.Released += hex =>
            {
                Pick(hex);
                MoveToPosition(hex);
            };
        }

        OnActivated += () =>
        {
            CameraPosition = FieldCameraBehaviour.ScreenCenter;
            UpdateView();
            SetActive(ViewPin, false);
            SetActive(CoordinateText, false);
            SetLabelPlainText(TitleText, string.Format(CultureInfo.InvariantCulture, TitleFormat, My.Kingdom?.Record.Number ?? 0));
            return true;
        };
        OnUpdate += UpdateMyPosition;
    }

    private void Pick(Hex hex)
    {
        CameraPosition = hex;
        UpdateView();
    }

    private void UpdateView()
    {
        Place(ViewPin, CameraPosition);
        SetLabelPlainText(CoordinateText, string.Format(CultureInfo.InvariantCulture, "({0},{1})", CameraPosition.X, CameraPosition.Y));
    }

    private void UpdateMyPosition()
    {
        var castle = My.User?.CastleCenter.Active;
        SetActive(MePin, castle is not null);
        if (castle is not null)
        {
            Place(MePin, castle.FocusHex);
        }
    }

    private void Place(string pin, Hex hex)
    {
        if (Find<KingdomMapPicture>(Picture) is { } picture && Find<RectTransform>(pin) is { } rect)
        {
            rect.AnchoredPosition = picture.PointOf(hex);
        }
    }

    // Jumps the kingdom map to the tile, entering the map first when the city is shown, and closes.
    private void MoveToPosition(Hex hex)
    {
        if (SceneSystem.Instance?.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        // The selection's focus does not move the camera itself, so the window takes it there first.
        FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());
        if (GameManager.Instance?.Managers.TileManager.FindByHex(hex) is { } tile)
        {
            KingdomObjectSelectionHelper.FocusTo(tile);
        }

        Close();
    }
}
