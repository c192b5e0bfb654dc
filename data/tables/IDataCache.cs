namespace Varnis.Data;

/// <summary>A cache that can be cleared, exported and imported without knowing its row type.</summary>
public interface IDataCache
{
    void Clear();

    void Export(string path);

    void Import(byte[] bytes);

    void Initialize();

    Type Type { get; }
}
