/*
 * Takes the player from an empty founding form to a new alliance. Activate resets the form.
 * Submitting the name or the code runs the local rule first and then asks the server, whose reply
 * reaches Answered or Failed; these keep the "already taken" flags and refresh the create button
 * from Ready. Create checks membership and gold, Found sends the form, and _founding blocks a
 * second founding until the reply. On success the window closes and the alliance panel opens.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The founding window of a player without an alliance: name, code and motto, joining rule, language and mark, paid
/// in gold. Name and code are checked here and then by the server as each is entered; the create button waits for
/// both to pass, and once pressed for the server's answer.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceGenerate : MainUiBehaviour
{
    /// <summary>
    /// The element names from here to CreateButton are shared with AllianceCreateTemplates, which
    /// builds the window from the same constants.
    /// </summary>
    public const string NameInput = "sys_alliance_name_inputField";
    public const string CodeInput = "sys_alliance_code_inputField";
    public const string MottoInput = "alliance_alliance_motto_InputField";
    public const string MottoLimitText = "sys_alliance_motto_limit_txt";
    public const string NameErrorText = "sys_name_error_text";
    public const string NameErrorImage = "sys_name_state_error_img";
    public const string NameOkImage = "sys_name_state_ok_img";
    public const string CodeErrorText = "sys_code_error_text";
    public const string CodeErrorImage = "sys_code_state_error_img";
    public const string CodeOkImage = "sys_code_state_ok_img";
    public const string RecruitText = "sys_req_restriction_text";
    public const string RecruitPreviousButton = "sys_alliance_limit_prev_btn";
    public const string RecruitNextButton = "sys_alliance_limit_next_btn";
    public const string LanguageButton = "sys_alliance_language_btn";
    public const string LanguageSelector = "sys_language_selector";
    public const string LanguageCloseButton = "sys_language_close_button";
    public const string LanguageList = "sys_language_list";
    public const string LanguageText = "sys_language_code_txt";
    public const string IconSelectButton = "sys_icon_select_button";
    public const string MarkSelectButton = "sys_mark_select_button";
    public const string MarkBlock = "sys_base_alliance_mark";
    public const string GoldText = "sys_gold_txt";
    public const string CreateButton = "sys_create_button";
    public const string CostSetting = "AllianceCreationCostGold";
    public const string FoundAudioPath = "audio/sfx/alert/found_guild";
    public const string AllLanguagesKey = "$str_ui_all_languages";
    /// <summary>
    /// Sent in place of a language when no row is selected or the all-languages row is.
    /// </summary>
    public const string AllLanguagesCode = "all";
    public const string NameLengthKey = "$str_alliance_create_illegalname_length";
    public const string NameSpaceKey = "$str_alliance_space_notice";

    // A name that mixes look-alike scripts or stacks marks gets the text a refused lord's name gets.
    public const string UnreadableNameKey = LordNameChangePopup.InvalidKey;
    public const string CodeLengthKey = "$str_alliance_create_illegalcode_length";
    public const string CodeCharacterKey = "$str_used_numberword";
    /// <summary>
    /// Shown beside the field after a code check. A founding refused for the same reason gets a
    /// different text, from FailureKey.
    /// </summary>
    public const string SameCodeKey = "$str_same_cord";
    public const string SameNameKey = "$str_alliance_create_already_name";
    public const string AlreadyJoinedKey = "$str_alliance_create_cant_already";
    public const string MadeKey = "$str_ui_alliance_make_desc";
    public const string NoticeKey = "$str_ui_alliance_notice_input";
    public const string WrongApproachKey = "$str_ui_wrong_approach";
    /// <summary>
    /// The 300 is literal text, while the field's limit comes from
    /// AllianceNameRules.MottoMaxLength. Whoever changes that limit has to change this format and
    /// the template's starting text as well.
    /// </summary>
    public const string MottoCounterFormat = "({0}/300)";

    private AllianceRecruitType _allianceRecruitType;
    /// <summary>
    /// Set and cleared by the server's replies to the code check and not by local checks. Ready
    /// reads it, so a code reported as taken keeps the create button off.
    /// </summary>
    private bool _alreadyExistAllianceCode;
    private bool _alreadyExistAllianceName;
    /// <summary>
    /// Replaced by a random mark at every opening, and by the player's choice when the mark popup
    /// is confirmed.
    /// </summary>
    private ImitatedAllianceMark _imitatedMark = ImitatedAllianceMark.CreateFrom(1, 1, 1, 1);
    /// <summary>
    /// True once the language rows exist, so that a second opening does not add them again.
    /// </summary>
    private bool _onlyOneSettingComplete;
    /// <summary>
    /// True from a sent founding until its reply. UpdateCreateButton reads it, so the reply to a
    /// name or code check in between cannot turn the button back on.
    /// </summary>
    private bool _founding;

    public AllianceRecruitType RecruitType => _allianceRecruitType;

    /// <summary>The mark being composed.</summary>
    public ImitatedAllianceMark Mark => _imitatedMark;

    /// <summary>The founding cost in gold, exact; the button compares it truncated.</summary>
    public static double Cost => AllianceSettings.Value(CostSetting);

    /// <summary>The language rows, the all-languages row first.</summary>
    public IReadOnlyList<LanguageEntry> Languages => List.GetAllEntries<LanguageEntry>(LanguageList);

    /// <summary>Code, then name (only once the code passed), and neither reported taken; a failing check shows its error.</summary>
    public bool Ready => CheckCode(InputText(CodeInput)) && CheckName(InputText(NameInput)) && !_alreadyExistAllianceCode && !_alreadyExistAllianceName;

    /// <summary>Why a name fails, or null when it passes: the length is tested first, then spacing, then whether it reads plainly.</summary>
    public static string? NameError(string? name) =>
        !AllianceNameRules.IsNameLengthValid(name) ? NameLengthKey
        : AllianceNameRules.HasBadSpacing(name) ? NameSpaceKey
        : !AllianceNameRules.IsNameReadable(name) ? UnreadableNameKey
        : null;

    /// <summary>Why a code fails, or null when it passes: the length is tested first.</summary>
    public static string? CodeError(string? code) =>
        !AllianceNameRules.IsCodeLengthValid(code) ? CodeLengthKey : !AllianceNameRules.HasOnlyCodeCharacters(code) ? CodeCharacterKey : null;

    /// <summary>The joining rule after <paramref name="current"/>, or before it, wrapping at either end.</summary>
    public static AllianceRecruitType Step(AllianceRecruitType current, int by)
    {
        // Enum.GetValues sorts by numeric value, so stepping follows the values and not the order
        // of declaration.
        var values = Enum.GetValues<AllianceRecruitType>();
        var index = Array.IndexOf(values, current);
        // The remainder of a negative number is negative in C#, so the length is added before a
        // second remainder. With three values, one step back from index 0 gives -1, then 2, the
        // last value.
        return values[((index + by) % values.Length + values.Length) % values.Length];
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceEmptyRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.PointListening = true;
        // The check runs on submit and not on each keystroke, which keeps the server requests to
        // one for each entry.
        AddInputFieldSubmitHandler(NameInput, field => SubmitName(field.Text));
        AddInputFieldSubmitHandler(CodeInput, field => SubmitCode(field.Text));
        // A null text counts as empty. Length counts UTF-16 units, so a symbol outside the basic
        // plane, such as many emoji, counts as two.
        AddInputFieldValueChangedHandler(MottoInput, text => SetLabelText(MottoLimitText, string.Format(CultureInfo.CurrentCulture, MottoCounterFormat, (text ?? string.Empty).Length)));
        AddButtonClickHandler(RecruitPreviousButton, () => MoveRecruit(-1));
        AddButtonClickHandler(RecruitNextButton, () => MoveRecruit(1));
        AddButtonClickHandler(LanguageButton, () => ToggleActive(LanguageSelector));
        // The selector's backdrop is itself a button. It is visible when it can be clicked, so
        // toggling it closes the list.
        AddButtonClickHandler(LanguageSelector, () => ToggleActive(LanguageSelector));
        AddButtonClickHandler(LanguageCloseButton, () => SetActive(LanguageSelector, false));
        AddButtonClickHandler(IconSelectButton, PickMark);
        AddButtonClickHandler(CreateButton, Create);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += Answered;
        OnRequestFailed += Failed;
        OnBack += BackKey;
    }

    private bool Activate()
    {
        // The rows outlive a closing, so they are built on the first opening and reused after
        // that.
        if (!_onlyOneSettingComplete)
        {
            BuildLanguages();
        }

        _imitatedMark = ImitatedAllianceMark.CreateFrom(1, 1, 1, 1);
        // AllRandom changes the mark in place; the fresh instance above keeps it from altering a
        // mark that was handed out earlier.
        _imitatedMark.AllRandom();
        _allianceRecruitType = AllianceRecruitType.Free;
        _founding = false;
        DrawRecruit();
        // Runs after BuildLanguages because it picks among existing rows, and before the selector
        // is hidden below.
        PreselectLanguage();
        SetInputFieldText(NameInput, string.Empty);
        SetInputFieldText(CodeInput, string.Empty);
        SetInputFieldText(MottoInput, string.Empty);
        // Neither the error nor the OK sign may show yet: the fields have just been emptied and
        // nothing has been checked.
        foreach (var indicator in new[] { NameErrorText, NameErrorImage, NameOkImage, CodeErrorText, CodeErrorImage, CodeOkImage })
        {
            SetActive(indicator, false);
        }

        // Stays off until a submitted name or code leads to UpdateCreateButton and Ready holds.
        SetButtonEnable(CreateButton, false);
        SetButtonEnable(MarkSelectButton, false);
        SetActive(LanguageSelector, false);
        return true;
    }

    /// <summary>
    /// A missing field reads as an empty text, so callers need no null test and leave the decision
    /// to the length rule.
    /// </summary>
    private string InputText(string name) => Find<InputField>(name)?.Text ?? string.Empty;

    private void BuildLanguages()
    {
        // The rows share this group, so selecting one clears the previous one.
        var group = Find<ToggleGroup>(LanguageList);
        // Unknown stands for all languages here. Found relies on that when it chooses the code to
        // send.
        Add(LanguageCode.Unknown, LocaleStringSystem.Text(AllLanguagesKey));
        foreach (var code in LanguageHelper.translateLanguages)
        {
            // A language without a display name gets no row, as there would be nothing to show or
            // to send for it.
            if (LanguageHelper.GetLanguageDisplayName(code) is { } display)
            {
                Add(code, display);
            }
        }

        _onlyOneSettingComplete = true;

        // The row receives its data before Open is called on it. Its selection handler closes the
        // selector and copies the display name to the button; when no row could be added, Open is
        // skipped.
        void Add(LanguageCode code, string display) => List.Add<LanguageEntry>(LanguageList, row =>
        {
            row.LanguageCode = code;
            row.DisplayName = display;
            row.ToggleGroup = group;
            row.OnSelected = () =>
            {
                SetActive(LanguageSelector, false);
                SetLabelPlainText(LanguageText, display);
            };
        })?.Open();
    }

    /// <summary>
    /// Selects the row of the client's own language. When no row matches, the selection stays as it
    /// was; a locale that converts to Unknown lands on the all-languages row.
    /// </summary>
    private void PreselectLanguage()
    {
        var wanted = LanguageHelper.ConvertLocaleNameToSystemLanguage(Configuration.LocaleName);
        Languages.FirstOrDefault(row => row.LanguageCode == wanted)?.Select = true;
    }

    /// <summary>
    /// Null while no row is selected, which Found treats as all languages.
    /// </summary>
    private LanguageEntry? SelectedLanguage => Languages.FirstOrDefault(static row => row.Selected);

    private void DrawRecruit() => SetLabelLocalString(RecruitText, AllianceItem.GetRecruitType(_allianceRecruitType));

    private void MoveRecruit(int by)
    {
        _allianceRecruitType = Step(_allianceRecruitType, by);
        DrawRecruit();
    }

    /// <summary>
    /// Applies the local rule and, on failure, also draws the error. On success it leaves the signs
    /// alone, because the OK sign waits for the server's reply.
    /// </summary>
    private bool CheckName(string name)
    {
        if (NameError(name) is not { } error)
        {
            return true;
        }

        ShowNameState(error);
        return false;
    }

    private bool CheckCode(string code)
    {
        if (CodeError(code) is not { } error)
        {
            return true;
        }

        ShowCodeState(error);
        return false;
    }

    /// <summary>
    /// A null error means the name has passed. The error text and both images switch together, so
    /// the error and OK signs cannot show at once.
    /// </summary>
    private void ShowNameState(string? error)
    {
        SetActive(NameErrorText, error is not null);
        SetActive(NameErrorImage, error is not null);
        SetActive(NameOkImage, error is null);
        if (error is not null)
        {
            SetLabelLocalString(NameErrorText, error);
        }
    }

    private void ShowCodeState(string? error)
    {
        SetActive(CodeErrorText, error is not null);
        SetActive(CodeErrorImage, error is not null);
        SetActive(CodeOkImage, error is null);
        if (error is not null)
        {
            SetLabelLocalString(CodeErrorText, error);
        }
    }

    /// <summary>
    /// Evaluating Ready can draw errors. When the name has passed but the code is still too short,
    /// the refresh shows the code's length error. During a founding the first operand is false, so
    /// these checks do not run.
    /// </summary>
    private void UpdateCreateButton() => SetButtonEnable(CreateButton, !_founding && Ready);

    private void SubmitName(string name)
    {
        // A name that fails locally is not sent, but the button is refreshed, because an earlier
        // valid name may have turned it on. When the request goes out, Answered or Failed does the
        // refresh.
        if (!CheckName(name))
        {
            UpdateCreateButton();
            return;
        }

        SendAndWait(new AllianceCheckName { AllianceName = name });
    }

    private void SubmitCode(string code)
    {
        if (!CheckCode(code))
        {
            UpdateCreateButton();
            return;
        }

        // Name and code are asked about separately, so they can be entered in either order; the
        // later reply finds both results in place.
        SendAndWait(new AllianceCheckCode { AllianceCode = code });
    }

    private void Create()
    {
        // A second guard beside the disabled button, for a click that still arrives after the
        // founding was sent.
        if (_founding)
        {
            return;
        }

        // The player may have become a member while the form was open, so membership is tested
        // again at the press.
        if (My.User?.AllianceCenter.Join == true)
        {
            UiSystem.Required.ShowMessage(AlreadyJoinedKey);
            Close();
            return;
        }

        // The cost is cut to whole gold before comparing: at a cost of 1000.7, a player with 1000
        // can found.
        if (PointCenter.MyGoldQuantity >= (long)Math.Truncate(Cost))
        {
            Found();
            return;
        }

        GoldShortagePopup.Ask(static () =>
        {
            // The count is tested first so that Pop does not run on an empty stack.
            if (UiParameterContainer.PreviousUI.Count > 0)
            {
                UiParameterContainer.PreviousUI.Pop();
            }
        });
    }

    // One founding at a time: the button stays off until the server has answered.
    private void Found()
    {
        PlaySound(FoundAudioPath);
        // The rows carry the selection, so it is read at the moment of sending, like the input
        // texts below. A chosen language goes out as its display name and not as its enum value.
        var language = SelectedLanguage;
        var sent = Send(new AllianceCreation
        {
            AllianceCode = InputText(CodeInput),
            AllianceName = InputText(NameInput),
            Motto = InputText(MottoInput),
            AllianceRecruitType = _allianceRecruitType,
            Notice = LocaleStringSystem.Text(NoticeKey),
            LanguageCode = language is null || language.LanguageCode == LanguageCode.Unknown ? AllLanguagesCode : language.DisplayName,
            BannerDataKey = _imitatedMark.BannerDataKey,
            BannerColorDataKey = _imitatedMark.BannerColorDataKey,
            EmblemDataKey = _imitatedMark.EmblemDataKey,
            EmblemColorDataKey = _imitatedMark.EmblemColorDataKey,
        });
        // Without a sent request there would be no reply to release the button, so the lock
        // depends on Send's result.
        if (sent)
        {
            _founding = true;
            SetButtonEnable(CreateButton, false);
        }
    }

    private void PickMark()
    {
        // The popup works on a copy, so cancelling leaves the current mark as it was. The result
        // comes back through the same shared slot.
        UiParameterContainer.ImitatedAllianceMark = _imitatedMark.Clone();
        OpenDialog<AllianceMarkSettingPopup>(popup =>
        {
            if (popup.Confirmed && UiParameterContainer.ImitatedAllianceMark is { } picked)
            {
                _imitatedMark = picked;
                DrawMark();
            }
        });
    }

    private void DrawMark() => Find<BaseAllianceMark>(MarkBlock)?.Set(_imitatedMark);

    private void Redraw()
    {
        // The cost matters to a player without an alliance; once one exists, the label is left as
        // it is.
        if (My.Alliance is null)
        {
            var cost = Cost;
            SetLabelText(GoldText, ((long)Math.Truncate(cost)).ToString("N0", CultureInfo.CurrentCulture), ColorCode.Of(cost > PointCenter.MyGoldQuantity ? "lacked" : "text_basic"));
        }

        DrawMark();
    }

    private void Answered(Packet? request)
    {
        switch (request)
        {
            // Returns without refreshing the create button, since the window has closed by then.
            // It closes before the alliance panel opens.
            case AllianceCreation:
                _founding = false;
                UiSystem.Required.ShowMessage(MadeKey);
                Close();
                UiSystem.Required.Open<AllianceCommon>();
                return;
            case AllianceCheckCode:
                // The flag is cleared before the common refresh below, which reads it through
                // Ready.
                _alreadyExistAllianceCode = false;
                ShowCodeState(null);
                break;
            case AllianceCheckName:
                _alreadyExistAllianceName = false;
                ShowNameState(null);
                break;
        }

        UpdateCreateButton();
    }

    private void Failed(ReplyPacket reply)
    {
        switch (reply.RequestPacket)
        {
            case AllianceCheckCode:
                // Results arrive as text and are compared exactly. Any other failure of this check
                // leaves the flag and the signs unchanged.
                if (reply.Result == "AlreadyExistAllianceCode")
                {
                    _alreadyExistAllianceCode = true;
                    ShowCodeState(SameCodeKey);
                }

                break;
            case AllianceCheckName:
                if (reply.Result == "AlreadyExistAllianceName")
                {
                    _alreadyExistAllianceName = true;
                    ShowNameState(SameNameKey);
                }

                break;
            // Takes a refused founding and any request not listed above. It ends the lock, so the
            // refresh below can turn the button on again and the player can retry.
            default:
                _founding = false;
                UiSystem.Required.ShowMessage(FailureKey(reply));
                break;
        }

        UpdateCreateButton();
    }

    /// <summary>
    /// Turns the server's result into a text key. Several results share one text where the player
    /// needs no finer distinction.
    /// </summary>
    private string FailureKey(ReplyPacket reply)
    {
        switch (reply.Result)
        {
            case "AlreadyExistAllianceName":
                return SameNameKey;
            case "AlreadyAllianceJoiningInOther" or "ValidatorShouldNotExistMyAlliance":
                return "$str_ui_alliance_ready_join";
            case "AlreadyAllianceJoiningApplyPermission":
                return "$str_ui_alliance_ready_my_join";
            case "AlreadyExistAllianceCode":
                return "$str_alliance_create_already_code";
            case "InvalidAllianceCode" or "InvalidAllianceName" or "NotEnoughGold" or "InvalidAllianceMotto":
                return WrongApproachKey;
            default:
                // A result not listed here is written to the debug log with the request's type, as
                // the general text alone would not tell which result came.
                Logger.WriteDebugLine("Undefined failure result : [" + reply.RequestPacket?.GetType().Name + "][" + reply.Result + "]");
                return WrongApproachKey;
        }
    }

    // The back key pressed while typing only ends the edit; the engine's fields have no cancel of their own.
    private bool BackKey()
    {
        // Fields that cannot be found are dropped by OfType, so a missing input does not break the
        // back key.
        var typing = new[] { NameInput, CodeInput, MottoInput }.Select(name => Find<InputField>(name)).OfType<InputField>().FirstOrDefault(static f => f.IsFocused);
        if (typing is not null)
        {
            typing.DeactivateInputField();
            return false;
        }

        // Reached when no field is being edited: the player goes back to the popup for those
        // without an alliance.
        UiSystem.Required.Open<AllianceInitialPopup>();
        return true;
    }
}
