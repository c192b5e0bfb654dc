/*
 * Draws one result in its row and plays its opening. GachaResult sets RewardResultManipulator and
 * then opens the piece; Draw runs on update and picks the hero or item face, the count and the
 * rarity backing. GachaResult reads Delay to pace the placing and calls OpenWithAnimation in turn,
 * while a click on the piece's own button plays the same opening.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One drawn piece of the result window: hero or item face, received count, rarity backing and its opening.</summary>
public sealed class GachaResultEntity : SubUiBehaviour
{
    public const string OpenButton = "sys_btn";
    public const string HeroBack = "sys_hero_bg";
    public const string ItemBack = "sys_item_bg";
    public const string NameText = "sys_name";
    public const string CountText = "sys_soul_piece_num";
    public const string NormalAnimationRoot = "sys_normal_ani_root";
    public const string HighAnimationRoot = "sys_high_ani_root";
    public const string OpenedTrigger = "gacha_opened";
    public const string ItemBlock = "base_stackable_slot_item";

    public static readonly TimeSpan RareDelay = TimeSpan.FromMilliseconds(600);
    /// <summary>
    /// Also the fixed step between two pieces in GachaResult's opening phase.
    /// </summary>
    public static readonly TimeSpan NormalDelay = TimeSpan.FromMilliseconds(83);

    private static readonly (RarityType Rarity, string Back)[] Backs =
    [
        (RarityType.Common, "sys_bg_common"), (RarityType.Uncommon, "sys_bg_uncommon"), (RarityType.Rare, "sys_bg_rare"),
        (RarityType.Unique, "sys_bg_unique"), (RarityType.Legendary, "sys_bg_legendary"),
    ];

    public RewardResultManipulator? RewardResultManipulator { get; set; }

    /// <summary>The pause after this piece is placed: long after a unique or legendary piece.</summary>
    public TimeSpan Delay => Rarity is RarityType.Unique or RarityType.Legendary ? RareDelay : NormalDelay;

    /// <summary>
    /// Null without a result or without a stackable row; Delay then falls back to NormalDelay.
    /// </summary>
    private RarityType? Rarity => RewardResultManipulator?.StackableData?.Rarity;

    public void OpenWithAnimation()
    {
        // The trigger depends on the row's rarity, so a result without a row goes straight to the
        // opened state.
        if (RewardResultManipulator?.StackableData is not { } row)
        {
            Logger.WriteWarningLine("NOT IMPLMENTATION.");
            OpenImmediately();
            return;
        }

        SetAnimationTrigger(row.Rarity switch
        {
            RarityType.Legendary => "gacha_click_legendary",
            RarityType.Unique => "gacha_click_unique",
            _ => "gacha_click_normal",
        });
    }

    public void OpenImmediately() => SetAnimationTrigger(OpenedTrigger);

    protected override void OnInitialize()
    {
        AddButtonClickHandler(OpenButton, OpenWithAnimation);
        OnUpdate += Draw;
    }

    private void Draw()
    {
        if (RewardResultManipulator is not { } result)
        {
            return;
        }

        // Tested before the result type, so a hero fragment gets the hero face even if its type is
        // Stackable.
        if (result.HeroFragment)
        {
            SetActive(HeroBack, true);
            SetActive(ItemBack, false);
            SetActive(NameText, true);
            SetLabelText(NameText, result.HeroDataFromFragment?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty);
        }
        else if (result.ResultType == RewardResultType.Stackable)
        {
            SetActive(HeroBack, false);
            SetActive(NameText, false);
            SetActive(ItemBack, true);
        }
        else
        {
            Logger.WriteWarningLine("NOT IMPLEMENTATION.");
        }

        SetLabelText(CountText, "X {0}", result.DeltaCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (result.StackableData is { } item && Find<Components.BaseStackableSlot>(ItemBlock) is { } block)
        {
            block.Set(item, result.DeltaCount);
        }

        // A missing rarity, or one not listed in Backs, counts as Common, so exactly one backing
        // is shown.
        var shown = result.StackableData?.Rarity is { } rarity && Array.Exists(Backs, b => b.Rarity == rarity) ? rarity : RarityType.Common;
        foreach (var (kind, back) in Backs)
        {
            SetActive(back, kind == shown);
        }

        // The same two rarities that get the long pause use the high animation root; the other
        // root is switched off.
        var high = shown is RarityType.Unique or RarityType.Legendary;
        SetActive(HighAnimationRoot, high);
        SetActive(NormalAnimationRoot, !high);
    }
}
