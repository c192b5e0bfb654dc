using System.Collections;
using Engine.Scheduling;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// Shows the platform's image notices once the player stands in the game: it waits for the first entrance and for
/// the kingdom map or city camera, then opens the notices and ends when the player closes them.
/// </summary>
public sealed class ImageNotice : Command
{
    private FrameWorker? _worker;

    protected override void OnStart()
    {
        if (_worker is null)
        {
            _worker = SceneObject.GetComponent<FrameWorker>() ?? SceneObject.AddComponent<FrameWorker>();
            _worker.OnDoingAsync += WaitForThePlayingView;
            _worker.OnEnd += ShowNotices;
        }

        _worker.RunAsync();
    }

    private IEnumerator WaitForThePlayingView()
    {
        yield return new WaitUntil(() => GameStateHelper.AlreadyEntranceInPlayField);
        yield return new WaitUntil(PlayingCameraActive);
        _worker!.CompleteAsync();
    }

    private static bool PlayingCameraActive() =>
        FieldCameraBehaviour.MainCamera is { } field && field.SceneObject.ActiveInHierarchy
        || LobbyCameraBehaviour.MainCamera is { } lobby && lobby.SceneObject.ActiveInHierarchy;

    private void ShowNotices()
    {
        AttributionHelper.CustomEvent(Configuration.ImageNoticeOpenedEvent);
        PlatformServices.GamePlatform.ShowImageNotices(OnNoticesClosed);
    }

    private void OnNoticesClosed()
    {
        AttributionHelper.CustomEvent(Configuration.ImageNoticeClosedEvent);
        if (!IsDestroyed)
        {
            Ok();
        }
    }
}
