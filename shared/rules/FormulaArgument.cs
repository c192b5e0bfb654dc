namespace Varnis.Shared;

/// <summary>The values that <see cref="FormulaConverter"/> writes into a formula text.</summary>
public readonly record struct FormulaArgument(int EnhancedLevel, int Level, int Sp);
