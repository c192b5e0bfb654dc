namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>A level-up window of a kind whose levels bring nothing to list: the costs and actions of the base only.</summary>
public abstract class PlainLevelUpPopup : BuildingLevelUp
{
    protected abstract bool IsKind(Building building);

    public override bool Valid() => base.Valid() && IsKind(Building!);

    protected override void UpdateEffectAndRewardData()
    {
    }
}
