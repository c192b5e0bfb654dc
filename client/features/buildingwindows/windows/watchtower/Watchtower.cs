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

    /// <summary>The rows shown, in order of their marches' arrival in the list.</summary>
    public IReadOnlyList<WatchtowerEntry> Rows => [.. List.GetAllEntries<WatchtowerEntry>(ContentList).Where(static row => !row.SceneObject.IsDestroyRequested)];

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

    private IReadOnlyList<HeroSquad> Watched => [.. ParameterCenter.WatchingHeroSquadsForMe];

    private void Redraw()
    {
        var watched = Watched;
        SetActive(NoTroopText, watched.Count == 0);

        // The marches are found by a set: a list's Contains for each row would cost the rows times the marches.
        var coming = watched.ToHashSet();
        foreach (var gone in Rows.Where(row => row.HeroSquad is not { } squad || !coming.Contains(squad)).ToList())
        {
            gone.Shutdown();
        }

        // Joiners of a rally get their rows with the next profiles fetched; they ask for none themselves.
        var shown = Rows.Select(static row => row.HeroSquad).ToHashSet();
        var fresh = watched.Where(squad => !shown.Contains(squad)
            && squad.Record.HeroSquadPurpose is not (SchedulePlayPurposeType.RallyAllianceBuildingJoin or SchedulePlayPurposeType.RallyCastleJoin)).ToList();
        if (fresh.Count > 0)
        {
            Send(new UserProfileAndGuardianInformation { UserInstanceIds = [.. fresh.Select(static squad => squad.Record.UserInstanceId)] });
        }

        SetActive(MuteAllButton, Rows.Count > 0);
    }

    private void AddRows()
    {
        var shown = Rows.Select(static row => row.HeroSquad).ToHashSet();
        foreach (var squad in Watched.Where(squad => !shown.Contains(squad)))
        {
            List.Add<WatchtowerEntry>(ContentList, row => row.HeroSquad = squad)?.Open();
        }

        SetActive(MuteAllButton, Rows.Count > 0);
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
