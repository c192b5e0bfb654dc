/*
 * Keeps one MailTabList per category in step with the player's mails, and decides which mail is
 * selected and opened. SelectTab, Redraw and Answered start SyncMailList, which edits the shown
 * tab's list over several frames and then lets DefaultSelectedMail fill an empty selection. Pages
 * are asked for by SelectTab and by pulling the list in OnScrollRectValueChanged; replies come
 * back through Answered. These paths share one routine handle, _syncMailList, where null means no
 * pass is running. OnInitialize must fill _tabs before Shown, or anything built on it, is used.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Commands;
using Varnis.Data;
using Varnis.Packets;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Client.UI;

/// <summary>
/// The mailbox: five tabs with their unread counts, a list per tab filled page by page from the server, and the
/// actions on the selected mail or the tab's mails. Selecting a row reads the mail and opens it beside the list. A tab
/// lists all its mails but has rows only for those in view, so a long tab opens and scrolls as fast as a short one.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class MailPopup : MainUiBehaviour
{
    public const string TabGroup = "tap_menu";
    public const string ReadReceiveAllButton = "sys_read_receive_all_btn";
    public const string DeleteReadButton = "sys_delete_read_mail_btn";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string ShareButton = "sys_share_btn";
    public const string DeleteButton = "sys_delete_btn";
    public const string ScrollView = "sys_scroll_view";
    public const string ContentList = "sys_content_list";
    public const string Viewport = "Viewport";
    public const string RequestLine = "sys_request_line";
    public const string FilledBox = "sys_box";
    public const string EmptyBox = "sys_box02";

    /// <summary>How far the list is pulled past its end before the next page is asked for.</summary>
    public const float PullDistance = 50f;

    /// <summary>
    /// OnInitialize builds _tabs from this array, so a category left out of it would have no list
    /// and Shown would throw for it.
    /// </summary>
    public static readonly Category[] Categories = [Category.System, Category.Alliance, Category.War, Category.Report, Category.Bookmark];

    private Category _lastSelectCategory = Category.Report;
    private int _currentPage = 1;
    /// <summary>
    /// Limits a pull to one request: cleared when a pull asks for a page, set again once the list
    /// is back within its range or a tab is selected.
    /// </summary>
    private bool _canRequest;
    /// <summary>
    /// Set by a pull's page request and cleared by a mail-list reply or a tab selection; while it
    /// is set, scrolling only refreshes the rows.
    /// </summary>
    private bool _isInRequestMailListState;
    /// <summary>
    /// Set while mails are being appended out of order. As a field it outlives a pass stopped at a
    /// yield, so the next pass to reach the sort still sorts.
    /// </summary>
    private bool _reserveSort;
    private Routine? _syncMailList;
    private readonly Dictionary<Category, MailTabList> _tabs = [];

    public Category LastSelectCategory => _lastSelectCategory;

    public int CurrentPage => _currentPage;

    public bool IsInRequestMailListState => _isInRequestMailListState;

    /// <summary>The shown tab's rows in view, newest mail first.</summary>
    public IReadOnlyList<MailListItem> CurrentMailListItems => [.. Shown.Rows.Rows.OrderByDescending(static row => row.Mail!.Record.CreateTime)];

    /// <summary>The shown tab's mails, in view or not, newest first.</summary>
    public IReadOnlyList<Mail> CurrentMails => [.. Shown.Mails.OrderByDescending(static mail => mail.Record.CreateTime)];

    /// <summary>The shown tab's selected row, while it is in view.</summary>
    public MailListItem? LastSelectedMail => Shown.Selected is { } mail ? Shown.Rows.RowOf(mail) : null;

    /// <summary>The shown tab's selected mail, in view or not; one per tab at most.</summary>
    public Mail? SelectedMail => Shown.Selected;

    /// <summary>How many mails the shown tab lists.</summary>
    public int CurrentMailListCount => Shown.Mails.Count;

    /// <summary>
    /// The count held in the user's mail record, which can be higher than CurrentMailListCount
    /// while pages are still to be fetched.
    /// </summary>
    public int CurrentMailCountByCategory => Count(_lastSelectCategory).Exist;

    /// <summary>
    /// Without a user this is 1, so the first page counts as the last and a pull asks for nothing.
    /// </summary>
    public int MaxMailPageByCategory => ParameterCenter.MyUser?.MailCenter is not { } center ? 1 : _lastSelectCategory switch
    {
        Category.System => center.MaxSystemMailPage,
        Category.Alliance => center.MaxAlliancePage,
        Category.War => center.MaxWarMailPage,
        Category.Report => center.MaxReportMailPage,
        _ => center.MaxBookmarkMailPage,
    };

    public static string ListName(Category category) => Names.Of(category).List;

    public static string TabName(Category category) => Names.Of(category).Tab;

    public static string BadgeImage(Category category) => Names.Of(category).BadgeImage;

    public static string BadgeText(Category category) => Names.Of(category).BadgeText;

    /// <summary>The request for one page of a tab.</summary>
    public static Packet PageRequest(Category category, int page) => category switch
    {
        Category.System => new SystemMailList { MailPage = page },
        Category.Alliance => new AllianceMailList { MailPage = page },
        Category.War => new WarMailList { MailPage = page },
        Category.Report => new ReportMailList { MailPage = page },
        _ => new BookmarkMailList { MailPage = page },
    };

    public void SelectTab(bool isOn, Category category)
    {
        // The toggle handler passes on both directions, and the tab being switched off must not
        // become the shown one.
        if (!isOn)
        {
            return;
        }

        _lastSelectCategory = category;
        _canRequest = true;
        _currentPage = 1;
        _isInRequestMailListState = false;
        // Comes after _lastSelectCategory is set, because the pass reads the category once at its
        // start. A pass still running for the previous tab is stopped here.
        RestartSync();
        ForceSelectedFirstMail();
        SetVerticalNormalizedPosition(ScrollView, 1f);
        // With 20 mails listed and 45 in the record the first page is requested; with equal counts
        // the tab is complete and nothing is sent.
        if (CurrentMailListCount != CurrentMailCountByCategory)
        {
            SendAndWait(PageRequest(category, 1));
        }
    }

    /// <summary>The list was scrolled; pulled past its end by more than <see cref="PullDistance"/>, it asks for the next page.</summary>
    public void OnScrollRectValueChanged(Vector2 position)
    {
        // Done before the early returns, so rows keep following the scroll while a page is
        // awaited.
        Shown.Rows.Refresh();
        if (_isInRequestMailListState)
        {
            return;
        }

        // The normalized position is 0 at the end of the list and negative beyond it, so this
        // branch is ordinary scrolling and makes the next pull count again.
        if (position.Y >= 0f)
        {
            _canRequest = true;
            SetActive(RequestLine, false);
            return;
        }

        if (!_canRequest || _currentPage >= MaxMailPageByCategory)
        {
            SetActive(RequestLine, false);
            return;
        }

        var pulled = Overscroll();
        SetActive(RequestLine, true);
        if (Find<RectTransform>(RequestLine) is { } line)
        {
            line.SizeDelta = new Vector2(line.SizeDelta.X, pulled);
        }

        // A pull of exactly 50 does not ask yet. The state is set before sending so that the
        // reply, which clears it in Answered, comes after it.
        if (pulled > PullDistance)
        {
            _isInRequestMailListState = true;
            _canRequest = false;
            _currentPage++;
            SendAndWait(PageRequest(_lastSelectCategory, _currentPage));
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.MailListening = true;
        foreach (var category in Categories)
        {
            AddToggleClickHandler(TabName(category), on => SelectTab(on, category));
        }

        AddButtonClickHandler(ReadReceiveAllButton, OnReadAndReceiveAllClick);
        AddButtonClickHandler(DeleteReadButton, OnDeleteReadMailClick);
        AddButtonClickHandler(BookmarkButton, OnBookmarkClick);
        AddButtonClickHandler(ShareButton, OnShareClick);
        AddButtonClickHandler(DeleteButton, OnDeleteSelectedMailClick);
        AddScrollRectChangeHandler(ScrollView, OnScrollRectValueChanged);
        foreach (var category in Categories)
        {
            _tabs[category] = new MailTabList(this, ListName(category), ScrollView, row => OnRowMade(category, row));
        }

        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += packet => Answered(packet, failed: false);
        OnRequestFailed += reply => Answered(reply.RequestPacket, failed: true);
        OnShutdown += () =>
        {
            // Stopped so that no pass goes on editing lists and selecting mails after shutdown.
            StopRoutine(_syncMailList);
            _syncMailList = null;
            UiSystem.Required.Close<MailContent>();
        };
    }

    private static string Lower(Category category) => category.ToString().ToLowerInvariant();

    private MailTabList Shown => _tabs[_lastSelectCategory];

    /// <summary>
    /// Null for an empty list, which callers take as nothing to select. It searches by time because
    /// the list is unsorted while a pass is adding to it.
    /// </summary>
    private static Mail? Newest(List<Mail> mails) => mails.Count == 0 ? null : mails.MaxBy(static mail => mail.Record.CreateTime);

    private void OnRowMade(Category category, MailListItem row)
    {
        // The tab is looked up when the toggle fires, not now: a row made inside the MailTabList
        // constructor exists before its tab is stored in _tabs.
        row.OnToggled += (_, _, isOn) => RowToggled(_tabs[category], row, isOn);
        row.ToggleGroup = Find<ToggleGroup>(ListName(category));
    }

    /// <summary>The names of a tab's controls, made once: a redraw sets them all.</summary>
    private sealed record Names(string List, string Tab, string BadgeImage, string BadgeText)
    {
        /// <summary>
        /// War is the exception: its tab is sys_tab_battle_toggle, while its list stays
        /// sys_mail_war_list and its badge sys_new_war_mail_img.
        /// </summary>
        private static readonly Dictionary<Category, Names> ByCategory = Enum.GetValues<Category>().ToDictionary(static c => c, static c => new Names(
            "sys_mail_" + Lower(c) + "_list",
            "sys_tab_" + (c == Category.War ? "battle" : Lower(c)) + "_toggle",
            "sys_new_" + Lower(c) + "_mail_img",
            "sys_new_" + Lower(c) + "_mail_txt"));

        public static Names Of(Category category) => ByCategory[category];
    }

    private bool Activate()
    {
        // An unread newest mail decides the tab to open; otherwise the last shown tab is kept,
        // which is Report at first.
        if (My.NewestMail is { IsRead: false } newest)
        {
            _lastSelectCategory = newest.CategoryType;
        }

        SetActive(ShareButton, false);
        foreach (var category in Categories)
        {
            // Set without notifying, since the toggles' own handler would call SelectTab as well;
            // the one call below does the work.
            Find<Toggle>(TabName(category))?.SetIsOnWithoutNotify(category == _lastSelectCategory);
        }

        SelectTab(true, _lastSelectCategory);
        return true;
    }

    /// <summary>
    /// Mail counts as kept in the user's record, not counted from the lists; both are 0 until there
    /// is a user, and the last arm serves Bookmark.
    /// </summary>
    private (int Exist, int Read) Count(Category category)
    {
        var counts = ParameterCenter.MyUser?.MailInformationRecord;
        return counts is null ? (0, 0) : category switch
        {
            Category.System => (counts.ExistSystemMailCount, counts.ReadSystemMailCount),
            Category.Alliance => (counts.ExistAllianceMailCount, counts.ReadAllianceMailCount),
            Category.War => (counts.ExistWarMailCount, counts.ReadWarMailCount),
            Category.Report => (counts.ExistReportMailCount, counts.ReadReportMailCount),
            _ => (counts.ExistBookmarkMailCount, counts.ReadBookmarkMailCount),
        };
    }

    /// <summary>
    /// Distance the content has moved beyond its last full view. A list 1000 high in a viewport of
    /// 600 ends at 400, so content at 460 gives 60, enough for the next page. A missing control
    /// gives 0, which never asks.
    /// </summary>
    private float Overscroll()
    {
        var content = Find<RectTransform>(ContentList);
        var list = Find<RectTransform>(ListName(_lastSelectCategory));
        var viewport = Find<RectTransform>(Viewport);
        return content is null || list is null || viewport is null ? 0f : content.AnchoredPosition.Y - (list.Size.Y - viewport.Size.Y);
    }

    private void Redraw()
    {
        // A complete list jumps to the last page, which stops further pulls from asking. Otherwise
        // the page is only lowered when the maximum has dropped beneath it.
        _currentPage = CurrentMailListCount == CurrentMailCountByCategory ? MaxMailPageByCategory : Math.Min(_currentPage, MaxMailPageByCategory);
        // A running pass is left alone, as restarting it on each update would keep throwing away
        // its place.
        if (_syncMailList is null)
        {
            StartSync();
        }

        UpdateNewIcon();
    }

    private void UpdateNewIcon()
    {
        foreach (var category in Categories)
        {
            // With 12 mails of which 9 are read the badge shows 3; at 0 it is hidden.
            var unread = Count(category).Exist - Count(category).Read;
            SetActive(BadgeImage(category), unread > 0);
            SetLabelText(BadgeText(category), UiHelper.AbbreviateForQuantity(unread));
        }
    }

    private void Answered(Packet? request, bool failed)
    {
        if (request is SystemMailList or AllianceMailList or WarMailList or ReportMailList or BookmarkMailList)
        {
            _isInRequestMailListState = false;
            if (failed)
            {
                // Takes back the step made when the page was asked for: a failed page 3 returns to
                // 2, so the next pull asks for 3 again. A failed first page stays at 1.
                _currentPage = Math.Max(_currentPage - 1, 1);
            }
        }

        // Runs for other requests too, since reading, deleting or bookmarking can also change what
        // the tab should list.
        RestartSync();
        DefaultSelectedMail();
    }

    private void RestartSync()
    {
        StopRoutine(_syncMailList);
        _syncMailList = null;
        StartSync();
    }

    /// <summary>
    /// A pass with nothing to do can end inside StartRoutine, after clearing the handle itself;
    /// RunningOrNull keeps this later assignment from storing a finished routine.
    /// </summary>
    private void StartSync() => _syncMailList = StartRoutine(SyncMailList()).RunningOrNull();

    private IEnumerator SyncMailList()
    {
        var category = _lastSelectCategory;
        foreach (var each in Categories)
        {
            SetActive(ListName(each), each == category);
        }

        var tab = _tabs[category];
        // Taken before the first yield. If mails change while the pass is spread over frames,
        // SyncedAt ends up behind My.MailsAt and the next pass does the work again.
        var at = My.MailsAt;
        if (tab.SyncedAt == at)
        {
            ShowFilledOrEmpty(tab);
            _syncMailList = null;
            DefaultSelectedMail();
            yield break;
        }

        // Copied with ToList because the loop removes from the same list. A mail whose category
        // has changed leaves this tab just like a deleted one.
        foreach (var mail in tab.Mails.Where(mail => mail.Record.Deleted || mail.CategoryType != category).ToList())
        {
            tab.Mails.Remove(mail);
            // Clearing the selection lets DefaultSelectedMail pick the newest remaining mail at
            // the end of the pass.
            if (tab.Selected == mail)
            {
                tab.Selected = null;
            }

            tab.Show();
            yield return null;
        }

        // A set keeps the membership test cheap for long tabs, and the snapshot of missing mails
        // below stays valid while AllMails changes between frames.
        var shown = tab.Mails.ToHashSet();
        foreach (var mail in ParameterCenter.AllMails.Where(m => m.CategoryType == category && !shown.Contains(m)).OrderByDescending(static m => m.Record.CreateTime).ToList())
        {
            tab.Mails.Add(mail);
            tab.Show();
            _reserveSort = true;
            yield return null;
        }

        if (_reserveSort)
        {
            // New mails were appended, so times 20, 10 followed by a new 30 become 30, 20, 10
            // here. The list is refilled in place because Mails has no setter.
            var sorted = tab.Mails.OrderByDescending(static mail => mail.Record.CreateTime).ToList();
            tab.Mails.Clear();
            tab.Mails.AddRange(sorted);
            tab.Show();
            _reserveSort = false;
        }

        ShowFilledOrEmpty(tab);
        // Recorded only at the end, so a pass stopped halfway is not mistaken for a complete one.
        tab.SyncedAt = at;
        _syncMailList = null;

        // Mails added over frames after a reply have nothing selected yet.
        DefaultSelectedMail();
    }

    private void ShowFilledOrEmpty(MailTabList tab)
    {
        var any = tab.Mails.Count > 0;
        SetActive(FilledBox, any);
        SetActive(EmptyBox, !any);
    }

    private void RowToggled(MailTabList tab, MailListItem row, bool isOn)
    {
        // A toggle change on a row that is hidden or holds no mail is not the player's choice, and
        // must not drop a selection that is merely out of view.
        if (row.Mail is not { } mail || !row.SceneObject.ActiveSelf)
        {
            return;
        }

        // A row switched off by the player leaves its tab without a selection, as one turned off for another.
        if (!isOn)
        {
            // When another row was switched on first, Selected already names that row's mail and
            // this late switch-off must not clear it.
            if (tab.Selected == mail)
            {
                tab.Selected = null;
            }

            return;
        }

        tab.Selected = mail;
        SetMailPage(mail);
    }

    /// <summary>
    /// Replaces whatever the tab had selected with its newest mail, and opens it whether or not its
    /// row is in view.
    /// </summary>
    private void ForceSelectedFirstMail()
    {
        if (Newest(Shown.Mails) is { } first)
        {
            Shown.Select(first);
            SetMailPage(first);
        }

        ChangedTabPostProcess();
    }

    private void DefaultSelectedMail()
    {
        // Acts only on an empty selection. Select returning true means the row's toggle opens the
        // mail through RowToggled; false means there is no row to do so, hence the direct call.
        if (Shown.Selected is null && Newest(Shown.Mails) is { } newest && !Shown.Select(newest))
        {
            SetMailPage(newest);
        }

        ChangedTabPostProcess();
    }

    private void ChangedTabPostProcess()
    {
        var selected = SetActiveSelectedMailOptionButtons();
        if (!selected)
        {
            UiSystem.Required.Close<MailContent>();
        }
    }

    /// <summary>Shows the bookmark and delete buttons as the selection allows; true when a mail is selected.</summary>
    private bool SetActiveSelectedMailOptionButtons()
    {
        var selected = SelectedMail is not null;
        SetActive(BookmarkButton, selected && _lastSelectCategory != Category.Bookmark);
        SetActive(DeleteButton, selected);
        return selected;
    }

    private void SetMailPage(Mail mail)
    {
        SetActive(ShareButton, mail.MailType.ToChatShareable());
        // The reply leads back through Answered to DefaultSelectedMail, which does nothing more
        // because the mail is selected by then.
        if (!mail.IsRead)
        {
            SendAndWait(new MailRead { MailInstanceIds = [mail.Record.InstanceId] });
        }

        // MailContent is given its mail through this shared slot, so it is filled before the
        // window opens.
        UiParameterContainer.Mail = mail;
        UiSystem.Required.Open<MailContent>();
    }

    private void OnReadAndReceiveAllClick()
    {
        // Covers the mails listed in this tab so far, not pages still to be fetched. A read mail
        // is included while its reward can be received; OptoolNotice mails are left out.
        long[] ids = [.. CurrentMails
            .Where(static mail => (!mail.IsRead || mail.Record.RewardReceivable) && mail.MailType != MailType.OptoolNotice)
            .Select(static mail => mail.Record.InstanceId)];
        if (ids.Length > 0)
        {
            PlayCommand<MailAllReadAndReceive>(null, null, ids);
        }
    }

    private void OnDeleteReadMailClick()
    {
        // Mails that are still Receivable are kept even when read, so clearing the tab does not
        // discard them.
        long[] ids = [.. CurrentMails.Where(static mail => mail.IsRead && !mail.Receivable).Select(static mail => mail.Record.InstanceId)];
        if (ids.Length > 0)
        {
            SendAndWait(new MailDelete { MailInstanceIds = ids });
        }
    }

    private void OnDeleteSelectedMailClick()
    {
        if (SelectedMail is { } mail)
        {
            SendAndWait(new MailDelete { MailInstanceIds = [mail.Record.InstanceId] });
        }
    }

    private void OnBookmarkClick()
    {
        if (SelectedMail is { } mail)
        {
            SendAndWait(new MailBookmark { MailInstanceIds = [mail.Record.InstanceId], Bookmark = true });
        }
    }

    // Sharing to a chat waits for the chat's channel choice, which is not built yet.
    private void OnShareClick()
    {
        if (SelectedMail is { } mail)
        {
            PlayCommand<MailShare>(null, null, ParameterCenter.MyUser, mail.Record.InstanceId);
        }
    }
}
