using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One emoticon of the selector: its picture, and its index raised when it is chosen.</summary>
public sealed class EmoticonEntry : SubUiBehaviour
{
    public const string EmoticonText = "sys_emoticon_txt";
    public const string SelectButton = "sys_select_btn";

    private int _emoticonIndex;

    public event Action<int>? OnSelect;

    public int EmoticonIndex
    {
        get => _emoticonIndex;
        set
        {
            _emoticonIndex = value;
            SetLabelText(EmoticonText, EmoticonTag(value));
        }
    }

    /// <summary>The tag that draws the emoticon of <paramref name="index"/> in a rich text.</summary>
    public static string EmoticonTag(int index) => string.Format(CultureInfo.InvariantCulture, "<sprite={0}>", index);

    protected override void OnInitialize() => AddButtonClickHandler(SelectButton, () => OnSelect?.Invoke(_emoticonIndex));

    protected override void DropReportListeners() => OnSelect = null;
}
