using Varnis.Data;

namespace Varnis.Client.UI.MovableBuildingInfo;

/// <summary>
/// A resource field's levels: what it yields an hour and what it stores, for the field's own resource. A window
/// opened for a field of another resource builds its table again with that resource's rows and heads.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class MovableResource : MovableInfoWindow<MovableResourceData, BuildingInformationEntryColumn4>
{
    public override IMovableBuilding? Building => ParameterCenter.MovableResource;

    /// <summary>The head of the hourly yield of the field's resource; empty for a resource no field yields.</summary>
    public string QuantityPerHour => Keys.PerHour;

    /// <summary>The head of the storage of the field's resource; empty for a resource no field yields.</summary>
    public string MaxQuantity => Keys.Storage;

    protected override bool LocksWhileBuilding => false;

    protected override object? Table => Field?.Record.ResourceType;

    protected override IReadOnlyList<string> Heads => [QuantityPerHour, MaxQuantity];

    private Client.MovableResource? Field => ParameterCenter.MovableResource;

    // A resource no field yields has no heads rather than an error: the window still shows its levels.
    private (string PerHour, string Storage) Keys => Field?.Record.ResourceType switch
    {
        ResourceType.Food => ("$str_lobby_FoodQuantityPerHour", "$str_lobby_FoodMaxQuantity"),
        ResourceType.Wood => ("$str_lobby_WoodQuantityPerHour", "$str_lobby_WoodMaxQuantity"),
        ResourceType.Iron => ("$str_lobby_IronQuantityPerHour", "$str_lobby_IronMaxQuantity"),
        ResourceType.Stone => ("$str_lobby_StoneQuantityPerHour", "$str_lobby_StoneMaxQuantity"),
        _ => (string.Empty, string.Empty),
    };

    protected override IEnumerable<MovableResourceData> TableRows() => Field is { } field
        ? DataManager.Required.DataCaches.Resource.Values.Where(row => row.Level > 0 && row.ResourceType == field.Record.ResourceType)
        : [];

    protected override IReadOnlyList<string> Values(MovableResourceData row) => [Count(row.QuantityPerHour), Count(row.MaxQuantity)];

    protected override IEnumerable<(string Title, string Value)> PresentEffects() => Field?.CurrentLevelData is { } row
        ? [(QuantityPerHour, Count(row.QuantityPerHour)), (MaxQuantity, Count(row.MaxQuantity))]
        : [];

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableResourceRequired = true;
        listener.MovableResourceListening = true;
    }
}
