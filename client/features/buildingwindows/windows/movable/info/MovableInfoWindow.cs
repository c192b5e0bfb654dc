using Varnis.Data;

namespace Varnis.Client.UI.MovableBuildingInfo;

/// <summary>
/// The information window of a movable building kind, which it takes from the kind's window parameter. Every opening
/// draws the present level's effects from the building's current record, whichever building of the kind it is.
/// </summary>
/// <typeparam name="TRow">The kind's level table row.</typeparam>
/// <typeparam name="TEntry">The table row class, by its column count.</typeparam>
public abstract class MovableInfoWindow<TRow, TEntry> : LevelTableWindow<TRow, TEntry>
    where TRow : BuildingLevelBaseData
    where TEntry : BuildingInformationEntry
{
    /// <summary>The building shown.</summary>
    public abstract IMovableBuilding? Building { get; }

    protected override bool HasSubject => Building is not null;

    protected override string SubjectTitle => Building?.DisplayNameWithLevel ?? string.Empty;

    protected override string? SubjectDescription => Building?.Data?.Description;

    protected override int SubjectLevel => Building?.MovableRecord.Level ?? 0;

    protected override int SubjectMaxLevel => Building?.LevelUpCenter.MaxLevel ?? 0;

    protected override bool SubjectAtMaxLevel => Building?.LevelUpCenter.IsMaxLevel ?? false;

    protected override IEnumerable<(string Title, string Value)> PresentEffects() => Building is { } building
        ? MovableBuildingHelper.GetEffectList(building.MovableRecord.MovableBuildingLevelType, building.MovableRecord.Level)
        : [];

    /// <summary>Sets the kind's required parameter and its record listener.</summary>
    protected abstract void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener);

    protected static string Count(double value) => Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", value);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        RequireKind(ParameterCenter, Listener);
        base.OnInitialize();
    }
}
