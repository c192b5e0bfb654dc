namespace Varnis.Data;

/// <summary>Read access to a table by key.</summary>
public interface IDataCacheReader<T>
{
    bool Exist(long key);

    T? Find(long key);

    IEnumerable<T> FindAll();

    IDataCacheReader<T> GetFilteredReader(Func<T, bool> predicate);
}
