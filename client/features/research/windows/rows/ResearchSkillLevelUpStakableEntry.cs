/*
 * Unlike the point row, this one gets its need once, in Initialize, so Refresh follows only the
 * quantity held, and a changed need takes a new Initialize.
 */
namespace Varnis.Client.UI;

/// <summary>One item the next level of a research skill asks; red while the player holds too few.</summary>
public sealed class ResearchSkillLevelUpStakableEntry : SubUiBehaviour
{
    public const string Image = "sys_resource_image";
    public const string QuantityText = "sys_require_quantity";

    private bool _disCounted;
    private long _needQuantity;
    private Stackable? _stackable;

    public Stackable? Stackable => _stackable;

    public bool LackingState => (_stackable?.Quantity ?? 0) < _needQuantity;

    public int NeedQuantity => (int)Math.Min(int.MaxValue, _needQuantity);

    /// <summary>
    /// Negative when the player holds more than needed: needing 10 and holding 4 gives 6, holding
    /// 12 gives -2.
    /// </summary>
    public long RequireQuantity => NeedQuantity - (_stackable?.Quantity ?? 0);

    public void Initialize(Stackable stackable, int need, bool discounted)
    {
        ArgumentNullException.ThrowIfNull(stackable);
        _stackable = stackable;
        _needQuantity = need;
        _disCounted = discounted;
        SetImage(Image, stackable.Data?.IconPath);
        Refresh();
    }

    public void Refresh() => SetLabelText(QuantityText, ResearchCostText.Of(_needQuantity, LackingState, _disCounted));
}
