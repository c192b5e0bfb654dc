namespace Varnis.Client.UI;

/// <summary>
/// The debug lines of the client, one row each, newest last. It listens while it exists, also closed and pooled, and
/// keeps the newest <see cref="MaxRows"/>: a line written every frame cannot grow it for the whole run.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LogPopup : MainUiBehaviour
{
    public const string LogList = "sys_log_list";
    public const string ResetButton = "sys_reset_button";
    public const string OpenButton = "sys_open_button";
    public const int MaxRows = 500;

    // The shown rows in order, kept here so that a line at the limit takes the oldest row without walking the list.
    private readonly Queue<LogEntry> _rows = new(MaxRows);

    protected override void OnInitialize()
    {
        DebugLogListening = true;
        OnDebug += Append;
        AddButtonClickHandler(ResetButton, Reset);
        AddClosingButtonClickHandler(OpenButton, static () => { });
    }

    /// <summary>The rows shown, oldest first; a cleared row waits hidden for reuse.</summary>
    public IReadOnlyCollection<LogEntry> Rows => _rows;

    /// <summary>Adds the line as the last row; past the limit the oldest row is taken for it.</summary>
    public void Append(string line)
    {
        var row = _rows.Count >= MaxRows ? _rows.Dequeue() : List.Add<LogEntry>(LogList);
        if (row is null)
        {
            return;
        }

        _rows.Enqueue(row);
        row.SceneObject.SetActive(true);
        row.SceneObject.SetAsLastSibling();
        row.SetLog(line);
    }

    private void Reset()
    {
        List.Clear<LogEntry>(LogList);
        _rows.Clear();
    }
}
