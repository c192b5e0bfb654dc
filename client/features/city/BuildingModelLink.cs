namespace Varnis.Client;

/// <summary>A model object of the building's owner that a kind reads, with no level table of its own.</summary>
public abstract class BuildingModelLink<TModel>(Building owner, Func<Managers, Building, TModel?> find)
    where TModel : class
{
    /// <summary>The owner's model object, or none.</summary>
    public TModel? Active => GameManager.Required.Managers is { } managers ? find(managers, owner) : null;
}
