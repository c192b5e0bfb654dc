namespace Varnis.Client.UI;

/// <summary>
/// The desktop's picture picker: the path of a PNG or JPEG file, typed in. "Open" hands the path over; closing the
/// prompt any other way picks nothing.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class PicturePathPrompt : MainUiBehaviour
{
    public const string Input = "sys_path_input";
    public const string OpenButton = "sys_open_btn";

    private string _path = string.Empty;

    /// <summary>Hears the path picked; set by the picker each time it opens the prompt.</summary>
    public Action<string?>? Picked { get; set; }

    protected override void OnInitialize()
    {
        AddInputFieldValueChangedHandler(Input, text => _path = text);
        AddButtonClickHandler(OpenButton, Open);
        OnActivated += () =>
        {
            _path = string.Empty;
            SetInputFieldText(Input, _path);
            return true;
        };
        OnShutdown += () => Answer(null);
    }

    private void Open()
    {
        var path = _path.Trim().Trim('"');
        if (path.Length == 0)
        {
            return;
        }

        Answer(path);
        Close();
    }

    // One answer per opening: the picker hears the path, or nothing once the prompt goes.
    private void Answer(string? path)
    {
        var picked = Picked;
        Picked = null;
        picked?.Invoke(path);
    }
}
