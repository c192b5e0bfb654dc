using Core;
using Engine.Content;
using Engine.Loop;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>
/// The localized texts for the developer tools, without the game's start-up: a plain object made on first use that
/// reads only the embedded table of the current locale, caches nothing, and fits English ordinals as well as Korean
/// particles. The game's own service keeps the enumeration descriptions while it lives.
/// </summary>
public sealed class LocaleStringSystemForEditor
{
    private const string EnglishLocaleName = "en-US";

    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());
    private static int _enumConverterAdded;

    private readonly Logging _logger = new(nameof(LocaleStringSystemForEditor), Log.Instance);
    private bool _loaded;
    private LocaleStringTable? _table;

    private LocaleStringSystemForEditor()
    {
        _logger.WriteDebugLine("LANGUAGE : " + Configuration.LocaleName);
        _logger.WriteDebugLine("INITIALIZED.");
    }

    /// <summary>Raised by every import and build.</summary>
    public event Action? OnImport;

    public static LocaleStringSystemForEditor Instance
    {
        get
        {
            var holder = Slot.Current;
            if (holder.System is not { } system)
            {
                holder.System = system = new LocaleStringSystemForEditor();
                AddEnumConverterOnce();
            }

            return system;
        }
    }

    public bool Loaded => _loaded;

    public string this[string key]
    {
        get
        {
            if (!LocaleStringSystem.CanLookUp(_table, key, _logger))
            {
                return string.Empty;
            }

            if (!_table.Values.TryGetValue(key, out var stored))
            {
                return key;
            }

            var text = LocaleStringSystem.Fitted(stored);
            return Configuration.LocaleName == EnglishLocaleName ? EnglishOrdinalsConverter.Convert(text) : text;
        }
    }

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public static void Restart() => Slot.Current.System = null;

    public void Import() => Build();

    public void Build()
    {
        _loaded = true;
        OnImport?.Invoke();
    }

    /// <summary>Drops the table and reads the embedded one again.</summary>
    public void Reimport()
    {
        _table = null;
        BuildEmbed();
        Build();
    }

    /// <summary>A new table from the embedded texts of the current locale, with no fall-back to another language.</summary>
    public void BuildEmbed()
    {
        var locale = Configuration.LocaleName;
        var asset = Resources.Load<TextAsset>("data/locale/" + locale + "-embed");
        if (asset is null)
        {
            _logger.WriteWarningLine("NO EMBEDDED LOCALE STRING. ARE YOU OK?");
            return;
        }

        try
        {
            _table = new LocaleStringTable(locale, LocaleTableDocument.Parse(asset.Bytes));
        }
        catch (InvalidDataException exception)
        {
            _logger.WriteExceptionLine("MALFORMED LOCALE STRING : {0} : {1}", asset.Name, exception.InnerException?.Message ?? exception.Message);
        }
    }

    // The descriptions go to the game's service while one lives, so opening a tool never takes them over. The last
    // converter added answers, so the game's own is added first, whichever of the two services starts first.
    private static void AddEnumConverterOnce()
    {
        if (Interlocked.Exchange(ref _enumConverterAdded, 1) == 0)
        {
            LocaleStringSystem.AddEnumConverterOnce();
            EnumHelper.OnConverting += static key =>
                LocaleStringSystem.Instance is { } service ? service[key] : Slot.Peek()?.System is { } tools ? tools[key] : key;
        }
    }

    private sealed class Holder
    {
        public LocaleStringSystemForEditor? System { get; set; }
    }
}
