namespace Varnis.Platform;

/// <summary>
/// The download service kept on the machine: a service's files are copied from its source folder into
/// "&lt;folder&gt;/&lt;service&gt;/Latest/", whole files of up to <see cref="BytesPerStep"/> together (at least one) per
/// step of <see cref="StepDelay"/>. A copy takes its source's write time, so that a file of the same size and
/// time is known to be in place without reading it, and costs the step nothing: a later start's download of
/// unchanged files ends in its first step. Any other file is compared byte for byte. A download that finds
/// every file already in place ends with <see cref="DownloadResult.Unchanged"/>. Tests make the next download fail
/// (<see cref="FailNextWith"/>) or hold every download where it stands (<see cref="Stalled"/>).
/// </summary>
public sealed class LocalDownloadService : IDownloadService
{
    public const string LatestFolder = "Latest";

    private readonly IPlatformScheduler _scheduler;
    private readonly IReadOnlyDictionary<string, DownloadSource> _services;
    private readonly List<string> _started = [];
    private DownloadResult? _nextFailure;
    private Run? _run;

    public LocalDownloadService(IPlatformScheduler scheduler, IReadOnlyDictionary<string, DownloadSource> services)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(services);
        _scheduler = scheduler;
        _services = services;
    }

    public TimeSpan StepDelay { get; set; } = TimeSpan.FromMilliseconds(10);

    public long BytesPerStep { get; set; } = 64 * 1024;

    /// <summary>While set, downloads make no progress and do not end.</summary>
    public bool Stalled { get; set; }

    public DownloadProgress Progress => _run?.Progress() ?? DownloadProgress.None;

    /// <summary>The services started, in order.</summary>
    public IReadOnlyList<string> Started => _started;

    /// <summary>The next download copies its first file and then ends with this result.</summary>
    public void FailNextWith(DownloadResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.IsSuccess)
        {
            throw new ArgumentException("A failure needs a failure code.", nameof(result));
        }

        _nextFailure = result;
    }

    public void Start(string appKey, string serviceName, string folder, Action<DownloadResult> onComplete)
    {
        ArgumentNullException.ThrowIfNull(appKey);
        ArgumentException.ThrowIfNullOrWhiteSpace(serviceName);
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(onComplete);
        _started.Add(serviceName);
        if (!_services.TryGetValue(serviceName, out var source))
        {
            _run = null;
            _scheduler.Post(StepDelay, () => onComplete(new DownloadResult(DownloadResult.Failed, "Unknown download service: " + serviceName)));
            return;
        }

        var target = Path.Combine(folder, serviceName, LatestFolder);
        var run = new Run(source.Files(), target, onComplete, _nextFailure, BytesPerStep);
        _nextFailure = null;
        _run = run;
        _scheduler.Post(StepDelay, () => Step(run));
    }

    private void Step(Run run)
    {
        if (_run != run)
        {
            return;
        }

        if (!Stalled && run.Advance() is { } result)
        {
            run.Finished = true;
            run.OnComplete(result);
            return;
        }

        _scheduler.Post(StepDelay, () => Step(run));
    }

    private sealed class Run(IReadOnlyList<DownloadSourceFile> files, string target, Action<DownloadResult> onComplete, DownloadResult? failure, long bytesPerStep)
    {
        private readonly DownloadFileProgress[] _each = files.Select(f => new DownloadFileProgress(f.RelativePath, 0, f.Length)).ToArray();
        private readonly long _total = files.Sum(f => f.Length);
        private long _done;
        private int _next;
        private bool _changed;

        public Action<DownloadResult> OnComplete { get; } = onComplete;

        public bool Finished { get; set; }

        // Asked every frame while the download window is open: the files' progress is kept as it goes, and only copied here.
        public DownloadProgress Progress()
        {
            var percentage = files.Count == 0 ? 100f : 100f * _next / files.Count;
            return new DownloadProgress(Finished, percentage, [.. _each], _total, _done);
        }

        /// <summary>Copies the next files of one step; the result once the download is over, else null.</summary>
        public DownloadResult? Advance()
        {
            long copied = 0;
            while (_next < files.Count && (copied == 0 || copied + files[_next].Length <= bytesPerStep))
            {
                bool read;
                try
                {
                    read = Copy(_next);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    return new DownloadResult(DownloadResult.Failed, "The file " + files[_next].RelativePath + " could not be written: " + exception.Message);
                }

                if (read)
                {
                    copied += Math.Max(1, files[_next].Length);
                }

                _next++;
                if (failure is not null)
                {
                    return failure;
                }
            }

            return _next < files.Count ? null
                : _changed ? new DownloadResult(DownloadResult.Done, "SUCCESS")
                : new DownloadResult(DownloadResult.Unchanged, "NOT CHANGED");
        }

        /// <summary>Puts one file in place; false when it was found there without reading it.</summary>
        private bool Copy(int index)
        {
            var source = files[index];
            var destination = new FileInfo(Path.Combine(target, source.RelativePath));
            if (source.Content is null && destination.Exists && destination.Length == source.Length && destination.LastWriteTimeUtc == source.LastWriteTimeUtc)
            {
                Written(index, source.Length);
                return false;
            }

            var bytes = source.Content ?? File.ReadAllBytes(source.FullPath);
            if (!destination.Exists || !File.ReadAllBytes(destination.FullName).AsSpan().SequenceEqual(bytes))
            {
                Directory.CreateDirectory(destination.DirectoryName!);
                File.WriteAllBytes(destination.FullName, bytes);
                _changed = true;
            }

            // A written file has no time of its own: its copy is always compared byte for byte.
            if (source.Content is null)
            {
                File.SetLastWriteTimeUtc(destination.FullName, source.LastWriteTimeUtc);
            }

            Written(index, bytes.Length);
            return true;
        }

        private void Written(int index, long bytes)
        {
            _done += bytes;
            _each[index] = _each[index] with { Current = bytes };
        }
    }
}
