using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A hero made on the client for display from a unit, a star class and a level; it belongs to whoever made it.</summary>
public sealed class ImitatedHero : Hero
{
    private ImitatedHero(HeroDataRecord record)
        : base(record, Log.Instance)
    {
    }

    public static ImitatedHero CreateFrom(long dataKey) => CreateFrom(dataKey, 1, 1);

    public static ImitatedHero CreateFrom(long dataKey, int starClass, int level) => CreateFrom(DataManager.Required.DataCaches.Unit.Find(dataKey), starClass, level);

    /// <summary>Without a unit row the hero has none either (its record's unit key is 0).</summary>
    public static ImitatedHero CreateFrom(UnitData? data, int starClass, int level) => new(new HeroDataRecord
    {
        InstanceId = InstanceIdGenerator.NewId,
        Key = data?.Key ?? 0,
        Level = level,
        StarClass = starClass,
        UserInstanceId = My.UserInstanceId,
    });

    public static ImitatedHero CreateFrom(Hero hero) => CreateFrom(hero.UnitData, hero.Record.StarClass, hero.Record.Level);
}
