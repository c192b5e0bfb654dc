using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Shares a mail in the kingdom or the alliance chat: its two steps wait in the channel choice's callbacks until the
/// player picks a channel, and leave them whenever the command ends. The server posts the link line.
/// </summary>
/// <remarks>Argument 0: the user sharing (unused); argument 1: the mail's instance id.</remarks>
public sealed class MailShare : Command
{
    public const string SharedKey = "$str_ui_toast_share_mail";

    public User? User => Arguments is [User user, ..] ? user : null;

    public long InstanceId => Arguments is [_, long id, ..] ? id : 0;

    protected override void OnStart()
    {
        OnDestroyed += Unregister;
        UiParameterContainer.ShareOnKingdomCallback += ShareOnKingdom;
        UiParameterContainer.ShareOnAllianceCallback += ShareOnAlliance;
        UiParameterContainer.UseCoolTime = true;
        UiSystem.Required.Open<UI.ChatShareSelectPopup>();
    }

    private void ShareOnKingdom() => Share(new MailShareToKingdom { InstanceId = InstanceId });

    private void ShareOnAlliance() => Share(new MailShareToAlliance { InstanceId = InstanceId });

    // The notice waits for the server's word, so a share that was refused or never sent does not look done.
    private void Share<T>(T packet)
        where T : Packet => SendAndWait(
            packet,
            () =>
            {
                ClientWindows.Current.ShowMessage(SharedKey);
                Ok();
            },
            CancelWithFailMessage,
            CancelWithFailMessage);

    private void Unregister(Command command)
    {
        UiParameterContainer.ShareOnKingdomCallback -= ShareOnKingdom;
        UiParameterContainer.ShareOnAllianceCallback -= ShareOnAlliance;
        OnDestroyed -= Unregister;
    }
}
