using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// One tab's list of the mailbox: its mails in list order, the rows of those in view, and its selected mail, which
/// stays selected while its row is out of view.
/// </summary>
internal sealed class MailTabList
{
    public MailTabList(UiBehaviour window, string listName, string scrollViewName, Action<MailListItem> made) =>
        Rows = new VisibleRows<Mail, MailListItem>(window, listName, scrollViewName, MailWindowTemplates.RowHeight, MailWindowTemplates.RowSpacing, made, Bind);

    public List<Mail> Mails { get; } = [];

    /// <summary>
    /// The mails' change count at which the last synchronisation of this tab ran to its end; while it stays the
    /// same, the tab lists exactly the player's mails of its category and another pass would change nothing.
    /// </summary>
    public (long Changes, long User)? SyncedAt { get; set; }

    public VisibleRows<Mail, MailListItem> Rows { get; }

    public Mail? Selected { get; set; }

    /// <summary>Selects the mail, switching its row on while it is in view (the row's toggle then tells the window); false when it is out of view.</summary>
    public bool Select(Mail mail)
    {
        Selected = mail;
        if (Rows.RowOf(mail) is not { } row)
        {
            return false;
        }

        row.IsChecked = true;
        return true;
    }

    /// <summary>Lists the mails again after a change of <see cref="Mails"/>.</summary>
    public void Show() => Rows.Show(Mails);

    private void Bind(MailListItem row, Mail mail)
    {
        row.Mail = mail;
        row.Find<Toggle>(MailListItem.ToggleName)?.SetIsOnWithoutNotify(mail == Selected);
    }
}
