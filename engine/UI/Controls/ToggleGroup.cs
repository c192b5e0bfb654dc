using Engine.Objects;

namespace Engine.UI.Controls;

/// <summary>At most one of its toggles is on; unless <see cref="AllowSwitchOff"/>, exactly one once it has started.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    /// <summary>Turns every toggle off (even when switching off is not allowed).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.Set(false, sendCallback);
        }

        AllowSwitchOff = allow;
    }

    /// <summary>Turns the other toggles off because <paramref name="toggle"/> went on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle)
            {
                other.Set(false, sendCallback);
            }
        }

        AllowSwitchOff = allow;
    }

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Exists(t => t != toggle && t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Settles the toggles when the group starts: one on at most, and one on when switching off is not allowed.</summary>
    protected internal override void Start()
    {
        var first = _toggles.Find(t => t.IsOn);
        if (first is not null)
        {
            NotifyToggleOn(first);
        }
        else if (!AllowSwitchOff && _toggles.Count > 0)
        {
            _toggles[0].IsOn = true;
        }
    }
}
