using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Rows;

/// <summary>
/// The picker rows of the hero road's hero builder over three heroes of the player (hero rows 101 to 103, instance ids
/// 600 to 602, levels 10 to 12), each row's redraws counted.
/// </summary>
public sealed class HeroPackageSlotTests : IDisposable
{
    private static readonly long[] Heroes = [101, 102, 103];

    private readonly GameHost _game = new();

    public HeroPackageSlotTests()
    {
        _game.EnterCity();
        Upsert([.. Heroes.Select(static (key, i) => Record(i, level: 10 + i))]);
        Assert.True(_game.RunUntil(() => My.User?.HeroCenter.Owned.Count() == Heroes.Length), "the heroes did not arrive");
    }

    public void Dispose() => _game.Dispose();

    // A row redraws on its own hero's change, a second change too, and on no other hero's.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_row_redraws_when_its_own_hero_changes_and_not_when_another_does(int changed)
    {
        var rows = OpenRows();
        var redraws = rows.ToDictionary(static row => row, static _ => 0);
        foreach (var row in rows)
        {
            row.OnUpdate += () => redraws[row]++;
        }

        var changedRow = rows.Single(row => row.Hero!.Record.InstanceId == 600 + changed);
        for (var time = 1; time <= 2; time++)
        {
            Upsert([Record(changed, level: 20 + time)]);
            var expected = time;
            Assert.True(_game.RunUntil(() => redraws[changedRow] == expected), $"the changed hero's row did not redraw a time {time}");
        }

        Assert.All(rows.Where(row => row != changedRow), row => Assert.Equal(0, redraws[row]));
    }

    private List<HeroPackageSlot> OpenRows()
    {
        var builder = UiSystem.Instance!.Open<HeroBuilderPopup>()!;
        Assert.True(_game.RunUntil(() => builder.OwnedHeroFrame?.AllItems.Count() == Heroes.Length), "the picker did not list every hero");
        return [.. builder.OwnedHeroFrame!.AllItems];
    }

    private static HeroDataRecord Record(int hero, int level) =>
        new() { InstanceId = 600 + hero, UserInstanceId = GameHost.LocalUser, Key = Heroes[hero], Level = level };

    private static void Upsert(HeroDataRecord[] records)
    {
        var managers = GameManager.Instance!.Managers;
        managers.HeroManager.Upsert(records);
        managers.Shout();
    }
}
