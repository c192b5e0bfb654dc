/*
 * Walks through the permissions in a coroutine run by a FrameWorker, counting those granted and
 * pausing at each request until OnAllow or OnDeny answers. The end handler compares the count with
 * the list: one already granted plus two allowed makes 3 of 3, so Ok; anything less is Cancel. The
 * fields carry the answer from the callbacks to the coroutine.
 */
using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client;

/// <summary>
/// Makes sure the permissions the profile picture upload needs are granted, asking for each one missing in turn.
/// A refusal leads the player to the application's settings page and cancels.
/// </summary>
public sealed class PermissionChecker : Command
{
    public static IReadOnlyList<string> Permissions { get; } =
        ["android.permission.CAMERA", "android.permission.INTERNET", "android.permission.WRITE_EXTERNAL_STORAGE"];

    private FrameWorker? _worker;
    private int _count;
    private bool _received;
    private bool _denied;

    protected override void OnStart()
    {
        // The worker is kept between runs, so its handlers are attached only the first time;
        // attaching them at each start would make one run call Check more than once.
        if (_worker is null)
        {
            _worker = SceneObject.GetComponent<FrameWorker>() ?? SceneObject.AddComponent<FrameWorker>();
            _worker.OnBegin += () => _count = 0;
            _worker.OnDoingAsync += Check;
            _worker.OnEnd += () =>
            {
                if (_count < Permissions.Count)
                {
                    Cancel();
                }
                else
                {
                    Ok();
                }
            };
        }

        _denied = false;
        _worker.RunAsync();
    }

    public void OnAllow()
    {
        _count++;
        _received = true;
    }

    public void OnDeny()
    {
        // Set before _received, which lets Check go on and read it.
        _denied = true;
        _received = true;
        PlatformServices.Permissions.OpenSettings();
        Cancel();
    }

    private IEnumerator Check()
    {
        var permissions = PlatformServices.Permissions;
        foreach (var permission in Permissions)
        {
            if (permissions.IsGranted(permission))
            {
                _count++;
                continue;
            }

            // Cleared before the request, so that an answer given during the call itself is not
            // lost.
            _received = false;
            permissions.Request(permission, OnAllow, OnDeny);
            yield return new WaitUntil(() => _received);
            if (_denied)
            {
                _worker!.CancelAsync();
                yield break;
            }
        }

        _worker!.CompleteAsync();
    }
}
