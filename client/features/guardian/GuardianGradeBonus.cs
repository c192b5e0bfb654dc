namespace Varnis.Client;

/// <summary>A grade and the share its bonus adds to a guardian skill's shown value; (0, 0) for none.</summary>
public readonly record struct GuardianGradeBonus(int Grade, float Bonus);
