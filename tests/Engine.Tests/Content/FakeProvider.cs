using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>Serves fixed assets by path and records what it was asked, and on which thread.</summary>
public class FakeProvider(params (string Path, object Asset)[] assets) : IResourceProvider
{
    private readonly Dictionary<string, object> _assets = assets.ToDictionary(a => a.Path, a => a.Asset);

    public List<string> Requests { get; } = [];

    public List<int> Threads { get; } = [];

    public Exception? Failure { get; init; }

    public bool TryLoad(string path, Type type, out object? asset)
    {
        Requests.Add(path);
        Threads.Add(Environment.CurrentManagedThreadId);
        if (Failure is not null)
        {
            throw Failure;
        }

        return _assets.TryGetValue(path, out asset) && type.IsInstanceOfType(asset);
    }
}
