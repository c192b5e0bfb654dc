using System.Globalization;
using Core;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// What windows and rows share about their controls: they never hold references to them but find them by the names
/// of their objects (the window's or row's own object included, inactive ones too, in hierarchy order), change all
/// controls of one name at once, and translate the labels whose template text is a locale key ("$...").
/// </summary>
public abstract partial class UiControlBehaviour : Behaviour
{
    public const string DefaultClickAudioPath = "audio/sfx/ui/click";
    public const string GoldFreeText = "$str_ui_free";

    private readonly Dictionary<string, List<SceneObject>> _cache = new(StringComparer.Ordinal);
    // A label's locale key with the arguments it was formatted with, so a new language formats it the same way.
    private readonly Dictionary<TextLabel, (string Key, object?[] Args)> _labels = [];
    private readonly HashSet<TextLabel> _plainLabels = [];
    private ControlNameIndex? _names;

    /// <summary>The logger of the window or row (tagged with its name once initialized).</summary>
    protected abstract Logging ControlLogger { get; }

    /// <summary>The objects named <paramref name="name"/>, found once and kept for the owner's life.</summary>
    public IReadOnlyList<SceneObject> FindAll(string name)
    {
        if (!_cache.TryGetValue(name, out var found))
        {
            found = [.. NameIndex.Named(name)];
            _cache.Add(name, found);
        }

        return found;
    }

    public SceneObject? Find(string name) => FindAll(name) is [var first, ..] ? first : null;

    public List<T> FindAll<T>(bool includeInactive = true)
        where T : Component => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The controls of that kind whose object is named <paramref name="name"/>, as they are now.</summary>
    public List<T> FindAll<T>(string name, bool includeInactive = true)
        where T : Component
    {
        var found = new List<T>();
        NameIndex.Collect(name, includeInactive, found);
        return found;
    }

    public T? Find<T>(string name, bool includeInactive = true)
        where T : Component => NameIndex.First<T>(name, includeInactive);

    // What the control look-ups by name read: the owner's objects by name, kept up to date with its tree.
    private ControlNameIndex NameIndex => _names ??= new ControlNameIndex(SceneObject);

    /// <summary>A copy looks its controls up in its own tree, not in its original's.</summary>
    protected override void OnCloned()
    {
        base.OnCloned();
        _names = null;
    }

    /// <summary>Brings the look-up of controls by name up to date with the tree, so that the next look-up does not walk it.</summary>
    public void IndexControlNames() => NameIndex.Refresh();

    public bool IsActive<T>(string name) => Find(name) is { ActiveSelf: true };

    /// <summary>A state handler for every animator under the object, inactive ones included, in hierarchy order.</summary>
    protected AnimatorStateHandler[] AnimatorStateHandlers()
    {
        var animators = SceneObject.GetComponentsInChildren<Animator>(includeInactive: true);
        var handlers = new AnimatorStateHandler[animators.Count];
        for (var i = 0; i < handlers.Length; i++)
        {
            handlers[i] = new AnimatorStateHandler(animators[i]);
        }

        return handlers;
    }

    /// <summary>Warns about objects that carry more than one control of that kind; every control still works.</summary>
    public void EnsureNoDuplicated<T>(IEnumerable<T> controls)
        where T : Component
    {
        if (AllOnDifferentObjects(controls))
        {
            return;
        }

        foreach (var group in controls.GroupBy(static c => c.SceneObject))
        {
            if (group.Count() > 1)
            {
                ControlLogger.WriteWarningLine("같은 컨트롤이 중복으로 붙어있습니다 : " + group.Key.Name + " / " + typeof(T).Name);
            }
        }
    }

    // The usual case, checked without grouping: every window checks each kind of its controls when it is built.
    private static bool AllOnDifferentObjects<T>(IEnumerable<T> controls)
        where T : Component
    {
        if (controls is IReadOnlyCollection<T> { Count: < 2 })
        {
            return true;
        }

        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var control in controls)
        {
            if (!seen.Add(control.SceneObject))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Every label with a known locale key shows that key's text in the current language; a label whose text is a
    /// key ("$...") is remembered under it first. Plain texts stay as they are.
    /// </summary>
    public void Translate() => Translate(FindAll<TextLabel>());

    /// <summary>
    /// One walk of the tree finds the controls of every kind and the labels, each kind in hierarchy order, into a lent
    /// list: every window and row made walks its whole tree here once.
    /// </summary>
    protected void WireAndTranslateTree()
    {
        var controls = ScratchLists<Component>.Rent();
        try
        {
            SceneObject.GetComponentsInChildren(controls, includeInactive: true);
            WireControls(controls);
            Translate(OfKind<TextLabel>(controls));
        }
        finally
        {
            ScratchLists<Component>.Return(controls);
        }
    }

    /// <summary>Wires the handlers of the buttons, fields, toggles and other controls found in the tree.</summary>
    protected abstract void WireControls(List<Component> controls);

    /// <summary>The controls of kind <typeparamref name="T"/> among <paramref name="controls"/>, in their order.</summary>
    protected static List<T> OfKind<T>(List<Component> controls)
        where T : Component
    {
        var found = new List<T>();
        foreach (var control in controls)
        {
            if (control is T match)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary><see cref="Translate()"/> over labels already found.</summary>
    protected void Translate(List<TextLabel> labels)
    {
        foreach (var label in labels)
        {
            if (label.IsDestroyed)
            {
                continue;
            }

            if (_labels.TryGetValue(label, out var known))
            {
                label.Text = LocalizedWith(known.Key, known.Args);
            }
            else if (!_plainLabels.Contains(label) && label.Text.StartsWith('$'))
            {
                _labels[label] = (label.Text, []);
                label.Text = Localized(label.Text);
            }
        }
    }

    public void SetActive(string name, bool active)
    {
        if (ContentsFlagHelper.NewFindAll)
        {
            SetActiveKnown(name, active);
            return;
        }

        // Copied first: a switched object's callbacks may reshape the tree.
        var targets = ScratchLists<SceneObject>.Rent();
        try
        {
            targets.AddRange(NameIndex.Named(name));
            for (var i = 0; i < targets.Count; i++)
            {
                Switch(targets[i], active);
            }
        }
        finally
        {
            ScratchLists<SceneObject>.Return(targets);
        }
    }

    /// <summary>
    /// Moves on whenever the window has shown or hidden one of its parts by name: what it covers on the screen may
    /// have changed with no change to the window itself.
    /// </summary>
    public int SwitchedVersion { get; private set; }

    /// <summary>
    /// As <see cref="SetActive"/>, through the list of the name's objects looked up once: for the controls a window's
    /// template always holds, switched at every update without a search or a new list.
    /// </summary>
    public void SetActiveKnown(string name, bool active)
    {
        var targets = FindAll(name);
        for (var i = 0; i < targets.Count; i++)
        {
            Switch(targets[i], active);
        }
    }

    /// <summary>Switches every object of that name once, however many components it carries.</summary>
    public void ToggleActive(string name)
    {
        foreach (var target in FindAll(name))
        {
            Switch(target, !target.ActiveSelf);
        }
    }

    private void Switch(SceneObject target, bool active)
    {
        if (target.ActiveSelf != active)
        {
            SwitchedVersion++;
        }

        target.SetActive(active);
    }

    public void SetBehaviourEnable(string name, bool enable) => Each<Behaviour, bool>(name, enable, static (b, on) => b.Enabled = on);

    /// <summary>The text as it stands; a key the label was shown under before is forgotten, so a new language leaves the text.</summary>
    public void SetLabelText(string name, string text) => Each<TextLabel, (UiControlBehaviour Owner, string Text)>(name, (this, text), static (l, s) =>
    {
        s.Owner._plainLabels.Remove(l);
        s.Owner._labels.Remove(l);
        l.Text = s.Text;
    });

    /// <summary>
    /// A player's own text (a nickname, motto, alliance name or code) shown as written: never read as a text key
    /// nor as tags.
    /// </summary>
    public void SetLabelPlainText(string name, string? text) => SetLabelWrittenText(name, UiRichText.Escape(text));

    /// <summary>
    /// As <see cref="SetLabelPlainText"/> for a text the caller has made safe already (a chat name keeps its emoticons):
    /// shown as it stands and never read as a text key when the window translates.
    /// </summary>
    public void SetLabelWrittenText(string name, string text) => Each<TextLabel, (UiControlBehaviour Owner, string Text)>(name, (this, text), static (l, s) =>
    {
        s.Owner._labels.Remove(l);
        s.Owner._plainLabels.Add(l);
        l.Text = s.Text;
    });

    /// <summary>The localized text of <paramref name="key"/>, its "{0}", "{1}"... filled with the localized <paramref name="args"/>.</summary>
    public void SetLabelText(string name, string key, params string[]? args) => SetLabelText(name, Format(key, args));

    /// <summary>
    /// The text of <paramref name="key"/> formatted with <paramref name="args"/> as they stand, never looked up: the
    /// form for texts already made, a player's name among them (escaped by the caller); the key is not kept.
    /// </summary>
    public void SetLabelLocaleString(string name, string key, params object?[] args) =>
        SetLabelText(name, string.Format(CultureInfo.CurrentCulture, Localized(key), args));

    /// <summary>The text in the colour of <paramref name="colorCode"/>.</summary>
    public void SetLabelText(string name, string text, ColorCode colorCode) => SetLabelText(name, Colored(text, colorCode));

    /// <summary>A quantity in the interface's short form, in the colour of <paramref name="colorCode"/> when one is given.</summary>
    public void SetLabelQuantity(string name, long quantity, ColorCode? colorCode = null) =>
        SetLabelText(name, Colored(UiHelper.ConvertQuantityToString(quantity), colorCode));

    public void AppendLabelText(string name, string text) => Each<TextLabel>(name, l => l.Text += text);

    public void SetLabelColor(string name, Color color) => Each<TextLabel, Color>(name, color, static (l, c) => l.Color = c);

    /// <summary>Shows the localized <paramref name="key"/> and re-translates it, with the same arguments, when the language changes.</summary>
    public void SetLabelLocalString(string name, string key, params object?[] args)
    {
        object?[] kept = args ?? [];
        var text = LocalizedWith(key, kept);
        Each<TextLabel>(name, l =>
        {
            _labels[l] = (key, kept);
            l.Text = text;
        });
    }

    private static string LocalizedWith(string key, object?[] args) =>
        args.Length > 0 ? string.Format(CultureInfo.CurrentCulture, Localized(key), args) : Localized(key);

    /// <summary>Zero shows the localized "free"; other amounts in whole digits with the culture's group separators.</summary>
    public virtual void SetLabelGoldQuantity(string name, long quantity, ColorCode? colorCode = null) =>
        SetLabelText(name, quantity == 0 ? Colored(Localized(GoldFreeText), colorCode) : GoldDigits(quantity, colorCode));

    // Prices that count down are written every second: the digits go straight into the coloured text, one string.
    private static string GoldDigits(long quantity, ColorCode? colorCode) => colorCode is null
        ? quantity.ToString("N0", CultureInfo.CurrentCulture)
        : string.Create(CultureInfo.CurrentCulture, $"<{colorCode.ColorHex}>{quantity:N0}</color>");

    public void SetLabelTimeString(string name, TimeSpan timeSpan) => SetLabelText(name, UiHelper.ConvertDateToString(timeSpan));

    public virtual void SetLabelElapsedTimeString(string name, TimeSpan timeSpan) => SetLabelText(name, UiTimeTexts.Elapsed(timeSpan));

    /// <summary>The tile's coordinates ("X:12 Y:34"), or nothing without a tile.</summary>
    public void SetLabelLocationString(string name, Hex? hex) => SetLabelText(name, hex is { } tile ? LocationText(tile) : string.Empty);

    /// <summary>The localized <paramref name="key"/> with the item placeholders filled from the item's row.</summary>
    public void SetStackableName(string name, string key, StackableData? stackable) =>
        SetLabelText(name, StackableDataStringConverter.Convert(key, stackable));

    public void SetInputFieldText(string name, string text) => Each<InputField>(name, f => f.Text = text);

    /// <summary>Shows the picture at <paramref name="path"/> on every image of that name, while the owner is shown.</summary>
    public virtual void SetImage(string name, string? path)
    {
        if (string.IsNullOrEmpty(path) || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Each<Image, (ImageLoader Loader, string Path)>(name, (ImageLoader.Required, path), static (image, s) => s.Loader.SetImage(s.Path, image));
    }

    public void SetImageColor(string name, Color color) => Each<Image, Color>(name, color, static (i, c) => i.Color = c);

    public void SetFillAmount(string name, float value) => Each<Image, float>(name, value, static (i, v) => i.FillAmount = v);

    public void SetButtonEnable(string name, bool enable) => Each<Button, bool>(name, enable, static (b, on) => b.Interactable = on);

    public void SetButtonStatus(string name, MultiImageButton.Status status) => Each<MultiImageButton, MultiImageButton.Status>(name, status, static (b, s) => b.SetStatus(s));

    public void SetToggle(string name, bool isOn) => Each<Toggle, bool>(name, isOn, static (t, on) => t.IsOn = on);

    public void SetToggleEnable(string name, bool enable) => Each<Toggle, bool>(name, enable, static (t, on) => t.Interactable = on);

    public void SetSlideValue(string name, double value) => Each<Slider, double>(name, value, static (s, v) => s.Value = (float)v);

    /// <summary>A range of 1 to 1 leaves nothing to choose: the slider shows 0 to 1 and cannot be used.</summary>
    public virtual void SetSliderMinMax(string name, float min, float max) =>
        Each<Slider>(name, s =>
        {
            var fixedOne = min == 1f && max == 1f;
            s.MinValue = fixedOne ? 0f : min;
            s.MaxValue = max;
            s.Interactable = !fixedOne;
        });

    public void SetHorizontalNormalizedPosition(string name, float v) => Each<ScrollView, float>(name, Math.Clamp(v, 0f, 1f), static (s, p) => s.HorizontalNormalizedPosition = p);

    public void SetVerticalNormalizedPosition(string name, float v) => Each<ScrollView, float>(name, Math.Clamp(v, 0f, 1f), static (s, p) => s.VerticalNormalizedPosition = p);

    public float GetVerticalNormalizedPosition(string name) => Find<ScrollView>(name)?.VerticalNormalizedPosition ?? 0f;

    public void AllCrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        foreach (var graphic in FindAll<Graphic>())
        {
            graphic.CrossFadeAlpha(alpha, duration, ignoreTimeScale);
        }
    }

    /// <summary>Sets the trigger on the owner's own animator, then on every active animator under it.</summary>
    public void SetAnimationTrigger(string key)
    {
        SetAnimatorTrigger(GetComponent<Animator>(), key);
        foreach (var animator in FindAll<Animator>(includeInactive: false))
        {
            SetAnimatorTrigger(animator, key);
        }
    }

    public void SetAnimationTrigger(string name, string key) => Each<Animator, string>(name, key, static (a, k) => SetAnimatorTrigger(a, k));

    public void ResetAnimationTrigger(string name, string key) => Each<Animator, string>(name, key, static (a, k) => a.ResetTrigger(k));

    public static void SetAnimatorTrigger(Animator? animator, string key)
    {
        if (animator is not null && animator.HasParameter(key))
        {
            animator.SetTrigger(key);
        }
    }

    /// <summary>Plays a control's sound as an effect; an empty or blank path plays nothing.</summary>
    protected static void PlaySound(string? path)
    {
        if (!string.IsNullOrWhiteSpace(path))
        {
            AudioSystem.Required.PlaySfx(path);
        }
    }

    /// <summary>"&lt;#RRGGBBAA&gt;text&lt;/color&gt;" when a colour is given, else the text.</summary>
    protected static string Colored(string text, ColorCode? colorCode) => colorCode is null ? text : "<" + colorCode.ColorHex + ">" + text + "</color>";

    /// <summary>The localized text of a locale key in the current language (the key itself when no table holds it).</summary>
    protected static string Localized(string key) => LocaleStringSystem.Text(key);

    private static string Format(string key, string[]? args)
    {
        var text = Localized(key);
        return args is not { Length: > 0 }
            ? text
            : string.Format(CultureInfo.CurrentCulture, text, Array.ConvertAll(args, static a => (object?)Localized(a)));
    }

    protected void Each<T>(string name, Action<T> change)
        where T : Component => Each<T, Action<T>>(name, change, static (control, apply) => apply(control));

    /// <summary>
    /// As <see cref="Each{T}(string, Action{T})"/> with the value passed along, so a static lambda allocates nothing.
    /// The controls are gathered first, so a change may reshape the tree.
    /// </summary>
    protected void Each<T, TState>(string name, TState state, Action<T, TState> change)
        where T : Component
    {
        var found = ScratchLists<T>.Rent();
        try
        {
            NameIndex.Collect(name, includeInactive: true, found);
            for (var i = 0; i < found.Count; i++)
            {
                change(found[i], state);
            }
        }
        finally
        {
            ScratchLists<T>.Return(found);
        }
    }

    // The map's panels write the camera centre's coordinates as it moves, several of them the same tile in a frame:
    // they share the text of the last tile written. Per thread, as each engine instance runs its own frames.
    [ThreadStatic]
    private static (Hex Tile, string? Text) _lastLocation;

    private static string LocationText(Hex tile)
    {
        if (_lastLocation.Text is not { } text || _lastLocation.Tile != tile)
        {
            text = tile.Coordinate2DString;
            _lastLocation = (tile, text);
        }

        return text;
    }
}
