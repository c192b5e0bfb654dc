/*
 * Checks how a window answers its controls: reserved buttons that close, go back or confirm,
 * handlers for ordinary controls, modal dialogs, closing on input elsewhere, and the formatting of
 * label texts. Tests raise a control's event directly and then compare the window's journal, read
 * through Take as one comma-separated string, with the expected order of calls. The constructor
 * registers the template before it opens the window, because the controls are built from it.
 */
using System.Globalization;
using Engine.Audio;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Engine.UI.Controls;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourControlsTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly ControlsWindow _window;

    public UiBehaviourControlsTests()
    {
        ControlsWindow.Register();
        _window = _ui.Registry.Open<ControlsWindow>()!;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The out button asks the same question as the close button, while back and ok have their own;
    /// after each of the four the registry is empty.
    /// </summary>
    [Theory]
    [InlineData("close_button", "close?")]
    [InlineData("out_button", "close?")]
    [InlineData("back_button", "back?")]
    [InlineData("ok_button", "ok?")]
    public void ReservedButtons_CloseGoBackAndConfirm_AfterAskingTheWindow(string button, string asked)
    {
        Click(button);

        Assert.Equal(asked, _window.Take());
        Assert.False(_window.IsOpen);
        Assert.Empty(_ui.Registry.All);
    }

    [Theory]
    [InlineData("out_button", new string[0])]
    [InlineData("back_button", new[] { UiBehaviour.DefaultClickAudioPath })]
    [InlineData("sys_idle_button", new[] { UiBehaviour.DefaultClickAudioPath })]
    public void Buttons_PlayTheirSound_OutButtonsNone_BareButtonsTheDefaultClick(string button, string[] expected)
    {
        // Registered before the click so that there is a sound to play; one step runs before the
        // device's list is read.
        SoundTemplates.Register(UiBehaviour.DefaultClickAudioPath, 0.1f, loop: false, new AudioSettings { Type = AudioType.Sfx });

        Click(button);
        _ui.Step();

        Assert.Equal(expected, ((RecordingAudioDevice)AudioDevice.Current).Played);
    }

    [Fact]
    public void Building_WarnsOnceAboutAnObjectWithTwoControlsOfOneKind_AndOnlyAboutIt()
    {
        // Has to listen before the window opens, since the warning is written while the controls
        // are built.
        using var log = new EngineLogLines();
        DuplicatedControlsWindow.Register();

        var window = _ui.Registry.Open<DuplicatedControlsWindow>()!;

        // Single proves two things: the duplicate is reported once, and no other object is
        // reported at all.
        var warning = Assert.Single(log.Containing("같은 컨트롤이 중복으로 붙어있습니다"));
        Assert.EndsWith("sys_twice_button / Button", warning, StringComparison.Ordinal);
        Assert.Equal(2, window.FindAll<Button>("sys_twice_button").Count);
    }

    [Fact]
    public void AButtonWithAHandler_RunsIt_ABareButtonDoesNothing()
    {
        Click("sys_idle_button");
        Assert.Equal(string.Empty, _window.Take());

        Click("sys_buy_button");
        Assert.Equal("buy", _window.Take());
        Assert.True(_window.IsOpen);
    }

    [Fact]
    public void AClosingHandler_ClosesTheWindowAfterItsAction_WithoutAsking()
    {
        _window.AddClosingButtonClickHandler("sys_idle_button", () => _window.Journal.Add("idle"));

        Click("sys_idle_button");

        // No "close?" stands before "idle": this way of closing skips the question that the
        // reserved buttons ask.
        Assert.Equal("idle", _window.Take());
        Assert.False(_window.IsOpen);
    }

    [Fact]
    public void OtherControls_DispatchTheirValues_ToTheirHandlers()
    {
        _window.Find<Toggle>("sys_toggle")!.IsOn = true;
        _window.Find<Slider>("sys_slider")!.Value = 0.5f;
        var field = _window.Find<InputField>("sys_input")!;
        field.Text = "Ann";
        // Setting Text does not submit by itself, so the end of editing is raised by hand; the
        // journal holds one submit, not two.
        field.OnEndEdit.Invoke(field.Text);
        _window.Find<Dropdown>("sys_dropdown")!.Value = 2;

        Assert.Equal("toggle True, slider 0.5, submit Ann, dropdown 2", _window.Take());
        Assert.Equal(["one", "two", "three"], _window.Find<Dropdown>("sys_dropdown")!.Options.Select(o => o.Text));
    }

    [Fact]
    public void WhileItsDialogShows_TheWindowIgnoresItsButtons_ThenHearsWhichDialogClosed()
    {
        JournalWindow? closed = null;
        _window.OpenDialog<JournalWindow>(d => closed = d);
        _ui.Step();
        var dialog = _ui.Registry.All.OfType<JournalWindow>().Single();

        // The click is dropped, not queued: after the dialog closes, one new click gives one
        // "buy".
        Click("sys_buy_button");
        Assert.Equal(string.Empty, _window.Take());

        dialog.Close();
        _ui.Step();
        Assert.Same(dialog, closed);
        Click("sys_buy_button");
        Assert.Equal("buy", _window.Take());
    }

    [Fact]
    public void ADialogThatRefusesToOpen_EndsTheModalStateAtOnce()
    {
        var called = false;
        // Puts a pooled instance in place first, so that its refusal can be set before OpenDialog
        // takes it up.
        _ui.Registry.CreateZombie<JournalWindow>(1);
        ((JournalWindow)_ui.Registry.PoolOf(typeof(JournalWindow)).First()).RefuseActivation = true;

        _window.OpenDialog<JournalWindow>(_ => called = true);
        _ui.Step();

        // A Modal left true would block the window's buttons for good, as no dialog exists whose
        // closing could end it.
        Assert.False(_window.Modal);
        Assert.False(called);
    }

    [Fact]
    public void AnotherOpenWindow_HearsWhichButtonWasClicked()
    {
        var other = _ui.Registry.Open<JournalWindow>()!;
        var heard = new List<string>();
        other.OnOtherBehaviourClick += (window, name) => heard.Add(window.GetType().Name + " " + name);

        Click("sys_buy_button");
        Click("sys_idle_button");

        // The idle button has no handler and is not reported, so one line remains from two clicks.
        Assert.Equal(["ControlsWindow sys_buy_button"], heard);
    }

    [Fact]
    public void AWindowThatClosesOnInput_ClosesWhenAnyButtonIsClicked_AndTheHandlerStillRuns()
    {
        _window.CloseWhenUnfocusing = true;

        Click("sys_buy_button");

        // The question comes before "buy": closing is decided first, and the handler still runs on
        // the closing window.
        Assert.Equal("close?, buy", _window.Take());
        Assert.False(_window.IsOpen);
    }

    [Fact]
    public void InputInAnotherWindow_ClosesOnlyAWindowThatClosesOnInput()
    {
        // The counter-case: CloseWhenUnfocusing is still off, so the window stays.
        _ui.Registry.CloseWhenInputEvent();
        Assert.True(_window.IsOpen);

        _window.CloseWhenUnfocusing = true;
        _ui.Registry.CloseWhenInputEvent();

        Assert.Equal("close?", _window.Take());
        Assert.False(_window.IsOpen);
    }

    [Fact]
    public void Setters_ChangeEveryControlOfTheName_LookupsFindTheFirstInHierarchyOrder()
    {
        _window.SetLabelText("sys_title_txt", "Title");

        Assert.Equal(["Title", "Title"], _window.FindAll<TextLabel>("sys_title_txt").Select(l => l.Text));
        Assert.Same(_window.FindAll<TextLabel>("sys_title_txt")[0], _window.Find<TextLabel>("sys_title_txt"));
        // The same list instance comes back for the same name, so a caller must not treat it as a
        // copy of its own.
        Assert.Same(_window.FindAll("sys_title_txt"), _window.FindAll("sys_title_txt"));
    }

    [Fact]
    public void SliderOfOneToOne_ShowsZeroToOne_AndCannotBeUsed()
    {
        // A range of 1 to 1 has no width; it is shown as 0 to 1 and locked.
        _window.SetSliderMinMax("sys_slider", 1f, 1f);
        var slider = _window.Find<Slider>("sys_slider")!;

        Assert.Equal((0f, 1f, false), (slider.MinValue, slider.MaxValue, slider.Interactable));
    }

    [Theory]
    [InlineData(0L, null, "$str_ui_free")]
    [InlineData(1234567L, null, "1,234,567")]
    [InlineData(0L, "no_such_colour", "<#FF00FFFF>$str_ui_free</color>")]
    [InlineData(1234567L, "no_such_colour", "<#FF00FFFF>1,234,567</color>")]
    public void GoldQuantity_ShowsFreeForZero_ElseGroupedDigits_InTheColourGiven(long quantity, string? colour, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // Digit grouping follows the current culture, so it is pinned for the commas and put back
        // in the finally block even if the call throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            _window.SetLabelGoldQuantity("sys_count_txt", quantity, colour is null ? null : new ColorCode(colour));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(expected, _window.Find<TextLabel>("sys_count_txt")!.Text);
    }

    [Fact]
    public void ColouredTexts_AreWrappedInTheColoursTag_QuantitiesInTheirShortForm()
    {
        // No colour table is loaded here: an unknown code shows in the table's magenta.
        _window.SetLabelText("sys_count_txt", "Gold", new ColorCode("no_such_colour"));
        Assert.Equal("<#FF00FFFF>Gold</color>", _window.Find<TextLabel>("sys_count_txt")!.Text);

        _window.SetLabelQuantity("sys_count_txt", 1500);
        Assert.Equal(UiHelper.ConvertQuantityToString(1500), _window.Find<TextLabel>("sys_count_txt")!.Text);
    }

    /// <summary>
    /// 3599 seconds still fit minutes and seconds, 93600 are 26 hours and show as one day and two
    /// hours, and a negative span shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(93600, "01d 02:00:00")]
    [InlineData(-5, "00:00")]
    public void RemainingTime_OnAClockFace(int seconds, string expected) =>
        Assert.Equal(expected, UiHelper.ConvertDateToString(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Units round down: 61 seconds are one minute, 90000 (25 hours) are one day. Zero and negative
    /// spans give no text, and the wording changes between 9 and 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(9, "방금")]
    [InlineData(10, "1분 미만")]
    [InlineData(61, "1분전")]
    [InlineData(7200, "2시간전")]
    [InlineData(90000, "1일전")]
    [InlineData(-3, "")]
    public void ElapsedTime_InWords(int seconds, string expected) =>
        Assert.Equal(expected, UiTimeTexts.Elapsed(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Raises the event without pointer input; a name that finds no button ends in a null
    /// reference.
    /// </summary>
    private void Click(string button) => _window.Find<Button>(button)!.OnClick.Invoke();
}
