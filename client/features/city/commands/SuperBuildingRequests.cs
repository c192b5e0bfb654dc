/*
 * Maps a super building and a job to the packet that asks the server for it, without sending
 * anything or keeping state. Each method tests the wrapped kinds in turn and copies the instance
 * id of the first match into that kind's own packet type. The building commands call these from
 * their Request overrides, where a null result makes SuperBuildingCommand log a warning and cancel
 * before its outcome handlers are attached, so neither a sound nor a Failed call follows.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The request of each building job for the kind a super building wraps, tried in the order fixed building, healing
/// ward, military camp, resource field; none for a job the kind has not (a fixed building is never torn down).
/// </summary>
public static class SuperBuildingRequests
{
    /// <summary>
    /// The first arm is a property pattern and the rest are guards on a discard, so they run top to
    /// bottom and stop at the first non-null wrapper. A new movable kind needs an arm in each
    /// method here, or its jobs fall to the null default.
    /// </summary>
    public static Packet? LevelUp(SuperBuilding target) => target switch
    {
        { AsBuilding: { } building } => new BuildingLevelUp { BuildingInstanceId = building.Record.InstanceId },
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardLevelUp { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceLevelUp { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// Quantity and item id are passed on unchecked. For example, 3 of stackable 41 used on fixed
    /// building 7 gives BuildingInstanceId 7, StackableInstanceId 41 and UseQuantity 3.
    /// SuperBuildingLevelUpAccelerate calls this only once both arguments are present.
    /// </summary>
    public static Packet? LevelUpSpeedUp(SuperBuilding target, long stackableInstanceId, int quantity) => target switch
    {
        { AsBuilding: { } building } => new BuildingLevelUpSpeedUp { BuildingInstanceId = building.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardLevelUpSpeedUp { MovableHealingWardInstanceId = ward.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampLevelUpSpeedUp { MovableMilitaryCampInstanceId = camp.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ when target.AsMovableResource is { } field => new MovableResourceLevelUpSpeedUp { MovableResourceInstanceId = field.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ => null,
    };

    /// <summary>
    /// Carries no price or free flag, only the target's id, so the client does not state here
    /// whether the finish costs gold.
    /// </summary>
    public static Packet? LevelUpFinish(SuperBuilding target) => target switch
    {
        { AsBuilding: { } building } => new BuildingLevelUpFinish { BuildingInstanceId = building.Record.InstanceId },
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardLevelUpFinish { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampLevelUpFinish { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceLevelUpFinish { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// Serves a level-up that has not been started, while LevelUpFinish ends one already running;
    /// the two use different packets and their commands react differently to failure.
    /// </summary>
    public static Packet? LevelUpImmediately(SuperBuilding target) => target switch
    {
        { AsBuilding: { } building } => new BuildingLevelUpImmediately { BuildingInstanceId = building.Record.InstanceId },
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardLevelUpImmediately { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampLevelUpImmediately { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceLevelUpImmediately { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// SuperBuildingLevelUpCancel comes here for a fixed building without checking its worker, but
    /// for a movable one only while the worker is levelling it up.
    /// </summary>
    public static Packet? LevelUpCancel(SuperBuilding target) => target switch
    {
        { AsBuilding: { } building } => new BuildingLevelUpCancel { BuildingInstanceId = building.Record.InstanceId },
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardLevelUpCancel { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampLevelUpCancel { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceLevelUpCancel { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// The explicit null arm settles fixed buildings first, so the movable wrappers are not even
    /// consulted for them. The other tear-down methods open with the same arm.
    /// </summary>
    public static Packet? TearDown(SuperBuilding target) => target switch
    {
        { AsBuilding: not null } => null,
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardTearDown { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampTearDown { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceTearDown { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// Takes the same item and quantity pair as LevelUpSpeedUp, but a fixed building yields null
    /// here, so the command cancels and no request to use items is sent.
    /// </summary>
    public static Packet? TearDownSpeedUp(SuperBuilding target, long stackableInstanceId, int quantity) => target switch
    {
        { AsBuilding: not null } => null,
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardTearDownSpeedUp { MovableHealingWardInstanceId = ward.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampTearDownSpeedUp { MovableMilitaryCampInstanceId = camp.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ when target.AsMovableResource is { } field => new MovableResourceTearDownSpeedUp { MovableResourceInstanceId = field.Record.InstanceId, StackableInstanceId = stackableInstanceId, UseQuantity = quantity },
        _ => null,
    };

    /// <summary>
    /// Ends a tear-down already in progress. Its command raises no success event of its own, since
    /// the end arrives with the worker's next record.
    /// </summary>
    public static Packet? TearDownFinish(SuperBuilding target) => target switch
    {
        { AsBuilding: not null } => null,
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardTearDownFinish { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampTearDownFinish { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceTearDownFinish { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// Removes the building without a running job first, so SuperBuildingTearDownImmediately raises
    /// the end event as soon as the request succeeds.
    /// </summary>
    public static Packet? TearDownImmediately(SuperBuilding target) => target switch
    {
        { AsBuilding: not null } => null,
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardTearDownImmediately { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampTearDownImmediately { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceTearDownImmediately { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };

    /// <summary>
    /// SuperBuildingLevelUpCancel reaches this only for a movable building whose worker is tearing
    /// it down, having sent fixed buildings to LevelUpCancel already; the null arm keeps the rule
    /// for other callers.
    /// </summary>
    public static Packet? TearDownCancel(SuperBuilding target) => target switch
    {
        { AsBuilding: not null } => null,
        _ when target.AsMovableHealingWard is { } ward => new MovableHealingWardTearDownCancel { MovableHealingWardInstanceId = ward.Record.InstanceId },
        _ when target.AsMovableMilitaryCamp is { } camp => new MovableMilitaryCampTearDownCancel { MovableMilitaryCampInstanceId = camp.Record.InstanceId },
        _ when target.AsMovableResource is { } field => new MovableResourceTearDownCancel { MovableResourceInstanceId = field.Record.InstanceId },
        _ => null,
    };
}
