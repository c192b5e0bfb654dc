using System.Globalization;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.UI.Components;

/// <summary>A text that shows a number in full or cut down.</summary>
public sealed class NumberBehaviour : Behaviour
{
    private TextLabel? _label;
    private long _number;
    private long _pointKey;

    public NumberFormat Format { get; set; } = NumberFormat.Cutting1;

    public long Number
    {
        get => _number;
        set
        {
            _number = value;
            Content = QuantityString;
        }
    }

    /// <summary>The point (resource) that the number counts; only stored.</summary>
    public long PointKey { get => _pointKey; set => _pointKey = value; }

    public string QuantityString => Format == NumberFormat.Full
        ? _number.ToString("N0", CultureInfo.CurrentCulture)
        : UiHelper.ConvertQuantityToString(_number);

    /// <summary>The text of the component's own label.</summary>
    public string Content
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    private TextLabel Label => _label ??= GetComponent<TextLabel>() ?? throw new InvalidOperationException($"{nameof(NumberBehaviour)} on '{SceneObject.Name}' has no label.");
}
