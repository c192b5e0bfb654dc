/*
 * Each call only appends a line to one list, in call order, and shows nothing, so a test can check
 * which windows were asked for and when.
 */
using Varnis.Client;

namespace Varnis.Integration.Tests.Support;

/// <summary>The windows a client opened, as lines ("quit KEY", "message KEY", "throbber open REASON"...).</summary>
public sealed class RecordedWindows : IClientWindows
{
    public List<string> Calls { get; } = [];

    public void ShowMessage(string text) => Calls.Add("message " + text);

    public void ShowQuitMessage(string key) => Calls.Add("quit " + key);

    public void ShowWaitingMessage(string contentKey) => Calls.Add("waiting " + contentKey);

    public void CloseWaitingMessage() => Calls.Add("waiting closed");

    /// <summary>
    /// The line leaves out the forced flag, so forced and unforced openings with the same reason
    /// read alike.
    /// </summary>
    public void OpenThrobber(string reason, bool forced) => Calls.Add("throbber open " + reason);

    public void CloseThrobber() => Calls.Add("throbber close");

    public void OpenVideoPlayer(string path) => Calls.Add("video " + path);
}
