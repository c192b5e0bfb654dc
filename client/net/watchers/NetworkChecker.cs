using System.Collections;
using Engine.Device;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Watches whether the device reaches the internet: while it does not, the request channel is switched off behind a
/// waiting message; offline for more than 5 s, the client asks the player to quit and the checks stop.
/// </summary>
[RequireComponent(typeof(FrameWorker))]
public sealed class NetworkChecker : Behaviour
{
    private const float CheckIntervalSeconds = 5f;
    private const double OfflineToleranceSeconds = 5d;

    private FrameWorker _worker = null!;
    private double _nextCheckAt;

    /// <summary>False until the first check has passed, and again while the device is offline.</summary>
    public bool Ok { get; private set; }

    private static bool Reachable => Application.InternetReachability != InternetReachability.NotReachable;

    protected override void Awake()
    {
        _worker = SceneObject.GetComponent<FrameWorker>()!;
        _worker.OnDoingAsync += Check;
    }

    protected override void OnEnable() => _worker.RunAsync();

    // Stepped every frame by the worker: while the device is online it only compares times, so a quiet frame makes
    // no routine; the offline wait runs as one.
    private IEnumerator? Check()
    {
        if (Ok && EngineTime.TimeAsDouble < _nextCheckAt)
        {
            return null;
        }

        if (Reachable)
        {
            Ok = true;
            _nextCheckAt = EngineTime.TimeAsDouble + CheckIntervalSeconds;
            return null;
        }

        return Offline();
    }

    private IEnumerator Offline()
    {
        SetChannelEnabled(false);
        Ok = false;
        ClientWindows.Current.ShowWaitingMessage("$str_embed_internet_connecting_msg");
        var offline = EngineStopwatch.StartNew();
        yield return new WaitWhile(() => !Reachable && offline.ElapsedSeconds <= OfflineToleranceSeconds);
        ClientWindows.Current.CloseWaitingMessage();
        if (!Reachable)
        {
            ClientWindows.Current.ShowQuitMessage("$str_embed_internet_connection_instability_msg");
            _worker.CompleteAsync();
            yield break;
        }

        SetChannelEnabled(true);
        Ok = true;
        _nextCheckAt = EngineTime.TimeAsDouble + CheckIntervalSeconds;
    }

    private static void SetChannelEnabled(bool enabled)
    {
        NetworkSystem.Required.Enabled = enabled;
    }
}
