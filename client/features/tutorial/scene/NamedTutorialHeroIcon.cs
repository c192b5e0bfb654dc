using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tutorials;

namespace Varnis.Client;

/// <summary>One hero icon of the tutorial field's first battle: it names the troop it selects, and shows a highlight, a guide pointer and a time.</summary>
public sealed class NamedTutorialHeroIcon : Behaviour
{
    public const string EffectName = "effect";
    public const string IndicatorName = "indicator";
    public const string TimeTextName = "time_txt";

    private string _heroName = string.Empty;
    private SceneObject? _effect;
    private SceneObject? _indicator;
    private TextLabel? _timeText;

    public event Action<NamedTutorialHeroIcon>? OnClick;

    /// <summary>The name of the hero's troop object on the field.</summary>
    public string HeroName { get => _heroName; set => _heroName = value; }

    public string TroopName => _heroName;

    public SceneObject? Effect { get => _effect ??= NamedTutorialObjects.FindInTree(SceneObject, EffectName); set => _effect = value; }

    public SceneObject? Indicator { get => _indicator ??= NamedTutorialObjects.FindInTree(SceneObject, IndicatorName); set => _indicator = value; }

    public TextLabel? TimeText { get => _timeText ??= NamedTutorialObjects.FindInTree(SceneObject, TimeTextName)?.GetComponent<TextLabel>(); set => _timeText = value; }

    /// <summary>"mm:ss" of whole seconds.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = (int)seconds;
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void Click()
    {
        SetTutorialIndicator(false);
        OnClick?.Invoke(this);
    }

    public void SetUsableEffect(bool value) => Effect?.SetActive(value);

    public void SetTutorialIndicator(bool value) => Indicator?.SetActive(value);

    public void SetTime(float seconds)
    {
        if (TimeText is { } label)
        {
            label.Text = FormatTime(seconds);
        }
    }

    protected override void OnEnable()
    {
        if (GetComponent<Button>() is { } button)
        {
            Listen(button.OnClick, Click);
        }
    }
}
