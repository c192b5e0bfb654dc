/*
 * Describes a division: its heroes, troops, traps, loaded resources and ownership. Owner and
 * current owner are separate pairs of type and id, so change both halves of a pair together. The
 * arrays start empty, not null.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class DivisionDataRecord
{
    public long CurrentOwnerInstanceId { get; set; }
    public DivisionOwnerType CurrentOwnerType { get; set; }
    public bool Deleted { get; set; }
    public long GuardianInstanceId { get; set; }
    public DivisionHero[] Heroes { get; set; } = [];
    public long InstanceId { get; set; }
    public long LeaderHeroDataKey { get; set; }
    public ResourceContext[] LoadedResourceContexts { get; set; } = [];
    public long OwnerInstanceId { get; set; }
    public DivisionOwnerType OwnerType { get; set; }
    public DivisionTroop[] Traps { get; set; } = [];
    /// <summary>
    /// DivisionTroop is a struct: writing Troops[0].Count changes the array, while changing a copy
    /// held in a local does not.
    /// </summary>
    public DivisionTroop[] Troops { get; set; } = [];
    public long UserInstanceId { get; set; }
}
