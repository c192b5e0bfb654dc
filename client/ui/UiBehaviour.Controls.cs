/*
 * Routes the events of a window's controls to handlers looked up by the control's object name.
 * WireControls adds the listeners, and they search the dictionaries when the event arrives, so a
 * handler may be added or replaced after wiring. A button click passes through a fixed order:
 * UiSystem is told of the input, a modal dialog stops the rest, the sound plays, the other windows
 * are notified, the action runs, and a closing entry then releases the window. The other kinds
 * follow variations of that order, noted where they differ.
 */
using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The window's control handlers, registered under control names, and the one dispatch per kind of control that
/// every control under the window is wired to once. The reserved buttons close, go back and confirm.
/// </summary>
public abstract partial class UiBehaviour
{
    private const string BackButton = "back_button";
    private const string CloseButton = "close_button";
    private const string OutButton = "out_button";
    private const string OkButton = "ok_button";

    /// <summary>
    /// Handlers are stored through the indexer, so registering a name again replaces the earlier
    /// handler instead of adding a second one. Names are compared ordinally, so case matters.
    /// </summary>
    private readonly Dictionary<string, ButtonEntity> _buttonClickHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DropdownEntity> _dropdownClickHandlers = new(StringComparer.Ordinal);
    /// <summary>
    /// The key is a pair because one text can hold several links, each with its own handler.
    /// </summary>
    private readonly Dictionary<(string Name, string Tag), ButtonEntity> _hyperlinkClickHandlers = [];
    private readonly Dictionary<string, InputFieldEntity> _inputFieldSubmitHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<string>> _inputFieldValueChangeHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<float>> _sliderValueChangeHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<Vector2>> _scrollrectChangeHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ToggleEntity> _toggleClickHandlers = new(StringComparer.Ordinal);
    /// <summary>
    /// WireControls copies this path into the "ok_button" entry, so a value set after wiring does
    /// not reach the handler already registered.
    /// </summary>
    private string _okButtonAudioPath = DefaultClickAudioPath;

    /// <summary>Raised when another open window handled a click on one of its buttons or links.</summary>
    public event Action<UiBehaviour, string>? OnOtherBehaviourClick;

    /// <summary>
    /// Null is stored as an empty path, so the field never holds null.
    /// </summary>
    public string OkButtonAudioPath { set => _okButtonAudioPath = value ?? string.Empty; }

    protected override Core.Logging ControlLogger => _logger;

    /// <summary>Clicks the window's "ok_button", as the registry's confirm operations do.</summary>
    public void PlayOk() => Click(OkButton);

    /// <summary>Another open window, <paramref name="value"/>, handled a click on <paramref name="buttonName"/>.</summary>
    public void OtherClick(UiBehaviour value, string buttonName) => OnOtherBehaviourClick?.Invoke(value, buttonName);

    public void AddButtonClickHandler(string name, Action action) => AddButtonClickHandler(name, DefaultClickAudioPath, action);

    public void AddButtonClickHandler(string name, string audioPath, Action action) => _buttonClickHandlers[name] = new ButtonEntity(action, audioPath, false);

    /// <summary>
    /// Like AddButtonClickHandler, but the entry is marked closing: Click releases and hides the
    /// window once the action has run.
    /// </summary>
    public void AddClosingButtonClickHandler(string name, Action action) => AddClosingButtonClickHandler(name, DefaultClickAudioPath, action);

    public void AddClosingButtonClickHandler(string name, string audioPath, Action action) => _buttonClickHandlers[name] = new ButtonEntity(action, audioPath, true);

    public void AddToggleClickHandler(string name, Action<bool> action) => AddToggleClickHandler(name, DefaultClickAudioPath, action);

    public void AddToggleClickHandler(string name, string audioPath, Action<bool> action) => _toggleClickHandlers[name] = new ToggleEntity(action, audioPath, false);

    public void AddDropdownClickHandler(string name, IEnumerable<string> list, Action<int> action) => AddDropdownClickHandler(name, list, DefaultClickAudioPath, action);

    /// <summary>
    /// A missing drop-down only logs a warning while its list is filled; the handler is registered
    /// all the same.
    /// </summary>
    public void AddDropdownClickHandler(string name, IEnumerable<string> list, string audioPath, Action<int> action)
    {
        AddDropdownList(name, list);
        _dropdownClickHandlers[name] = new DropdownEntity(action, audioPath, false);
    }

    public void AddHyperlinkClickHandler(string name, string tag, Action action) => AddHyperlinkClickHandler(name, tag, DefaultClickAudioPath, action);

    /// <summary>
    /// The tag has to equal the link's Id, because OnPointerClick passes that Id on as the second
    /// half of the key.
    /// </summary>
    public void AddHyperlinkClickHandler(string name, string tag, string audioPath, Action action) => _hyperlinkClickHandlers[(name, tag)] = new ButtonEntity(action, audioPath, false);

    public void AddInputFieldSubmitHandler(string name, Action<InputField> action) => AddInputFieldSubmitHandler(name, DefaultClickAudioPath, action);

    public void AddInputFieldSubmitHandler(string name, string audioPath, Action<InputField> action) => _inputFieldSubmitHandlers[name] = new InputFieldEntity(action, audioPath, false);

    /// <summary>
    /// Value handlers are bare actions with no entry record: a change plays no sound here and
    /// cannot close the window.
    /// </summary>
    public void AddInputFieldValueChangedHandler(string name, Action<string> action) => _inputFieldValueChangeHandlers[name] = action;

    public void AddSliderValueChangeHandler(string name, Action<float> action) => _sliderValueChangeHandlers[name] = action;

    public void AddScrollRectChangeHandler(string name, Action<Vector2> action) => _scrollrectChangeHandlers[name] = action;

    /// <summary>
    /// If no animator state handler has this name, or the array is still null, the call does
    /// nothing and reports nothing. The animator handlers must therefore exist before this is
    /// called.
    /// </summary>
    public void AddAnimationBeginHandler(string name, string clipName, Action action) =>
        Array.Find(_animatorStateHandlers ?? [], h => h.Name == name)?.AddBeginHandler(clipName, action);

    public void AddAnimationEndHandler(string name, string clipName, Action action) =>
        Array.Find(_animatorStateHandlers ?? [], h => h.Name == name)?.AddEndHandler(clipName, action);

    /// <summary>The drop-down's options become one per text, in order.</summary>
    public void AddDropdownList(string name, IEnumerable<string> list)
    {
        if (Find<Dropdown>(name) is not { } dropdown)
        {
            _logger.WriteWarningLine("NOT EXIST DROPDOWN COMPONENT.");
            return;
        }

        // Clearing first makes a repeated call replace the options instead of appending to them.
        dropdown.ClearOptions();
        dropdown.AddOptions(list);
    }

    /// <summary>
    /// Once the object at <paramref name="materialContainerPath"/> has loaded, the material it holds becomes the shared
    /// material of every particle system named <paramref name="name"/>; an object holding none changes nothing.
    /// </summary>
    public void SetParticleMaterial(string name, string materialContainerPath) =>
        AssetSystem.Required.LoadAsync<SceneObject>(materialContainerPath, loaded =>
        {
            if (loaded is null)
            {
                _logger.WriteWarningLine("THE PARTICLE MATERIAL DOES NOT EXIST. : " + materialContainerPath);
                return;
            }

            if (loaded.GetComponent<MaterialContainer>()?.Material is { } material)
            {
                // The whole material array is replaced, so a renderer that had several materials
                // is left with this one. Each matching particle system is expected to have a
                // renderer on the same object.
                Each<ParticleSystem>(name, system => system.GetComponent<ParticleSystemRenderer>()!.SharedMaterials = [material]);
            }
        });

    /// <summary>A button of the window was clicked.</summary>
    public void Click(string name)
    {
        // This comes before the modal check, so UiSystem hears of the input even when the click
        // itself is then dropped.
        UiSystem.Required.CloseWhenInputEvent();
        if (Modal)
        {
            return;
        }

        Debug("CLICK : " + name);
        if (!_buttonClickHandlers.TryGetValue(name, out var entity))
        {
            // A button without a handler still gives the default click sound, but other windows
            // are not told of it.
            PlaySound(DefaultClickAudioPath);
            return;
        }

        Debug("BUTTON CLICK HANDLER : " + name);
        PlaySound(entity.AudioPath);
        // The window's object may be destroyed while this instance is still referenced. The action
        // and the broadcast are then skipped with a warning, yet a closing entry still releases
        // the window below.
        if (SceneObject.IsAlive())
        {
            // Other windows are told before the action runs, so they react to the click before the
            // action has changed anything.
            UiSystem.Required.BroadCasting_OnOtherClick(this, name);
            entity.Action?.Invoke();
        }
        else
        {
            _logger.WriteWarningLine("WHERE IS MY BUTTON BODY? : " + name);
        }

        // Closing comes last, so the action runs before the window is released. An action that
        // throws leaves the window open.
        if (entity.Closing)
        {
            ReleaseAndHide();
        }
    }

    /// <summary>A drop-down of the window changed its selection (dispatched even while a modal dialog shows).</summary>
    public void Click(Dropdown dropdown)
    {
        UiSystem.Required.CloseWhenInputEvent();
        Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DROPDOWN CLICK : {0}", dropdown.Value));
        // The handler is found by the drop-down's object name as it is at this moment, not as it
        // was when wired.
        if (!_dropdownClickHandlers.TryGetValue(dropdown.SceneObject.Name, out var entity))
        {
            PlaySound(DefaultClickAudioPath);
            return;
        }

        Debug("DROPDOWN CLICK HANDLER : " + SceneObject.Name);
        PlaySound(entity.AudioPath);
        if (SceneObject.IsAlive())
        {
            UiSystem.Required.BroadCasting_OnOtherClick(this, SceneObject.Name);
            // The action gets the selected index, which counts from zero in the order of the list
            // given to AddDropdownList.
            entity.Action?.Invoke(dropdown.Value);
        }
        else
        {
            _logger.WriteWarningLine("WHERE IS MY BUTTON BODY? : " + SceneObject.Name);
        }

        if (entity.Closing)
        {
            ReleaseAndHide();
        }
    }

    /// <summary>A toggle of the window changed its state.</summary>
    public void Click(Toggle toggle)
    {
        UiSystem.Required.CloseWhenInputEvent();
        if (Modal)
        {
            return;
        }

        Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "TOGGLE : {0} ({1})", toggle.SceneObject.Name, toggle.IsOn));
        // Unlike a button, a toggle without a handler stays silent.
        if (!_toggleClickHandlers.TryGetValue(toggle.SceneObject.Name, out var entity))
        {
            return;
        }

        // The sound plays only for switching on, so when one toggle goes on and another goes off
        // in the same step, one sound is heard instead of two. The action below runs for both
        // states.
        if (toggle.IsOn)
        {
            PlaySound(entity.AudioPath);
        }

        UiSystem.Required.BroadCasting_OnOtherClick(this, SceneObject.Name);
        entity.Action?.Invoke(toggle.IsOn);
    }

    /// <summary>An input field of the window ended its editing.</summary>
    public void Submit(InputField inputField)
    {
        // Unlike the clicks, ending an edit does not call CloseWhenInputEvent. While a modal
        // dialog shows, the submit is dropped and not repeated later.
        if (Modal)
        {
            return;
        }

        Debug("SUBMIT : " + inputField.SceneObject.Name);
        if (!_inputFieldSubmitHandlers.TryGetValue(inputField.SceneObject.Name, out var entity))
        {
            PlaySound(DefaultClickAudioPath);
            return;
        }

        Debug("INPUT FIELD SUBMIT HANDLER : " + SceneObject.Name);
        PlaySound(entity.AudioPath);
        if (SceneObject.IsAlive())
        {
            // The action receives the field itself and reads the text from it.
            entity.Action?.Invoke(inputField);
        }
        else
        {
            _logger.WriteWarningLine("WHERE IS MY INPUT FIELD BODY? : " + SceneObject.Name);
        }

        if (entity.Closing)
        {
            ReleaseAndHide();
        }
    }

    /// <summary>
    /// These three overloads read the control's current value and leave the lookup and the modal
    /// check to the generic ChangeValue below.
    /// </summary>
    public void ChangeValue(InputField inputField) => ChangeValue(_inputFieldValueChangeHandlers, inputField.SceneObject.Name, inputField.Text);

    public void ChangeValue(Slider slider) => ChangeValue(_sliderValueChangeHandlers, slider.SceneObject.Name, slider.Value);

    public void ChangeValue(ScrollView scrollView) => ChangeValue(_scrollrectChangeHandlers, scrollView.SceneObject.Name, scrollView.NormalizedPosition);

    /// <summary>A link <paramref name="tag"/> in the text <paramref name="name"/> of the window was clicked.</summary>
    public void ClickHyperlink(string name, string tag)
    {
        // OnPointerClick has already made this call for the same click, but links delivered by
        // another route need it here.
        UiSystem.Required.CloseWhenInputEvent();
        if (Modal)
        {
            return;
        }

        Debug("CLICK HYPERLINK : " + name + ", " + tag);
        if (!_hyperlinkClickHandlers.TryGetValue((name, tag), out var entity))
        {
            PlaySound(DefaultClickAudioPath);
            return;
        }

        Debug("HYPERLINK CLICK HANDLER : " + name);
        PlaySound(entity.AudioPath);
        if (SceneObject.IsAlive())
        {
            UiSystem.Required.BroadCasting_OnOtherClick(this, name);
            entity.Action?.Invoke();
        }
        else
        {
            _logger.WriteWarningLine("WHERE IS MY HYPERLINK BODY? : " + name);
        }
    }

    /// <summary>A click on the window: every link under the pointer, in any of its texts, is dispatched.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        UiSystem.Required.CloseWhenInputEvent();
        // Inactive texts are left out, so a hidden label cannot receive a click.
        foreach (var label in FindAll<TextLabel>(includeInactive: false))
        {
            // The position where the press began is tested, not where the pointer was released.
            if (label.FindLinkAt(eventData.PressPosition) is not { } link)
            {
                continue;
            }

            // A link inside a row belongs to that row's own handlers. The descendant check rules
            // out a row that lies above this window in the hierarchy, which the parent search
            // would also find. For example, link "a" in text "note" outside a row is looked up
            // here as ("note", "a").
            if (label.GetComponentInParent<SubUiBehaviour>(includeInactive: true) is { } row && row.SceneObject.IsDescendantOf(SceneObject))
            {
                row.DeliverHyperlink(label.SceneObject.Name, link.Id);
            }
            else
            {
                ClickHyperlink(label.SceneObject.Name, link.Id);
            }
        }
    }

    /// <summary>
    /// Listeners are added and not removed here, so each control may be passed in only once; a
    /// second pass would dispatch every event twice.
    /// </summary>
    protected override void WireControls(List<Component> controls)
    {
        var buttons = OfKind<Button>(controls);
        // Names are the handler keys, so two buttons sharing a name could not be told apart. The
        // same check precedes the wiring of each other kind, and a name needs to be unique only
        // within its kind.
        EnsureNoDuplicated(buttons);
        foreach (var button in buttons)
        {
            // The reserved names get their handlers in the same dictionary as the rest. This
            // overwrites one registered before wiring, while one registered afterwards takes its
            // place.
            switch (button.SceneObject.Name)
            {
                case BackButton:
                    AddButtonClickHandler(BackButton, DefaultClickAudioPath, Back);
                    break;
                case CloseButton:
                    AddButtonClickHandler(CloseButton, DefaultClickAudioPath, Close);
                    break;
                case OutButton:
                    AddButtonClickHandler(OutButton, string.Empty, Close);
                    break;
                case OkButton:
                    AddButtonClickHandler(OkButton, _okButtonAudioPath, Ok);
                    break;
            }

            // The name is captured at wiring, so a button renamed later still dispatches under its
            // old name. The other kinds look up the name at the time of the event.
            var name = button.SceneObject.Name;
            button.OnClick.AddListener(() => Click(name));
        }

        var dropdowns = OfKind<Dropdown>(controls);
        EnsureNoDuplicated(dropdowns);
        // The event's own argument is ignored, since Click reads the value from the drop-down.
        dropdowns.ForEach(d => d.OnValueChanged.AddListener(_ => Click(d)));

        var fields = OfKind<InputField>(controls);
        EnsureNoDuplicated(fields);
        // A field has two separate paths: the end of editing goes to Submit, and every change of
        // the text goes to ChangeValue.
        fields.ForEach(f => f.OnEndEdit.AddListener(_ => Submit(f)));
        fields.ForEach(f => f.OnValueChanged.AddListener(_ => ChangeValue(f)));

        var sliders = OfKind<Slider>(controls);
        EnsureNoDuplicated(sliders);
        sliders.ForEach(s => s.OnValueChanged.AddListener(_ => ChangeValue(s)));

        var toggles = OfKind<Toggle>(controls);
        EnsureNoDuplicated(toggles);
        toggles.ForEach(t => t.OnValueChanged.AddListener(_ => Click(t)));

        var scrolls = OfKind<ScrollView>(controls);
        EnsureNoDuplicated(scrolls);
        scrolls.ForEach(s => s.OnValueChanged.AddListener(_ => ChangeValue(s)));
    }

    /// <summary>
    /// Shared by fields, sliders and scroll views. A change is ignored without sound or log when a
    /// modal dialog shows or no handler is registered.
    /// </summary>
    private void ChangeValue<T>(Dictionary<string, Action<T>> handlers, string name, T value)
    {
        if (Modal || !handlers.TryGetValue(name, out var action))
        {
            return;
        }

        // Here the action runs first and UiSystem is told afterwards, and only for a handled
        // change; the clicks do it the other way round.
        action(value);
        UiSystem.Required.CloseWhenInputEvent();
    }

    /// <summary>
    /// The flag only controls the writing; callers have already built the string by then.
    /// </summary>
    private void Debug(string line)
    {
        if (Configuration.UiDebug)
        {
            _logger.WriteDebugLine(line);
        }
    }

    /// <summary>A button's or link's handler: what it does, the sound it plays, and whether the window closes after it.</summary>
    public sealed record ButtonEntity(Action? Action, string AudioPath, bool Closing);

    /// <summary>A drop-down's handler, given the selected option's index.</summary>
    public sealed record DropdownEntity(Action<int>? Action, string AudioPath, bool Closing);

    /// <summary>An input field's submit handler, given the field.</summary>
    public sealed record InputFieldEntity(Action<InputField>? Action, string AudioPath, bool Closing);

    /// <summary>A toggle's handler, given its new state; a toggle never closes the window.</summary>
    public sealed record ToggleEntity(Action<bool>? Action, string AudioPath, bool Closing);
}
