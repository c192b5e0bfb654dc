namespace Varnis.Client;

/// <summary>
/// The few windows the client's services open: notices, the quit and waiting messages, the busy indicator and the
/// video player. The window registry implements it; until it is installed, <see cref="ClientWindows"/> writes each
/// call to the log.
/// </summary>
public interface IClientWindows
{
    /// <summary>Opens the short notice window with a locale key or a finished text.</summary>
    void ShowMessage(string text);

    /// <summary>A warning whose confirmation quits the client.</summary>
    void ShowQuitMessage(string key);

    void ShowWaitingMessage(string contentKey);

    void CloseWaitingMessage();

    /// <summary>Opens the busy indicator once more (it is counted); <paramref name="reason"/> is the request's class.</summary>
    void OpenThrobber(string reason, bool forced);

    void CloseThrobber();

    /// <summary>Plays the video at <paramref name="path"/>; its end raises <see cref="GameStateHelper.OnVideoEnd"/>.</summary>
    void OpenVideoPlayer(string path);
}
