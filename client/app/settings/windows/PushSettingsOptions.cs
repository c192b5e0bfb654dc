using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Which push notifications the game may send: the consents are stored at once; the categories, which the server
/// keeps as play flags, are collected while the window is open and sent in one request when it is released, after
/// which push is registered again with the stored consents.
/// </summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName(SettingsTemplates.OptionsName)]
public sealed class PushSettingsOptions : MainUiBehaviour
{
    private static readonly (int Section, string Title)[] Titles =
    [
        (0, "$str_ui_option_push_title"), (1, "$str_ui_common_war"), (2, "$str_ui_development"), (3, "$str_ui_corps_withdraw"),
        (4, "$str_ui_mail_tab_title_alliance"), (5, "$str_ui_option_push_message_alarm_title"), (6, "$str_ui_common_etc"),
    ];

    private static readonly (string Title, Func<bool> Read, Action<bool> Store)[] Consents =
    [
        ("$str_ui_option_push_contents", static () => Configuration.Agreement1, static value => Configuration.Agreement1 = value),
        ("$str_ui_option_push_event", static () => Configuration.Agreement2, static value => Configuration.Agreement2 = value),
        ("$str_ui_option_push_night", static () => Configuration.Agreement3, static value => Configuration.Agreement3 = value),
    ];

    private static readonly (int Section, string Title, UserPlayType Type)[] Categories =
    [
        (1, "$str_ui_option_push_war_alarm_contents_01", UserPlayType.PushAlarm_War_ToMe),
        (1, "$str_ui_option_push_war_alarm_contents_02", UserPlayType.PushAlarm_War_RallyToPvp),
        (1, "$str_ui_option_push_orc_alarm_contents", UserPlayType.PushAlarm_War_RallyToPve),
        (2, "$str_ui_option_lobby_schedule_alarm_contents", UserPlayType.PushAlarm_Development),
        (3, "$str_ui_option_push_gathering_withdraw_alarm_contents", UserPlayType.PushAlarm_SquadReturn_Treasure),
        (3, "$str_ui_option_push_attack_withdraw_alarm_contents", UserPlayType.PushAlarm_SquadReturn_UserBattle),
        (3, "$str_ui_option_push_monster_withdraw_alarm_contents", UserPlayType.PushAlarm_SquadReturn_Monster),
        (3, "$str_ui_option_push_orc_withdraw_alarm_contents", UserPlayType.PushAlarm_SquadReturn_Stronghold),
        (3, "$str_ui_option_push_support_withdraw_alarm_contents", UserPlayType.PushAlarm_SquadReturn_Help),
        (4, "$str_ui_option_push_alliance_event_alarm_contents", UserPlayType.PushAlarm_Alliance_Festival),
        (4, "$str_ui_option_push_alliance_chat_alarm_contents", UserPlayType.PushAlarm_Alliance_AdminChatting),
        (4, "$str_ui_option_push_alliance_support_alarm_contents", UserPlayType.PushAlarm_Alliance_SquadHelp),
        (5, "$str_ui_option_push_message_alarm_contents", UserPlayType.PushAlarm_Message),
        (6, "$str_ui_option_push_get_resource_alarm_contents", UserPlayType.PushAlarm_Etc_ResourceObtain),
        (6, "$str_ui_option_push_free_gacha_alarm_contents", UserPlayType.PushAlarm_Etc_Gacha),
        (6, "$str_ui_option_push_ap_alarm_contents", UserPlayType.PushAlarm_Etc_ActionPoint),
        (6, "$str_ui_option_push_normal_event_alarm_contents", UserPlayType.PushAlarm_Etc_Festival),
    ];

    // Kept for the window object's life: every category ever switched in it is sent again at each release.
    private readonly Dictionary<UserPlayType, bool> _flagList = [];

    /// <summary>The categories switched in this window object, each with its last chosen state, in the order first switched.</summary>
    public IReadOnlyDictionary<UserPlayType, bool> FlagList => _flagList;

    /// <summary>Records the last choice of a category.</summary>
    public void OnToggledAlarm(UserPlayType type, bool isOn) => _flagList[type] = isOn;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnActivated += Activate;
        OnClose += static () => true;
        OnBack += SettingsNavigation.Return<SettingsMenu>;
        OnShutdown += SendChoices;
    }

    private bool Activate()
    {
        PoolRows();
        foreach (var (section, title) in Titles)
        {
            SetLabelText(SettingsSections.TitleText(section), Localized(title));
        }

        foreach (var (title, read, store) in Consents)
        {
            SettingsSections.AddSwitch(this, 0, title, read(), store);
        }

        var flags = My.User?.UserPlayFlagCenter;
        foreach (var (section, title, type) in Categories)
        {
            SettingsSections.AddSwitch(this, section, title, flags?.HasUserPlayFlag(type) ?? false, isOn => OnToggledAlarm(type, isOn));
        }

        SettingsSections.Show(this, 0, 1, 2, 3, 4, 5, 6);
        return true;
    }

    private void SendChoices()
    {
        // The rows go back to the pool with their handlers: no switch counts once the choices are sent.
        PoolRows();
        Send(new UserPushPermissionChange { UserPlayFlags = [.. _flagList.Select(static pair => (pair.Key, pair.Value))] });
        PlayCommand<PushRegisterer>(null, null);
    }

    private void PoolRows()
    {
        for (var section = 0; section < SettingsSections.Count; section++)
        {
            List.Clear<SettingContentsSwitchEntry>(SettingsSections.List(section));
        }
    }
}
