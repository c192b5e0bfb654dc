namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// An icon that counts down to a building's next reward: it ticks once a second from its opening, each tick verifies
/// its condition again (closing when it fails) and writes the time left, a past time as zero; every redraw reloads
/// the time it counts to. A tap does nothing.
/// </summary>
public abstract class CountdownHoverIcon : HoverIcon
{
    private DateTime _endTime;

    /// <summary>When the next reward is due (UTC).</summary>
    protected abstract DateTime NextRewardTime { get; }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Ticking = true;
        OnTick += () => SetLabelTimeString(MessageText, _endTime - TimeHelper.UtcNow);
    }

    protected override void Redraw() => _endTime = NextRewardTime;

    protected override bool Pressed() => false;
}
