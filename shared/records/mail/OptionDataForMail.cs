/*
 * Pairs an option type with its float value, as listed in HeroDataForMail.OptionDatas.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class OptionDataForMail
{
    public OptionType Type { get; set; }
    public float Value { get; set; }
}
