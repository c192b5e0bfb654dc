namespace Varnis.Client;

/// <summary>The stand-in for the message windows before the window registry exists: every call becomes a log line.</summary>
public sealed class LoggedClientWindows : IClientWindows
{
    public void ShowMessage(string text) => Log.WriteLine("MESSAGE : {0}", text);

    public void ShowQuitMessage(string key) => Log.WriteLine("QUIT MESSAGE : {0}", key);

    public void ShowWaitingMessage(string contentKey) => Log.WriteLine("WAITING MESSAGE : {0}", contentKey);

    public void CloseWaitingMessage() => Log.WriteLine("WAITING MESSAGE CLOSED");

    public void OpenThrobber(string reason, bool forced) => Log.WriteLine("THROBBER : {0} ({1})", reason, forced);

    public void CloseThrobber() => Log.WriteLine("THROBBER CLOSED");

    public void OpenVideoPlayer(string path) => Log.WriteLine("VIDEO : {0}", path);
}
