namespace Varnis.Client;

/// <summary>
/// The pause between two lines in the kingdom room, counted from the last send. A stored send time ahead of the
/// clock (a clock set back) counts from now, so the room is never closed for longer than the pause.
/// </summary>
public sealed class KingdomChatCoolDown
{
    private const float __worldChatCoolTime = 7f;

    private DateTime? _lastKingdomInputTime;

    /// <summary>The length of the pause.</summary>
    public static float Seconds => __worldChatCoolTime;

    /// <summary>A pause is running.</summary>
    public bool Running => _lastKingdomInputTime is not null;

    /// <summary>Takes the stored send time; one older than the pause starts none.</summary>
    public void Load(DateTime lastSend, DateTime utcNow)
    {
        _lastKingdomInputTime = lastSend > utcNow ? utcNow : lastSend;
        Update(utcNow);
    }

    public void Start(DateTime utcNow) => _lastKingdomInputTime = utcNow;

    /// <summary>The seconds left, 0 once the pause is over (which ends it).</summary>
    public double Update(DateTime utcNow)
    {
        if (_lastKingdomInputTime is not { } start)
        {
            return 0;
        }

        var left = Seconds - (utcNow - start).TotalSeconds;
        if (left > 0)
        {
            return left;
        }

        _lastKingdomInputTime = null;
        return 0;
    }
}
