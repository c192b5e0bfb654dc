using Core;

namespace Varnis.Client;

/// <summary>Warns of each missing table row once per owner, so a value read every frame does not flood the log.</summary>
internal sealed class OnceWarnings(Logging logger)
{
    private readonly HashSet<string> _said = new(StringComparer.Ordinal);

    public void Missing(string table, object key)
    {
        var said = string.Concat(table, ":", key.ToString());
        if (_said.Add(said))
        {
            logger.WriteWarningLine("NOT EXIST : {0} {1}", table, key);
        }
    }
}
