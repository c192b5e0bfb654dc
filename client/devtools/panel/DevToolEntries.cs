namespace Varnis.Client;

/// <summary>
/// The other developer tools the panel offers, one button each in this order. A tool joins the panel with one line
/// here: <c>new("Caption", static () => UiSystem.Required.Open&lt;TheTool&gt;()),</c>.
/// </summary>
public static class DevToolEntries
{
    public static readonly IReadOnlyList<DevToolEntry> All =
    [
    ];

    /// <summary>The button of the entry at <paramref name="index"/>.</summary>
    public static string Button(int index) => "sys_entry" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_btn";
}
