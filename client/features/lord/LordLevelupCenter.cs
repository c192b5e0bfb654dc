namespace Varnis.Client;

/// <summary>
/// The lord's level and its progress, read from its total experience through the lord experience table on every
/// read; level and experience changes are told at publishing, compared with what the previous publishing saw.
/// </summary>
public sealed class LordLevelupCenter
{
    private readonly Lord _owner;
    private long _lastExp;
    private int _lastLevel;
    private long _lastAddedExp;

    public LordLevelupCenter(Lord owner)
    {
        _owner = owner;
        _lastLevel = Level;
        PreviousLevel = _lastLevel;
        _lastExp = owner.Record.Exp;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public event Action<Lord>? OnLevelChange;

    public event Action<Lord>? OnExpChange;

    public int Level => LordExpTable.LevelOf(_owner.Record.Exp);

    public int MaxLevel => LordExpTable.MaxLevel;

    public double MaxExp => LordExpTable.MaxExp;

    public double CurrentLevelBeginExp => LordExpTable.At(LordExpTable.ExpColumn, Math.Min(Level, MaxLevel));

    /// <summary>
    /// The experience span of the current level. At the top level the span keeps growing with the experience, so
    /// the bar still moves.
    /// </summary>
    public double CurrentLevelEndExp
    {
        get
        {
            var level = Level;
            var max = MaxLevel;
            var begin = CurrentLevelBeginExp;
            if (level < max)
            {
                return LordExpTable.At(LordExpTable.ExpColumn, level + 1) - begin;
            }

            var top = LordExpTable.At(LordExpTable.ExpColumn, max);
            return top <= 0d ? 0d : (top * (Math.Truncate(_owner.Record.Exp / top) + 2d)) - begin;
        }
    }

    public double CurrentLevelExp => _owner.Record.Exp - CurrentLevelBeginExp;

    /// <summary>The share of the current level done; a level with no span counts as done.</summary>
    public float CurrentExpRate
    {
        get
        {
            var span = CurrentLevelEndExp;
            return span <= 0d ? 1f : (float)Math.Clamp(CurrentLevelExp / span, 0d, 1d);
        }
    }

    /// <summary>The experience the latest publishing of the lord brought; 0 when it brought none.</summary>
    public long LastAddedExp => _lastAddedExp;

    /// <summary>The level before the latest level change.</summary>
    public int PreviousLevel { get; private set; }

    private void OnRecordChanged(Lord lord)
    {
        var level = Level;
        if (level != _lastLevel)
        {
            PreviousLevel = _lastLevel;
            _lastLevel = level;
            OnLevelChange?.Invoke(lord);
        }

        _lastAddedExp = 0;
        var exp = lord.Record.Exp;
        if (exp != _lastExp)
        {
            _lastAddedExp = exp - _lastExp;
            _lastExp = exp;
            OnExpChange?.Invoke(lord);
        }
    }
}
