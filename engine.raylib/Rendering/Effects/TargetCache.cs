namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// The window's image for each engine image (a render target, a texture), made when it is first drawn into or
/// read, and let go once it has not been used for <see cref="IdleFrames"/> frames (a temporary of a size no longer
/// asked for, after the window was resized, or an image the game dropped). With a <c>version</c>, an image whose
/// version has changed since its copy was made or refreshed is handed to <c>refresh</c> before it is given out.
/// </summary>
internal sealed class TargetCache<TImage, THandle>(
    Func<TImage, THandle> create,
    Action<THandle> destroy,
    Func<TImage, int>? version = null,
    Action<TImage, THandle>? refresh = null) : IDisposable
    where TImage : notnull
{
    public const int IdleFrames = 120;

    private readonly Dictionary<TImage, Entry> _entries = [];
    private readonly List<TImage> _idle = [];
    private long _frame;

    public int Count => _entries.Count;

    public THandle Get(TImage texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            if (version is not null && version(texture) != entry.Version)
            {
                entry.Version = version(texture);
                refresh?.Invoke(texture, entry.Handle);
            }

            return entry.Handle;
        }

        var handle = create(texture);
        _entries.Add(texture, new Entry(handle) { LastUsed = _frame, Version = version?.Invoke(texture) ?? 0 });
        return handle;
    }

    /// <summary>Ends a frame: images idle for too long are destroyed.</summary>
    public void EndFrame()
    {
        _frame++;
        _idle.Clear();
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFrames)
            {
                _idle.Add(texture);
            }
        }

        foreach (var texture in _idle)
        {
            destroy(_entries[texture].Handle);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            destroy(entry.Handle);
        }

        _entries.Clear();
    }

    private sealed class Entry(THandle handle)
    {
        public THandle Handle { get; } = handle;

        public long LastUsed { get; set; }

        public int Version { get; set; }
    }
}
