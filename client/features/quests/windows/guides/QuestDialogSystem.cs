using System.Collections;
using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Plays the short character dialogs of windows (the first time the player opens them) and of main quests (when one
/// starts and when it is completed), one page at a time in the dialog window. Every page is shown once per player:
/// the player's profile remembers each page seen, and a seen page ends its dialog.
/// </summary>
public sealed class QuestDialogSystem : Behaviour
{
    private const string StartAction = "Start";
    private const string ContinueAction = "Cont";
    private const string EndAction = "End";

    private static readonly SingleInstance<QuestDialogSystem> Single = new();
    private static readonly InstanceSlot<Events> EventSlot = new(static _ => new Events());

    private List<QuestDialogData> _datas = [];
    private QuestDialogData? _start;
    private QuestDialogData? _current;
    private QuestDialogData? _next;
    private bool _playing;
    private bool _finish;
    private bool _reservedQuestStartDialog;
    private readonly Logging _logger = new(nameof(QuestDialogSystem));

    public static QuestDialogSystem? Instance => Single.Current;

    /// <summary>The quest dialog service, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static QuestDialogSystem Required => Single.Require(StartUpLayer.Windows);

    /// <summary>Runs once when the dialog in hand ends; emptied after each dialog.</summary>
    public static event Action? OnQuestDialogEnd
    {
        add => EventSlot.Current.OnQuestDialogEnd += value;
        remove => EventSlot.Current.OnQuestDialogEnd -= value;
    }

    public bool Playing => _playing;

    /// <summary>Ends the shown page.</summary>
    public void Finish() => _finish = true;

    public static void PlayDialogWithUiOpen<T>()
        where T : UiBehaviour => PlayDialogWithUiOpen<T>(null);

    public static void PlayDialogWithUiOpen<T>(object? buddy)
        where T : UiBehaviour => PlayDialogWithAction(typeof(T).Name, () => UiSystem.Required.Open<T>(buddy));

    /// <summary>
    /// Plays the dialog of window or menu <paramref name="className"/> (or a reserved quest-start dialog in its place)
    /// and runs <paramref name="action"/> before, after or not at all, as the dialog's first page says.
    /// </summary>
    public static void PlayDialogWithAction(string className, Action? action)
    {
        if (Instance is not { _playing: false } system)
        {
            action?.Invoke();
            return;
        }

        if (!system._reservedQuestStartDialog)
        {
            system._datas = GetContentDialogData(className);
            system._start = system._datas.Find(static row => row.Action == StartAction);
        }

        if (system._datas.Count == 0 || system._start is not { } start)
        {
            action?.Invoke();
            return;
        }

        switch (start.DialogSequenceType)
        {
            case DialogSequenceType.Before:
                OnQuestDialogEnd += action;
                break;
            case DialogSequenceType.After:
                action?.Invoke();
                break;
        }

        system.StartPlay(start);
    }

    /// <summary>Keeps the quest's start dialog to play after its guide, in place of the next window's own dialog.</summary>
    public static void ReserveQuestStartDialog(IEnumerable<long>? keys)
    {
        if (Instance is not { } system)
        {
            return;
        }

        system._datas = Rows(keys);
        system._start = system._datas.Find(static row => row.Action == StartAction);
        if (system._start is not null)
        {
            system._reservedQuestStartDialog = true;
        }
    }

    /// <summary>Plays a reserved start dialog that waits for no window.</summary>
    public static void PlayReservedQuestDialog()
    {
        if (Instance is { _playing: false, _start: { DialogSequenceType: DialogSequenceType.None } start } system)
        {
            system.StartPlay(start);
        }
    }

    public static void PlayQuestEndDialog(IEnumerable<long>? keys)
    {
        if (Instance is not { _playing: false } system)
        {
            return;
        }

        system._datas = Rows(keys);
        system._start = system._datas.Find(static row => row.Action == EndAction);
        system.StartPlay(system._start);
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);

    private static List<QuestDialogData> GetContentDialogData(string className) =>
        DataManager.Required.DataCaches.QuestDialog.Values
            .Where(row => row.ClassName == className && row.RefType == RefType.Contents)
            .OrderBy(static row => row.Key)
            .ToList();

    private static List<QuestDialogData> Rows(IEnumerable<long>? keys)
    {
        var table = DataManager.Required.DataCaches.QuestDialog;
        return table is null || keys is null ? [] : [.. keys.Select(table.Find).OfType<QuestDialogData>()];
    }

    private void StartPlay(QuestDialogData? first)
    {
        _playing = true;
        _current = first;
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        for (var i = 0; i < _datas.Count; i++)
        {
            var page = _datas[i];
            _next = i + 1 < _datas.Count ? _datas[i + 1] : null;
            if (!ReferenceEquals(page, _current) || My.Profile is not { } profile || profile.GetContentDialogFlag(page.Key))
            {
                continue;
            }

            UiParameterContainer.CommonDialogData = new CommonDialogData
            {
                DirectionType = page.Type,
                IllustPath = page.IllustPath,
                Name = page.Name,
                Text = page.Text,
                OnFinish = Finish,
            };
            profile.SetContentDialogFlag(page.Key, true);
            if (UiSystem.Required.Open<Dialog>() is null)
            {
                _logger.WriteWarningLine("THE DIALOG WINDOW DID NOT OPEN, DIALOG {0} ENDS", page.Key);
                break;
            }

            yield return new WaitUntil(() => _finish);
            _finish = false;
            if (_next is not { Action: ContinueAction })
            {
                break;
            }

            _current = _next;
        }

        // Also when a continued page was already seen: the window of the page before must not stay up.
        UiSystem.Required.Close<Dialog>();
        End();
    }

    private void End()
    {
        _playing = false;
        _reservedQuestStartDialog = false;
        var events = EventSlot.Current;
        var ended = events.OnQuestDialogEnd;
        events.OnQuestDialogEnd = null;
        ended?.Invoke();
    }

    private sealed class Events
    {
        public Action? OnQuestDialogEnd { get; set; }
    }
}
