using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The option values a talent gives at its current, next and top level, slot by slot.</summary>
public sealed class LordTalentOptionCenter(LordTalent owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(LordTalentOptionCenter)), reporter);
    private bool _warned;

    /// <summary>For each slot whose option the option table knows: (option row, now, next level, top level).</summary>
    public IEnumerable<(OptionEnumData Option, float Value, float NextValue, float MaxValue)> Infomations =>
        Slots().Select(slot => (slot.Option, FormulaToValue(slot.Formula, slot.Value, owner.Point),
            FormulaToValue(slot.Formula, slot.Value, owner.Point + 1), FormulaToValue(slot.Formula, slot.Value, owner.MaxLevel)));

    public (OptionEnumData? Option, float Value, float NextValue, float MaxValue) this[OptionType type] =>
        Infomations.FirstOrDefault(info => info.Option.Type == type);

    public IEnumerable<(OptionEnumData Option, float Value)> GetInfomationsByLevel(int level) =>
        Slots().Select(slot => (slot.Option, FormulaToValue(slot.Formula, slot.Value, level)));

    public static OptionEnumData? GetOpTionEnumData(OptionType type) =>
        type == 0 ? null : DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == type);

    /// <summary>The formula's value at the level, never past the top level; an unknown formula gives 0 and is warned of once.</summary>
    public float FormulaToValue(int formulaType, float value, int level)
    {
        if (!CustomFormula.IsKnown(formulaType))
        {
            if (!_warned)
            {
                _warned = true;
                _logger.WriteWarningLine("UNKNOWN FORMULA {0} OF TALENT {1}", formulaType, owner.DataKey);
            }

            return 0f;
        }

        return (float)CustomFormula.Calculate(formulaType, value, Math.Min(level, owner.MaxLevel));
    }

    private IEnumerable<(OptionEnumData Option, int Formula, float Value)> Slots()
    {
        if (owner.Data is not { } row)
        {
            yield break;
        }

        foreach (var (type, formula, value) in new[] { (row.OptionType1, row.FormulaType1, row.Value1), (row.OptionType2, row.FormulaType2, row.Value2), (row.OptionType3, row.FormulaType3, row.Value3) })
        {
            if (GetOpTionEnumData(type) is { } option)
            {
                yield return (option, formula, value);
            }
        }
    }
}
