using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gems;

/// <summary>
/// Gems a benchmark gives the booted city's player so that a gem list shows <c>rows</c> rows: a third set in gear, a
/// row each, and loose gems of as many kinds of a gem table made here as the other rows, three of each kind.
/// </summary>
internal static class GemPieces
{
    private const long FirstKind = 470_000;
    private const long FirstGem = 8_700_000;

    public static void Give(int rows)
    {
        var managers = GameManager.Instance!.Managers;
        var me = My.UserInstanceId;
        managers.GemManager.Upsert([.. My.User!.GemCenter.All.Select(gem => new GemDataRecord { InstanceId = gem.Record.InstanceId, DataKey = gem.Record.DataKey, UserInstanceId = me, Deleted = true })]);
        var set = rows / 3;
        var kinds = rows - set;
        var table = new StringBuilder();
        for (var kind = 0; kind < Math.Max(kinds, 1); kind++)
        {
            table.Append(CultureInfo.InvariantCulture, $"<GemData><Key>{FirstKind + kind}</Key><IconPath>gem/ruby_00</IconPath><Tier>{1 + (kind % 5)}</Tier><Level>{kind % 10}</Level><Type>{(Varnis.Data.GemType)(1 + (kind % 4))}</Type><Str_name>$str_gem_ruby</Str_name></GemData>");
        }

        TableRows.Add(DataManager.Instance!.DataCaches.Gem, table.ToString());
        managers.GemManager.BuildGem();
        var gems = new List<GemDataRecord>();
        for (var i = 0; i < set; i++)
        {
            gems.Add(new GemDataRecord { InstanceId = FirstGem + i, DataKey = FirstKind + (i % Math.Max(kinds, 1)), UserInstanceId = me, LordGearInstanceId = 8_600_000 + (i / 3), SlotIndex = i % 3 });
        }

        for (var i = 0; i < kinds * 3; i++)
        {
            gems.Add(new GemDataRecord { InstanceId = FirstGem + set + i, DataKey = FirstKind + (i / 3), UserInstanceId = me });
        }

        managers.GemManager.Upsert(gems);
        managers.Shout();
    }
}
