using Engine.Preferences;

namespace Engine.Hosting;

/// <summary>
/// What the window host changes in how the whole process runs, beyond the runtime's and the libraries' own ways, each
/// for the frames' sake and each with a setting of its own in the preferences that turns it off (0 off; absent or any
/// other number on). The host reads them once, before the window opens: a change takes effect at the next start.
/// Headless hosts do none of it.
/// </summary>
public sealed record ProcessTuning
{
    public const string YoungCollectionsKey = "Process.YoungCollectionsBetweenFrames";
    public const string FreedNativeMemoryKey = "Process.FreedNativeMemoryKept";
    public const string RendererThreadsKey = "Process.RendererThreadsLimited";
    public const string OpaqueCoversKey = "Process.OpaqueCovers";
    public const string FramePacingKey = "Process.OwnFramePacing";

    private static readonly (string Key, Func<ProcessTuning, bool> On)[] Settings =
    [
        (YoungCollectionsKey, static tuning => tuning.YoungCollectionsBetweenFrames),
        (FreedNativeMemoryKey, static tuning => tuning.FreedNativeMemoryKept),
        (RendererThreadsKey, static tuning => tuning.RendererThreadsLimited),
        (OpaqueCoversKey, static tuning => tuning.OpaqueCovers),
        (FramePacingKey, static tuning => tuning.OwnFramePacing),
    ];

    /// <summary>Every setting's key, in the order of the properties.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. Settings.Select(static setting => setting.Key)];

    /// <summary>The frame loop collects the young generation between frames (<see cref="Device.CompactingHeapSettler"/>).</summary>
    public bool YoungCollectionsBetweenFrames { get; init; } = true;

    /// <summary>The C library's allocator keeps what native code frees until a trim on a worker gives it back.</summary>
    public bool FreedNativeMemoryKept { get; init; } = true;

    /// <summary>The software GL renderer rasterises on a few threads, not one a processor.</summary>
    public bool RendererThreadsLimited { get; init; } = true;

    /// <summary>What opaque interface panels will hide is kept from being drawn, through the stencil buffer.</summary>
    public bool OpaqueCovers { get; init; } = true;

    /// <summary>The window paces its frames itself, resting the whole wait, in place of the library's own pacing.</summary>
    public bool OwnFramePacing { get; init; } = true;

    /// <summary>The keys of the settings that are off, in the order of <see cref="Keys"/>.</summary>
    public IReadOnlyList<string> Off => [.. Settings.Where(setting => !setting.On(this)).Select(static setting => setting.Key)];

    public static ProcessTuning From(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return new ProcessTuning
        {
            YoungCollectionsBetweenFrames = On(store, YoungCollectionsKey),
            FreedNativeMemoryKept = On(store, FreedNativeMemoryKey),
            RendererThreadsLimited = On(store, RendererThreadsKey),
            OpaqueCovers = On(store, OpaqueCoversKey),
            OwnFramePacing = On(store, FramePacingKey),
        };
    }

    private static bool On(IPreferenceStore store, string key) => store.GetInt(key, 1) != 0;
}
