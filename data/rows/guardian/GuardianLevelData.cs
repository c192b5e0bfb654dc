namespace Varnis.Data;

public sealed class GuardianLevelData : BaseData
{
    public int Level { get; set; }
    public long LevelupCostAmount { get; set; }
    public OptionType OptionType1 { get; set; }
    public OptionType OptionType2 { get; set; }
    public OptionType OptionType3 { get; set; }
    public int Power { get; set; }
    public float Value1 { get; set; }
    public float Value2 { get; set; }
    public float Value3 { get; set; }

    /// <summary>The bonus for an option type at this level: the values of every slot of that type, summed in slot order.</summary>
    public float GetOptionValue(OptionType type)
    {
        float sum = 0f;
        if (OptionType1 == type)
        {
            sum += Value1;
        }

        if (OptionType2 == type)
        {
            sum += Value2;
        }

        if (OptionType3 == type)
        {
            sum += Value3;
        }

        return sum;
    }
}
