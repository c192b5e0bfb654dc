namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// An icon over a building whose periodic reward is due: a tap takes it, unless it was taken since the icon was
/// drawn; then nothing is asked and the icon stays.
/// </summary>
public abstract class DueRewardHoverIcon : HoverIcon
{
    /// <summary>The building's reward, read afresh.</summary>
    protected abstract IDueReward? Reward { get; }

    /// <summary>The picture shown while the reward is due.</summary>
    protected abstract string RewardIcon { get; }

    /// <summary>Plays the taking command; true closes the icon.</summary>
    protected abstract bool Take();

    protected override void Redraw()
    {
        if (Reward is { Acquirable: true })
        {
            SetImage(TypeImage, RewardIcon);
        }
    }

    protected override bool Pressed() => Reward is { Acquirable: true } && Take();
}
