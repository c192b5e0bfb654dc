namespace Engine.Raylib.Hosting;

/// <summary>A command-line option the game reads itself (e.g. "--show" NAME); the host accepts it with its value and lists it among the options.</summary>
public sealed record GameOption(string Name, string ValueName);
