using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// One quest guide chain: its ordered step keys and the ones the player has confirmed. Only the first unconfirmed step
/// is the target; leaving an unconfirmed step abandons the chain. Its object's name is the chain's name.
/// </summary>
public class Indicator : Behaviour
{
    private readonly Dictionary<string, bool> _confirmed = new(StringComparer.Ordinal);
    private Action? _onChangeValue;
    private bool _finish;
    private bool _shutdown;

    public string[] IndicatorStrings { get; private set; } = [];

    public bool Finish => _finish;

    public bool Shutdown => _shutdown;

    /// <summary>The chain that follows this one; none is ever set.</summary>
    public Indicator? Next { get; }

    public void Begin(string[] steps, Action onChangeValue)
    {
        ArgumentNullException.ThrowIfNull(steps);
        IndicatorStrings = [.. steps];
        _onChangeValue = onChangeValue;
    }

    public bool IsShowIndicator(string key)
    {
        var index = Array.IndexOf(IndicatorStrings, key);
        if (index < 0)
        {
            return false;
        }

        for (var i = 0; i < index; i++)
        {
            if (!_confirmed.ContainsKey(IndicatorStrings[i]))
            {
                return false;
            }
        }

        return !_confirmed.ContainsKey(key);
    }

    public void ConfirmIndicator(string key)
    {
        if (Array.IndexOf(IndicatorStrings, key) < 0)
        {
            return;
        }

        _confirmed[key] = true;
        _finish = Array.TrueForAll(IndicatorStrings, _confirmed.ContainsKey);
        _onChangeValue?.Invoke();
    }

    public void ShutdownIndicator(string key)
    {
        if (Array.IndexOf(IndicatorStrings, key) >= 0 && !_confirmed.ContainsKey(key))
        {
            _shutdown = true;
        }

        _onChangeValue?.Invoke();
    }

    public IReadOnlyList<string> GetCheckedStep() => [.. IndicatorStrings.Where(_confirmed.ContainsKey)];
}
