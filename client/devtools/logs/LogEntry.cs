namespace Varnis.Client.UI;

/// <summary>One debug line of the log popup.</summary>
public sealed class LogEntry : SubUiBehaviour
{
    public const string Text = "sys_log_text";

    /// <summary>Shows the line as written: a log line is never read as tags or a text key.</summary>
    public void SetLog(string text) => SetLabelPlainText(Text, text);

    protected override void OnInitialize()
    {
    }
}
