/*
 * Turns server replies into rows in two halves: RequestTab sends AllianceRecordList for a tab, and
 * the reply starts SyncList, which brings the lists in _entries into step with the user's records
 * over many frames. A change to a list is followed by Show on the matching VisibleRows, so the two
 * have to be kept in pairs. _current names the tab both halves work for. OnScrolled asks for
 * further pages, held back by _canRequest and _isInRequestState. OnInitialize has to fill _rows
 * before anything reads it, and closing or shutting down stops the routine and empties the lists.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance's history under five tabs, ten entries a page: pulling the list past its end asks for the ten before
/// the oldest shown. Each tab shows every entry of its category received so far, newest first; the list changes one
/// entry a frame, and has rows only for the entries in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceRecordPopup : MainUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string TitleKey = "$str_ui_alliance_record_title";
    public const string ContentList = "sys_content_list";
    public const string ScrollViewName = "sys_scroll_view";
    public const string RequestLine = "sys_request_line";
    public const string ViewportName = "Viewport";
    public const string EmptyText = "sys_empty_text";
    public const string RetryKey = "$str_temporary_error_try_again";
    public const string FailedKey = "$str_ui_common_request_failed";
    public const int PageSize = 10;

    /// <summary>How far past its end the list is pulled before the next page is asked for.</summary>
    public const float PullDistance = 50f;

    /// <summary>The tabs, by their toggles.</summary>
    public static readonly (string Toggle, AllianceRecordCategoryType Category)[] Tabs =
    [
        ("sys_tab_war_toggle", AllianceRecordCategoryType.War),
        ("sys_tab_population_toggle", AllianceRecordCategoryType.Population),
        ("sys_tab_news_toggle", AllianceRecordCategoryType.News),
        ("sys_tab_activity_toggle", AllianceRecordCategoryType.Activity),
        ("sys_tab_event_toggle", AllianceRecordCategoryType.Event),
    ];

    /// <summary>The categories that have a row list; the event tab shows none.</summary>
    public static readonly AllianceRecordCategoryType[] Listed =
        [AllianceRecordCategoryType.Activity, AllianceRecordCategoryType.News, AllianceRecordCategoryType.Population, AllianceRecordCategoryType.War];

    /// <summary>
    /// The keys are fixed here and the list objects stay for the popup's life, changed in place.
    /// The event category has no key, hence the TryGetValue lookups by tab.
    /// </summary>
    private readonly Dictionary<AllianceRecordCategoryType, List<AllianceRecord>> _entries = Listed.ToDictionary(static c => c, static _ => new List<AllianceRecord>());
    private readonly Dictionary<AllianceRecordCategoryType, VisibleRows<AllianceRecord, AllianceRecordEntry>> _rows = [];
    private AllianceRecordCategoryType _current = AllianceRecordCategoryType.War;
    /// <summary>
    /// True from a pull's request until SyncList ends, so scrolling in between sends no second page
    /// request.
    /// </summary>
    private bool _isInRequestState;
    /// <summary>
    /// Armed while the scroll stands at or inside the list's end and spent by one request, so
    /// holding the list pulled asks for one page only.
    /// </summary>
    private bool _canRequest;
    private Routine? _listRoutine;
    private bool _listing;

    public AllianceRecordCategoryType Current => _current;

    /// <summary>True while the list routine is still changing rows.</summary>
    public bool Listing => _listing;

    /// <summary>
    /// War gives sys_war_record_list. The templates build the columns with this same method, so
    /// renaming an enum member moves both sides together.
    /// </summary>
    public static string ListName(AllianceRecordCategoryType category) => "sys_" + category.ToString().ToLowerInvariant() + "_record_list";

    /// <summary>Every row in view of the window, of all four lists.</summary>
    public IReadOnlyList<AllianceRecordEntry> Rows => [.. Listed.SelectMany(c => _rows[c].Rows)];

    /// <summary>The entries a tab's list shows, in order, in view or not.</summary>
    public IReadOnlyList<AllianceRecord> Entries(AllianceRecordCategoryType category) => _entries.TryGetValue(category, out var entries) ? entries : [];

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.UserListening = true;
        foreach (var (toggle, category) in Tabs)
        {
            AddToggleClickHandler(toggle, on =>
            {
                // The handler gets the toggle's new state; only switching on asks, so the tab
                // being left sends nothing.
                if (on)
                {
                    RequestTab(category);
                }
            });
        }

        foreach (var category in Listed)
        {
            _rows[category] = new VisibleRows<AllianceRecord, AllianceRecordEntry>(this, ListName(category), ScrollViewName, AllianceRecordTemplates.RowHeight, AllianceRecordTemplates.RowSpacing, static _ => { }, static (row, entry) => row.AllianceRecord = entry);
        }

        AddScrollRectChangeHandler(ScrollViewName, OnScrolled);
        OnActivated += Activate;
        OnUpdate += () =>
        {
            if (My.Alliance is null)
            {
                Close();
            }
        };
        OnRequestSucceeded += request =>
        {
            if (request is AllianceRecordList)
            {
                // A reply during a running sync replaces it. SyncList leaves lists and rows
                // agreeing at each yield, so the new run can start from whatever stands.
                StopRoutine(_listRoutine);
                _listing = true;
                _listRoutine = StartRoutine(SyncList());
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is AllianceRecordList)
            {
                UiSystem.Required.ShowOkMessage(reply.Retry || reply.SyncError ? RetryKey : FailedKey, null);
            }
        };
        OnClose += () =>
        {
            DestroyRows();
            return true;
        };
        OnShutdown += DestroyRows;
    }

    private bool Activate()
    {
        foreach (var (toggle, category) in Tabs)
        {
            // Set without notifying, because the tab handler would otherwise send its own request
            // beside the one below.
            Find<Toggle>(toggle)?.SetIsOnWithoutNotify(category == AllianceRecordCategoryType.War);
        }

        SetLabelLocalString(TitleText, TitleKey);
        RequestTab(AllianceRecordCategoryType.War);
        return true;
    }

    private void RequestTab(AllianceRecordCategoryType category)
    {
        // The tab changes at once, but the old tab's rows stay until the reply starts SyncList.
        _current = category;
        var shown = Listed.SelectMany(c => _entries[c]).Where(e => e.Data?.CategoryType == category).Select(static e => e.CreateTime).ToList();
        // The next page starts from the oldest entry shown for this tab: with times 30, 20 and 10
        // the pivot is 10. A tab with nothing shown, such as one emptied by another tab's sync,
        // starts from the present time.
        var pivot = shown.Count > 0 ? shown.Min() : TimeHelper.UtcNow;
        Send(new AllianceRecordList { PivotTime = pivot, CategoryType = category, Count = PageSize });
    }

    private IEnumerator SyncList()
    {
        foreach (var category in Listed)
        {
            // On the event tab no category matches, so all the lists are hidden.
            SetActive(ListName(category), category == _current);
        }

        // Entries of another alliance or of another tab leave their lists, one a frame.
        var alliance = My.User?.Record.AllianceInstanceId ?? 0;
        foreach (var category in Listed)
        {
            var entries = _entries[category];
            // Walking from the end keeps the lower indexes valid after a RemoveAt; the check
            // against Count covers a list that shrank while the routine waited.
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                if (i < entries.Count && (entries[i].Record.AllianceInstanceId != alliance || entries[i].Data?.CategoryType != _current))
                {
                    entries.RemoveAt(i);
                    _rows[category].Show(entries);
                    yield return new WaitForEndOfFrame();
                }
            }
        }

        if (_entries.TryGetValue(_current, out var listed))
        {
            var shown = listed.ToHashSet();
            // Entries already listed are skipped, so a further reply does not add them twice.
            // ToList fixes the set before the first yield: records arriving later wait for the
            // next sync.
            foreach (var entry in (My.User?.AllianceRecordCenter.GetRecordByType(_current) ?? []).Where(e => !shown.Contains(e)).OrderBy(static e => e.CreateTime).ToList())
            {
                listed.Add(entry);
                _rows[_current].Show(listed);
                yield return new WaitForEndOfFrame();
            }

            // Newest first, an entry put in its place a frame.
            var ordered = listed.OrderByDescending(static e => e.CreateTime).ToList();
            // Positions before i are settled, so a misplaced entry is found further on and moved
            // up. Times [30, 20, 5, 10] should read [30, 20, 10, 5]: at i = 2 the 10 is taken from
            // index 3 and put in at 2, after which i = 3 already matches.
            for (var i = 0; i < ordered.Count && i < listed.Count; i++)
            {
                if (!ReferenceEquals(listed[i], ordered[i]) && listed.IndexOf(ordered[i]) is var at and >= 0)
                {
                    listed.RemoveAt(at);
                    listed.Insert(i, ordered[i]);
                    _rows[_current].Show(listed);
                }

                yield return new WaitForEndOfFrame();
            }
        }

        // Decided only once the sync is done; on the event tab the lists have been emptied above,
        // so the text shows there.
        SetActive(EmptyText, Listed.All(c => _entries[c].Count == 0));
        _isInRequestState = false;
        _listing = false;
    }

    private void OnScrolled(Vector2 position)
    {
        if (_rows.TryGetValue(_current, out var rows))
        {
            // Comes before the request checks, since scrolling needs its rows even while a page is
            // awaited.
            rows.Refresh();
        }

        if (_isInRequestState)
        {
            return;
        }

        // Below 0 the list is pulled past its bottom; from 0 up the next pull is armed.
        if (position.Y >= 0f)
        {
            _canRequest = true;
            SetActive(RequestLine, false);
            return;
        }

        if (!_canRequest || !Listed.Contains(_current))
        {
            SetActive(RequestLine, false);
            return;
        }

        var content = Find<RectTransform>(ContentList);
        var list = Find<RectTransform>(ListName(_current));
        var viewport = Find<RectTransform>(ViewportName);
        if (content is null || list is null || viewport is null)
        {
            return;
        }

        // The distance beyond the furthest normal scroll. With a list 876 high, a viewport of 496
        // and the content at 440, it is 440 - 380 = 60, which is past PullDistance and asks for a
        // page.
        var pulled = content.AnchoredPosition.Y - (list.Size.Y - viewport.Size.Y);
        SetActive(RequestLine, true);
        if (Find<RectTransform>(RequestLine) is { } line)
        {
            line.SizeDelta = new Vector2(line.SizeDelta.X, pulled);
        }

        if (pulled > PullDistance)
        {
            _canRequest = false;
            _isInRequestState = true;
            RequestTab(_current);
        }
    }

    // Every listing starts from empty lists: the rows wait, hidden, to show the entries of the next one.
    private void DestroyRows()
    {
        // Stopped first, or the routine would go on filling the lists emptied below.
        StopRoutine(_listRoutine);
        _listRoutine = null;
        _listing = false;
        foreach (var category in Listed)
        {
            _entries[category].Clear();
            _rows[category].Show(_entries[category]);
        }
    }
}
