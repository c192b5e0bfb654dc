using System.Collections;
using Engine.Scheduling;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Every hero set with its heroes, the sets with the most owned heroes first, and the chosen set's bonus lines at the
/// three grades. Rows are added once, one a frame, and kept while the window is pooled; the first is chosen at each opening.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroCollectionSetBookPopup : HeroStatusUiBehaviour
{
    public const string SetList = "sys_leadership_bonus_hero_set_list";
    public const string EffectList = "sys_leadership_bonus_effect_list";
    public const string CloseButton = "sys_close_btn";

    private Routine? _building;
    private HeroLeadershipBonusData? _currentSelectedLeadershipBonusData;

    /// <summary>The set whose bonus lines show.</summary>
    public HeroLeadershipBonusData? CurrentSelectedLeadershipBonusData => _currentSelectedLeadershipBonusData;

    public IReadOnlyList<HeroCollectionSetListEntry> AllEntries => List.GetAllEntries<HeroCollectionSetListEntry>(SetList);

    public IReadOnlyList<HeroSetOptionEntry> AllLines => List.GetAllEntries<HeroSetOptionEntry>(EffectList);

    /// <summary>True once every set has its row.</summary>
    public bool Built => _building is null;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(CloseButton, Close);
        OnActivated += () =>
        {
            StopRoutine(_building);
            _building = StartRoutine(BuildList()).RunningOrNull();
            return true;
        };
        OnClose += () =>
        {
            StopRoutine(_building);
            _building = null;
            return true;
        };
    }

    private IEnumerator BuildList()
    {
        var sets = HeroSetBook.Ordered(DataCaches?.HeroLeadershipBonus.Values.AsEnumerable() ?? [], My.User?.HeroCenter.All ?? []).ToList();
        foreach (var set in sets.Where(set => AllEntries.All(row => row.HeroLeadershipBonusData?.Key != set.Key)))
        {
            List.Add<HeroCollectionSetListEntry>(SetList, row =>
            {
                row.HeroLeadershipBonusData = set;
                row.ToggleGroup = Find<ToggleGroup>(SetList);
                row.OnToggled += Toggled;
            })?.Open();
            yield return null;
        }

        if (AllEntries.FirstOrDefault() is { } first)
        {
            first.Select = true;
        }

        _building = null;
    }

    private void Toggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (!isOn || row is not HeroCollectionSetListEntry { HeroLeadershipBonusData: { } set } || DataCaches is not { } tables)
        {
            return;
        }

        _currentSelectedLeadershipBonusData = set;
        List.Clear<HeroSetOptionEntry>(EffectList);
        foreach (var line in HeroSetBook.Lines(set, tables.HeroAbility.Find).ToList())
        {
            List.Add<HeroSetOptionEntry>(EffectList, entry => entry.Show(line))?.Open();
        }
    }
}
