using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Heroes;

/// <summary>Heroes a benchmark gives the booted city's player: a hero table grown to a count with heroes like the sample's, some of them owned.</summary>
internal static class HeroCrowd
{
    private const long FirstUnit = 7_100;
    private const long FirstHero = 7_700_000;

    /// <summary>Grows the hero table to <paramref name="units"/> heroes and has the player own <paramref name="owned"/> of them: the sample's owned heroes, then the first it lacks.</summary>
    public static void Give(int units, int owned)
    {
        var me = My.User!;
        var table = DataManager.Instance!.DataCaches.Unit;
        var sample = table.Values.Where(static unit => unit.UnitCategory == Varnis.Data.UnitCategory.Hero).ToList();
        var rows = new StringBuilder();
        for (var i = 0; i < units - sample.Count; i++)
        {
            var like = sample[i % sample.Count];
            rows.Append(CultureInfo.InvariantCulture, $"<UnitData><Key>{FirstUnit + i}</Key><BasePower>{1000 + i}</BasePower><CaptainSkill>{like.CaptainSkill}</CaptainSkill>"
                + $"<DisplayName>{like.DisplayName}</DisplayName><LvSkill>{like.LvSkill}</LvSkill><Name>bench hero {i}</Name><Rarity>{like.Rarity}</Rarity>"
                + $"<ResourceKey>{like.ResourceKey}</ResourceKey><TroopCategory>{like.TroopCategory}</TroopCategory><UnitCategory>Hero</UnitCategory></UnitData>");
        }

        TableRows.Add(table, rows.ToString());
        var managers = GameManager.Instance!.Managers;
        managers.HeroManager.BuildDummies();
        var missing = me.HeroCenter.UnOwned.Select(static hero => hero.Record.Key).Take(Math.Max(0, owned - me.HeroCenter.Owned.Count())).ToList();
        managers.HeroManager.Upsert([.. missing.Select((key, i) => new HeroDataRecord
        {
            InstanceId = FirstHero + i, Key = key, Level = 1 + (i % 30), StarClass = 1 + (i % 5), UserInstanceId = me.Record.InstanceId,
            CreateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i),
        })]);
        managers.Shout();
    }
}
