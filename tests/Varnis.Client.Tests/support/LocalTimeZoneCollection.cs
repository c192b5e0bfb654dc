namespace Varnis.Client.Tests.Support;

/// <summary>The tests that change the process's local time zone: they run after all others, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalTimeZoneCollection
{
    public const string Name = "Local time zone";
}
