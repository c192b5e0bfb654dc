using System.Globalization;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI.Components;

/// <summary>A text that counts up to the number written in it over a short time when told to play; each count starts from the last target.</summary>
public sealed class NumberDirection : Behaviour
{
    private TextLabel? _text;
    private long _from;
    private long _to;
    private long _num;
    private float _time;
    private bool _isPlaying;
    private bool _isDraw;

    /// <summary>Seconds per count.</summary>
    public float Duration { get; set; } = 0.2f;

    public bool IsPlaying => _isPlaying;

    /// <summary>Counts to the number the text shows now (group separators allowed).</summary>
    public void Play()
    {
        var text = (_text?.Text ?? string.Empty).Replace(",", string.Empty, StringComparison.Ordinal);
        _to = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var target) ? target : 0;
        _time = 0f;
        _isPlaying = true;
    }

    protected override void Awake()
    {
        _text = GetComponent<TextLabel>();
        if (_text is not null)
        {
            _text.Text = string.Empty;
        }
    }

    protected override void Update()
    {
        if (!_isPlaying || _from == _to)
        {
            return;
        }

        _time += EngineTime.DeltaTime;
        var share = Duration > 0f ? Math.Min(_time / Duration, 1f) : 1f;
        _num = (long)(_from + ((_to - _from) * (double)share));
        _isDraw = true;
        if (_time > Duration)
        {
            _time = 0f;
            _isPlaying = false;
            _from = _to;
            _num = _to;
        }
    }

    // Drawn after every update of the frame, so a number written and played in one frame shows once.
    protected override void LateUpdate()
    {
        if (_isDraw && _text is not null)
        {
            _text.Text = _num.ToString("N0", CultureInfo.CurrentCulture);
            _isDraw = false;
        }
    }
}
