namespace Varnis.Data;

/// <summary>One row of a settings table, found by name instead of key.</summary>
public abstract class SettingsData
{
    public string? Name { get; set; }
}
