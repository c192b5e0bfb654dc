using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client;

/// <summary>
/// The row's control handlers and their dispatch. Unlike a window, a row reserves no button name, never closes on a
/// handler, tells no other window of its clicks, and raises its own event after every click, toggle, slide and link.
/// </summary>
public abstract partial class SubUiBehaviour
{
    // Made at the first handler: most rows of a long list have few kinds of control, or none. A live copy of the
    // row drops them (OnCloned), so that it never adds to its original's tables.
    private Dictionary<string, UiBehaviour.ButtonEntity>? _buttonClickHandlers;
    private Dictionary<(string Name, string Tag), UiBehaviour.ButtonEntity>? _hyperlinkClickHandlers;
    private Dictionary<string, Action<Vector2>>? _scrollrectChangeHandlers;
    private Dictionary<string, Action<float>>? _sliderValueChangeHandlers;
    private Dictionary<string, UiBehaviour.ToggleEntity>? _toggleClickHandlers;

    /// <summary>After every button click on the row, with the button's name.</summary>
    public event Action<SubUiBehaviour, string>? OnClicked;

    /// <summary>After every link click on the row, with the label's name and the link's id.</summary>
    public event Action<SubUiBehaviour, string, string>? OnHyperlink;

    /// <summary>After every slider change on the row, with the slider's name and value.</summary>
    public event Action<SubUiBehaviour, string, float>? OnSlided;

    /// <summary>After every toggle change on the row, with the toggle's name and state.</summary>
    public event Action<SubUiBehaviour, string, bool>? OnToggled;

    public void AddButtonClickHandler(string name, Action action) => AddButtonClickHandler(name, DefaultClickAudioPath, action);

    public void AddButtonClickHandler(string name, string audioPath, Action action) => (_buttonClickHandlers ??= new(StringComparer.Ordinal))[name] = new(action, audioPath, false);

    public void AddToggleClickHandler(string name, Action<bool> action) => AddToggleClickHandler(name, DefaultClickAudioPath, action);

    public void AddToggleClickHandler(string name, string audioPath, Action<bool> action) => (_toggleClickHandlers ??= new(StringComparer.Ordinal))[name] = new(action, audioPath, false);

    public void AddHyperlinkClickHandler(string name, string tag, Action action) => AddHyperlinkClickHandler(name, tag, DefaultClickAudioPath, action);

    public void AddHyperlinkClickHandler(string name, string tag, string audioPath, Action action) => (_hyperlinkClickHandlers ??= [])[(name, tag)] = new(action, audioPath, false);

    public void AddSliderValueChangeHandler(string name, Action<float> action) => (_sliderValueChangeHandlers ??= new(StringComparer.Ordinal))[name] = action;

    public void AddScrollRectChangeHandler(string name, Action<Vector2> action) => (_scrollrectChangeHandlers ??= new(StringComparer.Ordinal))[name] = action;

    /// <summary>A button of the row was clicked.</summary>
    public void Click(string name)
    {
        UiSystem.Required.CloseWhenInputEvent();
        if (Modal)
        {
            return;
        }

        Debug("CLICK : " + name);
        if (_buttonClickHandlers is { } handlers && handlers.TryGetValue(name, out var entity))
        {
            Debug("BUTTON CLICK HANDLER : " + name);
            PlaySound(entity.AudioPath);
            if (SceneObject.IsAlive())
            {
                entity.Action?.Invoke();
            }
            else
            {
                Logger.WriteWarningLine("WHERE IS MY BUTTON BODY? : " + name);
            }
        }
        else
        {
            PlaySound(DefaultClickAudioPath);
        }

        OnClicked?.Invoke(this, name);
    }

    /// <summary>A toggle of the row changed its state.</summary>
    public void Click(Toggle toggle)
    {
        UiSystem.Required.CloseWhenInputEvent();
        if (Modal)
        {
            return;
        }

        var name = toggle.SceneObject.Name;
        Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "TOGGLE : {0} ({1})", name, toggle.IsOn));
        if (_toggleClickHandlers is { } handlers && handlers.TryGetValue(name, out var entity))
        {
            if (toggle.IsOn)
            {
                PlaySound(entity.AudioPath);
            }

            entity.Action?.Invoke(toggle.IsOn);
        }

        OnToggled?.Invoke(this, name, toggle.IsOn);
    }

    /// <summary>A link <paramref name="linkId"/> in the label <paramref name="labelName"/> of the row was clicked.</summary>
    public void ClickHyperlink(string labelName, string linkId)
    {
        if (Modal)
        {
            return;
        }

        Debug("CLICK HYPERLINK : " + labelName + ", " + linkId);
        if (_hyperlinkClickHandlers is { } handlers && handlers.TryGetValue((labelName, linkId), out var entity))
        {
            Debug("HYPERLINK CLICK HANDLER : " + labelName);
            PlaySound(entity.AudioPath);
            if (SceneObject.IsAlive())
            {
                entity.Action?.Invoke();
            }
            else
            {
                Logger.WriteWarningLine("WHERE IS MY HYPERLINK BODY? : " + labelName);
            }
        }
        else
        {
            PlaySound(DefaultClickAudioPath);
        }

        OnHyperlink?.Invoke(this, labelName, linkId);
    }

    /// <summary>The window hands over a click on a link of a label inside this row.</summary>
    public void DeliverHyperlink(string labelName, string linkId) => ClickHyperlink(labelName, linkId);

    // A click on the row's own ground (between the controls of the rows it lists) still reaches the link under it:
    // the row that holds the label takes the link, as a window hands its rows theirs.
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        foreach (var label in FindAll<TextLabel>(includeInactive: false))
        {
            if (label.FindLinkAt(eventData.PressPosition) is not { } link)
            {
                continue;
            }

            if (label.GetComponentInParent<SubUiBehaviour>(includeInactive: true) is { } row && row != this && row.SceneObject.IsDescendantOf(SceneObject))
            {
                row.DeliverHyperlink(label.SceneObject.Name, link.Id);
            }
            else
            {
                ClickHyperlink(label.SceneObject.Name, link.Id);
            }
        }
    }

    private void Slide(Slider slider)
    {
        UiSystem.Required.CloseWhenInputEvent();
        if (Modal)
        {
            return;
        }

        var name = slider.SceneObject.Name;
        if (_sliderValueChangeHandlers is { } handlers && handlers.TryGetValue(name, out var action))
        {
            action(slider.Value);
        }

        OnSlided?.Invoke(this, name, slider.Value);
    }

    private void Scroll(ScrollView scroll)
    {
        UiSystem.Required.CloseWhenInputEvent();
        if (!Modal && _scrollrectChangeHandlers is { } handlers && handlers.TryGetValue(scroll.SceneObject.Name, out var action))
        {
            action(scroll.NormalizedPosition);
        }
    }

    protected override void WireControls(List<Component> controls)
    {
        var buttons = OfKind<Button>(controls);
        EnsureNoDuplicated(buttons);
        foreach (var button in buttons)
        {
            var name = button.SceneObject.Name;
            button.OnClick.AddListener(() => Click(name));
        }

        var scrolls = OfKind<ScrollView>(controls);
        EnsureNoDuplicated(scrolls);
        scrolls.ForEach(s => s.OnValueChanged.AddListener(_ => Scroll(s)));

        var sliders = OfKind<Slider>(controls);
        EnsureNoDuplicated(sliders);
        sliders.ForEach(s => s.OnValueChanged.AddListener(_ => Slide(s)));

        var toggles = OfKind<Toggle>(controls);
        EnsureNoDuplicated(toggles);
        toggles.ForEach(t => t.OnValueChanged.AddListener(_ => Click(t)));
    }
}
