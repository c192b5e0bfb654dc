namespace Varnis.Integration.Tests.Explorer;

/// <summary>Windows the explorations do not reach, by their names (see <see cref="RegisteredWindows"/>), for one reason.</summary>
public sealed record UnreachedGroup(string Reason, IReadOnlyList<string> Windows);
