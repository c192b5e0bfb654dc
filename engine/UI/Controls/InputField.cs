using System.Text;
using Core;
using Engine.Events;

namespace Engine.UI.Controls;

/// <summary>
/// An editable line (or lines) of text. Pressing it starts editing (and shows the on-screen keyboard where there is
/// one), and so does pressing it again once an edit has ended while it stayed selected; typed characters go in while
/// it is being edited; return ends a single-line edit, as does selecting something else. <see cref="OnValueChanged"/>
/// runs for changes from code too, but only when the text changes.
/// </summary>
public sealed class InputField : Selectable, ITextInputHandler
{
    private string _text = string.Empty;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>
    /// Runs with the text when return ends a single-line edit (after <see cref="OnEndEdit"/>). A listener that takes the
    /// edit up again (<see cref="ActivateInputField"/>, as a chat line does) gets what was typed after the return too.
    /// </summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>When true, return adds a line instead of ending the edit.</summary>
    public bool MultiLine { get; set; }

    /// <summary>The most UTF-16 units the text may have, cut on a text element's boundary; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    /// <summary>Starts editing, as a press on the field does.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused)
        {
            return;
        }

        IsFocused = true;
        if (OnScreenKeyboard.IsSupported)
        {
            OnScreenKeyboard.IsVisible = true;
        }
    }

    /// <summary>Ends editing and runs <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnScreenKeyboard.IsVisible = false;
        OnEndEdit.Invoke(_text);
    }

    // A field stays selected when return ends its edit, so the press that selects it would not start a new one.
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    public override void OnSelect(EventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(EventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public void OnTextInput(string text)
    {
        if (!IsFocused || ReadOnly || string.IsNullOrEmpty(text))
        {
            return;
        }

        var edited = new StringBuilder(_text);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\b')
            {
                edited.Length = TextElements.WithoutLast(edited.ToString()).Length;
            }
            else if (c is '\n' or '\r' && !MultiLine)
            {
                Set(edited.ToString(), notify: true);
                DeactivateInputField();
                OnSubmit.Invoke(_text);
                if (!IsFocused)
                {
                    return;
                }

                edited.Clear().Append(_text);
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // A character pair goes in whole or not at all.
                if (Accepts(edited, c) && Fits(edited, 2))
                {
                    edited.Append(text.AsSpan(i, 2));
                }
                i++;
            }
            else if (Accepts(edited, c) && Fits(edited, 1))
            {
                edited.Append(c == '\r' ? '\n' : c);
            }
        }

        Set(edited.ToString(), notify: true);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private bool Accepts(StringBuilder current, char c) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0) || (c == '.' && !current.ToString().Contains('.', StringComparison.Ordinal)),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
        _ => !char.IsControl(c) || (MultiLine && c is '\n' or '\r'),
    };

    private bool Fits(StringBuilder edited, int length) => CharacterLimit <= 0 || edited.Length + length <= CharacterLimit;

    // A text set from code over the limit loses what does not fit whole, never half a character.
    private void Set(string? value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0)
        {
            value = TextElements.Cut(value, CharacterLimit);
        }

        if (_text == value)
        {
            return;
        }

        _text = value;
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Text = ContentType == InputContentType.Password ? new string('*', _text.Length) : _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
