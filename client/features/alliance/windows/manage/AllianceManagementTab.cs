/*
 * Lets high grades change the alliance's name, code, motto, mark, recruiting mode and language. A
 * submitted name or code is tested locally, then sent to the server as a check; a good answer
 * enables the change button, and pressing that sends the real change, paid by a held item or else
 * by gold. Answered and Failed sort replies by the request they belong to and set the buttons and
 * notices. Redraw follows the stored alliance and keeps the player's unsaved typing through the
 * last stored values held in the _before fields.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance's settings for its high grades: name, code and mark (R5), motto, recruiting mode and language (R4 and
/// up). Name and code are checked here and then by the server; their change is paid by an item, else in gold.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceManagementTab : MainUiBehaviour
{
    public const string MarkSelectButton = "sys_mark_select_button";
    public const string MarkBlock = "sys_base_alliance_mark";
    public const string NameInput = "sys_name_input_field";
    public const string NameChangeButton = "sys_name_change_button";
    public const string NameDisabledButton = "sys_disable_name_change_button";
    public const string NameErrorText = "sys_name_error_text";
    public const string CodeInput = "sys_code_input_field";
    public const string CodeChangeButton = "sys_code_change_button";
    public const string CodeDisabledButton = "sys_disable_code_change_button";
    public const string CodeErrorText = "sys_code_error_text";
    public const string MottoInput = "sys_motto_input_field";
    public const string MottoChangeButton = "sys_motto_change_button";
    public const string MottoDisabledButton = "sys_disable_motto_change_button";
    public const string FreeButton = "sys_free_recruit_button";
    public const string PermissionButton = "sys_permission_recruit_button";
    public const string FreeOnImage = "sys_free_on_image";
    public const string PermissionOnImage = "sys_permission_on_image";
    public const string LanguageList = "sys_language_list";
    public const string LanguageChangeButton = "sys_language_change_button";
    public const string LanguageDisabledButton = "sys_disable_language_change_button";
    public const string NameArea = "sys_change_name_area";
    public const string CodeArea = "sys_change_code_area";
    public const string MottoArea = "sys_change_motto_area";
    public const string QualificationArea = "sys_change_join_qualification_area";
    public const string LanguageArea = "sys_change_language_condition_area";
    public const string NameItemImage = "sys_name_change_item_img";
    public const string NameCashImage = "sys_name_change_cash_img";
    public const string NamePrice = "sys_name_item_price";
    public const string CodeItemImage = "sys_code_change_item_img";
    public const string CodeCashImage = "sys_code_change_cash_img";
    public const string CodePrice = "sys_code_item_price";
    /// <summary>
    /// These keys are used to look up the gold price. Whether the player holds a change item is
    /// decided by effect type in HeldItem, not by key.
    /// </summary>
    public const long NameItemKey = 800003;
    public const long CodeItemKey = 800002;
    public const string AllLanguagesKey = "$str_ui_all_languages";
    public const string NameLengthKey = "$str_alliance_create_illegalname_length";
    public const string NameSpaceKey = "$str_alliance_space_notice";
    public const string SameNameKey = "$str_alliance_create_already_name";
    public const string CodeLengthKey = "$str_alliance_create_illegalcode_length";
    public const string CodeCharacterKey = "$str_used_numberword";
    public const string SameCodeKey = "$str_same_cord";
    public const string TakenCodeKey = "$str_alliance_create_already_code";
    public const string ChangedKey = "$str_ui_change_option";
    public const string LanguageChangedKey = "$str_ui_change_alliance_language";
    public const string UnavailableKey = "$str_ui_alliance_unavailable_features";
    public const string WrongApproachKey = "$str_ui_wrong_approach";

    /// <summary>The five folding sections, by the part their controls' names share.</summary>
    public static readonly string[] Sections = ["name", "code", "motto", "qualification", "language"];

    /// <summary>
    /// The stored texts as last copied into the inputs, not what the player typed. Follow compares
    /// against them to notice a change of the stored value.
    /// </summary>
    private string _beforeName = string.Empty;
    private string _beforeCode = string.Empty;
    private string _beforeMotto = string.Empty;
    /// <summary>
    /// Set once the language rows exist, so that later updates do not add them a second time.
    /// </summary>
    private bool _onlyOneSettingComplete;
    private bool _pressedEscape;
    /// <summary>
    /// The row last selected in the list; null until then, in which case ChangeLanguage sends
    /// nothing.
    /// </summary>
    private LanguageEntry? _pickedLanguage;

    public IReadOnlyList<LanguageEntry> Languages => List.GetAllEntries<LanguageEntry>(LanguageList);

    /// <summary>Why a new name fails here, or null when it goes to the server: length, then spacing, then readability, then sameness.</summary>
    public static string? NameError(string? name, string? current) =>
        !AllianceNameRules.IsNameLengthValid(name) ? NameLengthKey
        : AllianceNameRules.HasBadSpacing(name) ? NameSpaceKey
        : !AllianceNameRules.IsNameReadable(name) ? AllianceGenerate.UnreadableNameKey
        : string.Equals(AllianceNameRules.Clean(name), current, StringComparison.Ordinal) ? SameNameKey
        : null;

    /// <summary>Why a new code fails here, or null when it goes to the server; another case of the same letters passes.</summary>
    public static string? CodeError(string? code, string? current) =>
        !AllianceNameRules.IsCodeLengthValid(code) ? CodeLengthKey
        : !AllianceNameRules.HasOnlyCodeCharacters(code) ? CodeCharacterKey
        : string.Equals(code, current, StringComparison.Ordinal) ? SameCodeKey
        : null;

    /// <summary>The change item of that kind the player holds, if any.</summary>
    public static Stackable? HeldItem(StackableEffecType type) => My.Stackables.FirstOrDefault(s => s.Data?.Type == type && s.Quantity > 0);

    /// <summary>The gold price of a change, read from the change item's row.</summary>
    public static long Price(long itemKey) => GameManager.Required.Managers.StackableManager.FindByDataKeyInDummies(itemKey)?.Data?.PurchaseGold ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        AddButtonClickHandler(MarkSelectButton, ChangeMark);
        AddInputFieldSubmitHandler(NameInput, field => CheckName(field.Text));
        AddButtonClickHandler(NameChangeButton, () => Change(StackableEffecType.AllianceChangeName, NameItemKey));
        AddInputFieldSubmitHandler(CodeInput, field => CheckCode(field.Text));
        AddButtonClickHandler(CodeChangeButton, () => Change(StackableEffecType.AllianceChangeCode, CodeItemKey));
        // The motto needs no server check: submitting a text that differs from the stored one
        // enables the button at once. A missing motto counts as empty, so an empty field is then
        // no change.
        AddInputFieldSubmitHandler(MottoInput, field => ShowChange(MottoChangeButton, MottoDisabledButton, !string.Equals(field.Text, Record?.Motto ?? string.Empty, StringComparison.Ordinal)));
        AddButtonClickHandler(MottoChangeButton, () => Send(new AllianceChangeMotto { Motto = InputText(MottoInput) }));
        AddButtonClickHandler(FreeButton, () => ChangeRecruit(AllianceRecruitType.Free));
        AddButtonClickHandler(PermissionButton, () => ChangeRecruit(AllianceRecruitType.Permission));
        AddButtonClickHandler(LanguageChangeButton, ChangeLanguage);
        foreach (var section in Sections)
        {
            // The loop variable is new on each pass, so every handler keeps its own section. The
            // "opened" arrow unfolds and the "closed" arrow folds.
            AddButtonClickHandler("sys_" + section + "_arrow_opened", () => Fold(section, folded: false));
            AddButtonClickHandler("sys_" + section + "_arrow_closed", () => Fold(section, folded: true));
        }

        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += Answered;
        OnRequestFailed += Failed;
        OnBack += BackKey;
    }

    private static Shared.DataRecords.AllianceDataRecord? Record => My.Alliance?.Record;

    /// <summary>
    /// Falls back to R0 without a user, which hides every area that Redraw guards by grade.
    /// </summary>
    private static AllianceMemberGrade Grade => My.User?.AllianceMemberCenter.Grade ?? AllianceMemberGrade.R0;

    private string InputText(string name) => Find<InputField>(name)?.Text ?? string.Empty;

    /// <summary>
    /// Brings the tab to a clean start: stored texts in the inputs, change buttons off, errors
    /// hidden and sections folded.
    /// </summary>
    private bool Activate()
    {
        // Fresh data is requested, but the inputs are filled at once from what is already held. If
        // the stored texts turn out different later, Follow replaces them on an update.
        Send(new AllianceCoreInformation());
        if (My.Alliance is { } alliance)
        {
            _beforeName = alliance.Name.Name ?? string.Empty;
            _beforeCode = alliance.Name.Code ?? string.Empty;
            _beforeMotto = alliance.Record.Motto ?? string.Empty;
        }

        SetInputFieldText(NameInput, _beforeName);
        SetInputFieldText(CodeInput, _beforeCode);
        SetInputFieldText(MottoInput, _beforeMotto);
        // Name and code have to be checked again in each visit before they can be changed, even if
        // a check succeeded earlier.
        ShowChange(NameChangeButton, NameDisabledButton, false);
        ShowChange(CodeChangeButton, CodeDisabledButton, false);
        ShowChange(MottoChangeButton, MottoDisabledButton, false);
        ShowChange(LanguageChangeButton, LanguageDisabledButton, false);
        SetActive(NameErrorText, false);
        SetActive(CodeErrorText, false);
        _pressedEscape = false;
        foreach (var section in Sections)
        {
            Fold(section, folded: true);
        }

        return true;
    }

    /// <summary>
    /// The button and its twin share one spot, so exactly one of them must be active. Switch them
    /// through this method to keep that true.
    /// </summary>
    private void ShowChange(string button, string twin, bool enabled)
    {
        SetActive(button, enabled);
        SetActive(twin, !enabled);
    }

    /// <summary>
    /// Sets both arrows and the panel together. Folded shows the "opened" arrow, because each arrow
    /// is named for the state it leads to.
    /// </summary>
    private void Fold(string section, bool folded)
    {
        SetActive("sys_" + section + "_arrow_opened", folded);
        SetActive("sys_" + section + "_arrow_closed", !folded);
        SetActive("sys_" + section + "_extended_menu", !folded);
    }

    private void Redraw()
    {
        if (My.Alliance is not { } alliance)
        {
            return;
        }

        if (ParameterCenter.MyAllianceMark is { } mark)
        {
            Find<BaseAllianceMark>(MarkBlock)?.Set(mark);
        }

        // The rows must exist before the stored language is looked up further down, or the first
        // update would find nothing to select.
        if (!_onlyOneSettingComplete)
        {
            BuildLanguages();
        }

        var grade = Grade;
        // An R4 member loses these three but keeps the areas in the next loop; R3 and below lose
        // both groups.
        foreach (var area in new[] { MarkSelectButton, NameArea, CodeArea })
        {
            SetActive(area, grade == AllianceMemberGrade.R5);
        }

        foreach (var area in new[] { MottoArea, QualificationArea, LanguageArea })
        {
            SetActive(area, grade > AllianceMemberGrade.R3);
        }

        Follow(ref _beforeName, alliance.Name.Name ?? string.Empty, NameInput);
        Follow(ref _beforeCode, alliance.Name.Code ?? string.Empty, CodeInput);
        Follow(ref _beforeMotto, alliance.Record.Motto ?? string.Empty, MottoInput);
        DrawRecruit(alliance.Record.RecruitType);
        // If no row carries the stored language code, nothing is selected.
        Languages.FirstOrDefault(row => row.NetworkingName == alliance.Record.LanguageCode)?.Select = true;
        DrawCost(StackableEffecType.AllianceChangeName, NameItemKey, NameItemImage, NameCashImage, NamePrice);
        DrawCost(StackableEffecType.AllianceChangeCode, CodeItemKey, CodeItemImage, CodeCashImage, CodePrice);
    }

    // What the player is typing is replaced only when the stored value itself changes.
    private void Follow(ref string before, string current, string field)
    {
        // If the stored name is "Lions" and the player has typed "Tigers", an unrelated update
        // finds "Lions" unchanged and leaves the field alone. Once the stored name becomes
        // "Bears", the field shows "Bears" and the caller's remembered value, passed by reference,
        // moves with it.
        if (!string.Equals(before, current, StringComparison.Ordinal))
        {
            before = current;
            SetInputFieldText(field, current);
        }
    }

    /// <summary>
    /// Called with the stored type on updates and with the requested type on a successful reply, so
    /// the mark moves without waiting for the next update. A type other than these two shows
    /// neither mark.
    /// </summary>
    private void DrawRecruit(AllianceRecruitType type)
    {
        SetActive(FreeOnImage, type == AllianceRecruitType.Free);
        SetActive(PermissionOnImage, type == AllianceRecruitType.Permission);
    }

    private void DrawCost(StackableEffecType type, long itemKey, string itemImage, string cashImage, string priceLabel)
    {
        // A held item replaces the gold icon because Change spends the item first. The gold price
        // is written in both cases.
        var held = HeldItem(type) is not null;
        SetActive(itemImage, held);
        SetActive(cashImage, !held);
        // Price gives 0 when the item's row or its data is missing, and the label then shows 0.
        var price = Price(itemKey);
        SetLabelText(priceLabel, price.ToString("N0", CultureInfo.CurrentCulture));
        // Having exactly the price counts as enough, in agreement with Change, which refuses only
        // when gold is lower.
        SetLabelColor(priceLabel, PointCenter.MyGoldQuantity >= price ? new Color(1f, 1f, 1f, 1f) : new Color(1f, 0f, 0f, 1f));
    }

    private void BuildLanguages()
    {
        var group = Find<ToggleGroup>(LanguageList);
        // The first row stands for all languages and carries the Unknown code, so choosing it
        // sends that row's value like any other.
        Add(LanguageCode.Unknown, LocaleStringSystem.Text(AllLanguagesKey));
        foreach (var code in LanguageHelper.translateLanguages)
        {
            // A language without a display name gets no row.
            if (LanguageHelper.GetLanguageDisplayName(code) is { } display)
            {
                Add(code, display);
            }
        }

        _onlyOneSettingComplete = true;

        // Adds one row and fills it before opening it. All rows join the same toggle group, so
        // selecting one releases the others.
        void Add(LanguageCode code, string display)
        {
            LanguageEntry? added = null;
            added = List.Add<LanguageEntry>(LanguageList, row =>
            {
                row.LanguageCode = code;
                row.DisplayName = display;
                row.ToggleGroup = group;
                row.OnSelected = () =>
                {
                    _pickedLanguage = row;
                    // The stored language is read when the row is selected, not when it is built.
                    // With one language stored, selecting another enables the change button, and
                    // going back to the stored one disables it.
                    ShowChange(LanguageChangeButton, LanguageDisabledButton, Record?.LanguageCode != row.NetworkingName);
                };
            });
            added?.Open();
        }
    }

    /// <summary>
    /// Runs on submit. A local error stops here and saves a request; otherwise the button is left
    /// as it is until Answered enables it or Failed reports the name as taken.
    /// </summary>
    private void CheckName(string name)
    {
        if (NameError(name, My.Alliance?.Name.Name) is { } error)
        {
            ShowError(NameErrorText, NameChangeButton, NameDisabledButton, error);
            return;
        }

        // The field is set to the text being checked, because Change later reads the name from the
        // field and not from this request.
        SetInputFieldText(NameInput, name);
        SendAndWait(new AllianceCheckName { AllianceName = name });
    }

    /// <summary>
    /// Follows the same path as CheckName, with the code's own rules, label and buttons.
    /// </summary>
    private void CheckCode(string code)
    {
        if (CodeError(code, My.Alliance?.Name.Code) is { } error)
        {
            ShowError(CodeErrorText, CodeChangeButton, CodeDisabledButton, error);
            return;
        }

        SendAndWait(new AllianceCheckCode { AllianceCode = code });
    }

    /// <summary>
    /// Serves both local errors and those the server returns for a check. Showing an error also
    /// disables the change, so a refused text does not keep a button enabled by an earlier check.
    /// </summary>
    private void ShowError(string label, string button, string twin, string key)
    {
        SetLabelLocalString(label, key);
        SetActive(label, true);
        ShowChange(button, twin, false);
    }

    /// <summary>
    /// Handles both kinds of change: the name type selects the name, and any other type is treated
    /// as the code. The text comes from the input field at the moment of the press.
    /// </summary>
    private void Change(StackableEffecType type, long itemKey)
    {
        var name = type == StackableEffecType.AllianceChangeName;
        var text = InputText(name ? NameInput : CodeInput);
        // A held item is used without looking at the player's gold, and its instance id tells the
        // server which one to spend.
        if (HeldItem(type) is { } item)
        {
            // A conditional expression cannot stand alone as a statement, so its result is
            // discarded.
            _ = name
                ? Send(new AllianceChangeName { AllianceName = text, StackableInstanceId = item.Record.InstanceId })
                : Send(new AllianceChangeCode { AllianceCode = text, StackableInstanceId = item.Record.InstanceId });
            return;
        }

        // At a price of 500, a player with 499 gold gets the shortage popup and nothing is sent,
        // while one with 500 goes on to the immediate change.
        if (PointCenter.MyGoldQuantity < Price(itemKey))
        {
            GoldShortagePopup.Ask();
            return;
        }

        _ = name ? Send(new AllianceChangeNameImmediately { AllianceName = text }) : Send(new AllianceChangeCodeImmediately { AllianceCode = text });
    }

    private void ChangeRecruit(AllianceRecruitType type)
    {
        // Pressing the type already in force sends nothing, nor does a press without an alliance.
        if (Record is { } record && record.RecruitType != type)
        {
            Send(new AllianceChangeRecruitType { AllianceRecruitType = type });
        }
    }

    private void ChangeLanguage()
    {
        if (_pickedLanguage is { } row)
        {
            Send(new AllianceChangeLanguageCode { LanguageCode = row.NetworkingName });
        }
    }

    private void ChangeMark()
    {
        if (ParameterCenter.MyAllianceMark is not { } mark || Record is not { } record)
        {
            return;
        }

        // The popup works on a copy placed in shared state, so the mark in use is untouched if the
        // player cancels. It must be set before the dialog opens.
        UiParameterContainer.ImitatedAllianceMark = ImitatedAllianceMark.CreateFrom(mark);
        OpenDialog<AllianceMarkSettingPopup>(popup =>
        {
            // The edited mark is read back from shared state once the popup reports, and it may be
            // gone by then. The alliance id comes from the record held when the dialog was opened.
            if (popup.Confirmed && UiParameterContainer.ImitatedAllianceMark is { } edited)
            {
                Send(new AllianceMarkSet
                {
                    AllianceInstanceId = record.AllianceInstanceId,
                    BannerDataKey = edited.BannerDataKey,
                    BannerColorDataKey = edited.BannerColorDataKey,
                    EmblemDataKey = edited.EmblemDataKey,
                    EmblemColorDataKey = edited.EmblemColorDataKey,
                });
            }
        });
    }

    private void Answered(Packet? request)
    {
        // The reply is told apart by the request's type. Requests not listed, such as the
        // information request sent on activation, need no notice and pass through.
        switch (request)
        {
            case AllianceCheckName:
                SetActive(NameErrorText, false);
                // This is the one place where the name change becomes available: the server has
                // accepted the check, but the name is not changed yet.
                ShowChange(NameChangeButton, NameDisabledButton, true);
                break;
            case AllianceCheckCode:
                SetActive(CodeErrorText, false);
                ShowChange(CodeChangeButton, CodeDisabledButton, true);
                break;
            case AllianceChangeRecruitType recruit:
                DrawRecruit(recruit.AllianceRecruitType);
                UiSystem.Required.ShowMessage(ChangedKey);
                break;
            case AllianceChangeLanguageCode:
                UiSystem.Required.ShowMessage(LanguageChangedKey);
                break;
            case AllianceChangeName or AllianceChangeNameImmediately:
                UiSystem.Required.ShowMessage(ChangedKey);
                // The new name is now the stored one, so the button goes off until another name
                // has been checked.
                ShowChange(NameChangeButton, NameDisabledButton, false);
                break;
            case AllianceChangeCode or AllianceChangeCodeImmediately:
                UiSystem.Required.ShowMessage(ChangedKey);
                ShowChange(CodeChangeButton, CodeDisabledButton, false);
                break;
            case AllianceChangeMotto or AllianceMarkSet:
                UiSystem.Required.ShowMessage(ChangedKey);
                break;
        }
    }

    private void Failed(ReplyPacket reply)
    {
        // Failed checks are handled first and return, because the same result texts occur for real
        // changes below. For a check the error belongs beside the input; for a change it is shown
        // as a message.
        switch (reply.RequestPacket)
        {
            case AllianceCheckName:
                if (reply.Result == "AlreadyExistAllianceName")
                {
                    ShowError(NameErrorText, NameChangeButton, NameDisabledButton, SameNameKey);
                }

                return;
            case AllianceCheckCode:
                if (reply.Result == "AlreadyExistAllianceCode")
                {
                    // A check that finds the code taken shows SameCodeKey under the field, while a
                    // change refused for the same reason shows TakenCodeKey as a message.
                    ShowError(CodeErrorText, CodeChangeButton, CodeDisabledButton, SameCodeKey);
                }

                return;
        }

        switch (reply.Result)
        {
            case "AlreadyExistAllianceName":
                UiSystem.Required.ShowMessage(SameNameKey);
                break;
            case "AlreadyExistAllianceCode":
                UiSystem.Required.ShowMessage(TakenCodeKey);
                break;
            // The server no longer grants the player the grade these settings need, so the tab is
            // closed and the alliance's main panel opens in its place.
            case "LowAllianceMemberGrade" or "InvalidChangeAllianceMemberGrade":
                UiSystem.Required.ShowMessage(UnavailableKey);
                Close();
                UiSystem.Required.Open<AllianceCommon>();
                break;
            case "InvalidAllianceCode" or "InvalidAllianceName" or "InvalidAllianceMotto":
                UiSystem.Required.ShowMessage(WrongApproachKey);
                break;
            default:
                // An unknown result is logged with its request type, so it can be traced, while
                // the player gets the general notice.
                Logger.WriteDebugLine("Undefined failure result : [" + reply.RequestPacket?.GetType().Name + "][" + reply.Result + "]");
                UiSystem.Required.ShowMessage(WrongApproachKey);
                break;
        }
    }

    // A back key while typing ends the edit and keeps the tab; the next one goes back to the management menu.
    private bool BackKey()
    {
        // An input that cannot be found comes back as null and is dropped by OfType, so the focus
        // test sees existing fields only.
        var typing = new[] { NameInput, CodeInput, MottoInput }.Select(name => Find<InputField>(name)).OfType<InputField>().FirstOrDefault(static f => f.IsFocused);
        if (typing is not null)
        {
            _pressedEscape = true;
            typing.DeactivateInputField();
        }

        // The flag raised above is used up in the same call. Pressing back in a focused field
        // returns false and ends the edit; pressing it again finds no focus and goes on to the
        // menu.
        if (_pressedEscape)
        {
            _pressedEscape = false;
            return false;
        }

        ReopenMenu();
        return true;
    }

    internal static void ReopenMenu()
    {
        // The menu reopens only if it pushed itself before opening this tab. The count is tested
        // first because Peek throws on an empty stack, and an entry of another kind is left in
        // place.
        if (UiParameterContainer.PreviousUI.Count > 0 && UiParameterContainer.PreviousUI.Peek() is AllianceManagementMenuTab)
        {
            UiSystem.Required.Open<AllianceManagementMenuTab>();
            UiParameterContainer.PreviousUI.Pop();
        }
    }
}
