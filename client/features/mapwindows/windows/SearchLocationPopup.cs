using EngineHelper;

using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The coordinate search of the kingdom map: the player types an X and a Y (each taken when its field is submitted,
/// digits only, held inside 1..1000) and the OK button jumps the map camera to that tile. The entries outlive the
/// popup, so it opens again with what was last taken.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class SearchLocationPopup : KingdomUiBehaviour
{
    public const string XField = "sys_x_coordinate_field_txt";
    public const string YField = "sys_y_coordinate_field_txt";
    public const string OkControl = "sys_ok_btn";
    public const string EnterCoordinatesKey = "$str_ui_enter_coordinates";

    /// <summary>The X last taken; empty until the first submit.</summary>
    private string _coordinateXInput = string.Empty;
    private string _coordinateYInput = string.Empty;

    public string CoordinateX
    {
        get => _coordinateXInput;
        private set => _coordinateXInput = value;
    }

    /// <summary>The Y last taken; empty until the first submit.</summary>
    public string CoordinateY
    {
        get => _coordinateYInput;
        private set => _coordinateYInput = value;
    }

    protected override void OnInitialize()
    {
        AddInputFieldSubmitHandler(XField, field => CoordinateX = Take(field));
        AddInputFieldSubmitHandler(YField, field => CoordinateY = Take(field));
        AddButtonClickHandler(OkControl, Move);
    }

    private string Take(Engine.UI.Controls.InputField field)
    {
        var entry = CoordinateEntry.Take(field.Text);
        SetInputFieldText(field.SceneObject.Name, entry);
        return entry;
    }

    private void Move()
    {
        if (CoordinateX.Length == 0 || CoordinateY.Length == 0)
        {
            UiSystem.Required.ShowMessage(EnterCoordinatesKey);
            return;
        }

        var hex = new Hex(int.Parse(CoordinateX, System.Globalization.CultureInfo.InvariantCulture), int.Parse(CoordinateY, System.Globalization.CultureInfo.InvariantCulture));
        FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());
        Close();
    }
}
