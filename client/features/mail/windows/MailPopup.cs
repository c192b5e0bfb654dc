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
/// actions on the selected mail or the tab's mails. Selecting a row reads the mail and opens it beside the list.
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

    public static readonly Category[] Categories = [Category.System, Category.Alliance, Category.War, Category.Report, Category.Bookmark];

    private Category _lastSelectCategory = Category.Report;
    private int _currentPage = 1;
    private bool _canRequest;
    private bool _isInRequestMailListState;
    private bool _reserveSort;
    private Routine? _syncMailList;

    public Category LastSelectCategory => _lastSelectCategory;

    public int CurrentPage => _currentPage;

    public bool IsInRequestMailListState => _isInRequestMailListState;

    /// <summary>The shown tab's rows, newest mail first.</summary>
    public IReadOnlyList<MailListItem> CurrentMailListItems => [.. ListedRows().OrderByDescending(static row => row.Mail!.Record.CreateTime)];

    /// <summary>The shown tab's selected row; its rows share one toggle group, so at most one is on.</summary>
    public MailListItem? LastSelectedMail => ListedRows().Find(static row => row.IsChecked);

    /// <summary>How many rows the shown tab lists: <see cref="CurrentMailListItems"/>' count, without its ordered copy.</summary>
    public int CurrentMailListCount
    {
        get
        {
            var count = 0;
            if (RowLists.Container(SceneObject, ListName(_lastSelectCategory)) is { } list)
            {
                var rows = list.Children;
                for (var i = 0; i < rows.Count; i++)
                {
                    if (Listed(rows[i]) is not null)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
    }

    public int CurrentMailCountByCategory => Count(_lastSelectCategory).Exist;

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
        if (!isOn)
        {
            return;
        }

        _lastSelectCategory = category;
        _canRequest = true;
        _currentPage = 1;
        _isInRequestMailListState = false;
        RestartSync();
        ForceSelectedFirstMail();
        SetVerticalNormalizedPosition(ScrollView, 1f);
        if (CurrentMailListCount != CurrentMailCountByCategory)
        {
            SendAndWait(PageRequest(category, 1));
        }
    }

    /// <summary>The list was scrolled; pulled past its end by more than <see cref="PullDistance"/>, it asks for the next page.</summary>
    public void OnScrollRectValueChanged(Vector2 position)
    {
        if (_isInRequestMailListState)
        {
            return;
        }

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
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += packet => Answered(packet, failed: false);
        OnRequestFailed += reply => Answered(reply.RequestPacket, failed: true);
        OnShutdown += () =>
        {
            StopRoutine(_syncMailList);
            _syncMailList = null;
            UiSystem.Required.Close<MailContent>();
        };
    }

    private static string Lower(Category category) => category.ToString().ToLowerInvariant();

    private static MailListItem? Listed(SceneObject row) =>
        row is { ActiveSelf: true, IsDestroyRequested: false } && row.GetComponent<MailListItem>() is { Mail: not null } item ? item : null;

    private static MailListItem? Newest(List<MailListItem> rows) => rows.Count == 0 ? null : rows.MaxBy(static row => row.Mail!.Record.CreateTime);

    /// <summary>
    /// The shown tab's rows in the list's own order: the rows are the list's children, so the walk leaves out
    /// everything inside them, which with a thousand mails is most of the window.
    /// </summary>
    private List<MailListItem> ListedRows()
    {
        var listed = new List<MailListItem>();
        if (RowLists.Container(SceneObject, ListName(_lastSelectCategory)) is { } list)
        {
            var rows = list.Children;
            for (var i = 0; i < rows.Count; i++)
            {
                if (Listed(rows[i]) is { } row)
                {
                    listed.Add(row);
                }
            }
        }

        return listed;
    }

    /// <summary>The names of a tab's controls, made once: a redraw sets them all.</summary>
    private sealed record Names(string List, string Tab, string BadgeImage, string BadgeText)
    {
        private static readonly Dictionary<Category, Names> ByCategory = Enum.GetValues<Category>().ToDictionary(static c => c, static c => new Names(
            "sys_mail_" + Lower(c) + "_list",
            "sys_tab_" + (c == Category.War ? "battle" : Lower(c)) + "_toggle",
            "sys_new_" + Lower(c) + "_mail_img",
            "sys_new_" + Lower(c) + "_mail_txt"));

        public static Names Of(Category category) => ByCategory[category];
    }

    private bool Activate()
    {
        if (ParameterCenter.AllMails.MaxBy(static m => m.Record.CreateTime) is { IsRead: false } newest)
        {
            _lastSelectCategory = newest.CategoryType;
        }

        SetActive(ShareButton, false);
        foreach (var category in Categories)
        {
            Find<Toggle>(TabName(category))?.SetIsOnWithoutNotify(category == _lastSelectCategory);
        }

        SelectTab(true, _lastSelectCategory);
        return true;
    }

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

    private float Overscroll()
    {
        var content = Find<RectTransform>(ContentList);
        var list = Find<RectTransform>(ListName(_lastSelectCategory));
        var viewport = Find<RectTransform>(Viewport);
        return content is null || list is null || viewport is null ? 0f : content.AnchoredPosition.Y - (list.Size.Y - viewport.Size.Y);
    }

    private void Redraw()
    {
        _currentPage = CurrentMailListCount == CurrentMailCountByCategory ? MaxMailPageByCategory : Math.Min(_currentPage, MaxMailPageByCategory);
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
                _currentPage = Math.Max(_currentPage - 1, 1);
            }
        }

        RestartSync();
        DefaultSelectedMail();
    }

    private void RestartSync()
    {
        StopRoutine(_syncMailList);
        _syncMailList = null;
        StartSync();
    }

    private void StartSync() => _syncMailList = StartRoutine(SyncMailList()).RunningOrNull();

    private IEnumerator SyncMailList()
    {
        var category = _lastSelectCategory;
        foreach (var each in Categories)
        {
            SetActive(ListName(each), each == category);
        }

        var list = ListName(category);
        var rows = ListedRows();
        foreach (var row in rows.Where(row => row.Mail!.Record.Deleted || row.Mail.CategoryType != category).ToList())
        {
            row.SceneObject.Destroy();
            yield return null;
        }

        var shown = ListedRows().Select(static row => row.Mail!).ToHashSet();
        var group = Find<ToggleGroup>(list);
        foreach (var mail in ParameterCenter.AllMails.Where(m => m.CategoryType == category && !shown.Contains(m)).OrderByDescending(static m => m.Record.CreateTime).ToList())
        {
            List.Add<MailListItem>(list, row =>
            {
                row.Mail = mail;
                row.OnToggled += RowToggled;
                row.ToggleGroup = group;
            })?.Open();
            _reserveSort = true;
            yield return null;
        }

        if (_reserveSort)
        {
            List.Sort<MailListItem>(list, static entries => entries.OrderByDescending(static row => row.Mail?.Record.CreateTime ?? default));
            _reserveSort = false;
        }

        var any = CurrentMailListCount > 0;
        SetActive(FilledBox, any);
        SetActive(EmptyBox, !any);
        _syncMailList = null;

        // Rows added over frames after a reply have nothing selected yet.
        DefaultSelectedMail();
    }

    private void RowToggled(SubUiBehaviour row, string control, bool isOn)
    {
        if (isOn && row is MailListItem { Mail: { } mail } item && item.SceneObject.ActiveSelf)
        {
            SetMailPage(mail);
        }
    }

    private void ForceSelectedFirstMail()
    {
        if (Newest(ListedRows()) is { } first)
        {
            first.IsChecked = true;
            if (first.Mail is { } mail)
            {
                SetMailPage(mail);
            }
        }

        ChangedTabPostProcess();
    }

    private void DefaultSelectedMail()
    {
        var rows = ListedRows();
        if (rows.Count > 0 && !rows.Exists(static row => row.IsChecked))
        {
            Newest(rows)!.IsChecked = true;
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
        var selected = LastSelectedMail is not null;
        SetActive(BookmarkButton, selected && _lastSelectCategory != Category.Bookmark);
        SetActive(DeleteButton, selected);
        return selected;
    }

    private void SetMailPage(Mail mail)
    {
        SetActive(ShareButton, mail.MailType.ToChatShareable());
        if (!mail.IsRead)
        {
            SendAndWait(new MailRead { MailInstanceIds = [mail.Record.InstanceId] });
        }

        UiParameterContainer.Mail = mail;
        UiSystem.Required.Open<MailContent>();
    }

    private void OnReadAndReceiveAllClick()
    {
        long[] ids = [.. CurrentMailListItems.Select(static row => row.Mail!)
            .Where(static mail => (!mail.IsRead || mail.Record.RewardReceivable) && mail.MailType != MailType.OptoolNotice)
            .Select(static mail => mail.Record.InstanceId)];
        if (ids.Length > 0)
        {
            PlayCommand<MailAllReadAndReceive>(null, null, ids);
        }
    }

    private void OnDeleteReadMailClick()
    {
        long[] ids = [.. CurrentMailListItems.Select(static row => row.Mail!).Where(static mail => mail.IsRead && !mail.Receivable).Select(static mail => mail.Record.InstanceId)];
        if (ids.Length > 0)
        {
            SendAndWait(new MailDelete { MailInstanceIds = ids });
        }
    }

    private void OnDeleteSelectedMailClick()
    {
        if (LastSelectedMail?.Mail is { } mail)
        {
            SendAndWait(new MailDelete { MailInstanceIds = [mail.Record.InstanceId] });
        }
    }

    private void OnBookmarkClick()
    {
        if (LastSelectedMail?.Mail is { } mail)
        {
            SendAndWait(new MailBookmark { MailInstanceIds = [mail.Record.InstanceId], Bookmark = true });
        }
    }

    // Sharing to a chat waits for the chat's channel choice, which is not built yet.
    private void OnShareClick()
    {
        if (LastSelectedMail?.Mail is { } mail)
        {
            PlayCommand<MailShare>(null, null, ParameterCenter.MyUser, mail.Record.InstanceId);
        }
    }
}
