using System.Globalization;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The use of one lord skill: the kind's check of the situation, then the use request behind the busy indicator. A
/// success shows the skill's use notice and closes the skill popup; a refusal or a retry ends it without a word.
/// </summary>
/// <remarks>Argument 0: the <see cref="LordSkill"/>; anything else counts as no skill.</remarks>
public abstract class LordSkillCommand : Command
{
    /// <summary>The notice shown when the check fails; none for kinds that cancel silently.</summary>
    protected abstract string? UnusableKey { get; }

    /// <summary>Whether the notice is shown when no skill is given at all.</summary>
    protected virtual bool WarnsWithoutSkill => true;

    protected abstract Packet Request(long skillInstanceId);

    /// <summary>The kind's check of the player's situation.</summary>
    protected virtual bool Usable(User user) => true;

    /// <summary>The use notice once the reply is in; kinds fill in what they counted at the start.</summary>
    protected virtual string UseNotice(string text) => text;

    protected override void OnStart()
    {
        if (Arguments is not [LordSkill skill, ..] || My.User is not { } user)
        {
            Refuse(WarnsWithoutSkill);
            return;
        }

        if (!Usable(user))
        {
            Refuse(true);
            return;
        }

        BeforeSend(user);
        SendAndWait(Request(skill.Record.InstanceId), () => Succeeded(skill), Cancel, _ => Cancel());
    }

    /// <summary>Counts what the notice needs before the reply changes it.</summary>
    protected virtual void BeforeSend(User user)
    {
    }

    private void Refuse(bool warn)
    {
        if (warn && UnusableKey is { } key)
        {
            ClientWindows.Current.ShowMessage(key);
        }

        Cancel();
    }

    private void Succeeded(LordSkill skill)
    {
        if (skill.Data?.UseMessage is { Length: > 0 } message)
        {
            ClientWindows.Current.ShowMessage(UseNotice(LocaleStringSystem.Text(message)));
        }

        UiSystem.Required.Close<LordSkillPopup>();
        Ok();
    }

    protected static string Fill(string text, long value) => string.Format(CultureInfo.CurrentCulture, text, value.ToString("N0", CultureInfo.CurrentCulture));
}
