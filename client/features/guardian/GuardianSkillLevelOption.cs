namespace Varnis.Client;

/// <summary>One level of a guardian skill with its option; (none, 0, 0) for none.</summary>
public readonly record struct GuardianSkillLevelOption(Varnis.Data.OptionEnumData? Row, int Level, float Value);
