using System.Collections;
using Engine.Timing;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance's wars as they happen: one row per battle march the watcher follows, in the order rows were added. A
/// redraw that finds marches without a row first asks for their owners' profiles; the answer fills the rows, a few
/// each frame, one filling at a time.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceWarInfo : MainUiBehaviour
{
    public const string RecordList = "sys_war_record_parent";
    public const string EmptyText = "sys_attack_list_empty";
    public const string EventsButton = "sys_events_button";
    public const string WarButton = "sys_war_button";

    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    private readonly MadeRows<WarInfoEntry> _rows = new();
    private bool _updating;
    private int _opening;

    /// <summary>The battle marches the window shows: the watcher's, joined rally marches left out.</summary>
    public static IEnumerable<HeroSquad> Watched => LoginInfoSystem.Required.Watcher?.WatchingBattleHeroSquads ?? [];

    /// <summary>The marches shown, in row order.</summary>
    public IReadOnlyList<HeroSquad> Shown => [.. Rows().Select(static row => row.HeroSquad).OfType<HeroSquad>()];

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.UserRequired = true;
        Listener.AllianceMemberListening = true;
        Listener.HeroSquadListening = true;
        Listener.UserListening = true;
        AddButtonClickHandler(EventsButton, static () => UiSystem.Required.ShowContentNotReadyMessage());
        AddButtonClickHandler(WarButton, static () => UiSystem.Required.ShowContentNotReadyMessage());
        OnBack += static () => SettingsNavigation.Return<AllianceCommon>();
        OnClose += () =>
        {
            // A filling under way ends with the window; the next opening starts afresh.
            _opening++;
            _updating = false;
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is UserProfileAndGuardianInformation)
            {
                StartAsync(Fill(_opening));
            }
        };
    }

    /// <summary>The rows of both kinds, in list order; rows on their way out are not counted.</summary>
    public IEnumerable<WarInfoEntry> Rows() => _rows.Listed;

    private List<HeroSquad> Unshown()
    {
        var shown = Rows().Select(static row => row.HeroSquad).OfType<HeroSquad>().ToHashSet();
        return [.. Watched.Where(march => !shown.Contains(march))];
    }

    private void Redraw()
    {
        var watched = Watched.ToHashSet();
        foreach (var row in Rows().Where(row => row.HeroSquad is not { } march || !watched.Contains(march)).ToList())
        {
            row.SceneObject.Destroy();
        }

        var unshown = Unshown();
        if (unshown.Count > 0)
        {
            Send(new UserProfileAndGuardianInformation { UserInstanceIds = [.. unshown.Select(static march => march.Record.UserInstanceId)] });
            return;
        }

        ShowEmpty();
    }

    private IEnumerator Fill(int opening)
    {
        while (_updating)
        {
            if (opening != _opening)
            {
                yield break;
            }

            yield return null;
        }

        _updating = true;
        var watch = EngineStopwatch.StartNew();
        foreach (var march in Unshown())
        {
            if (opening != _opening)
            {
                yield break;
            }

            Add(march);
            if (watch.Elapsed > FrameBudget)
            {
                watch.Restart();
                yield return null;
            }
        }

        if (opening == _opening)
        {
            ShowEmpty();
            _updating = false;
        }
    }

    private void Add(HeroSquad march)
    {
        if (march.Record.HeroSquadPurpose == SchedulePlayPurposeType.RallyAllianceBuildingBattle)
        {
            Opened(List.Add<WarInfoBuildingRallyMainEntry>(RecordList, row =>
            {
                row.Detail = true;
                row.HeroSquad = march;
            }));
            return;
        }

        Opened(List.Add<WarInfoMainEntry>(RecordList, row =>
        {
            row.Detail = true;
            row.HeroSquad = march;
        }));
    }

    private void Opened(WarInfoEntry? row) => _rows.Add(row)?.Open();

    private void ShowEmpty() => SetActive(EmptyText, !Rows().Any());
}
