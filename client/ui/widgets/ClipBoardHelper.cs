using Engine.Device;

namespace Varnis.Client.UI;

/// <summary>The system copy buffer; copying tells the player that the text was copied.</summary>
public static class ClipBoardHelper
{
    public const string CopiedKey = "$str_ui_copy_complete";

    public static string Text
    {
        get => Clipboard.Text;
        set
        {
            Clipboard.Text = value ?? string.Empty;
            UiSystem.Required.ShowMessage(CopiedKey);
        }
    }
}
