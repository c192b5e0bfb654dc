namespace Engine.Templates;

/// <summary>
/// The values that deferred settings are made from, held by kind in lists one build after another reuses: a
/// template's labels, images and layouts each state such values, and holding them as objects boxed every one.
/// </summary>
internal sealed class SettingStates
{
    private static int _kinds;

    private readonly List<IStateList> _used = [];
    private IStateList?[] _lists = [];

    /// <summary>Holds <paramref name="state"/> and gives its slot among the values of its kind.</summary>
    public int Add<TState>(TState state)
    {
        var list = ListOf<TState>();
        if (list.Items.Count == 0)
        {
            _used.Add(list);
        }

        list.Items.Add(state);
        return list.Items.Count - 1;
    }

    public TState At<TState>(int slot) => ((StateList<TState>)_lists[Kind<TState>.Id]!).Items[slot];

    /// <summary>Lets every value go; the lists stay for the next build.</summary>
    public void Clear()
    {
        foreach (var list in _used)
        {
            list.Clear();
        }

        _used.Clear();
    }

    private StateList<TState> ListOf<TState>()
    {
        var id = Kind<TState>.Id;
        if (id >= _lists.Length)
        {
            Array.Resize(ref _lists, Math.Max(id + 1, _lists.Length * 2));
        }

        if (_lists[id] is not StateList<TState> list)
        {
            list = new StateList<TState>();
            _lists[id] = list;
        }

        return list;
    }

    private static class Kind<TState>
    {
        public static readonly int Id = Interlocked.Increment(ref _kinds) - 1;
    }

    private interface IStateList
    {
        void Clear();
    }

    private sealed class StateList<TState> : IStateList
    {
        public List<TState> Items { get; } = [];

        public void Clear() => Items.Clear();
    }
}
