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
            Current = TapType.Ally;
        }

        _alliancePanel.CloseSort(this);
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
            PlayCommand<WorldMapLiveInfoUpdate>(null, null, LiveOrder(festivalProcessing: Biweekly is { IsFestivalProcessing: true }));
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

    private void OnFilterResource(bool enable)
    {
        if (enable)
        {
            Current = TapType.Resource;
        }

        SetActive("sys_resource_container", enable);
        SetActive(ResourceOverlay, enable);
    }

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

    private void OnAllianceSortListClicked() => OpenSortList(_alliancePanel, AllianceSortTable, OverviewSort.AllianceChoices, _onAllianceSortChosen);

    private void OnLiveSortListClicked() => OpenSortList(_livePanel, LiveSortTable, OverviewSort.LiveChoices, _onLiveSortChosen);

    /// <summary>The click handler of a sort list's rows, made once per list.</summary>
    private Action<SubUiBehaviour, string> SortChosen(OverviewListPanel panel, Action<string> sort) => (row, name) =>
    {
        if (name == MapDropDownEntry.ClickedControl && row is MapDropDownEntry entry)
        {
            sort(entry.SortType);
            panel.CloseSort(this);
        }
    };

    private void OpenSortList(OverviewListPanel panel, string table, IReadOnlyList<string> choices, Action<SubUiBehaviour, string>? chosen)
    {
        if (!panel.FlipSort(this))
        {
            return;
        }

        List.Clear<MapDropDownEntry>(table);
        foreach (var choice in choices)
        {
            List.Add<MapDropDownEntry>(table, entry =>
            {
                entry.SortType = choice;
                entry.OnClicked += chosen;
            })?.Open();
        }
    }
}
