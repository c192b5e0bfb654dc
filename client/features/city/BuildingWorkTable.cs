using Varnis.Data;

namespace Varnis.Client;

/// <summary>A kind's level table together with the model object that does the kind's work for the building's owner.</summary>
public abstract class BuildingWorkTable<TRow, TModel>(Building owner, Func<DataCaches, DataCache<TRow>> table, Func<Managers, Building, TModel?> find)
    : BuildingLevelTable<TRow>(owner, table)
    where TRow : BuildingLevelBaseData
    where TModel : class
{
    /// <summary>The owner's model object of the kind, or none.</summary>
    public TModel? Active => GameManager.Required.Managers is { } managers ? find(managers, Owner) : null;
}
