namespace Varnis.Client.UI;

/// <summary>The rewards a mail carries besides its report, with a note, the time left to collect them and the receive button.</summary>
public sealed class MailBlockAdditionalRewards : SubUiBehaviour
{
    public const string Announcement = "sys_reward_announcement";
    public const string AnnouncementText = "sys_announcement_txt";

    public Mail? Mail { get; set; }

    protected override void OnInitialize()
    {
        MailRewardReceiving.Wire(this, () => Mail);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Mail?.Record.Content.RewardAdditional is not { } additional)
        {
            return;
        }

        SetActive(Announcement, additional.Text is not null);
        SetLabelLocalString(AnnouncementText, additional.Text ?? string.Empty);
        MailRewardRows.Fill(this, MailRewardReceiving.RewardList, additional.Rewards);
        SetActive(MailRewardReceiving.RemainTime, Mail.Record.RewardReceivable);
        SetActive(MailRewardReceiving.AllReceived, !Mail.Record.RewardReceivable);
        SetActive(MailRewardReceiving.ReceiveButton, Mail.Receivable);
    }
}
