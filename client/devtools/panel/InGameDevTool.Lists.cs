/*
 * Feeds the developer panel's lists from the static data and sends the title and quest cheats
 * chosen in them. BindLists looks up the controls and attaches the handlers; RefillLists then
 * fills them, and needs the controls bound first because unbound ones are skipped. Dropdown choice
 * and typed key both end in TypeMainQuest, which keeps the selected key, its index and the
 * dropdown in step. GetCard and JumpMainQuest read the selection and send the packet.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets.CheatPackets;

namespace Varnis.Client.UI;

/// <summary>The panel's table-fed controls (titles, main quests, the item list, the agreement country) and the controls it looks up once.</summary>
public sealed partial class InGameDevTool
{
    public const string CardDropdown = "sys_card_dropdown";
    public const string MainQuestDropdownName = "sys_mainquest_dropdown";
    public const string MainQuestInput = "sys_mainquest_inputtext";
    public const string PolicyInputName = "sys_policy_input";
    public const string StackableTable = "sys_stackable_table";
    public const string RowFolder = "in_game_dev_tool";

    private string[] _cardNames = [];
    /// <summary>
    /// Index into the title rows, not a title key; GetCard turns it into a key when the button is
    /// clicked.
    /// </summary>
    private int _cardSeq;
    /// <summary>
    /// Runs parallel to the quest names: the same index gives the key and the caption of one
    /// dropdown option, so both are always refilled together.
    /// </summary>
    private long[] _mainQuestKeys = [];
    private string[] _mainQuestNames = [];
    private int _mainQuestSeq;
    /// <summary>
    /// Changes only to keys found in the table. It is 0 until a refill finds a quest, and an empty
    /// table leaves the former key in place.
    /// </summary>
    private long _selectedMainQuestKey;

    /// <summary>Every title row of the static data, in table order.</summary>
    public static IReadOnlyList<UserTitleData> UserTitleDatas => [.. DataManager.Required.DataCaches.UserTitle.Values.AsEnumerable() ?? []];

    /// <summary>
    /// Null until BindLists has run, hence the null-conditional calls wherever these controls are
    /// used.
    /// </summary>
    public Dropdown? MainQuestDropdown { get; private set; }

    public InputField? MainQuestKeyInput { get; private set; }

    public InputField? PolicyInput { get; private set; }

    public long SelectedMainQuestKey => _selectedMainQuestKey;

    /// <summary>Stores the attack-preparation test flag; no control of the panel is bound to it.</summary>
    public static void SetNewAttackPrepareFlag(bool on) => Configuration.SetTestFlag("NewAttackPrepareFlag", on);

    /// <summary>The agreement screens follow this country from now on, and every agreement is asked for again.</summary>
    public static void StorePolicy(string countryCode)
    {
        // A null code is stored as empty text. The flags below are cleared one by one, so a
        // further agreement flag has to be added here to be asked for again.
        Configuration.PolicyCountryCode = countryCode ?? string.Empty;
        Configuration.Agreement1 = false;
        Configuration.Agreement2 = false;
        Configuration.Agreement3 = false;
        Configuration.AgreementPersonal = false;
        Configuration.AgreementTerms = false;
        Configuration.AgreementGDPR = false;
        Configuration.AgreementYearOver = false;
    }

    private void BindLists()
    {
        MainQuestDropdown = Find<Dropdown>(MainQuestDropdownName);
        MainQuestKeyInput = Find<InputField>(MainQuestInput);
        PolicyInput = Find<InputField>(PolicyInputName);
        GainCountInput = Find<InputField>(GainCount);
        TacticsLordDropdown = Find<Dropdown>(TacticsDropdown);
        DeployedTreasureDropdown = Find<Dropdown>(GatheringDropdown);
        TargetBuildingDropdown = Find<Dropdown>(BuildingDropdown);
        TargetBuildingLevelInput = Find<InputField>(BuildingLevelInput);
        GachaPickUpPointInput = Find<InputField>(GachaInput);
        // Handlers are attached with empty option lists, as the captions come from the static data
        // in RefillLists.
        AddDropdownClickHandler(CardDropdown, [], i => _cardSeq = i);
        AddButtonClickHandler("sys_card_get_button", GetCard);
        AddDropdownClickHandler(MainQuestDropdownName, [], ChooseMainQuest);
        AddInputFieldValueChangedHandler(MainQuestInput, TypeMainQuest);
        // Submitting repeats what typing has already done; the second pass ends early in
        // TypeMainQuest because the key is then already selected.
        AddInputFieldSubmitHandler(MainQuestInput, field => TypeMainQuest(field.Text));
        AddButtonClickHandler("sys_mainquest_jump_button", JumpMainQuest);
        AddInputFieldSubmitHandler(PolicyInputName, field => StorePolicy(field.Text));
        AddButtonClickHandler("sys_policy_button", () => StorePolicy(PolicyInput?.Text ?? string.Empty));
    }

    private void RefillLists()
    {
        // The number in a caption is the row's key, not its position: key 12 on the first row
        // gives "12. " and the title, at index 0. A missing title goes in as empty text.
        _cardNames = [.. UserTitleDatas.Select(static t => string.Format(CultureInfo.InvariantCulture, "{0}. {1}", t.Key, LocaleStringSystem.Text(t.Title ?? string.Empty)))];
        AddDropdownList(CardDropdown, _cardNames);

        // Copied to an array once, so keys and names are taken from the same rows in the same
        // order.
        var quests = (DataManager.Required.DataCaches.MainQuest.Values.AsEnumerable() ?? []).ToArray();
        _mainQuestKeys = [.. quests.Select(static q => q.Key)];
        _mainQuestNames = [.. quests.Select(static q => string.Format(CultureInfo.InvariantCulture, "{0}. {1}", q.Key, LocaleStringSystem.Text(q.DisplayName ?? string.Empty)))];
        // A refill puts the selection back on the first quest, whatever was chosen before.
        _mainQuestSeq = 0;
        if (_mainQuestKeys.Length > 0)
        {
            _selectedMainQuestKey = _mainQuestKeys[0];
        }

        // Set without notifying, so that filling the controls does not run the handlers attached
        // to them.
        MainQuestKeyInput?.SetTextWithoutNotify(_selectedMainQuestKey.ToString(CultureInfo.InvariantCulture));
        AddDropdownList(MainQuestDropdownName, _mainQuestNames);
        MainQuestDropdown?.SetValueWithoutNotify(_mainQuestSeq);

        // Emptied first, or each refill would add all the items again below the old rows.
        List.Clear<InGameDevToolStackableItem>(StackableTable);
        foreach (var item in DataManager.Required.DataCaches.Stackable.Values.AsEnumerable() ?? [])
        {
            List.Add<InGameDevToolStackableItem>(StackableTable, UiLayers.Top, RowFolder, row =>
            {
                row.OnClickGain = OpenItemGain;
                row.Data = item;
            });
        }
    }

    private void GetCard()
    {
        var titles = UserTitleDatas;
        // The rows are read afresh in table order, the order of the dropdown. The range check
        // covers an empty table, where index 0 has no row.
        if (_cardSeq >= 0 && _cardSeq < titles.Count)
        {
            Send(new CheatUserTitleGet { DataKey = titles[_cardSeq].Key });
        }
    }

    private void ChooseMainQuest(int index)
    {
        if (index >= 0 && index < _mainQuestKeys.Length)
        {
            // The field is updated silently and TypeMainQuest is then called directly, so the
            // selection follows even when there is no input field.
            MainQuestKeyInput?.SetTextWithoutNotify(_mainQuestKeys[index].ToString(CultureInfo.InvariantCulture));
            TypeMainQuest(_mainQuestKeys[index].ToString(CultureInfo.InvariantCulture));
        }
    }

    private void TypeMainQuest(string text)
    {
        // The check for the same key ends repeated calls from the dropdown, typing and submit.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var key) || key == _selectedMainQuestKey)
        {
            return;
        }

        var index = Array.IndexOf(_mainQuestKeys, key);
        // An unknown key leaves the selection alone, which matters while typing: on the way to
        // 123, a 12 that is no quest changes nothing, so the text can differ from the selected key
        // for a while.
        if (index < 0)
        {
            return;
        }

        _mainQuestSeq = index;
        _selectedMainQuestKey = key;
        MainQuestDropdown?.SetValueWithoutNotify(index);
    }

    private void JumpMainQuest()
    {
        // Tests the selected key, not the text in the field. With an empty table and nothing ever
        // selected the key is 0, and the message names 0 instead of a packet being sent.
        if (Array.IndexOf(_mainQuestKeys, _selectedMainQuestKey) >= 0)
        {
            Send(new CheatMainQuestAllComplete { LastClearMainQuestDataKey = _selectedMainQuestKey });
        }
        else
        {
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.InvariantCulture, "{0} is not valid Key.", _selectedMainQuestKey));
        }
    }
}
