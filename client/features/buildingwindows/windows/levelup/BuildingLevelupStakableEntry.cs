namespace Varnis.Client.UI;

/// <summary>An item a level-up needs: its icon and the needed count, red while the player holds fewer.</summary>
public sealed class BuildingLevelupStakableEntry : SubUiBehaviour
{
    public const string RequireImage = "sys_require_image";
    public const string RequireQuantity = "sys_require_quantity";

    private long _needQuantity;

    public Stackable? Stackable { get; private set; }

    /// <summary>Read from the player's present stock at every call.</summary>
    public bool LackingState => (Stackable?.Quantity ?? 0) < _needQuantity;

    public long NeedQuantity => _needQuantity;

    public void Initialize(Stackable stackable, long need)
    {
        Stackable = stackable;
        _needQuantity = need;
        if (stackable.Data?.IconPath is { Length: > 0 } icon)
        {
            SetImage(RequireImage, icon);
        }

        var quantity = UiHelper.ConvertQuantityToString(need);
        SetLabelText(RequireQuantity, (LackingState ? "<color=#FF0808>" : "<color=#FFD130>") + quantity + "</color>");
    }

    public void OnInsufficientRequest() => SetAnimationTrigger(BuildingLevelUpResourceEntry.CostAnimation, BuildingLevelUpResourceEntry.InsufficientTrigger);

    protected override void OnInitialize()
    {
    }
}
