using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The marches the watchtower sees coming: hostile marches aimed at the player, then friendly ones coming to him, one
/// row each. Rows of marches that left go at once; rows of new marches come after their owners' profiles have been
/// fetched, so each row can draw its owner. All rows can be muted at once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class Watchtower : MainUiBehaviour
{
    public const string ContentList = "sys_content_list";
    public const string NoTroopText = "sys_no_troop_txt";
    public const string MuteAllButton = "sys_mute_all_button";

    private readonly MadeRows<WatchtowerEntry> _rows = new();
    private readonly List<HeroSquad> _watched = [];
    private readonly HashSet<HeroSquad> _coming = [];
    private readonly HashSet<HeroSquad> _shown = [];

    /// <summary>The rows shown, in order of their marches' arrival in the list.</summary>
    public IReadOnlyList<WatchtowerEntry> Rows => _rows.Listed;

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        Listener.RallyListening = true;
        AddButtonClickHandler(MuteAllButton, MuteAll);
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is UserProfileAndGuardianInformation)
            {
                AddRows();
            }
        };
    }

    private void Redraw()
    {
        TakeWatched();
        SetActive(NoTroopText, _watched.Count == 0);

        _coming.Clear();
        _coming.UnionWith(_watched);
        foreach (var row in Rows)
        {
            if (row.HeroSquad is not { } squad || !_coming.Contains(squad))
            {
                row.Shutdown();
            }
        }

        // Joiners of a rally get their rows with the next profiles fetched; they ask for none themselves.
        TakeShown();
        List<long>? owners = null;
        foreach (var squad in _watched)
        {
            if (!_shown.Contains(squad)
                && squad.Record.HeroSquadPurpose is not (SchedulePlayPurposeType.RallyAllianceBuildingJoin or SchedulePlayPurposeType.RallyCastleJoin))
            {
                (owners ??= []).Add(squad.Record.UserInstanceId);
            }
        }

        if (owners is not null)
        {
            Send(new UserProfileAndGuardianInformation { UserInstanceIds = [.. owners] });
        }

        SetActive(MuteAllButton, Rows.Count > 0);
    }

    private void AddRows()
    {
        TakeWatched();
        TakeShown();
        foreach (var squad in _watched)
        {
            if (!_shown.Contains(squad))
            {
                _rows.Add(List.Add<WatchtowerEntry>(ContentList, row => row.HeroSquad = squad))?.Open();
            }
        }

        SetActive(MuteAllButton, Rows.Count > 0);
    }

    private void TakeWatched()
    {
        _watched.Clear();
        _watched.AddRange(ParameterCenter.WatchingHeroSquadsForMe);
    }

    private void TakeShown()
    {
        _shown.Clear();
        foreach (var row in Rows)
        {
            if (row.HeroSquad is { } squad)
            {
                _shown.Add(squad);
            }
        }
    }

    private void MuteAll()
    {
        UiSystem.Required.Close<WarningAlert>();
        foreach (var row in Rows)
        {
            row.Mute();
        }
    }
}
