using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// A component's settings held until its whole tree exists: the settings, their component and any values they are
/// made from side by side, rather than a closure over them for each of the thousands of values a boot's templates state.
/// </summary>
internal readonly struct DeferredSetting
{
    private readonly Delegate _settings;
    private readonly Component _target;
    private readonly object? _state;
    private readonly Action<Delegate, Component, object?> _apply;

    private DeferredSetting(Delegate settings, Component target, object? state, Action<Delegate, Component, object?> apply)
    {
        _settings = settings;
        _target = target;
        _state = state;
        _apply = apply;
    }

    public static DeferredSetting Of<T>(Action<T> settings, T target)
        where T : Component => new(settings, target, null, Applier<T>.Apply);

    public static DeferredSetting Of<T, TState>(Action<T, TState> settings, T target, TState state)
        where T : Component => new(settings, target, state, Applier<T, TState>.Apply);

    public void Apply() => _apply(_settings, _target, _state);

    private static class Applier<T>
        where T : Component
    {
        public static readonly Action<Delegate, Component, object?> Apply = static (settings, target, _) => ((Action<T>)settings)((T)target);
    }

    private static class Applier<T, TState>
        where T : Component
    {
        public static readonly Action<Delegate, Component, object?> Apply =
            static (settings, target, state) => ((Action<T, TState>)settings)((T)target, (TState)state!);
    }
}
