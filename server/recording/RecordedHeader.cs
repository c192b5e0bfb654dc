namespace Varnis.StandInServer;

/// <summary>One request header line as it arrived: its name as the sender spelt it, and its value.</summary>
public readonly record struct RecordedHeader(string Name, string Value);
