using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The localized-text service, one per process. For now it offers only what the data build waits on:
/// <see cref="Import"/> and <see cref="Loaded"/>. The tables themselves (embedded, push and downloaded)
/// are merged in by the text service proper; until then a build finds no table and reports loaded.
/// </summary>
public sealed class LocaleStringSystem : Behaviour
{
    private static readonly SingleInstance<LocaleStringSystem> Single = new();

    private bool _loaded;

    public static LocaleStringSystem? Instance => Single.Current;

    /// <summary>The localized text of a key; the key itself while the key has no text.</summary>
    public string this[string key] => key;

    /// <summary>The text of <paramref name="key"/> in the current instance's locale service; the key itself without one.</summary>
    public static string Text(string key) => Instance?[key] ?? key;

    /// <summary>True once a build has ended, whatever it found.</summary>
    public bool Loaded => _loaded;

    /// <summary>Starts the build of the text table as a routine of this component; returns at once.</summary>
    public void Import() => StartRoutine(Build());

    protected override void Awake()
    {
        if (Single.Claim(this))
        {
            _loaded = false;
        }
    }

    protected override void OnDestroy() => Single.Release(this);

    private IEnumerator Build()
    {
        yield return null;
        _loaded = true;
    }
}
