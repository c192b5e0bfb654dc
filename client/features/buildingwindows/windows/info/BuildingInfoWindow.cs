using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The information window of a fixed building kind, which it takes from the window parameter.</summary>
/// <typeparam name="TRow">The kind's level table row.</typeparam>
/// <typeparam name="TEntry">The table row class, by its column count.</typeparam>
public abstract class BuildingInfoWindow<TRow, TEntry> : LevelTableWindow<TRow, TEntry>
    where TRow : BuildingLevelBaseData
    where TEntry : BuildingInformationEntry
{
    public Building? Building => ParameterCenter.Building;

    protected override bool HasSubject => Building is not null;

    protected override string SubjectTitle => Building?.DisplayNameWithLevel ?? string.Empty;

    protected override string? SubjectDescription => Building?.Data?.Description;

    protected override int SubjectLevel => Building?.Record.Level ?? 0;

    protected override int SubjectMaxLevel => Building?.LevelCenter.MaxLevel ?? 0;

    protected override bool SubjectAtMaxLevel => Building?.LevelCenter.IsMaxLevel ?? false;

    /// <summary>The kind's level rows in the table, in stored order.</summary>
    protected abstract IEnumerable<TRow> Rows(Building building);

    /// <summary>The effects of the present level, as title key and value.</summary>
    protected abstract IEnumerable<(string Title, string Value)> CurrentEffects(Building building);

    protected override IEnumerable<TRow> TableRows() => Building is { } building ? Rows(building) : [];

    protected override IEnumerable<(string Title, string Value)> PresentEffects() => Building is { } building ? CurrentEffects(building) : [];

    protected override void RefreshMore()
    {
        if (Building is { } building)
        {
            RefreshMore(building);
        }
    }

    /// <summary>Writes the parts a kind adds at every refresh.</summary>
    protected virtual void RefreshMore(Building building)
    {
    }

    protected override void OnInitialize()
    {
        Listener.BuildingListening = true;
        ParameterCenter.BuildingRequired = true;
        base.OnInitialize();
    }
}
