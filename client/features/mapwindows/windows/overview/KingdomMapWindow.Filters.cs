/*
 * Handles the overview's filter toggles, its live switch and its sort drop-downs. A filter
 * switched on shows its container, makes itself Current and, for a list, asks for fresh data; the
 * window's update pass then fills the list that Current names. Switched off, a list filter clears
 * its pins but leaves Current as it was. The live and relic handlers also restart the clocks that
 * RenewWorldMapData reads.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>The overview's four filters, the live switch and the lists' sort drop-downs.</summary>
public sealed partial class KingdomMapWindow
{
    private void OnFilterAlly(bool enable)
    {
        SetActive("sys_alliance_container", enable);
        if (enable)
        {
            // Set only when switching on, so it does not matter whether the old filter's off call
            // comes before or after this one.
            Current = TapType.Ally;
        }

        _alliancePanel.CloseSort(this);
        // Without an alliance nothing is requested: the empty text replaces the list, and the
        // message appears only on switching on, not on leaving the filter.
        if (My.User?.AllianceCenter.Active is not null)
        {
            SetActive(_alliancePanel.IndexList, enable);
            SetActive(AllianceEmpty, false);
            if (enable)
            {
                Send(new Packets.AllianceMemberInformation());
            }
            else
            {
                ClearAllyPositions();
            }
        }
        else
        {
            ClearAllyPositions();
            SetActive(AllianceEmpty, true);
            SetActive(_alliancePanel.IndexList, false);
            if (enable)
            {
                UiSystem.Required.ShowMessage(NoAllianceKey);
            }
        }

        _alliancePanel.Expand(this, true);
    }

    private void OnFilterLive(bool active)
    {
        SetActive("sys_live_container", active);
        SetActive(_livePanel.IndexList, active);
        _livePanel.CloseSort(this);
        if (active)
        {
            Current = TapType.Live;
            // The festival order needs a festival that is running; with none, or no player, the
            // comparison is false and the order is power.
            PlayCommand<WorldMapLiveInfoUpdate>(null, null, LiveOrder(festivalProcessing: Biweekly is { IsFestivalProcessing: true }));
            // Starts the 30-second wait anew, so the next update does not repeat the request just
            // made.
            _liveTabUpdateStartTime = TimeHelper.UtcNow;
        }
        else
        {
            ClearLivePositions();
        }

        _livePanel.Expand(this, true);
    }

    private void OnFilterNamed(bool active)
    {
        SetActive("sys_named_container", active);
        SetActive(_namedPanel.IndexList, active);
        Named.DeselectAll();
        if (active)
        {
            Current = TapType.Named;
            PlayCommand<WorldMapUserTitleInfoUpdate>(null, null);
            _namedTabUpdateStartTime = TimeHelper.UtcNow;
        }
        else
        {
            ClearNamedPositions();
        }

        _namedPanel.Expand(this, true);
    }

    /// <summary>
    /// This view has no rows or pins to fill, so a lifted finger has no castles to choose from.
    /// </summary>
    private void OnFilterResource(bool enable)
    {
        if (enable)
        {
            Current = TapType.Resource;
        }

        SetActive("sys_resource_container", enable);
        SetActive(ResourceOverlay, enable);
    }

    /// <summary>
    /// Going live waits for the player's consent, while going off happens at once. The state and
    /// marks change without waiting for an answer, and Opened reads the state afresh from the
    /// player's record.
    /// </summary>
    private void OnLiveButtonClicked()
    {
        if (LiveOn)
        {
            LiveOn = false;
            PlayCommand<WorldMapLiveUpdate>(null, null, false);
            UpdateLiveOn(false);
            return;
        }

        UiSystem.Required.ShowOkCancelMessage(LiveDescKey, () =>
        {
            LiveOn = true;
            PlayCommand<WorldMapLiveUpdate>(null, null, true);
            UpdateLiveOn(true);
        });
    }

    private void UpdateLiveOn(bool state)
    {
        SetActive(LiveOnMark, state);
        SetActive(LiveOffMark, !state);
    }

    private void OnAllianceSortListClicked() => OpenSortList(_alliancePanel, AllianceSortTable, OverviewSort.AllianceChoices);

    private void OnLiveSortListClicked() => OpenSortList(_livePanel, LiveSortTable, OverviewSort.LiveChoices);

    /// <summary>A sort list's row: its choice sorts the list it belongs to (the two lists' choices differ) and closes that list's drop-down.</summary>
    private void MapDropDownEntry_OnClicked(SubUiBehaviour row, string name)
    {
        // Other controls and other kinds of row are ignored.
        if (name != MapDropDownEntry.ClickedControl || row is not MapDropDownEntry entry)
        {
            return;
        }

        if (OverviewSort.AllianceChoices.Contains(entry.SortType))
        {
            Ally.Sort(entry.SortType);
            _alliancePanel.CloseSort(this);
        }
        else if (OverviewSort.LiveChoices.Contains(entry.SortType))
        {
            Live.Sort(entry.SortType);
            _livePanel.CloseSort(this);
        }
    }

    private void OpenSortList(OverviewListPanel panel, string table, IReadOnlyList<string> choices)
    {
        // A second tap only closes the drop-down, so the rows are built just when it opens.
        if (!panel.FlipSort(this))
        {
            return;
        }

        // Emptied first, else each opening would add the same choices again.
        List.Clear<MapDropDownEntry>(table);
        foreach (var choice in choices)
        {
            List.Add<MapDropDownEntry>(table, entry =>
            {
                entry.SortType = choice;
                entry.OnClicked += MapDropDownEntry_OnClicked;
            })?.Open();
        }
    }
}
