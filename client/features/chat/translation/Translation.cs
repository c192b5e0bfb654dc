namespace Varnis.Client;

/// <summary>A translated text and the locale it was translated into.</summary>
public sealed record Translation(string Text, string To);
