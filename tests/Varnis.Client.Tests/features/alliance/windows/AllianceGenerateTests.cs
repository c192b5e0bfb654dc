/*
 * Checks the alliance founding window at two levels: the static name, code and joining-rule
 * functions against tables of input, and the open window driven by clicks and typed text. Requests
 * go to a loopback server whose handler looks into the shared _replies dictionary each time, so a
 * case steers the server by adding or removing an entry before the request that should see it.
 * Open publishes the city's state and shows the window, Submit enters one field and waits out the
 * server check, and Ready chains them into a window whose create button is on. Gold must be set
 * before Open or Ready, because they publish.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>
/// The founding window of a player without an alliance holding 5,000 gold, a founding priced at 1,000.5 gold, against
/// a loopback server that answers with an empty success unless a case gives a request its own reply.
/// </summary>
public sealed class AllianceGenerateTests : IDisposable
{
    private readonly CityWindowsHost _city = new();
    /// <summary>
    /// Keyed by the request type's name, which the handler compares with the last segment of the
    /// request path. A request without an entry gets an empty success.
    /// </summary>
    private readonly Dictionary<string, MyGameDataReply> _replies = new(StringComparer.Ordinal);

    public AllianceGenerateTests()
    {
        // The fraction matters: the button compares the truncated 1000 and the label the exact
        // 1000.5, and a whole price could not tell the two apart.
        AllianceHost.Settings(("AllianceCreationCostGold", 1000.5));
        // When no key matches, FirstOrDefault gives a default pair whose Value is null, the
        // pattern fails and NoReply is sent. The slash before the key keeps it from matching the
        // tail of a longer request name.
        _city.Game.Server.Respond(request => LoopbackReply.Of(
            _replies.FirstOrDefault(r => request.Path.EndsWith("/" + r.Key, StringComparison.Ordinal)).Value is { } reply ? reply : new NoReply()));
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// A null error means the name is accepted. Length is judged first, so "  a" fails for length
    /// and not for its spaces. It counts visible text elements: three emoji are six UTF-16 units
    /// yet too short, four are enough, and zero-width spaces or lone combining marks add nothing.
    /// Of the names that are long enough, a Cyrillic letter among Latin ones and a third combining
    /// mark on one letter are unreadable, while two marks still pass.
    /// </summary>
    public static TheoryData<string, string?> Names => new()
    {
        { "abc", AllianceGenerate.NameLengthKey },
        { "abcdefghijklmnopq", AllianceGenerate.NameLengthKey },
        { "abcd", null },
        { "abcdefghijklmnop", null },
        { "War dens", null },
        { "War  dens", AllianceGenerate.NameSpaceKey },
        { " Wardens", AllianceGenerate.NameSpaceKey },
        { "Wardens ", AllianceGenerate.NameSpaceKey },
        { "  a", AllianceGenerate.NameLengthKey },
        { "\u200B\u200B\u200B\u200B\u200B", AllianceGenerate.NameLengthKey },
        { "\u0301\u0301\u0301\u0301", AllianceGenerate.NameLengthKey },
        { "\u200Babc", AllianceGenerate.NameLengthKey },
        { "\u202EWardens", null },
        { "W\u0430rdens", AllianceGenerate.UnreadableNameKey },
        { "Wardene\u0301\u0302", null },
        { "Wardene\u0301\u0302\u0303", AllianceGenerate.UnreadableNameKey },
        { "\U0001F600\U0001F600\U0001F600", AllianceGenerate.NameLengthKey },
        { "\U0001F600\U0001F600\U0001F600\U0001F600", null },
    };

    /// <summary>
    /// The three cases with a character error are each four units long, so they pass the length
    /// check and reach the character check. The line feed in "ABC\n" counts as a unit and is then
    /// refused, and Ç fails because only ASCII letters count. Lower case is accepted.
    /// </summary>
    public static TheoryData<string, string?> Codes => new()
    {
        { "ABC", AllianceGenerate.CodeLengthKey },
        { "ABCDE", AllianceGenerate.CodeLengthKey },
        { "AB-1", AllianceGenerate.CodeCharacterKey },
        { "ABÇD", AllianceGenerate.CodeCharacterKey },
        { "ABC\n", AllianceGenerate.CodeCharacterKey },
        { "ab12", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_needs_4_to_16_text_elements_then_no_leading_trailing_or_doubled_space_then_to_read_plainly(string name, string? error) =>
        Assert.Equal(error, AllianceGenerate.NameError(name));

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_needs_exactly_4_units_then_only_ascii_letters_and_digits(string code, string? error) =>
        Assert.Equal(error, AllianceGenerate.CodeError(code));

    /// <summary>
    /// One step forward from Permission returns to Free, so the cycle holds two values and a step
    /// either way from Free lands on Permission.
    /// </summary>
    [Theory]
    [InlineData(AllianceRecruitType.Free, 1, AllianceRecruitType.Permission)]
    [InlineData(AllianceRecruitType.Permission, 1, AllianceRecruitType.Free)]
    [InlineData(AllianceRecruitType.Free, -1, AllianceRecruitType.Permission)]
    public void The_joining_rule_wraps_at_both_ends(AllianceRecruitType from, int by, AllianceRecruitType to) =>
        Assert.Equal(to, AllianceGenerate.Step(from, by));

    [Fact]
    public void A_code_failing_here_shows_its_error_and_asks_the_server_nothing()
    {
        var window = Open();

        // Two units fail the length rule in the client, so no check request goes out and Submit's
        // wait for the throbber ends at once.
        Submit(window, AllianceGenerate.CodeInput, "AB");

        Assert.Empty(_city.Sent(nameof(AllianceCheckCode)));
        Assert.True(window.IsActive<TextLabel>(AllianceGenerate.CodeErrorText));
        Assert.True(window.IsActive<Image>(AllianceGenerate.CodeErrorImage));
        Assert.False(Interactable(window));
    }

    [Fact]
    public void A_code_the_server_reports_taken_keeps_the_button_off_after_reopening_until_a_check_passes()
    {
        // Only the code check is refused. The name check has no entry and succeeds, so the button
        // stays off because of the code alone.
        _replies[nameof(AllianceCheckCode)] = new MyGameDataReply { Error = true, Result = "AlreadyExistAllianceCode" };
        var window = Open();
        Submit(window, AllianceGenerate.NameInput, "Wardens");
        Submit(window, AllianceGenerate.CodeInput, "WRD1");

        Assert.True(window.IsActive<Image>(AllianceGenerate.CodeErrorImage));
        Assert.False(Interactable(window));

        window.Close();
        window = Open();
        // The name is typed but not submitted this time, so the button must come on from the
        // code's submission alone.
        window.Find<InputField>(AllianceGenerate.NameInput)!.Text = "Wardens";
        // Without its entry the code check falls back to the empty success, which lets WRD2 pass.
        _replies.Remove(nameof(AllianceCheckCode));
        Submit(window, AllianceGenerate.CodeInput, "WRD2");

        Assert.True(Interactable(window));
        Assert.True(window.IsActive<Image>(AllianceGenerate.CodeOkImage));
    }

    [Fact]
    public void A_name_confirmed_while_the_code_is_empty_shows_the_codes_length_error()
    {
        var window = Open();

        Submit(window, AllianceGenerate.NameInput, "Wardens");

        // The name itself is valid and is still sent to the server once; the empty code is what
        // keeps the button off.
        Assert.Single(_city.Sent(nameof(AllianceCheckName)));
        Assert.True(window.IsActive<TextLabel>(AllianceGenerate.CodeErrorText));
        Assert.False(Interactable(window));
    }

    [Fact]
    public void Founding_sends_what_was_typed_and_chosen_once_and_keeps_the_button_off_until_the_reply()
    {
        // A refusal keeps the window open, so the test can also see the button come back on after
        // the reply.
        _replies[nameof(AllianceCreation)] = new MyGameDataReply { Error = true, Result = "AlreadyExistAllianceName" };
        var window = Ready();
        window.Find<InputField>(AllianceGenerate.MottoInput)!.Text = "Together";
        // One step from the initial Free gives the Permission asserted below.
        window.Click(AllianceGenerate.RecruitNextButton);
        window.Languages[0].Select = true;

        window.Click(AllianceGenerate.CreateButton);
        // No frame is stepped between the clicks, so the second arrives while the first request is
        // unanswered. Assert.Single below proves that it sent nothing.
        window.Click(AllianceGenerate.CreateButton);
        Assert.False(Interactable(window));

        // The message key is set when the refusal is handled, so reaching it means the reply has
        // been processed and the sent packet can be examined.
        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == AllianceGenerate.SameNameKey));
        var sent = Assert.IsType<AllianceCreation>(Assert.Single(_city.Sent(nameof(AllianceCreation))));
        Assert.Equal(("WRD1", "Wardens", "Together", "all"), (sent.AllianceCode, sent.AllianceName, sent.Motto, sent.LanguageCode));
        Assert.Equal(AllianceRecruitType.Permission, sent.AllianceRecruitType);
        Assert.Equal((window.Mark.BannerDataKey, window.Mark.EmblemColorDataKey), (sent.BannerDataKey, sent.EmblemColorDataKey));
        Assert.True(_city.Windows.IsVisible<AllianceGenerate>());
        Assert.True(Interactable(window));
    }

    /// <summary>
    /// The first three results have a message of their own. NotEnoughGold and a result the client
    /// does not know share the general wrong-approach message.
    /// </summary>
    [Theory]
    [InlineData("AlreadyAllianceJoiningInOther", "$str_ui_alliance_ready_join")]
    [InlineData("AlreadyAllianceJoiningApplyPermission", "$str_ui_alliance_ready_my_join")]
    [InlineData("AlreadyExistAllianceCode", "$str_alliance_create_already_code")]
    [InlineData("NotEnoughGold", AllianceGenerate.WrongApproachKey)]
    [InlineData("SomethingNew", AllianceGenerate.WrongApproachKey)]
    public void A_refused_founding_says_why_and_leaves_the_window_as_it_was(string result, string key)
    {
        _replies[nameof(AllianceCreation)] = new MyGameDataReply { Error = true, Result = result };
        var window = Ready();

        window.Click(AllianceGenerate.CreateButton);

        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == key));
        Assert.Equal("Wardens", window.Find<InputField>(AllianceGenerate.NameInput)!.Text);
    }

    /// <summary>
    /// No reply is registered for the creation, so the empty success counts as acceptance.
    /// </summary>
    [Fact]
    public void A_founding_accepted_is_told_and_closes_the_window()
    {
        var window = Ready();

        window.Click(AllianceGenerate.CreateButton);

        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == AllianceGenerate.MadeKey));
        Assert.False(_city.Windows.IsVisible<AllianceGenerate>());
    }

    /// <summary>
    /// At 999 gold both comparisons fail: the shortage popup opens and the price is in the lacked
    /// colour. At 1000 the truncated price is met, so the request goes out, but 1000 is below
    /// 1000.5 and the label still shows the lacked colour. At 1001 both pass.
    /// </summary>
    [Theory]
    [InlineData(999, false, true)]
    [InlineData(1000, true, true)]
    [InlineData(1001, true, false)]
    public void The_button_compares_the_truncated_price_and_the_label_the_exact_one(long gold, bool founds, bool lacked)
    {
        _city.Points(gold, 0);
        _city.Publish();
        var window = Ready();

        window.Click(AllianceGenerate.CreateButton);

        // A refusal can only be seen as nothing sent, so that case runs 10 frames instead of
        // waiting through all 600.
        Assert.Equal(founds, _city.Game.RunUntil(() => _city.Sent(nameof(AllianceCreation)).Count == 1, maxFrames: founds ? 600 : 10));
        Assert.Equal(!founds, _city.Windows.IsVisible<GoldShortagePopup>());
        // The label prints 1,000 at each gold amount; only its colour follows the exact price.
        Assert.Equal("<" + ColorCode.Of(lacked ? "lacked" : "text_basic").ColorHex + ">1,000</color>", window.Find<TextLabel>(AllianceGenerate.GoldText)!.Text);
    }

    [Fact]
    public void A_player_who_joined_meanwhile_is_told_and_the_window_closes()
    {
        var window = Ready();
        // The player joins alliance 77 after the window is ready, and the test neither publishes
        // nor steps before the click. The message is expected straight after it, so the click has
        // to check membership itself before sending anything.
        _city.Managers.UserManager.Upsert([new Shared.DataRecords.UserDataRecord { InstanceId = CityWindowsHost.Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = 77 }]);

        window.Click(AllianceGenerate.CreateButton);

        Assert.Equal(AllianceGenerate.AlreadyJoinedKey, UiParameterContainer.LocaleStringKey);
        Assert.Empty(_city.Sent(nameof(AllianceCreation)));
        Assert.False(_city.Windows.IsVisible<AllianceGenerate>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mark_popup_replaces_the_composed_mark_only_when_confirmed(bool confirmed)
    {
        var window = Open();
        var before = window.Mark;

        window.Click(AllianceGenerate.IconSelectButton);
        _city.Step(2);
        var popup = _city.Windows.All.OfType<AllianceMarkSettingPopup>().Single(static p => p.SceneObject.ActiveSelf);
        // The popup edits the mark held in UiParameterContainer, and the window must not take it
        // over before the confirmation.
        UiParameterContainer.ImitatedAllianceMark!.EmblemColorDataKey = 3;
        // Next is pressed in both cases, so OK and back are tried from the same later stage of the
        // popup.
        popup.Click(AllianceMarkSettingPopup.NextButton);
        if (confirmed)
        {
            popup.Click(AllianceMarkSettingPopup.OkButton);
        }
        else
        {
            popup.Back();
        }

        _city.Step(3);

        Assert.Equal(confirmed, popup.Confirmed);
        // A confirmed choice gives the window a different mark object with emblem colour 3; going
        // back leaves the very same object in place.
        Assert.Equal(confirmed, !ReferenceEquals(before, window.Mark));
        Assert.Equal(confirmed ? 3 : before.EmblemColorDataKey, window.Mark.EmblemColorDataKey);
    }

    [Fact]
    public void The_back_key_while_typing_only_ends_the_edit_and_a_second_one_goes_back_to_the_first_popup()
    {
        var window = Open();
        // The field has to be in edit mode, since the first back key is then spent on ending the
        // edit and the window stays open.
        window.Find<InputField>(AllianceGenerate.MottoInput)!.ActivateInputField();

        window.Back();

        Assert.True(_city.Windows.IsVisible<AllianceGenerate>());
        window.Back();
        Assert.False(_city.Windows.IsVisible<AllianceGenerate>());
        Assert.True(_city.Windows.IsVisible<AllianceInitialPopup>());
    }

    [Fact]
    public void The_motto_counter_follows_the_text()
    {
        var window = Open();

        window.Find<InputField>(AllianceGenerate.MottoInput)!.Text = "Stand fast";

        // The space counts too: 5 + 1 + 4 characters make 10. Setting the text is enough to update
        // the counter, with no frame stepped.
        Assert.Equal("(10/300)", window.Find<TextLabel>(AllianceGenerate.MottoLimitText)!.Text);
    }

    /// <summary>
    /// Publishes first so that the window opens on the records and points set so far, then steps
    /// two frames before handing it over.
    /// </summary>
    private AllianceGenerate Open()
    {
        _city.Publish();
        var window = _city.Windows.Open<AllianceGenerate>()!;
        _city.Step(2);
        return window;
    }

    /// <summary>
    /// Needs both server checks to succeed, so a case may register a reply for the creation but not
    /// for the name or code check. The name goes first and raises the length error of the still
    /// empty code, which the code's own submission then clears.
    /// </summary>
    private AllianceGenerate Ready()
    {
        var window = Open();
        Submit(window, AllianceGenerate.NameInput, "Wardens");
        Submit(window, AllianceGenerate.CodeInput, "WRD1");
        Assert.True(Interactable(window));
        return window;
    }

    /// <summary>
    /// Types and submits one field, then waits until the throbber is gone. The step before the wait
    /// gives the throbber a frame to appear, without which the wait could end too early; the step
    /// after it lets the window show the result.
    /// </summary>
    private void Submit(AllianceGenerate window, string input, string text)
    {
        var field = window.Find<InputField>(input)!;
        field.Text = text;
        window.Submit(field);
        _city.Step();
        Assert.True(_city.Game.RunUntil(() => !_city.Windows.IsVisible<Throbber>()));
        _city.Step();
    }

    private static bool Interactable(AllianceGenerate window) => window.Find<Button>(AllianceGenerate.CreateButton)!.Interactable;
}
