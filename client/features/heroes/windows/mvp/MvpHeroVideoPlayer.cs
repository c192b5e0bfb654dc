using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>
/// Plays a hero's showcase clip from <see cref="UiParameterContainer.Path"/> and, half a second before its end (at
/// once for a shorter clip), opens the hero's information over it. A clip that never becomes ready leaves the player waiting.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class MvpHeroVideoPlayer : MainUiBehaviour
{
    public const float InformationLeadSeconds = 0.5f;

    private Routine? _playing;

    protected override void OnInitialize()
    {
        if (Player is { } player)
        {
            player.TargetCamera = UiCamera;
        }

        OnActivated += () =>
        {
            StopRoutine(_playing);
            _playing = StartRoutine(Play());
            return true;
        };
    }

    private Engine.Video.VideoPlayer? Player => GetComponentInChildren<Engine.Video.VideoPlayer>(includeInactive: true);

    private IEnumerator Play()
    {
        yield return null;
        if (Player is not { } player)
        {
            yield break;
        }

        player.Url = UiParameterContainer.Path ?? string.Empty;
        player.Prepare();
        yield return new WaitUntil(() => player.IsPrepared);
        player.Play();
        yield return new WaitUntil(() => player.Time >= player.Length - InformationLeadSeconds);
        UiSystem.Required.Open<MvpHeroInformation>();
        _playing = null;
    }
}
