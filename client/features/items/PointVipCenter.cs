namespace Varnis.Client;

/// <summary>
/// Watches the local player's VIP level from one point: when the point is published and the level differs from the
/// one this point last saw, the change is announced. Every point keeps its own remembered level.
/// </summary>
public sealed class PointVipCenter
{
    private int _previousVipLevel;

    public PointVipCenter(Point owner)
    {
        owner.OnRecordChanged += OnRecordChanged;
        _previousVipLevel = My.User?.PointCenter.VipLevel ?? 0;
    }

    public bool Changed => My.User is { } me && me.PointCenter.VipLevel != _previousVipLevel;

    public bool Temp => My.User is not null;

    private void OnRecordChanged(Point point)
    {
        if (!Changed)
        {
            return;
        }

        GameStateHelper.VipLevelChanged();
        _previousVipLevel = My.User?.PointCenter.VipLevel ?? 0;
    }
}
