using System.Collections;
using Core;
using Engine.Content;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Threading;
using EngineHelper;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>
/// The localized-text service, one per engine instance. Its table is the embedded table, then the push table,
/// then the downloaded table of the current locale, each later record replacing an earlier one of its key;
/// finished look-ups are cached for a day. A look-up never fails: a key no table holds comes back as the key.
/// </summary>
public class LocaleStringSystem : Behaviour
{
    private const string KoreanLocaleName = "ko-KR";

    private static readonly SingleInstance<LocaleStringSystem> Single = new();
    private static int _enumConverterAdded;

    private readonly LocaleCache _cache = new();
    private Routine? _build;
    private bool _embedBuilt;
    private bool _loaded;
    private Logging _logger = new(nameof(LocaleStringSystem));
    private LocaleStringTable? _table;

    public static LocaleStringSystem? Instance => Single.Current;

    /// <summary>The text service, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static LocaleStringSystem Required => Single.Require(StartUpLayer.Basics);

    /// <summary>The text of <paramref name="key"/> in the current instance's locale service, which every game has.</summary>
    public static string Text(string key) => Required[key];

    /// <summary>As <see cref="Text"/>, but no key (a message without a title) is no text, and nothing to warn of.</summary>
    public static string TextOrEmpty(string? key) => string.IsNullOrEmpty(key) ? string.Empty : Text(key);

    /// <summary>False from creation and after <see cref="Reimport"/>; true once a build has ended, whatever it found.</summary>
    public virtual bool Loaded => _loaded;

    /// <summary>Raised at the end of every build, when the table holds everything it will.</summary>
    public event Action? OnImport;

    /// <summary>The text of <paramref name="key"/> in the current language, line breaks and Korean particles fitted.</summary>
    public virtual string this[string key]
    {
        get
        {
            if (!CanLookUp(_table, key, _logger))
            {
                return string.Empty;
            }

            if (_cache.TryGet(key, out var cached))
            {
                return cached;
            }

            // A text that is no key of the table (a player's name handed in as text among them) comes back as it
            // is: its written "\n" and particle markers are the writer's, not the table's.
            if (!_table.Values.TryGetValue(key, out var stored))
            {
                return key;
            }

            var text = Fitted(stored);
            _cache.Upsert(key, text);
            return text;
        }
    }

    /// <summary>False, with the line that says why, when there is no table or no key to look up.</summary>
    internal static bool CanLookUp([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] LocaleStringTable? table, string key, Logging logger)
    {
        if (table is null)
        {
            logger.WriteExceptionLine("LOCALESTRINGTABLE IS NULL");
            return false;
        }

        if (string.IsNullOrEmpty(key))
        {
            logger.WriteWarningLine("LOCALESTRINGTABLE KEY IS EMPTY " + key);
            return false;
        }

        return true;
    }

    /// <summary>A table's text with its written line breaks made real and, in Korean, its particles resolved.</summary>
    internal static string Fitted(string text)
    {
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        return Configuration.LocaleName == KoreanLocaleName ? KoreanPostpositionsConverter.Convert(text) : text;
    }

    internal LocaleCache Cache => _cache;

    protected override void Update() => _cache.Now = TimeHelper.UtcNow;

    /// <summary>Starts the build of the push and downloaded tables as a routine of this component; returns at once.</summary>
    public void Import()
    {
        // One build at a time: a build still reading would otherwise merge its table after the newer one's.
        StopRoutine(_build);
        _build = StartRoutine(Build());
    }

    /// <summary>Forgets the table and the cache and builds everything again, for a new language.</summary>
    public void Reimport()
    {
        _loaded = false;
        _table = null;
        _cache.Initialize();
        BuildEmbed();
        Import();
    }

    /// <summary>Drops every subscriber of <see cref="OnImport"/>.</summary>
    public void Clear() => OnImport = null;

    /// <summary>Merges the built-in embedded table of the current locale, falling back to English when it has none.</summary>
    public void BuildEmbed()
    {
        _embedBuilt = true;
        var locale = CurrentLocaleName();
        var asset = Resources.Load<TextAsset>(EmbedPath(locale));
        if (asset is null)
        {
            Configuration.LocaleName = LanguageHelper.DefaultLocaleName;
            asset = Resources.Load<TextAsset>(EmbedPath(LanguageHelper.DefaultLocaleName));
        }

        if (asset is null)
        {
            _logger.WriteWarningLine("NO EMBEDED LOCALE STRING. ARE YOU OK?");
            return;
        }

        Merge(asset);
    }

    /// <summary>Merges the built-in push table of the current locale.</summary>
    public void BuildPush()
    {
        var asset = Resources.Load<TextAsset>("data/locale/" + CurrentLocaleName() + "-push");
        if (asset is null)
        {
            _logger.WriteWarningLine("NO PUSH LOCALE STRING. ARE YOU OK?");
            return;
        }

        Merge(asset);
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        _loaded = false;
        _logger = new Logging(nameof(LocaleStringSystem), Log.Instance);
        _logger.WriteNoticeLine("LANGUAGE : " + Configuration.LocaleName);
        AddEnumConverterOnce();
        _logger.WriteDebugLine("INITIALIZED.");
        _cache.Initialize();
    }

    protected override void Start()
    {
        if (!_embedBuilt)
        {
            BuildEmbed();
        }
    }

    protected override void OnDestroy() => Single.Release(this);

    private static string EmbedPath(string locale) => "data/locale/" + locale + "-embed";

    /// <summary>Enumeration descriptions are locale keys; one converter serves every instance's service.</summary>
    internal static void AddEnumConverterOnce()
    {
        if (Interlocked.Exchange(ref _enumConverterAdded, 1) == 0)
        {
            EnumHelper.OnConverting += static key => Instance is { } texts ? texts[key] : key;
        }
    }

    private IEnumerator Build()
    {
        // The embedded table is the bottom layer even when the build starts before this service's first frame.
        if (!_embedBuilt)
        {
            BuildEmbed();
        }

        BuildPush();
        byte[]? bytes = null;
        var code = CurrentLocaleName();
        yield return LocaleLoader.LoadAsync(code, loaded => bytes = loaded);
        if (bytes is null)
        {
            _logger.WriteWarningLine("NO LOCALE STRING FILES : " + Configuration.LocaleName);
            Configuration.LocaleName = LanguageHelper.DefaultLocaleName;
            code = LanguageHelper.DefaultLocaleName;
            yield return LocaleLoader.LoadAsync(code, loaded => bytes = loaded);
        }

        if (bytes is null)
        {
            _logger.WriteWarningLine("NO ANY LOCALE STRING FILES. ARE YOU OK?");
            Finish();
            yield break;
        }

        var parse = new ParseJob(bytes);
        Jobs.Run(parse.Run);
        while (!parse.Done)
        {
            yield return null;
        }

        if (parse.Failure is { } failure)
        {
            var file = PathHelper.GetLocalePath(code);
            _logger.WriteExceptionLine("MALFORMED LOCALE STRING : {0} : {1}", file, failure);
            DamagedDownload.Discard(file, _logger);
        }

        if (!Configuration.ReleaseVersion)
        {
            WarnDuplicates(parse.Records);
        }

        Store(parse.Records);
        Finish();
    }

    private void Finish()
    {
        _loaded = true;
        _build = null;
        OnImport?.Invoke();
    }

    /// <summary>A built-in table that does not parse is reported and merges nothing: the build goes on without it.</summary>
    private void Merge(TextAsset asset)
    {
        List<LocaleString> records;
        try
        {
            records = LocaleTableDocument.Parse(asset.Bytes);
        }
        catch (InvalidDataException exception)
        {
            _logger.WriteExceptionLine("MALFORMED LOCALE STRING : {0} : {1}", asset.Name, exception.InnerException?.Message ?? exception.Message);
            return;
        }

        Store(records);
    }

    private void Store(List<LocaleString> records) =>
        _table = _table is null ? new LocaleStringTable(Configuration.LocaleName, records) : new LocaleStringTable(_table, records);

    private void WarnDuplicates(List<LocaleString> records)
    {
        var seen = _table is null ? new HashSet<string>(StringComparer.Ordinal) : new HashSet<string>(_table.Values.Keys, StringComparer.Ordinal);
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            if (!seen.Add(record.Key!) && reported.Add(record.Key!))
            {
                _logger.WriteWarningLine("LOCALESTRING DUPLICATED KEY : " + record.Key);
            }
        }
    }

    /// <summary>The stored locale name when the client knows it; an unknown one is replaced by English, since it forms paths.</summary>
    private string CurrentLocaleName()
    {
        var locale = Configuration.LocaleName;
        if (LanguageHelper.IsKnownLocaleName(locale))
        {
            return locale;
        }

        _logger.WriteWarningLine("UNKNOWN LOCALE NAME : " + locale);
        Configuration.LocaleName = LanguageHelper.DefaultLocaleName;
        return LanguageHelper.DefaultLocaleName;
    }

    /// <summary>Parses on a worker; the main loop reads <see cref="Records"/> only after it has seen <see cref="Done"/>.</summary>
    private sealed class ParseJob(byte[] bytes)
    {
        private volatile bool _done;

        public bool Done => _done;

        public List<LocaleString> Records { get; private set; } = [];

        /// <summary>Why the table did not parse, or null.</summary>
        public string? Failure { get; private set; }

        public void Run()
        {
            try
            {
                Records = LocaleTableDocument.Parse(bytes);
            }
            catch (Exception exception)
            {
                Failure = exception.InnerException?.Message ?? exception.Message;
            }
            finally
            {
                _done = true;
            }
        }
    }
}
