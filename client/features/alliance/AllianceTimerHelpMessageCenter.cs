using System.Globalization;

namespace Varnis.Client;

/// <summary>
/// Tells the local player who newly helped one of his requests, one notice per helper. One cool-down serves every
/// request: a change within it is not told, then or later.
/// </summary>
public sealed class AllianceTimerHelpMessageCenter
{
    public const string HelpedKey = "$str_ui_toast_build_help";

    // One cool-down for every help request of the player, whichever help it was.
    private static readonly TimeSpan cooltime = TimeSpan.FromSeconds(5);

    private readonly AllianceTimerHelp _owner;

    public AllianceTimerHelpMessageCenter(AllianceTimerHelp owner)
    {
        _owner = owner;
        owner.OnChangedRecord += OnChanged;
    }

    /// <summary>How long after one help request the next is taken.</summary>
    public static TimeSpan Cooltime => cooltime;

    private static Managers? Managers => GameManager.Required.Managers;

    private void OnChanged(AllianceTimerHelp help)
    {
        if (help.Record.UserInstanceId != My.UserInstanceId || Managers?.AllianceTimerHelpManager is not { } requests)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        if (now - requests.LastedMessage < cooltime)
        {
            return;
        }

        requests.LastedMessage = now;
        var before = requests.FindInPreviousByInstanceId(_owner.Record.InstanceId)?.Record.HelperUserInstanceIds ?? [];
        foreach (var helper in (help.Record.HelperUserInstanceIds ?? []).Except(before))
        {
            if (helper != My.UserInstanceId && Managers.UserManager.FindByInstanceId(helper) is { } user)
            {
                var text = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(HelpedKey), UiRichText.Escape(user.Name.NickName));
                UiParameterContainer.AllianceTimerHelpMessage.Enqueue(text);
            }
        }
    }
}
