using Engine.Device;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// An operator's notice in the player's language, with its picture, rewards and link. A notice with a link shows the
/// link until the player has followed it, and only then its receive button.
/// </summary>
public sealed class MailBlockOpToolNotice : SubUiBehaviour
{
    public const string TitleLabel = "sys_mail_title_label";
    public const string ParagraphText = "sys_paragraph_text";
    public const string TimeLabel = "sys_mail_title_timetable_label";
    public const string Background = "sys_title_header_bg";
    public const string LinkButton = "sys_link_btn";

    public Mail? Mail { get; set; }

    private MailOpToolNotice? Notice => Mail?.Record.Content.OpToolNotice;

    /// <summary>The link button applies: a maintenance notice outside release builds, else a link not yet followed.</summary>
    public bool ShowLinkButton => Notice is { } notice && (notice.Maintenance
        ? !Configuration.ReleaseVersion
        : !string.IsNullOrEmpty(notice.URL) && My.User?.Profile.IsReadUrlMail(Mail!.Record.InstanceId) != false);

    protected override void OnInitialize()
    {
        MailRewardReceiving.Wire(this, () => Mail);
        AddButtonClickHandler(LinkButton, FollowLink);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Mail is not { } mail || Notice is not { } notice)
        {
            return;
        }

        var language = Array.IndexOf(notice.LangType ?? [], Configuration.LocaleName);
        if (language >= 0)
        {
            SetLabelPlainText(TitleLabel, notice.Title?.ElementAtOrDefault(language));
            SetLabelPlainText(ParagraphText, notice.Paragraph?.ElementAtOrDefault(language));
        }

        SetLabelText(TimeLabel, MailTexts.LocalTime(mail.Record.Content.Overview?.SendTime ?? mail.Record.CreateTime));
        if (!string.IsNullOrEmpty(notice.BackImagePath))
        {
            SetImage(Background, notice.BackImagePath);
        }
        MailRewardRows.Fill(this, MailRewardReceiving.RewardList, notice.Rewards);
        var rewards = notice.Rewards is { Length: > 0 };
        SetActive(MailRewardReceiving.RemainTime, mail.Receivable && rewards);
        SetActive(MailRewardReceiving.AllReceived, !mail.Receivable && rewards);
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        var link = ShowLinkButton;
        SetActive(MailRewardReceiving.ReceiveButton, !link && Mail?.Receivable == true && Notice?.Rewards is { Length: > 0 });
        SetActive(LinkButton, link);
    }

    // Only web and mail addresses are opened: the address comes from the mail's content.
    private void FollowLink()
    {
        if (Mail is not { } mail || Notice is not { } notice)
        {
            return;
        }

        if (!notice.Maintenance && !string.IsNullOrEmpty(notice.URL) && MailLinks.TryOpen(notice.URL, Application.OpenUrl))
        {
            My.User?.Profile.SetReadUrlMail(mail.Record.InstanceId);
        }

        UpdateButtons();
    }
}
