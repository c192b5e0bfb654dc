namespace Varnis.Client;

/// <summary>One button of the developer panel's list of other tools: its caption, and what a click does.</summary>
public sealed record DevToolEntry(string Caption, Action Open);
