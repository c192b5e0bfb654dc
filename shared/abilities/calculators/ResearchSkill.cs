using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>Researches valued as the slot's step times the research level; the formula text columns are not read.</summary>
public sealed class ResearchSkill(IEnumerable<(ResearchSkillDataRecord? Record, ResearchSkillData? Data)> values)
    : SlotRowCalculator<ResearchSkillDataRecord, ResearchSkillData>(values)
{
    protected override int Level(ResearchSkillDataRecord record) => record.Level;

    protected override long RowKey(ResearchSkillData row) => row.Key;

    protected override OptionType SlotOption(ResearchSkillData row, int slot) => slot switch
    {
        1 => row.OptionType1,
        2 => row.OptionType2,
        _ => row.OptionType3,
    };

    protected override float SlotValue(ResearchSkillData row, int slot, OptionType type, int level)
    {
        if (SlotOption(row, slot) != type)
        {
            return 0;
        }

        var step = slot switch
        {
            1 => row.PlusValue1,
            2 => row.PlusValue2,
            _ => row.PlusValue3,
        };
        return step * (float)level;
    }
}
