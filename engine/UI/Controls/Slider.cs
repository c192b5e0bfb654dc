/*
 * Turns a pointer position or a value from code into a number within the range, and lays out the
 * fill and handle to match. Presses and drags become a fraction of the track in SetFromPointer,
 * which passes through NormalizedValue and Value to Set. Changes to the range or to whole numbers
 * also end in Set, which stores the value, moves the visuals and then raises OnValueChanged if
 * asked.
 */
using System.Numerics;
using Engine.Events;

namespace Engine.UI.Controls;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the pointer sets by pressing or dragging
/// on the track. <see cref="OnValueChanged"/> runs for changes from code too, but only when the value changes.
/// The fill stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Setting the current value again pulls it into the new range, so moving a bound can
            // raise OnValueChanged.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        // Also works with the bounds swapped: from 10 to 0, a value of 10 gives 0 and 2.5 gives
        // 0.75.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = float.Lerp(_minValue, _maxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The early return in the base method does not end this one, so the check is repeated.
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <summary>The value follows the pointer at once, without waiting for the drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private Axis Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first.
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        // NaN passes through Math.Clamp and never equals itself, so it would count as a change on
        // every call.
        var clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (_value == clamped)
        {
            // The same value can sit elsewhere after a range change: 5 of 10 is 0.5, but 5 of 20
            // is 0.25.
            UpdateVisuals();
            return;
        }

        _value = clamped;
        // Runs before the event, so listeners find the fill and handle already at the new value.
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // The handle's parent takes precedence over the fill's; the control's own rectangle is the
        // last resort.
        var track = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? SceneObject.GetComponent<RectTransform>();
        if (track is null)
        {
            return;
        }

        var size = RectTransform.Component(track.Size, (int)Axis);
        if (size <= 0f)
        {
            return;
        }

        // Measures from the track's minimum corner: 50 along a track of 200 gives 0.25, or 0.75
        // when reversed.
        var local = track.ScreenToLocalPoint(screenPoint) - track.Rect.Min;
        var fraction = Math.Clamp(RectTransform.Component(local, (int)Axis) / size, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - fraction : fraction;
    }

    private void UpdateVisuals()
    {
        // Properties may be set before the slider is attached; OnEnable lays the visuals out
        // later.
        if (!IsAttached)
        {
            return;
        }

        var n = NormalizedValue;
        var axis = (int)Axis;
        if (FillRect is { } fill)
        {
            // A filled image shows the value through its fill amount, so its anchors stay as they
            // are.
            if (fill.SceneObject.GetComponent<Image>() is { Type: ImageType.Filled } filled)
            {
                filled.FillAmount = n;
            }
            else
            {
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (IsReversed)
                {
                    // The far edge stays at 1 and the near one moves: at 0.25 the fill spans 0.75
                    // to 1.
                    RectTransform.SetComponent(ref min, axis, 1f - n);
                }
                else
                {
                    RectTransform.SetComponent(ref max, axis, n);
                }

                fill.SetAnchors(min, max);
            }
        }

        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = IsReversed ? 1f - n : n;
            RectTransform.SetComponent(ref min, axis, at);
            // Equal anchors pin the handle to one point along the axis, while it stretches across
            // the other.
            RectTransform.SetComponent(ref max, axis, at);
            handle.SetAnchors(min, max);
        }
    }
}
