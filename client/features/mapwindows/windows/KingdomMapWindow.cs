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
    public const string TransferButton = "sys_world_select_button";
    public const string TitleFormat = "Map of Quorvel - K{0}";
    public const string OverlayRoot = "sys_overlay_root";
    public const string AllyPinTemplate = "sys_ally_pin";
    public const string AllyPinPrefix = "ally_";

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
        AddButtonClickHandler(TransferButton, () => UiSystem.Instance?.Open<KingdomTransferPopup>());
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
        Listener.AllianceMemberListening = true;
        Listener.CastleListening = true;
        Listener.UserListening = true;
        OnUpdate += () =>
        {
            UpdateMyPosition();
            UpdateAllyPins();
        };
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

    /// <summary>The castles of the player's alliance members other than the player's own, as far as they are held.</summary>
    public static IEnumerable<Castle> AlliedCastles()
    {
        if (My.User is not { } me || GameManager.Instance?.Managers is not { } managers || me.Record.AllianceInstanceId == 0)
        {
            yield break;
        }

        foreach (var member in managers.AllianceMemberManager.FindAllByAllianceInstanceId(me.Record.AllianceInstanceId))
        {
            if (member.Record.UserInstanceId != me.Record.InstanceId && managers.CastleManager.FindByUser(member.Record.UserInstanceId) is { } castle)
            {
                yield return castle;
            }
        }
    }

    // One pin per allied castle, made from the layout's hidden pin and kept by the castle's id; pins of castles that
    // left the alliance or the map go.
    private void UpdateAllyPins()
    {
        if (Find<RectTransform>(OverlayRoot) is not { } root || Find<RectTransform>(AllyPinTemplate) is not { } template || Find<KingdomMapPicture>(Picture) is not { } picture)
        {
            return;
        }

        var wanted = AlliedCastles().ToDictionary(static castle => AllyPinPrefix + castle.Record.InstanceId.ToString(CultureInfo.InvariantCulture));
        foreach (var pin in root.SceneObject.Children.ToList())
        {
            if (pin.Name.StartsWith(AllyPinPrefix, StringComparison.Ordinal) && !wanted.ContainsKey(pin.Name))
            {
                pin.Destroy();
            }
        }

        foreach (var (name, castle) in wanted)
        {
            var pin = root.SceneObject.Find(name) ?? Engine.Objects.SceneObject.Instantiate(template.SceneObject, root.SceneObject);
            pin.Name = name;
            pin.SetActive(true);
            pin.GetComponent<RectTransform>()!.AnchoredPosition = picture.PointOf(castle.FocusHex);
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
