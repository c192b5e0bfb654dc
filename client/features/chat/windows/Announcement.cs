using System.Collections;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Layout;
using Varnis.Client.Behaviours;

namespace Varnis.Client.UI;

/// <summary>
/// A kingdom announcement's banner: its locale text scrolls once across the top strip at a steady speed, and the
/// banner closes at the first tick after the scroll once it has shown for at least <see cref="MinimumSeconds"/>.
/// The window queue opens the next waiting announcement when it closes.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class Announcement : ScrollingBanner
{
    public const float MinimumSeconds = 3f;

    /// <summary>Layout units a second.</summary>
    public const float Speed = 50f;

    private readonly float _minimumTime = MinimumSeconds;
    private readonly float _speed = Speed;
    private float _duringTime;
    private float _beginTime;
    private Routine? _play;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        FollowTheLerp();
        KeepClearOfTheChat();
        KeepOffTheWindowsHeads();
        OnActivated += () =>
        {
            Ticking = false;
            PlaceAtTheRightEdge();
            return true;
        };
        OnUpdate += () =>
        {
            SetLabelText(ContentText, LocaleStringSystem.Text(UiParameterContainer.AnnounceStringKey ?? string.Empty));
            _play ??= StartRoutine(Play());
        };
        OnTick += () =>
        {
            if (EngineTime.Time - _beginTime > _minimumTime)
            {
                Ticking = false;
                Close();
            }
        };
        OnShutdown += StopPlay;
    }

    private void StopPlay()
    {
        StopRoutine(_play);
        _play = null;
    }

    // One frame first, so the label has its final width; none while the strip would lie over a window's head.
    private IEnumerator Play()
    {
        yield return null;
        yield return UntilOffTheWindowsHeads();
        _beginTime = EngineTime.Time;
        _play = null;
        Scroll(width =>
        {
            _duringTime = width / _speed;
            return TimeSpan.FromSeconds(_duringTime);
        });
    }
}
