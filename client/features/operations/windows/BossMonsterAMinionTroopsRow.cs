/*
 * Builds one row of troop cards from the DivisionTroop values given through Troops. The row is its
 * own list master: each update sets the icon and category title from the first troop, then has
 * List compare the cards with Data through GetAddedValues, GetRemovedEntries and OnAdded.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>The troops of one category in the minion squad popup: the category's icon and name, and a card per troop kind.</summary>
public sealed class BossMonsterAMinionTroopsRow : SubUiBehaviour, UiBehaviourList.IMaster<TroopCard, TroopData>
{
    public const string IconImage = "sys_icon_img";
    public const string TitleText = "sys_title_txt";
    public const string TroopList = "sys_troops";

    private DivisionTroop[] _troops = [];

    public IEnumerable<DivisionTroop> Troops
    {
        get => _troops;
        // Copies the sequence into an array, so it is enumerated once and later changes to the
        // source do not reach the row.
        set => _troops = [.. value];
    }

    /// <summary>
    /// Looked up again at each enumeration; OfType drops null results, so a key without troop data
    /// gets no card.
    /// </summary>
    public IEnumerable<TroopData> Data =>
        _troops.Select(static troop => DataManager.Required.DataCaches.Troop.Find(troop.DataKey)).OfType<TroopData>();

    public TroopData? FirstData => Data.FirstOrDefault();

    public TroopCategory Category => FirstData?.TroopCategory ?? TroopCategory.None;

    public IEnumerable<TroopData> GetAddedValues(IEnumerable<TroopCard> entries)
    {
        var shown = entries.Select(static card => card.Data).ToHashSet();
        return Data.Where(row => !shown.Contains(row)).ToList();
    }

    public IEnumerable<TroopCard> GetRemovedEntries(IEnumerable<TroopCard> entries)
    {
        var rows = Data.ToHashSet();
        return entries.Where(card => card.Data is not { } row || !rows.Contains(row)).ToList();
    }

    public void OnAdded(TroopCard entry, TroopData value)
    {
        // The count lives in the troop, not in its data, so it is matched back by key; the first
        // match counts.
        entry.Count = _troops.FirstOrDefault(troop => troop.DataKey == value.Key).Count;
        entry.Data = value;
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetImage(IconImage, FirstData is { } first ? TroopPathData.GetTroopTypeIcon1(first.TroopType) : null);
        SetLabelText(TitleText, TempCodeRefuge.GetTroopCategoryDescription(Category));
        List.UpdateEntries(TroopList, this);
    };
}
