namespace Varnis.Client;

/// <summary>The language the translation service took the text for, with its confidence.</summary>
public sealed record DetectedLanguage(string Language, int Score);
