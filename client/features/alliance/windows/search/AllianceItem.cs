/*
 * Draws one alliance row and turns switching it on into the shared selection. The owning window
 * assigns Alliance, and Redraw fills the labels from it on each update or when SyncItemInfo is
 * called. The toggle handler stores the alliance in UiParameterContainer, where AllianceSearch
 * reads it for its details and commands. Rows are reused for other alliances, so Redraw sets each
 * element again, including the ones it hides.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One alliance of the search list: mark, code, name, members, power, language, recruiting mode and whether the
/// player's application waits there. Toggled on, it makes its alliance the selected one.
/// </summary>
public sealed class AllianceItem : ToggleRow
{
    public const string MarkBlock = "sys_base_alliance_mark";
    public const string LimitText = "sys_alliance_limit_txt";
    public const string CodeText = "sys_alliance_code_txt";
    public const string NameText = "sys_alliance_name_txt";
    public const string MemberText = "sys_member_num_txt";
    public const string PowerText = "sys_combat_num_txt";
    public const string LanguageText = "sys_language_txt";
    public const string PermissionText = "sys_permission_txt";
    public const string RequestedImage = "sys_requested_image";
    public const string ItemToggle = "sys_select_toggle";
    public const string AllLanguagesKey = "$str_ui_all_languages";
    public const string AlreadyRequestKey = "$str_ui_alliance_already_request";
    public const string PermissionKey = "$str_alliance_join_permission";
    public const string FreeKey = "$str_alliance_join_free";
    public const string WaitingKey = "$str_common_action_waiting";
    public const string PossibleKey = "$str_ui_possible";

    /// <summary>
    /// Written by the toggle handler only. A change made with SetIsOnWithoutNotify, as
    /// AllianceSearch does when a row is reused, does not reach it.
    /// </summary>
    private bool _selected;

    /// <summary>
    /// Setting it does not redraw; the labels change at the next update or SyncItemInfo call. While
    /// it is null, Redraw leaves them as they were.
    /// </summary>
    public Alliance? Alliance { get; set; }

    /// <summary>The last state the row's toggle reported.</summary>
    public bool LastToggled => _selected;

    /// <summary>The local player's application waits in this alliance.</summary>
    public bool Requested => Alliance is { } alliance && alliance.AllianceMemberCenter.All.Any(static m => m.Record.UserInstanceId == My.UserInstanceId);

    protected override string ToggleName => ItemToggle;

    /// <summary>What the windows show for an alliance's language: "all" as the all-languages text, any other as stored.</summary>
    public static string LanguageDisplay(string? languageCode) =>
        languageCode == "all" ? LocaleStringSystem.Text(AllLanguagesKey) : languageCode ?? string.Empty;

    /// <summary>
    /// Gives a string key, not text, and treats every type other than Permission as free.
    /// </summary>
    public static string GetRecruitType(AllianceRecruitType recruit) => recruit == AllianceRecruitType.Permission ? PermissionKey : FreeKey;

    /// <summary>Redraws the row at once.</summary>
    public void SyncItemInfo() => Redraw();

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMarkListening = true;
        Listener.AllianceMemberListening = true;
        AddToggleClickHandler(ItemToggle, on =>
        {
            _selected = on;
            // Only switching on writes the selection. If switching off cleared it, the row losing
            // the choice could wipe the alliance just chosen in another row.
            if (on)
            {
                UiParameterContainer.Alliance = Alliance;
            }
        });
        OnUpdate += Redraw;
        OnShutdown += () => ToggleGroup = null;
    }

    private void Redraw()
    {
        if (Alliance is not { } alliance)
        {
            return;
        }

        var record = alliance.Record;
        var mark = alliance.AllianceMarkCenter.Active;
        SetActive(MarkBlock, mark is not null);
        if (mark is not null)
        {
            Find<BaseAllianceMark>(MarkBlock)?.Set(mark);
        }

        // Worked out once per redraw because it walks the alliance's members. It drives the mark
        // image and the limit text, where it takes precedence over the recruiting mode.
        var requested = Requested;
        SetLabelLocalString(LimitText, requested ? AlreadyRequestKey : GetRecruitType(record.RecruitType));
        SetLabelPlainText(CodeText, alliance.Name.Tag);
        SetLabelPlainText(NameText, alliance.Name.Name);
        SetLabelText(MemberText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", record.MemberCount, record.MaxMemberCount));
        SetLabelText(PowerText, record.AlliancePower.ToString(CultureInfo.CurrentCulture));
        SetLabelPlainText(LanguageText, LanguageDisplay(record.LanguageCode));
        SetLabelLocalString(PermissionText, GetPermissionLocaleString(alliance));
        SetActive(RequestedImage, requested);
    }

    /// <summary>
    /// Looks through the waiting joins held by the player, whereas Requested looks for the player
    /// among the alliance's members, so the two hints depend on different records.
    /// </summary>
    private static string GetPermissionLocaleString(Alliance alliance) =>
        My.User?.AllianceMemberCenter.WaitingJoins.Any(m => m.Record.AllianceInstanceId == alliance.Record.AllianceInstanceId) == true ? WaitingKey : PossibleKey;
}
