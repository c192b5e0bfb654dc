using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>How the gear option rows find an ability and write its value.</summary>
public static class GearOptionTexts
{
    public const string CompleteMark = "sys_complete";
    public const string NotCompleteMark = "sys_not_complete";

    private static LordGearAbilityManager? Abilities => GameManager.Required.Managers.LordGearAbilityManager;

    /// <summary>The piece's own ability of that row; for a piece not owned (or without one) the row's level-0 ability.</summary>
    public static LordGearAbility? AbilityOf(LordGear? gear, long abilityKey) =>
        (gear is { IsHave: true } ? Abilities?.FindByLordGearInstanceId(gear.Record.InstanceId, abilityKey) : null) ?? Abilities?.FindDummy(abilityKey);

    /// <summary>The set's ability of that row once a set step is reached, else the row's level-0 ability.</summary>
    public static LordGearAbility? SetAbilityOf(long setKey, long abilityKey) => Abilities?.FindByLordGearSetDataKey(setKey, abilityKey) ?? Abilities?.FindDummy(abilityKey);

    /// <summary>The tag set's ability of that row once the tag set is complete, else the row's level-0 ability.</summary>
    public static LordGearAbility? TagAbilityOf(long tagKey, long abilityKey) => Abilities?.FindByLordGearTagDataKey(tagKey, abilityKey) ?? Abilities?.FindDummy(abilityKey);

    /// <summary>The ability's value at a level, as a percentage or a whole number by its option; 0 for a formula the game does not know.</summary>
    public static string Value(LordGearAbility ability, int level)
    {
        ArgumentNullException.ThrowIfNull(ability);
        return ability.ValueText(ability.ValueAt(level));
    }

    /// <summary>The localized name of a part, as the part filter names it.</summary>
    public static string PartName(LordGearPartType part) => ArmoryFilters.Parts.IndexOf(part, null) is { } index ? ArmoryFilters.Parts.Text(index) : string.Empty;

    /// <summary>Shows the row's in-force mark, or its not-in-force mark.</summary>
    public static void ShowComplete(SubUiBehaviour row, bool complete)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.SetActive(CompleteMark, complete);
        row.SetActive(NotCompleteMark, !complete);
    }
}
