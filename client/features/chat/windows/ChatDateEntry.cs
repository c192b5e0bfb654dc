using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The separator that announces a new day among a room's lines, as the device writes a short date.</summary>
public sealed class ChatDateEntry : SubUiBehaviour
{
    public const string DateText = "sys_date_text";

    public long ChatroomInstanceId { get; set; }

    public DateTime DateTime { get; set; }

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetLabelText(DateText, DateTime.ToString("d", CultureInfo.CurrentCulture));
        return true;
    };
}
