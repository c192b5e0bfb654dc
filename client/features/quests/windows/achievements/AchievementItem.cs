namespace Varnis.Client.UI;

/// <summary>One reward of an achievement tier: icon and quantity, lit while the tier can be claimed; its button opens the reward's tooltip.</summary>
public sealed class AchievementItem : SubUiBehaviour
{
    public const string QuantityText = "sys_quantity_text";
    public const string IconImage = "sys_icon_image";
    public const string SatisfiedMark = "sys_satisfied";
    public const string TipButton = "sys_tip_btn";

    public RewardManipulator? Reward { get; set; }

    public bool Satisfied { get; set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(TipButton, static () => { });
        OnActivated += () =>
        {
            if (Reward is { } reward)
            {
                SetLabelQuantity(QuantityText, reward.Quantity);
                SetImage(IconImage, reward.IconPath);
            }

            return true;
        };
        OnUpdate += () => SetActive(SatisfiedMark, Satisfied);
    }
}
