using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>
/// The castle's figures by category: the categories with their headline figures on one side, the figures of the
/// selected category on the other. Sends nothing; every figure is read afresh when a watched record changes.
/// </summary>
/// <remarks>
/// Each opening selects the first category again (a pooled window would otherwise show the last selection under an
/// index of 0); a new selection stops one still adding rows and clears the list first, and a category list cut short
/// by a close is cleared and built again at the next opening.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class MyCastleInfo : LobbyUiBehaviour
{
    public const string CategoryList = "sys_city_info_list";
    public const string OptionList = "sys_city_info_option_list";

    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(30);

    private bool _builded;
    private int _index;
    private Routine? _build;
    private Routine? _selection;

    /// <summary>The category row of the selected index, or none.</summary>
    public CityInfoEntry? SelectedEntry => List.GetAllEntries<CityInfoEntry>(CategoryList).FirstOrDefault(row => row.Index == _index);

    public int SelectedIndex => _index;

    protected override void OnInitialize()
    {
        Listener.BuildingListening = true;
        Listener.MovableHealingWardListening = true;
        Listener.MovableMilitaryCampListening = true;
        Listener.MovableResourceListening = true;
        Listener.PointListening = true;
        Listener.TroopListening = true;
        OnActivated += () =>
        {
            _index = 0;
            if (!_builded)
            {
                StopRoutine(_build);
                List.Clear<CityInfoEntry>(CategoryList);
                _build = StartRoutine(Build());
            }
            else
            {
                Select(0);
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (!_builded)
            {
                return;
            }

            foreach (var row in List.GetAllEntries<CityInfoOptionEntry>(OptionList))
            {
                row.Refresh();
            }

            foreach (var row in List.GetAllEntries<CityInfoEntry>(CategoryList))
            {
                row.Refresh();
            }
        };
    }

    private IEnumerator Build()
    {
        var rows = DataCaches?.CityInfo.Values.ToList() ?? [];
        var index = 0;
        yield return SlicedSteps.Run(rows, data =>
        {
            List.Add<CityInfoEntry>(CategoryList, entry =>
            {
                entry.SetData(data, index++);
                entry.OnClicked += Clicked;
            })?.Open();
        }, Budget);
        Select(_index);
        yield return new WaitWhile(() => _selection is { IsRunning: true });
        _builded = true;
        _build = null;
    }

    private void Clicked(SubUiBehaviour row, string name)
    {
        if (row is CityInfoEntry entry && name == CityInfoEntry.SelectButton && entry.Index != _index)
        {
            Select(entry.Index);
        }
    }

    private void Select(int index)
    {
        StopRoutine(_selection);
        _selection = StartRoutine(Selection(index));
    }

    private IEnumerator Selection(int index)
    {
        _index = index;
        var categories = List.GetAllEntries<CityInfoEntry>(CategoryList);
        if (categories.FirstOrDefault(row => row.Index == index) is not { } selected)
        {
            yield break;
        }

        foreach (var row in categories)
        {
            row.Select(row.Index == index);
        }

        List.Clear<CityInfoOptionEntry>(OptionList);
        var keys = DataCaches?.CityInfo.Find(selected.Key)?.OptionSequence ?? [];
        yield return SlicedSteps.Run(keys, key =>
        {
            if (DataCaches?.CityInfoOption.Find(key) is { } data)
            {
                List.Add<CityInfoOptionEntry>(OptionList, entry => entry.SetData(data))?.Open();
            }
        }, Budget);
    }
}
