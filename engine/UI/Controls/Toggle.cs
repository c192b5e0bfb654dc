using Engine.Events;

namespace Engine.UI.Controls;

/// <summary>
/// An on/off control. In a <see cref="ToggleGroup"/>, turning one on turns the others off, and unless the group
/// allows it the one that is on cannot be turned off. <see cref="OnValueChanged"/> runs for changes from code too,
/// but only when the value changes.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while the toggle is on; a mark put in shows the toggle's state at once.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);

        // A toggle hidden while on misses the group's turn to another; coming back, it gives way to the one on now.
        if (_isOn && _group is { } group && group.AnyOtherOn(this))
        {
            Set(false, notify: true);
        }

        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        var group = _group is not null && IsActiveAndEnabled ? _group : null;
        if (group is not null && !value && !group.AllowSwitchOff && !group.AnyOtherOn(this))
        {
            return;
        }

        _isOn = value;
        if (group is not null && value)
        {
            group.NotifyToggleOn(this, notify);
        }

        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic() => _graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, ignoreTimeScale: true);
}
