using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// One run of a template's factory: the values to set once the whole tree exists, so that a component's settings
/// can refer to any object of the tree, and all are set before any component wakes.
/// </summary>
internal sealed class TemplateBuild
{
    // A boot runs hundreds of factories one after the other; each takes the lists the previous one grew. A build
    // started while another is under way (a setting that instantiates a template) makes lists of its own.
    [ThreadStatic]
    private static List<DeferredSetting>? _spare;

    [ThreadStatic]
    private static SettingStates? _spareStates;

    private readonly SettingStates _states;
    private List<DeferredSetting>? _settings;

    public TemplateBuild()
    {
        _settings = _spare ?? [];
        _spare = null;
        _states = _spareStates ?? new SettingStates();
        _spareStates = null;
    }

    /// <summary>Holds the settings until <see cref="ApplySettings"/>; once that has run, nothing sets them any more.</summary>
    public void Defer<T>(Action<T> settings, T component)
        where T : Component => _settings?.Add(DeferredSetting.Of(settings, component));

    /// <summary>Holds settings made from <paramref name="state"/>, as <see cref="Defer{T}(Action{T}, T)"/> does.</summary>
    public void Defer<T, TState>(Action<T, TState> settings, T component, TState state)
        where T : Component
    {
        if (_settings is { } held)
        {
            held.Add(DeferredSetting.Of(settings, component, _states.Add(state)));
        }
    }

    /// <summary>Sets every value in the order stated, those stated meanwhile included; the build is over after this.</summary>
    public void ApplySettings()
    {
        if (_settings is not { } settings)
        {
            return;
        }

        for (var i = 0; i < settings.Count; i++)
        {
            settings[i].Apply(_states);
        }

        _settings = null;
        settings.Clear();
        _spare = settings;
        _states.Clear();
        _spareStates = _states;
    }
}
