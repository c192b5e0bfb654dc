namespace Varnis.Client.Tests.Support;

/// <summary>The client's windows as a journal of calls ("quit KEY", "throbber open REASON"...).</summary>
public sealed class RecordingWindows : IClientWindows
{
    public List<string> Calls { get; } = [];

    public int OpenThrobbers { get; private set; }

    public void ShowMessage(string text) => Calls.Add("message " + text);

    public void ShowQuitMessage(string key) => Calls.Add("quit " + key);

    public void ShowWaitingMessage(string contentKey) => Calls.Add("waiting " + contentKey);

    public void CloseWaitingMessage() => Calls.Add("waiting closed");

    public void OpenThrobber(string reason, bool forced)
    {
        OpenThrobbers++;
        Calls.Add($"throbber open {reason}{(forced ? " forced" : string.Empty)}");
    }

    public void CloseThrobber()
    {
        OpenThrobbers--;
        Calls.Add("throbber close");
    }

    public void OpenVideoPlayer(string path) => Calls.Add("video " + path);
}
