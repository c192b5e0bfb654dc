/*
 * Describes one option of a hero by key, post, grade and level. CreateByPassive builds an entry,
 * appends it to the static Table and returns it, and Add does the same without returning it. Equal
 * calls leave equal entries side by side.
 */
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>A registry of hero options, shared by the whole process; the simulator itself neither fills nor reads it.</summary>
public sealed class HeroOption
{
    public static readonly List<HeroOption> Table = [];

    public long HeroKey { get; set; } = -1;

    public string Name { get; set; } = string.Empty;

    public OptionType OptionType { get; set; }

    public int TargetGrade { get; set; } = -1;

    public int TargetLevel { get; set; } = -1;

    public GuardType Type { get; set; }

    public static HeroOption CreateByPassive(string name, long heroKey, GuardType type, int grade, int level, OptionType optionType)
    {
        var option = new HeroOption
        {
            Name = name,
            HeroKey = heroKey,
            Type = type,
            TargetGrade = grade,
            TargetLevel = level,
            OptionType = optionType,
        };
        // The stored and the returned object are the same, so later changes to it show in Table.
        Table.Add(option);
        return option;
    }

    public static void Add(string name, long heroKey, GuardType type, int grade, int level, OptionType optionType) =>
        CreateByPassive(name, heroKey, type, grade, level, optionType);
}
