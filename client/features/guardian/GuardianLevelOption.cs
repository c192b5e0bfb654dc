namespace Varnis.Client;

/// <summary>One guardian level with its three option slots.</summary>
public readonly record struct GuardianLevelOption(int Level, GuardianOption Slot1, GuardianOption Slot2, GuardianOption Slot3);
