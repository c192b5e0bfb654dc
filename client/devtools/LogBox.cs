namespace Varnis.Client.UI;

/// <summary>The developer log window; it shows the text of the message slot.</summary>
[UiLayer(UiLayers.Top)]
public sealed class LogBox : WholeGameUiBehaviour
{
    public const string TextLabel = "sys_text";

    protected override void OnInitialize() => OnUpdate += () => SetLabelText(TextLabel, UiParameterContainer.Message ?? string.Empty);
}
