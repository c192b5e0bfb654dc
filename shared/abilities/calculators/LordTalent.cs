using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>Talents valued by their formulas at the talent's invested points.</summary>
public sealed class LordTalent(IEnumerable<(LordTalentDataRecord? Record, LordTalentData? Data)> values)
    : SlotRowCalculator<LordTalentDataRecord, LordTalentData>(values)
{
    protected override int Level(LordTalentDataRecord record) => record.Point;

    protected override long RowKey(LordTalentData row) => row.Key;

    protected override OptionType SlotOption(LordTalentData row, int slot) => slot switch
    {
        1 => row.OptionType1,
        2 => row.OptionType2,
        _ => row.OptionType3,
    };

    protected override float SlotValue(LordTalentData row, int slot, OptionType type, int level)
    {
        if (SlotOption(row, slot) != type)
        {
            return 0;
        }

        var (formulaType, value) = slot switch
        {
            1 => (row.FormulaType1, row.Value1),
            2 => (row.FormulaType2, row.Value2),
            _ => (row.FormulaType3, row.Value3),
        };
        // A row with a formula this build does not know adds nothing rather than failing every sum it is part of.
        return CustomFormula.IsKnown(formulaType) ? (float)CustomFormula.Calculate(formulaType, value, level) : 0f;
    }
}
