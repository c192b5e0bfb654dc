namespace Varnis.Client;

/// <summary>What one element of the translation service's reply says: the source language found and the translation.</summary>
public sealed record TranslatedData(DetectedLanguage DetectedLanguage, Translation Translation);
