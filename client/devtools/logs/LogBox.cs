namespace Varnis.Client.UI;

/// <summary>
/// The engine's errors of a developer build, one after another as they came; it opens on the first. The text stops
/// growing at <see cref="MaxChars"/> (an error every frame would otherwise add a stack trace per frame for the whole
/// run), keeping the first errors, which the box scrolls to. Its OK quits the game.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class LogBox : WholeGameUiBehaviour
{
    public const string Window = "sys_window";
    public const string MinimizeWindow = "sys_minimize_window";
    public const string MinimizeButton = "sys_minimize_button";
    public const string LogText = "sys_log_text";
    public const string Scroll = "sys_sr";
    public const string RestoreButton = "sys_restore_button";
    public const int MaxChars = 64 * 1024;
    public const string PublishedTimeError = "Error while requesting the last published time: (response ";
    public const string RestartHint = "Restart the editor: its asset server did not answer.";

    private readonly System.Text.StringBuilder _text = new();
    private bool _minimize;

    public bool Minimized => _minimize;

    public string Text => _text.ToString();

    /// <summary>The message as the box adds it: with the restart hint in front of an asset server's error.</summary>
    public static string Entry(string message) =>
        message.Contains(PublishedTimeError, StringComparison.Ordinal) ? RestartHint + "\r\n" + message : message;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(MinimizeButton, () => ShowMinimized(!_minimize));
        AddButtonClickHandler(RestoreButton, () => ShowMinimized(false));
        OnActivated += () =>
        {
            ShowMinimized(false);
            return true;
        };
        OnUpdate += Collect;
        OnOk += () =>
        {
            GameManager.Required.Quit();
            return true;
        };
    }

    private void Collect()
    {
        // The message is taken once: a redraw for another reason adds nothing.
        if (UiParameterContainer.Message is not { } message)
        {
            return;
        }

        UiParameterContainer.Message = null;
        if (_text.Length >= MaxChars)
        {
            return;
        }

        var entry = Entry(message);
        _text.Append(entry, 0, Math.Min(entry.Length, MaxChars - _text.Length));
        SetLabelPlainText(LogText, _text.ToString());
        SetVerticalNormalizedPosition(Scroll, 1f);
    }

    private void ShowMinimized(bool minimize)
    {
        _minimize = minimize;
        SetActive(Window, !minimize);
        SetActive(MinimizeWindow, minimize);
    }
}
