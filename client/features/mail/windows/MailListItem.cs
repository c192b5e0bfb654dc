using System.Globalization;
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
    public const string RewardPicture = "04_mail/00_icon_mail_reward";
    public const string KeepPicture = "04_mail/00_icon_mail_keep";
    public const string KeepIcon = "sys_bookmark_icon";

    private ShownValue<(DateTime Created, CultureInfo Culture, TimeZoneInfo Zone)> _time;
    private ShownValue<bool> _unread;
    private ShownValue<bool> _receivable;
    private ShownValue<string> _icon;
    private ShownValue<(string Key, string Text)> _title;
    private ShownValue<(Varnis.Shared.MailOverview? Overview, string Text, CultureInfo Culture)> _contents;
    private ShownValue<bool> _bookmark;
    private ShownValue<string> _colour;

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

    // A scroll hands the row another mail at every frame it moves: only the parts that show something else are set,
    // and a text is made only when what it is made from differs.
    private void SetData(Mail? mail)
    {
        if (mail is null)
        {
            return;
        }

        // Joining the group again would turn the others off once more and copy the group's toggles.
        if (Find<Toggle>(ToggleName) is { } toggle && toggle.Group != ToggleGroup)
        {
            toggle.Group = ToggleGroup;
        }

        var created = mail.Record.CreateTime;
        if (_time.Differs((created, CultureInfo.CurrentCulture, Engine.Timing.DeviceClock.LocalZone)))
        {
            SetLabelText(TimeText, MailTexts.LocalTime(created));
        }

        SetActive(NewTag, ref _unread, !mail.IsRead);
        SetActive(ReceivableReward, ref _receivable, false);
        if (_icon.Differs(mail.InfoCenter.IconPath))
        {
            SetImage(IconImage, mail.InfoCenter.IconPath);
        }

        var overview = mail.Record.Content.Overview;
        var title = overview?.Title ?? string.Empty;

        // A mail without a title or a line has no key to look up: asking with an empty key warns at every redraw.
        if (_title.Differs((title, LocaleStringSystem.TextOrEmpty(title))))
        {
            // A key's text follows the language; a plain title shows as written.
            if (MailTexts.IsKey(title))
            {
                SetLabelLocalString(TitleText, title);
            }
            else
            {
                SetLabelPlainText(TitleText, overview?.Title);
            }
        }

        if (_contents.Differs((overview, LocaleStringSystem.TextOrEmpty(overview?.Subtitle), CultureInfo.CurrentCulture)))
        {
            SetLabelText(ContentsText, MailTexts.Format(overview?.Subtitle, overview?.SubtitleParameters));
        }

        SetActive(BookmarkImage, ref _bookmark, mail.Record.Bookmark);
        Colour(IsChecked);
    }

    private void Colour(bool selected)
    {
        if (Mail is { } mail && GetTitleColor(mail, selected) is var code && _colour.Differs(code))
        {
            SetLabelColor(TitleText, ColorTable.Color(code));
        }
    }

    private void Redraw()
    {
        if (Mail is not { } mail)
        {
            return;
        }

        SetActive(BookmarkImage, ref _bookmark, mail.Record.Bookmark);
        SetActive(NewTag, ref _unread, !mail.IsRead);
        SetActive(ReceivableReward, ref _receivable, mail.MailType switch
        {
            MailType.MonsterWar_FirstKill => mail.Record.RewardReceivable,
            MailType.OptoolNotice => mail.Receivable && mail.Record.Content.OpToolNotice?.Rewards is { Length: > 0 },
            _ => false,
        });
    }
}
