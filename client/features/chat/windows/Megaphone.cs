using System.Collections;
using Engine.UI;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI.Layout;
using Varnis.Client.Behaviours;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A kingdom megaphone's banner: the text scrolls once across the top strip in the first half of the display time,
/// may be swapped for its translation, and the banner closes at the first tick after the display time. The window
/// queue opens the next waiting megaphone when it closes.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class Megaphone : ScrollingBanner
{
    public const string TranslateText = "sys_translate_text";
    public const string TranslateButton = "sys_translate_btn";

    /// <summary>The display time when the settings hold no row for it.</summary>
    public const double DefaultDisplaySeconds = 10d;

    private float _duringTime;
    private float _beginTime;
    private bool _translated;
    private volatile bool _translating;
    private volatile string? _translatedText;
    private volatile bool _requested;
    private bool _warnedDisplayTime;
    private Routine? _startUp;

    public bool Translated => _translated;

    /// <summary>How long a banner stays, in seconds, from the settings table.</summary>
    public double SpeakerDisplayTime
    {
        get
        {
            if (SettingsDataCaches?.BaseLordSettings.Find(ItemKey.BaseLordSettings.SpeakerDisplayTime) is { } row)
            {
                return row.Value;
            }

            if (!_warnedDisplayTime)
            {
                _warnedDisplayTime = true;
                Logger.WriteWarningLine("NO {0} SETTING : {1} s USED.", ItemKey.BaseLordSettings.SpeakerDisplayTime, DefaultDisplaySeconds);
            }

            return DefaultDisplaySeconds;
        }
    }

    private string Text => UiParameterContainer.MegaphoneString ?? string.Empty;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddButtonClickHandler(TranslateButton, RequestTranslation);
        FollowTheLerp();
        KeepClearOfTheChat();
        KeepOffTheWindowsHeads();
        OnActivated += () =>
        {
            EmoticonPictures.Load();
            Ticking = false;
            _translated = false;
            _translating = false;
            _requested = false;
            SetActive(ContentText, true);
            SetActive(TranslateText, false);
            PlaceAtTheRightEdge();
            return true;
        };
        OnUpdate += () =>
        {
            SetLabelWrittenText(ContentText, ChatText.Escape(Text));
            _startUp ??= StartRoutine(StartUp());
            SetActive(ContentText, true);
            SetActive(TranslateText, false);
        };
        OnTick += Tick;
        OnShutdown += StopStartUp;
        OnClose += () =>
        {
            StopStartUp();
            return true;
        };
    }

    private void StopStartUp()
    {
        StopRoutine(_startUp);
        _startUp = null;
    }

    // One frame first, so the label has its final width; none while the strip would lie over a window's head.
    private IEnumerator StartUp()
    {
        yield return null;
        yield return UntilOffTheWindowsHeads();
        _duringTime = (float)SpeakerDisplayTime;
        _beginTime = EngineTime.Time;
        _startUp = null;
        Scroll(_ => TimeSpan.FromSeconds(_duringTime * 0.5f));
    }

    private void Tick()
    {
        if (_translating)
        {
            _translating = false;
            _translated = true;
            SetLabelWrittenText(TranslateText, ChatText.Escape(_translatedText ?? string.Empty));
            SetActive(ContentText, false);
            SetActive(TranslateText, true);
        }

        if (EngineTime.Time - _beginTime > SpeakerDisplayTime)
        {
            Ticking = false;
            Close();
        }
    }

    // One request at a time: a failed one frees the button again, and the answer is shown by the next tick.
    private void RequestTranslation()
    {
        if (_translating || _translated || _requested)
        {
            return;
        }

        _requested = true;
        TranslationSystem.Instance.Request(Text, (text, _, _) =>
        {
            _translatedText = text;
            _translating = true;
        }, () => _requested = false);
    }
}
