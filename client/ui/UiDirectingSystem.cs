using Core;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Keeps the windows that open by themselves from piling up: ordinary windows by priority, kingdom announcements
/// (at most ten, system ones first) and megaphone messages, each queue showing one entry at a time and opening the
/// next when the shown window closes. A window refused while the tutorial holds the screen waits first in line and
/// opens once the city shows; any other entry whose window the framework refuses, or whose window a reset of the
/// windows took away, is dropped with a warning so that its queue goes on.
/// </summary>
public sealed class UiDirectingSystem : Behaviour
{
    public const int AnnouncementLimit = 10;

    private static readonly SingleInstance<UiDirectingSystem> Single = new();

    private readonly List<(UiActor Actor, long Order)> _waitingItems = [];
    private readonly List<AnnouncementActor> _waitingAnnouncement = [];
    private readonly List<MegaphoneActor> _waitingMegaphone = [];
    private readonly HashSet<KingdomAnnouncementType> _warnedKinds = [];
    private Logging _logger = new(nameof(UiDirectingSystem));
    private long _arrivals;
    private bool _waitingForTheCity;
    private UiActor? _opening;

    public static UiDirectingSystem? Instance => Single.Current;

    /// <summary>The window staging service, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static UiDirectingSystem Required => Single.Require(StartUpLayer.Windows);

    /// <summary>The window class kingdom announcements open in; none until the chat feature names it.</summary>
    public Type? AnnouncementWindow { get; set; } = typeof(UI.Announcement);

    /// <summary>The window class megaphone messages open in: the chat's banner.</summary>
    public Type? MegaphoneWindow { get; set; } = typeof(UI.Megaphone);

    public IReadOnlyList<UiActor> WaitingItems => [.. _waitingItems.Select(w => w.Actor)];

    public IReadOnlyList<AnnouncementActor> WaitingAnnouncements => _waitingAnnouncement;

    public IReadOnlyList<MegaphoneActor> WaitingMegaphones => _waitingMegaphone;

    /// <summary>Whether a window of the window queue is on screen: one that opened by itself, not at the player's tap.</summary>
    public bool ShowsAQueuedWindow => _waitingItems.Exists(static w => IsShown(w.Actor.Type, w.Actor.Buddy));

    public void RequestOpenUi<T>(int priority, object? buddy = null)
        where T : UiBehaviour => RequestOpenUi(typeof(T), priority, buddy);

    public void RequestOpenUi(Type type, int priority, object? buddy = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_waitingItems.Exists(w => w.Actor.Type == type && (buddy is null || ReferenceEquals(w.Actor.Buddy, buddy))))
        {
            _logger.WriteWarningLine("Already Wait : {0}", type.Name);
            return;
        }

        var wasEmpty = _waitingItems.Count == 0;
        _waitingItems.Add((UiActor.CreateFrom(priority, type, buddy), _arrivals++));
        if (wasEmpty)
        {
            OpenNextItem();
        }
    }

    /// <summary>
    /// Queues a published announcement with its text and its row's priority and category; a kind the table lacks is
    /// queued as an empty row's, so its text still shows, and said once per kind.
    /// </summary>
    public void RequestOpenAnnouncement(KingdomAnnouncement announcement)
    {
        ArgumentNullException.ThrowIfNull(announcement);
        var row = announcement.Data;
        if (row is null && _warnedKinds.Add(announcement.Record.Type))
        {
            _logger.WriteWarningLine("NOT EXIST : KingdomAnnouncementData {0}", announcement.Record.Type);
        }

        RequestOpenAnnouncement(new AnnouncementActor(announcement.ContentText, row?.Priority ?? 0, row?.Category ?? KingdomAnnouncementCategoryType.None));
    }

    /// <summary>Puts an entry into the announcement queue: shown at once when none waits, else placed by its category, at most ten held.</summary>
    public void RequestOpenAnnouncement(AnnouncementActor entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (_waitingAnnouncement.Count == 0)
        {
            _waitingAnnouncement.Add(entry);
            OpenAnnouncementHead();
            return;
        }

        if (_waitingAnnouncement.Count >= AnnouncementLimit && !DropOneGeneral())
        {
            _logger.WriteWarningLine(entry.ContentText + " IS Add Failed.");
            return;
        }

        if (entry.Category == KingdomAnnouncementCategoryType.System)
        {
            // The shown head keeps its place: the new one goes behind the last waiting system entry, or first in line.
            var lastSystem = _waitingAnnouncement.FindLastIndex(a => a.Category == KingdomAnnouncementCategoryType.System);
            _waitingAnnouncement.Insert(Math.Max(lastSystem, 0) + 1, entry);
        }
        else
        {
            _waitingAnnouncement.Add(entry);
        }
    }

    public void RequestOpenMegaphone(string contentText)
    {
        _waitingMegaphone.Add(new MegaphoneActor(contentText ?? string.Empty));
        if (_waitingMegaphone.Count == 1)
        {
            OpenMegaphoneHead();
        }
    }

    /// <summary>The city shows: a window refused while the tutorial held the screen opens now, or the first by priority.</summary>
    public void OpenWaitingForTheCity()
    {
        if (_waitingForTheCity)
        {
            _waitingForTheCity = false;
            OpenNextItem();
        }
    }

    /// <summary>Every closed window: it may free the window queue and, by its class, one of the message queues.</summary>
    public void CheckWaitingOrder(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var index = WaitingIndexOf(window);

        // A window refused as it opens is closed again at once: the opening decides what becomes of its entry.
        if (index >= 0 && !ReferenceEquals(_waitingItems[index].Actor, _opening))
        {
            _waitingItems.RemoveAt(index);
            OpenNextItem();
        }

        if (window.GetType() == AnnouncementWindow && _waitingAnnouncement.Count > 0)
        {
            _waitingAnnouncement.RemoveAt(0);
            OpenAnnouncementHead();
        }

        if (window.GetType() == MegaphoneWindow && _waitingMegaphone.Count > 0)
        {
            _waitingMegaphone.RemoveAt(0);
            OpenMegaphoneHead();
        }
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            SceneObject.Destroy();
            return;
        }

        _logger = new Logging(nameof(UiDirectingSystem), Log.Instance);
        SceneObject.KeepAcrossLoads();
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnEnable()
    {
        var windows = UiSystem.Required;
        Listen<Action<UiBehaviour>>(h => windows.OnUiClosed += h, h => windows.OnUiClosed -= h, CheckWaitingOrder);

        Listen(GameStateHelper.RestartEvent, OnRestart);
    }

    protected override void OnDestroy() => Single.Release(this);

    // A loop, not a predicate: every window closed, also each offer refused at a city refresh, asks this.
    private int WaitingIndexOf(UiBehaviour window)
    {
        for (var i = 0; i < _waitingItems.Count; i++)
        {
            var actor = _waitingItems[i].Actor;
            if (actor.Type == window.GetType() && (window.Buddy is null || ReferenceEquals(actor.Buddy, window.Buddy)))
            {
                return i;
            }
        }

        return -1;
    }

    // The windows' reset takes the shown windows away without their close: their entries would wait forever.
    private void OnRestart()
    {
        if (_waitingItems.Count > 0 && !_waitingItems.Exists(w => IsShown(w.Actor.Type, w.Actor.Buddy)))
        {
            _logger.WriteWarningLine("FORGOTTEN BY THE RESET : {0}", First().Actor.Type.Name);
            _waitingItems.Remove(First());
            OpenNextItem();
        }

        if (_waitingAnnouncement.Count > 0 && AnnouncementWindow is { } announcement && !IsShown(announcement, null))
        {
            _waitingAnnouncement.RemoveAt(0);
            OpenAnnouncementHead();
        }

        if (_waitingMegaphone.Count > 0 && MegaphoneWindow is { } megaphone && !IsShown(megaphone, null))
        {
            _waitingMegaphone.RemoveAt(0);
            OpenMegaphoneHead();
        }
    }

    private static bool IsShown(Type type, object? buddy) => UiSystem.Required.IsVisible(type, buddy);

    private (UiActor Actor, long Order) First() => _waitingItems.OrderBy(w => w.Actor.Priority).ThenBy(w => w.Order).First();

    private void OpenNextItem()
    {
        while (_waitingItems.Count > 0)
        {
            var next = First();
            _opening = next.Actor;
            var opened = UiSystem.Required.Open(next.Actor.Type, next.Actor.Buddy) is not null;
            _opening = null;
            if (opened)
            {
                // A job's notice shown a moment ago would lie over the window: it waits again until the window has closed.
                HeldCityNotices.ShowWaiting();
                return;
            }

            if (HeldCityNotices.NoCityYet)
            {
                _logger.WriteDebugLine("WAITS FOR THE CITY : {0}", next.Actor.Type.Name);
                _waitingForTheCity = true;
                return;
            }

            _logger.WriteWarningLine("REFUSED, DROPPED : {0}", next.Actor.Type.Name);
            _waitingItems.Remove(next);
        }
    }

    private void OpenAnnouncementHead() => OpenHead(_waitingAnnouncement, AnnouncementWindow, head =>
    {
        UiParameterContainer.AnnounceStringKey = head.ContentText;
        UiParameterContainer.KingdomAnnouncementCategoryType = head.Category;
        return head.ContentText;
    });

    private void OpenMegaphoneHead() => OpenHead(_waitingMegaphone, MegaphoneWindow, head =>
    {
        UiParameterContainer.MegaphoneString = head.ContentText;
        return head.ContentText;
    });

    /// <summary>Opens the head of a message queue, each message in a window of its own; <paramref name="fill"/> hands the head to the window and gives its text.</summary>
    private void OpenHead<T>(List<T> queue, Type? window, Func<T, string> fill)
    {
        while (queue.Count > 0)
        {
            var head = queue[0];
            var text = fill(head);
            if (window is not null && UiSystem.Required.Open(window, new object()) is not null)
            {
                return;
            }

            // A refused window is closed again (outside its scenes, say the tutorial's field), and that close has
            // already taken the head away and opened the next, as any close of the message's window does.
            if (queue.Count == 0 || !ReferenceEquals(queue[0], head))
            {
                return;
            }

            _logger.WriteWarningLine("REFUSED, DROPPED : {0}", text);
            queue.RemoveAt(0);
        }
    }

    // Among the waiting general entries the smallest priority goes, the first of equals.
    private bool DropOneGeneral()
    {
        var generals = _waitingAnnouncement.Skip(1).Where(a => a.Category == KingdomAnnouncementCategoryType.General).ToList();
        if (generals.Count == 0)
        {
            return false;
        }

        var lowest = generals.Min(a => a.Priority);
        var index = _waitingAnnouncement.FindIndex(1, a => a.Category == KingdomAnnouncementCategoryType.General && a.Priority == lowest);
        _waitingAnnouncement.RemoveAt(index);
        return true;
    }

    /// <summary>One waiting kingdom announcement.</summary>
    public sealed record AnnouncementActor(string ContentText, int Priority, KingdomAnnouncementCategoryType Category);

    /// <summary>One waiting megaphone message.</summary>
    public sealed record MegaphoneActor(string ContentText);
}
