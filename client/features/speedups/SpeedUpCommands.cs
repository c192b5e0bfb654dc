using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What every speed-up window sends for its job: the use of items, finishing at once and the free finish, each chosen
/// by the job's kind, and the shop on a speed-up's page.
/// </summary>
public static class SpeedUpCommands
{
    /// <summary>Plays the job's speed-up with <paramref name="count"/> of <paramref name="item"/>; false when the job's object is not found.</summary>
    public static bool Use(UiBehaviour from, SpeedUpTarget target, Stackable item, int count, Action<Command>? ok, Action<Command>? failed)
    {
        ArgumentNullException.ThrowIfNull(target);
        var id = target.InstanceId;
        return target.Type switch
        {
            AccelerationTargetType.Build => Build(from, target, item, count, ok, failed),
            AccelerationTargetType.Craft => Play<LordGearForgeAccelerate>(from, id, item, count, ok, failed),
            AccelerationTargetType.Treat => Play<TroopTreatmentAccelerate>(from, id, item, count, ok, failed),
            AccelerationTargetType.Research => Play<ResearchSkillAccelerate>(from, id, item, count, ok, failed),
            AccelerationTargetType.Training => Play<TroopTrainingAccelerate>(from, id, item, count, ok, failed),
            AccelerationTargetType.Trap => Play<TrapSetupAccelerate>(from, id, item, count, ok, failed),
            _ => false,
        };
    }

    /// <summary>Plays the speed-up command <typeparamref name="T"/> of the job object <paramref name="instanceId"/>; false when it does not start.</summary>
    public static bool Play<T>(UiBehaviour from, long instanceId, Stackable item, int count, Action<Command>? ok, Action<Command>? failed)
        where T : Command
    {
        ArgumentNullException.ThrowIfNull(from);
        return from.PlayCommand<T>(ok, failed, instanceId, item, count) is not null;
    }

    /// <summary>Speeds up a building's level-up or tear-down, fixed or movable; false when the building is not found.</summary>
    public static bool Build(UiBehaviour from, SpeedUpTarget target, Stackable item, int count, Action<Command>? ok, Action<Command>? failed)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(target);
        if (target.Building is not { } building)
        {
            return false;
        }

        return target.AccelerationText switch
        {
            SpeedUpTarget.LevelUp => from.PlayCommand<SuperBuildingLevelUpAccelerate>(ok, failed, building, item, count) is not null,
            SpeedUpTarget.TearDown => from.PlayCommand<SuperBuildingTearDownAccelerate>(ok, failed, building, item, count) is not null,
            _ => false,
        };
    }

    /// <summary>Opens the finish-now window that fits the job.</summary>
    public static void FinishNow(UiBehaviour from, SpeedUpTarget target)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(target);
        from.PlayCommand<BuildingLevelupImmediately>(null, null, target.InstanceId, target.Type, target.BuildingType, target.AccelerationText);
    }

    /// <summary>Finishes a building's level-up free; false when the building is not found.</summary>
    public static bool FinishFree(UiBehaviour from, SpeedUpTarget target, Action<Command>? ok = null)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(target);
        return target.Building is { } building && from.PlayCommand<SuperBuildingLevelUpFinish>(ok, null, building) is not null;
    }

    /// <summary>The item shop on the page of <paramref name="itemKey"/>.</summary>
    public static void OpenShop(long itemKey)
    {
        if (DataManager.Required.DataCaches.Stackable.Find(itemKey) is { } row)
        {
            UiParameterContainer.StackableCategoryType = row.Category;
            UiParameterContainer.ItemData = row;
        }

        UiSystem.Required.Open<UI.ShopPopup>();
    }
}
