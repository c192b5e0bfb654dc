namespace Varnis.Client.UI;

/// <summary>One level of a guardian skill's level table: its one option value.</summary>
public sealed class GuardianSkillOptionInformationEntry : GuardianLevelTableEntry;
