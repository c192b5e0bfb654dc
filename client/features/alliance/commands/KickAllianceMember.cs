using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Removes a member from the alliance.</summary>
/// <remarks>Argument 0: the <see cref="AllianceMember"/> to remove.</remarks>
public sealed class KickAllianceMember : Command
{
    public const string KickedKey = "$str_ui_alliance_member_kick";
    public const string FailedKey = "$이 메시지가 보인다면 로직을 재작성해야 합니다. (서버/클라)";

    protected override void OnStart()
    {
        if (Arguments is not [AllianceMember member, ..])
        {
            Cancel();
            return;
        }

        SendAndWait(new AllianceKickUser { UserInstanceId = member.Record.UserInstanceId }, () => OnKicked(member), OnFailed, _ => Cancel());
    }

    // The nickname is a player's text: it goes in as it stands, never as markup.
    private void OnKicked(AllianceMember member)
    {
        var nickname = UiRichText.Escape(member.UserCenter.Active?.Name.NickName);
        ClientWindows.Current.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(KickedKey), nickname));
        Ok();
    }

    private void OnFailed()
    {
        ClientWindows.Current.ShowMessage(FailedKey);
        Cancel();
    }
}
