/*
 * Checks how an input field takes typed text, ends and submits an edit, filters and limits what
 * goes in, and reports changes. The constructor centres one field on the screen and writes its
 * three events to a shared list, so tests can compare their order as well as their content. Clicks
 * give the field focus, and Type feeds text and runs one frame.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class InputFieldTests : IDisposable
{
    private static readonly Vector2 Field = new(400, 300);

    private readonly UiHost _ui = new();
    private readonly InputField _field;
    private readonly List<string> _events = [];

    public InputFieldTests()
    {
        _field = UiFactory.CreateInputField("name_input", _ui.Canvas().SceneObject, "Name", new Vector2(300, 50));
        _field.OnValueChanged.AddListener(t => _events.Add($"changed:{t}"));
        _field.OnEndEdit.AddListener(t => _events.Add($"end:{t}"));
        _field.OnSubmit.AddListener(t => _events.Add($"submit:{t}"));
    }

    [Fact]
    public void TypedTextGoesInOnlyWhileTheFieldIsBeingEdited()
    {
        Type("ignored");
        Assert.Equal(string.Empty, _field.Text);

        _ui.Click(Field);
        // Backspace takes the "b" out again before "c" is added, which leaves "ac".
        Type("ab\bc");

        Assert.True(_field.IsFocused);
        Assert.Equal("ac", _field.Text);
        Assert.Equal("ac", _field.TextComponent!.Text);
        Assert.False(_field.Placeholder!.Enabled);
    }

    [Fact]
    public void ReturnEndsTheEditAndSubmits()
    {
        _ui.Click(Field);
        // All of it arrives in one frame: the text before the return gives a single change event,
        // the edit ends before the submit, and "more" is dropped because nothing is being edited
        // by then.
        Type("hi\nmore");

        Assert.Equal(["changed:hi", "end:hi", "submit:hi"], _events);
        Assert.False(_field.IsFocused);
        Assert.Equal("hi", _field.Text);
    }

    // The field stays selected when return ends its edit: a press on it must start the next one, a press on a field
    // being edited keeps the edit, and a press elsewhere ends it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressOnTheFieldEditsItWhetherOrNotReturnEndedTheLastEdit(bool returnFirst)
    {
        _ui.Click(Field);
        Type(returnFirst ? "a\n" : "a");

        // In the first case this click must start a new edit, in the second it must leave the
        // running one alone; "b" then goes after "a" either way.
        _ui.Click(Field);
        Type("b");

        Assert.True(_field.IsFocused);
        Assert.Equal("ab", _field.Text);
    }

    [Fact]
    public void ASubmitListenerThatTakesTheEditUpAgainGetsWhatWasTypedAfterTheReturn()
    {
        // Added after the constructor's listener, so "submit:one" is recorded before the empty
        // change that this one causes.
        _field.OnSubmit.AddListener(_ =>
        {
            _field.Text = string.Empty;
            _field.ActivateInputField();
        });
        _ui.Click(Field);

        // The "tw" comes in the same frame as the return and must go into the edit that the
        // listener has just started.
        Type("one\ntw");
        Type("o");

        Assert.True(_field.IsFocused);
        Assert.Equal("two", _field.Text);
        Assert.Equal(["changed:one", "end:one", "submit:one", "changed:", "changed:tw", "changed:two"], _events);
    }

    [Fact]
    public void SelectingSomethingElseEndsTheEdit()
    {
        _ui.Click(Field);
        Type("x");

        // Well outside the field, which is 300 x 50 around the middle of the screen.
        _ui.Click(new Vector2(10, 10));

        Assert.Equal(["changed:x", "end:x"], _events);
    }

    /// <summary>
    /// An integer keeps a minus only at the front, so "-12a-3.4" gives "-1234", and a decimal keeps
    /// its first point. The limit counts UTF-16 units and 0 means none: the emoji takes two, so
    /// after "abc" it is refused whole at 4 and fits at 5. Backspace removes a whole text element,
    /// such as a flag made of two code points or an "e" with its combining accent.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a-3.4", "-1234")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3x", "1.23")]
    [InlineData(InputContentType.Alphanumeric, 0, "a b_c1!", "abc1")]
    [InlineData(InputContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(InputContentType.Standard, 4, "abc\U0001F600", "abc")]
    [InlineData(InputContentType.Standard, 5, "abc\U0001F600", "abc\U0001F600")]
    [InlineData(InputContentType.Standard, 5, "abc\U0001F600d", "abc\U0001F600")]
    [InlineData(InputContentType.Standard, 0, "ab\U0001F600\b", "ab")]
    [InlineData(InputContentType.Standard, 0, "a\U0001F1EB\U0001F1F7\U0001F1EB\U0001F1F7\b", "a\U0001F1EB\U0001F1F7")]
    [InlineData(InputContentType.Standard, 0, "ae\u0301\b", "a")]
    public void TheContentTypeAndLimitDecideWhatGoesIn(InputContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        _ui.Click(Field);

        Type(typed);

        Assert.Equal(expected, _field.Text);
    }

    // A text set from code keeps what fits of it whole: never half a character pair or a letter without its mark.
    [Theory]
    [InlineData(4, "abc\U0001F600", "abc")]
    [InlineData(4, "ab\U0001F1EB\U0001F1F7", "ab")]
    [InlineData(4, "abce\u0301", "abc")]
    [InlineData(4, "abcd", "abcd")]
    public void ATextSetOverTheLimitIsCutOnATextElementsBoundary(int limit, string text, string kept)
    {
        // Set before the text, since the cut happens as the text is assigned. With a limit of 4,
        // "ab" and a flag of four units would be split inside the flag, so only "ab" stays; "abce"
        // with an accent loses its "e" too.
        _field.CharacterLimit = limit;

        _field.Text = text;

        Assert.Equal(kept, _field.Text);
    }

    [Fact]
    public void APasswordIsShownAsAsterisks()
    {
        _field.ContentType = InputContentType.Password;

        _field.Text = "secret";

        Assert.Equal("******", _field.TextComponent!.Text);
    }

    [Fact]
    public void ValueChangedRunsForChangesFromCodeButNotForSetsWithoutNotify()
    {
        _field.Text = "a";
        // The same text again is no change and raises no event.
        _field.Text = "a";
        _field.SetTextWithoutNotify("b");

        Assert.Equal(["changed:a"], _events);
        Assert.Equal("b", _field.Text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheOnScreenKeyboardShowsWhileEditingWhereTheDeviceHasOne(bool supported, bool shown)
    {
        // Set before the click, because the click is what opens the keyboard.
        OnScreenKeyboard.IsSupported = supported;

        _ui.Click(Field);
        Assert.Equal(shown, OnScreenKeyboard.IsVisible);

        _field.DeactivateInputField();
        Assert.False(OnScreenKeyboard.IsVisible);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// One call is one frame's input; tests that need text in separate frames call it twice.
    /// </summary>
    private void Type(string text)
    {
        _ui.Input.Type(text);
        _ui.Step();
    }
}
