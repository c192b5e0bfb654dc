using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// A component's settings held until its whole tree exists: the settings, their component and the slot of any value
/// they are made from side by side, rather than a closure over them for each of the thousands of values a boot's
/// templates state.
/// </summary>
internal readonly struct DeferredSetting
{
    private readonly Delegate _settings;
    private readonly Component _target;
    private readonly int _slot;
    private readonly Action<Delegate, Component, SettingStates, int> _apply;

    private DeferredSetting(Delegate settings, Component target, int slot, Action<Delegate, Component, SettingStates, int> apply)
    {
        _settings = settings;
        _target = target;
        _slot = slot;
        _apply = apply;
    }

    public static DeferredSetting Of<T>(Action<T> settings, T target)
        where T : Component => new(settings, target, 0, Applier<T>.Apply);

    /// <summary>Settings made from the value held at <paramref name="slot"/> of the build's states of that kind.</summary>
    public static DeferredSetting Of<T, TState>(Action<T, TState> settings, T target, int slot)
        where T : Component => new(settings, target, slot, Applier<T, TState>.Apply);

    public void Apply(SettingStates states) => _apply(_settings, _target, states, _slot);

    private static class Applier<T>
        where T : Component
    {
        public static readonly Action<Delegate, Component, SettingStates, int> Apply = static (settings, target, _, _) => ((Action<T>)settings)((T)target);
    }

    private static class Applier<T, TState>
        where T : Component
    {
        public static readonly Action<Delegate, Component, SettingStates, int> Apply =
            static (settings, target, states, slot) => ((Action<T, TState>)settings)((T)target, states.At<TState>(slot));
    }
}
