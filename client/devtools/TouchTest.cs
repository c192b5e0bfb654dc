using System.Globalization;
using Engine.Loop;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client;

/// <summary>
/// The touch-tuning panel of a test scene: four sliders with their titles and values. While one is in use the map's
/// and the city's zoom take their zoom speed (first slider) and over-zoom range (second slider) from it.
/// </summary>
[OptionalService("in the release flavour, and while no test scene holds the panel")]
public sealed class TouchTest : Behaviour
{
    /// <summary>The rows as the panel sets them up when it starts: title, minimum, maximum, value.</summary>
    public static readonly (string Title, float Min, float Max, float Value)[] Rows =
    [
        ("줌 속도", 2f, 12f, 6.2f),
        ("최대 틸트", 0f, 3f, 1.7f),
        ("3", 2f, 12f, 6.2f),
        ("4", 2f, 12f, 6.2f),
    ];

    // The panel in use per engine instance; a second panel that wakes stays in its scene, unused.
    private static readonly InstanceSlot<Holder> _instance = new(static _ => new Holder());

    public Slider? slider1 { get; set; }

    public TextLabel? title1 { get; set; }

    public TextLabel? value1 { get; set; }

    public Slider? slider2 { get; set; }

    public TextLabel? title2 { get; set; }

    public TextLabel? value2 { get; set; }

    public Slider? slider3 { get; set; }

    public TextLabel? title3 { get; set; }

    public TextLabel? value3 { get; set; }

    public Slider? slider4 { get; set; }

    public TextLabel? title4 { get; set; }

    public TextLabel? value4 { get; set; }

    /// <summary>The panel in use, or none; one that is being destroyed counts as none.</summary>
    public static TouchTest? Instance => _instance.Peek()?.Panel is { } panel && panel.IsAlive() ? panel : null;

    /// <summary>The first slider of the panel in use; 1 without one.</summary>
    public static float ZoomSpeed => Instance?.slider1?.Value ?? 1f;

    /// <summary>The second slider of the panel in use; 1 without one.</summary>
    public static float TiltValue => Instance?.slider2?.Value ?? 1f;

    protected override void Awake()
    {
        var holder = _instance.Of(SceneObject.Instance);
        if (holder.Panel is null || !holder.Panel.IsAlive())
        {
            holder.Panel = this;
        }
    }

    protected override void Start()
    {
        var rows = Sliders();
        for (var i = 0; i < rows.Length; i++)
        {
            var (slider, title, value) = rows[i];
            if (title is not null)
            {
                title.Text = Rows[i].Title;
            }

            if (slider is null)
            {
                continue;
            }

            if (value is not null)
            {
                value.Text = slider.Value.ToString(CultureInfo.InvariantCulture);
            }

            slider.MinValue = Rows[i].Min;
            slider.MaxValue = Rows[i].Max;
            slider.Value = Rows[i].Value;
        }
    }

    protected override void Update()
    {
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }

        if (slider1 is not null && value1 is not null)
        {
            value1.Text = slider1.Value.ToString("F2", CultureInfo.InvariantCulture);
        }

        if (slider2 is not null && value2 is not null)
        {
            value2.Text = slider2.Value.ToString("F2", CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroy()
    {
        var holder = _instance.Of(SceneObject.Instance);
        if (ReferenceEquals(holder.Panel, this))
        {
            holder.Panel = null;
        }
    }

    private (Slider? Slider, TextLabel? Title, TextLabel? Value)[] Sliders() =>
        [(slider1, title1, value1), (slider2, title2, value2), (slider3, title3, value3), (slider4, title4, value4)];

    private sealed class Holder
    {
        public TouchTest? Panel { get; set; }
    }
}
