using System.Numerics;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom map HUD pointer toward the player's castle once the camera has moved more than 12 world units from it:
/// the distance as "{0}km", an arrow turned toward the castle, the content slid to its side. Its OK sends the camera
/// home and leaves the pointer open. It redraws only when the distance changes.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class IndicatorFromMyCastle : KingdomUiBehaviour
{
    public const string Root = "sys_root";
    public const string OkControl = "ok_button";
    public const string DistanceText = "sys_distance_text";
    public const string Arrow = "sys_coordinates_arrow";
    public const string Slide = "sys_sv";
    public const float HiddenWithin = 12f;

    // The arrow's picture points right, and an angle of 0 means straight up the screen.
    private const float PictureTurn = 90f;

    private float _beforeDistance = float.NaN;
    private int _shownKilometres = -1;

    protected override void OnInitialize()
    {
        ParameterCenter.MyCastleRequired = true;
        SetImage(Arrow, MapHudTemplates.ArrowPicture);
        MyCastleFocusedListening = true;
        OnMyCastleFocused += SetAngle;
        OnDraw += Draw;
        OnOk += () =>
        {
            GameStateHelper.ClickLobbyButton();
            return false;
        };
        OnActivated += () =>
        {
            _beforeDistance = float.NaN;
            _shownKilometres = -1;
            SetAngle();
            return true;
        };
    }

    private static Vector3 World(Hex hex) => hex.World3D.ToEngineForm();

    private void Draw()
    {
        if (ParameterCenter.MyCastle is not { } castle)
        {
            return;
        }

        var distance = Vector3.Distance(World(castle.Hex), World(FieldCameraBehaviour.ScreenCenter));
        if (distance != _beforeDistance)
        {
            _beforeDistance = distance;
            SetAngle();
        }
    }

    private void SetAngle()
    {
        if (ParameterCenter.MyCastle is not { } castle || FieldCameraBehaviour.MainCamera is null)
        {
            SetActive(Root, false);
            return;
        }

        var center = World(FieldCameraBehaviour.ScreenCenter);
        var distance = Vector3.Distance(World(castle.FocusHex), center);
        if (World(castle.Hex) == center || !(distance > HiddenWithin) || CastleDirection.Of(castle.CenterPosition, center) is not { } direction)
        {
            SetActive(Root, false);
            return;
        }

        SetActive(Root, true);
        // The camera moves every frame of a pan, the shown kilometre far less often: the text is made when it changes.
        var kilometres = (int)MathF.Round(distance, MidpointRounding.ToEven);
        if (kilometres != _shownKilometres)
        {
            _shownKilometres = kilometres;
            SetLabelText(DistanceText, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{kilometres}km"));
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (direction.Angle + PictureTurn) * MathF.PI / 180f);
        Each<Engine.UI.RectTransform, Quaternion>(Arrow, turn, static (arrow, rotation) => arrow.SceneObject.LocalRotation = rotation);
        SetHorizontalNormalizedPosition(Slide, direction.Horizontal);
        SetVerticalNormalizedPosition(Slide, direction.Vertical);
    }
}
