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
public sealed class Announcement : PlayingFieldUiBehaviour
{
    public const string ContentText = Megaphone.ContentText;
    public const string ContentBox = Megaphone.ContentBox;
    public const string Viewport = Megaphone.Viewport;
    public const string ScrollView = Megaphone.ScrollView;

    public const float MinimumSeconds = 3f;

    /// <summary>Layout units a second.</summary>
    public const float Speed = 50f;

    private readonly float _minimumTime = MinimumSeconds;
    private readonly float _speed = Speed;
    private float _textWidth;
    private float _duringTime;
    private float _beginTime;
    private Routine? _play;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        if (GetComponent<SingleLerp>() is { } lerp)
        {
            lerp.OnValueChanged += value => SetHorizontalNormalizedPosition(ScrollView, _textWidth > 0f ? value / _textWidth : 1f);
            lerp.OnEnd += _ =>
            {
                SetHorizontalNormalizedPosition(ScrollView, 1f);
                Ticking = true;
            };
        }

        OnActivated += () =>
        {
            Ticking = false;
            if (Find<HorizontalLayoutGroup>(ContentBox) is { } box && Find<RectTransform>(Viewport) is { } viewport)
            {
                var half = MathF.Round(viewport.Size.X / 2f, MidpointRounding.ToEven);
                box.Padding = box.Padding with { Left = half, Right = half };
            }

            SetHorizontalNormalizedPosition(ScrollView, 0f);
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

    // One frame first, so the label has its final width.
    private IEnumerator Play()
    {
        yield return null;
        _textWidth = Find<TextLabel>(ContentText)?.PreferredWidth ?? 0f;
        _duringTime = _textWidth / _speed;
        _beginTime = EngineTime.Time;
        _play = null;
        GetComponent<SingleLerp>()?.Play(0f, _textWidth, TimeSpan.FromSeconds(_duringTime));
    }
}
