using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>One mail in the mailbox's list: date, icon, title and line, the new tag, the bookmark and the reward mark.</summary>
public sealed class MailListItem : SubUiBehaviour
{
    public const string ToggleName = "sys_toggle";
    public const string BookmarkButton = "sys_mail_list_item_bookmark_btn";
    public const string TimeText = "sys_time_txt";
    public const string TitleText = "sys_title_mail_txt";
    public const string ContentsText = "sys_contents_txt";
    public const string IconImage = "sys_mail_icon_img";
    public const string NewTag = "sys_tag_new_mail_img";
    public const string BookmarkImage = "sys_mail_list_item_book_mark_img";
    public const string ReceivableReward = "sys_receivable_reward";

    public Mail? Mail { get; set; }

    public ToggleGroup? ToggleGroup { get; set; }

    public bool IsChecked
    {
        get => Find<Toggle>(ToggleName)?.IsOn ?? false;
        set
        {
            if (Find<Toggle>(ToggleName) is { } toggle)
            {
                toggle.IsOn = value;
            }
        }
    }

    /// <summary>The colour code of a row's title: war reports by their outcome, every other mail plain.</summary>
    public static string GetTitleColor(Mail mail, bool selected) => mail.CategoryType != Client.Mail.MailCategory.War
        ? selected ? "war_mail_list_tab_default_selected_txt" : "war_mail_list_tab_default_deselected_txt"
        : mail.Record.Content.Overview?.Title switch
        {
            "$str_mail_list_title_scout_success" => selected ? "war_mail_list_tab_scout_success_selected_txt" : "war_mail_list_tab_scout_success_deselected_txt",
            "$str_mail_list_title_battle_defeated" or "$str_mail_list_title_battle_annihilation" or "$str_mail_list_title_rally_defeated" => "war_mail_list_tab_lose_txt",
            "$str_mail_list_title_battle_victory" or "$str_mail_list_title_rally_victory" => "war_mail_list_tab_win_txt",
            _ => selected ? "war_mail_list_tab_scout_fail_txt" : "war_mail_list_tab_default_deselected_txt",
        };

    protected override void OnInitialize()
    {
        Listener.MailListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(BookmarkButton, () =>
        {
            if (Mail is { } mail)
            {
                SendAndWait(new MailBookmark { MailInstanceIds = [mail.Record.InstanceId], Bookmark = !mail.Record.Bookmark });
            }
        });
        AddToggleClickHandler(ToggleName, Colour);
        OnActivated += () =>
        {
            SetData(Mail);
            return Mail is not null;
        };
        OnUpdate += Redraw;
    }

    private void SetData(Mail? mail)
    {
        if (mail is null)
        {
            return;
        }

        if (Find<Toggle>(ToggleName) is { } toggle)
        {
            toggle.Group = ToggleGroup;
        }

        SetLabelText(TimeText, MailTexts.LocalTime(mail.Record.CreateTime));
        SetActive(NewTag, !mail.IsRead);
        SetActive(ReceivableReward, false);
        SetImage(IconImage, mail.InfoCenter.IconPath);
        var overview = mail.Record.Content.Overview;
        // A key's text follows the language; a plain title shows as written.
        if (MailTexts.IsKey(overview?.Title))
        {
            SetLabelLocalString(TitleText, overview!.Title!);
        }
        else
        {
            SetLabelPlainText(TitleText, overview?.Title);
        }

        SetLabelText(ContentsText, MailTexts.Format(overview?.Subtitle, overview?.SubtitleParameters));
        SetActive(BookmarkImage, mail.Record.Bookmark);
        Colour(IsChecked);
    }

    private void Colour(bool selected)
    {
        if (Mail is { } mail)
        {
            SetLabelColor(TitleText, ColorTable.Color(GetTitleColor(mail, selected)));
        }
    }

    private void Redraw()
    {
        if (Mail is not { } mail)
        {
            return;
        }

        SetActive(BookmarkImage, mail.Record.Bookmark);
        SetActive(NewTag, !mail.IsRead);
        SetActive(ReceivableReward, mail.MailType switch
        {
            MailType.MonsterWar_FirstKill => mail.Record.RewardReceivable,
            MailType.OptoolNotice => mail.Receivable && mail.Record.Content.OpToolNotice?.Rewards is { Length: > 0 },
            _ => false,
        });
    }
}
