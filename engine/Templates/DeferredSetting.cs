using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// A component's settings held until its whole tree exists: the settings and their component side by side, rather
/// than a closure over both for each of the thousands of values a boot's templates state.
/// </summary>
internal readonly struct DeferredSetting
{
    private readonly Delegate _settings;
    private readonly Component _target;
    private readonly Action<Delegate, Component> _apply;

    private DeferredSetting(Delegate settings, Component target, Action<Delegate, Component> apply)
    {
        _settings = settings;
        _target = target;
        _apply = apply;
    }

    public static DeferredSetting Of<T>(Action<T> settings, T target)
        where T : Component => new(settings, target, Applier<T>.Apply);

    public void Apply() => _apply(_settings, _target);

    private static class Applier<T>
        where T : Component
    {
        public static readonly Action<Delegate, Component> Apply = static (settings, target) => ((Action<T>)settings)((T)target);
    }
}
