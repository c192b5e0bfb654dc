using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client;

/// <summary>The playing every video window shares: prepare, announce the video, play, and wait for the end.</summary>
public static class VideoPlayback
{
    public static IEnumerator Play(Engine.Video.VideoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Prepare();
        yield return new WaitUntil(() => player.IsPrepared);
        GameStateHelper.BeginVideo();
        player.Play();
        yield return new WaitWhile(() => player.IsPlaying || player.IsPaused);
    }
}
