namespace Varnis.Client;

/// <summary>How account identifiers appear in log lines: only their last four characters show.</summary>
public static class LogMask
{
    private const int Shown = 4;

    /// <summary>"member-12345" gives "********2345"; an id of four characters or fewer is masked whole.</summary>
    public static string Id(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return string.Empty;
        }

        return id.Length <= Shown ? new string('*', id.Length) : new string('*', id.Length - Shown) + id[^Shown..];
    }
}
