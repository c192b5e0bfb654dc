using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Scheduling;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>
/// One thing a player can own or receive, as a square slot: rarity frame, icon, an optional value text and a
/// quantity text. Every form of <c>Set</c> also stores the tooltip's title and description, which a tap shows.
/// </summary>
public sealed class BaseStackableSlot : BaseBlock
{
    public const string RarityImage = "sys_rarity_image";
    public const string IconImage = "sys_icon_image";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueText = "sys_value_text";
    public const string QuantityText = "sys_quantity_text";
    public const string Root = "sys_root";

    // Item slots abbreviate only from 100,000 on: smaller counts fit the slot in full.
    private const int AbbreviateFromDigits = 5;

    private Routine? _tooltipRoutine;
    private string _toolTipTitleKey = string.Empty;
    private string _toolTipDescriptionKey = string.Empty;

    public string ToolTipTitleKey => _toolTipTitleKey;

    public string ToolTipDescriptionKey => _toolTipDescriptionKey;

    public static string QuantityString(long quantity) => UiHelper.ConvertQuantityToString(quantity, AbbreviateFromDigits);

    public void Set(Stackable stackable) => Set(stackable, displayValue: true);

    /// <summary>A held item, with the texts the item keeps made: a list that shows it again makes none of them anew.</summary>
    public void Set(Stackable stackable, bool displayValue)
    {
        ArgumentNullException.ThrowIfNull(stackable);
        if (stackable.Data is { } data)
        {
            Show(data, stackable.Quantity, displayValue, stackable.ValueText, stackable.Title);
        }
    }

    public void Set(StackableData stackableData, long quantity) => Set(stackableData, quantity, displayValue: true);

    public void Set(StackableData stackableData, long quantity, bool displayValue)
    {
        ArgumentNullException.ThrowIfNull(stackableData);
        Show(stackableData, quantity, displayValue, StackableDataStringConverter.ConvertValueToString(stackableData), StackableDataStringConverter.Convert(stackableData.DisplayName, stackableData));
    }

    /// <summary>A point or resource; the description of an earlier fill stays (points have none of their own).</summary>
    public void Set(PointData pointData, long quantity, bool displayValue)
    {
        ArgumentNullException.ThrowIfNull(pointData);
        SetImage(IconImage, pointData.IconPath);
        SetCounted(quantity, displayValue);
        _toolTipTitleKey = pointData.DisplayName ?? string.Empty;
    }

    /// <summary>A player's troop in its tier frame; the description of an earlier fill stays.</summary>
    public void Set(TroopData troopData, long quantity, bool displayValue)
    {
        ArgumentNullException.ThrowIfNull(troopData);
        SetImage(RarityImage, TroopPathData.GetFramePath(troopData.Tier));
        SetImage(IconImage, TroopPathData.GetThumbnailPath(troopData.TroopCategory, troopData.Tier, TroopGroupType.User));
        SetCounted(quantity, displayValue);
        _toolTipTitleKey = troopData.DisplayName ?? string.Empty;
    }

    public void Set(LordGearData lordGearData)
    {
        ArgumentNullException.ThrowIfNull(lordGearData);
        SetFirstImage(RarityImage, UiHelper.GetItemBackgroundImageName(lordGearData.Rarity));
        SetImage(IconImage, lordGearData.IconPath);
        SetShown(ValueBackground, false);
        SetTexts(ValueText, string.Empty);
        SetTexts(QuantityText, string.Empty);
        _toolTipTitleKey = lordGearData.DisplayName ?? string.Empty;
        _toolTipDescriptionKey = GearDescription(lordGearData);
    }

    public void Set(AllianceBoxData allianceBoxData)
    {
        ArgumentNullException.ThrowIfNull(allianceBoxData);
        SetFirstImage(RarityImage, UiHelper.GetItemBackgroundImageName(allianceBoxData.Rarity));
        SetFirstImage(IconImage, allianceBoxData.IconPath);
        SetFirstShown(ValueBackground, false);
        SetTexts(QuantityText, string.Empty);
        _toolTipTitleKey = allianceBoxData.Name ?? string.Empty;
        _toolTipDescriptionKey = allianceBoxData.TooptipDescription ?? string.Empty;
    }

    /// <summary>A reward row; one without an item row keeps the frame it had.</summary>
    public void Set(RewardManipulator manipulator)
    {
        ArgumentNullException.ThrowIfNull(manipulator);
        if (manipulator.StackableData is { } item)
        {
            SetFirstImage(RarityImage, UiHelper.GetItemBackgroundImageName(item.Rarity));
        }

        SetFirstImage(IconImage, manipulator.IconPath);
        SetFirstShown(ValueBackground, false);
        SetTexts(QuantityText, manipulator.Quantity.ToString(CultureInfo.InvariantCulture));
        _toolTipTitleKey = manipulator.Title;
        _toolTipDescriptionKey = manipulator.TooptipDescription;
    }

    public void Set(RewardResultManipulator manipulator)
    {
        ArgumentNullException.ThrowIfNull(manipulator);
        SetFirstImage(RarityImage, UiHelper.GetItemBackgroundImageName(manipulator.Rarity));
        SetFirstImage(IconImage, manipulator.IconPath);
        SetFirstShown(ValueBackground, false);
        SetTexts(QuantityText, manipulator.DeltaCount.ToString(CultureInfo.InvariantCulture));
        _toolTipTitleKey = manipulator.Name;
        _toolTipDescriptionKey = manipulator.TooptipDescription;
    }

    public void Set(SellingManipulator sellingManipulator) => Set(sellingManipulator, displayValue: true);

    /// <summary>
    /// A shop product by its row of item, point or lord gear, looked up in its own kind's table (an item's key is no
    /// point's); with none the slot stays as it was.
    /// </summary>
    public void Set(SellingManipulator sellingManipulator, bool displayValue)
    {
        ArgumentNullException.ThrowIfNull(sellingManipulator);
        switch (sellingManipulator.Kind)
        {
            case RewardResultType.Stackable when sellingManipulator.StackableData is { } item:
                Set(item, sellingManipulator.Quantity, displayValue);
                break;
            case RewardResultType.Point when sellingManipulator.PointData is { } point:
                Set(point, sellingManipulator.Quantity, displayValue);
                break;
            case RewardResultType.LordGear when sellingManipulator.LordGearData is { } gear:
                Set(gear);
                break;
        }
    }

    /// <summary>Bound to the slot's button: the tooltip opens at the end of the frame, once however often it was tapped.</summary>
    public void OnClick()
    {
        StopRoutine(_tooltipRoutine);
        _tooltipRoutine = StartRoutine(OpenTooltip());
    }

    public static LordGearAbility? GetLordGearAbility(long abilityKey) => GameManager.Required.Managers.LordGearAbilityManager.FindDummy(abilityKey);

    private static string GearDescription(LordGearData gear)
    {
        var text = new StringBuilder();
        foreach (var key in gear.OptionKeys ?? [])
        {
            if (GetLordGearAbility(key) is { } ability)
            {
                text.Append(LocaleStringSystem.Text(ability.Title)).Append(' ').Append(ability.SignedValueText).Append('\n');
            }
        }

        return text.ToString();
    }

    private void Show(StackableData stackableData, long quantity, bool displayValue, string valueText, string title)
    {
        SetFirstImage(RarityImage, UiHelper.GetItemBackgroundImageName(stackableData.Rarity));
        SetFirstImage(IconImage, stackableData.IconPath);
        SetFirstShown(ValueBackground, displayValue && stackableData.ValueDisplayFormat != ValueDisplayFormat.Hide);
        Expect<TextLabel>(ValueText).Text = valueText;
        Expect<TextLabel>(QuantityText).Text = QuantityString(quantity);
        _toolTipTitleKey = title;
        _toolTipDescriptionKey = stackableData.TooptipDescription;
    }

    private void SetCounted(long quantity, bool displayValue)
    {
        SetShown(ValueBackground, displayValue);
        SetTexts(ValueText, string.Empty);
        SetTexts(QuantityText, QuantityString(quantity));
    }

    private IEnumerator OpenTooltip()
    {
        yield return new WaitForEndOfFrame();
        UiParameterContainer.BaseControlRect = Find<RectTransform>(Root);
        UiParameterContainer.LocaleStringKey = _toolTipTitleKey;
        UiParameterContainer.TooltipDescriptionKey = _toolTipDescriptionKey;
        UiSystem.Required.Open<Tooltip>();
        _tooltipRoutine = null;
    }
}
