using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Behaviours;

namespace Varnis.Client.UI.Components;

/// <summary>
/// A text that counts from its old number to its new one whenever its owner writes a new one. The first number a
/// window writes appears at once; a number written during a count restarts it from the value on screen.
/// </summary>
public sealed class NumberCounter : Behaviour
{
    private SingleLerp? _lerp;
    private TextLabel? _label;
    private string _text = string.Empty;
    private string _selfChangeText = string.Empty;
    private bool _animating;
    private bool _increasing;
    private bool _firstSet;
    private OutputStyle _outputStyle = OutputStyle.Number;
    private float _animationTimeSeconds = 1f;
    private bool _onlyIncreasingAnimation;

    public OutputStyle OutputStyle { get => _outputStyle; set => _outputStyle = value; }

    public float AnimationTimeSeconds { get => _animationTimeSeconds; set => _animationTimeSeconds = value; }

    /// <summary>Counts only when the number grows; a fall shows at once.</summary>
    public bool OnlyIncreasingAnimation { get => _onlyIncreasingAnimation; set => _onlyIncreasingAnimation = value; }

    public bool Animating => _animating;

    /// <summary>True when the last change was an increase.</summary>
    public bool Increasing => _increasing;

    protected override void Awake()
    {
        _label = GetComponent<TextLabel>();
        _lerp = GetComponent<SingleLerp>() ?? SceneObject.AddComponent<SingleLerp>();
        _lerp.OnValueChanged += Write;
        _lerp.OnEnd += End;
    }

    protected override void OnDestroy()
    {
        if (_lerp is not null)
        {
            _lerp.OnValueChanged -= Write;
            _lerp.OnEnd -= End;
        }
    }

    protected override void Start()
    {
        _animating = false;
        _increasing = false;
        _text = Current;
    }

    protected override void Update()
    {
        if (!_animating)
        {
            if (Current == _text)
            {
                return;
            }

            if (!_firstSet)
            {
                _firstSet = true;
                _text = Current;
                return;
            }

            Count();
        }
        else if (Current != _selfChangeText)
        {
            _text = _selfChangeText;
            Count();
        }
    }

    private string Current => _label?.Text ?? string.Empty;

    private void Count()
    {
        var from = Read(_text);
        var to = Read(Current);
        _increasing = from < to;
        _animating = true;
        _lerp!.Play(OnlyIncreasingAnimation && !_increasing ? to : from, to, TimeSpan.FromSeconds(AnimationTimeSeconds));
    }

    // A text that is no number counts as 0 rather than stopping the counter every frame.
    private float Read(string text)
    {
        if (OutputStyle != OutputStyle.Quantity)
        {
            return float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : 0f;
        }

        try
        {
            return UiBehaviour.ConvertStringToQuantity(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return 0f;
        }
    }

    private void Write(float value)
    {
        var text = OutputStyle switch
        {
            OutputStyle.Quantity => UiHelper.ConvertQuantityToString((long)value),
            OutputStyle.Plain => value.ToString(CultureInfo.CurrentCulture),
            _ => value.ToString("N0", CultureInfo.CurrentCulture),
        };
        if (_label is not null)
        {
            _label.Text = text;
        }

        _selfChangeText = text;
    }

    private void End(float value)
    {
        _animating = false;
        _text = Current;
        _selfChangeText = Current;
    }
}
