namespace Varnis.Client;

/// <summary>A grade of a guardian skill with the player's item that pays for it and its amount; (0, none, 0) for none.</summary>
public readonly record struct GuardianGradeItem(int Grade, Stackable? Item, long Amount);
