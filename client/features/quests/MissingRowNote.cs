using Core;

namespace Varnis.Client;

/// <summary>Writes once per object that its record names a table row the tables lack; the readers then answer as for no progress.</summary>
internal sealed class MissingRowNote(Logging logger, string table)
{
    private bool _noted;

    public T? Row<T>(T? row, long key)
        where T : class
    {
        if (row is null && !_noted)
        {
            _noted = true;
            logger.WriteWarningLine("NOT EXIST {0} DATA KEY : {1}", table, key);
        }

        return row;
    }
}
