/*
 * Shows one bonus in one of two ways: the player against the enemy with arrows and coloured
 * values, or the enemy's value alone under a plain title. The caller picks the way by the SetData
 * overload, and each writes the controls at once, since OnInitialize adds no update handler.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One bonus compared between the player and the enemy: the better side's value rises, the other's falls.</summary>
public sealed class ArticleBuffInformation : SubUiBehaviour
{
    public const string TitleText = "sys_buff_title";
    public const string MyTroopBuffItems = "sys_article_my_troop_buff_items";
    public const string MyArrowUp = "sys_my_arrow_up_img";
    public const string MyArrowDown = "sys_my_arrow_down_img";
    public const string EnemyArrowUp = "sys_enemy_arrow_up_img";
    public const string EnemyArrowDown = "sys_enemy_arrow_down_img";
    public const string MyIncreaseText = "sys_my_increase_value_txt";
    public const string MyDecreaseText = "sys_my_decrease_value_txt";
    public const string MyNormalText = "sys_my_normal_value_txt";
    public const string EnemyIncreaseText = "sys_enemy_increase_value_txt";
    public const string EnemyDecreaseText = "sys_enemy_decrease_value_txt";
    public const string EnemyNormalText = "sys_enemy_normal_value_txt";

    /// <summary>
    /// Holds each mark the comparison may switch. A new arrow or value control must be added here
    /// too, or it would not be hidden when another outcome is drawn.
    /// </summary>
    private static readonly string[] Marks = [MyArrowUp, MyArrowDown, EnemyArrowUp, EnemyArrowDown, MyIncreaseText, MyDecreaseText, MyNormalText, EnemyIncreaseText, EnemyDecreaseText, EnemyNormalText];

    public void SetData(OptionEnumData optionData, float myValue, float enemyValue)
    {
        SetLabelLocalString(TitleText, optionData.DisplayName ?? string.Empty);
        var mine = UiHelper.GetOptionTypeValueString(optionData.Type, myValue);
        var theirs = UiHelper.GetOptionTypeValueString(optionData.Type, enemyValue);
        // Above zero means the player is better off. For values 30 and 20, a positive option gives
        // a result above zero; for an option where less is better the operands are swapped, so the
        // same values give one below zero and the player gets the down arrow.
        var comparison = optionData.IsPositive ? myValue.CompareTo(enemyValue) : enemyValue.CompareTo(myValue);
        var shown = comparison switch
        {
            > 0 => (ReadOnlySpan<string>)[MyArrowUp, EnemyArrowDown, MyIncreaseText, EnemyDecreaseText],
            < 0 => [MyArrowDown, EnemyArrowUp, MyDecreaseText, EnemyIncreaseText],
            _ => [MyNormalText, EnemyNormalText],
        };
        // Going through the whole list both shows the chosen marks and hides the others, so a
        // reused row keeps nothing of its last outcome.
        foreach (var mark in Marks)
        {
            SetActive(mark, shown.Contains(mark));
        }

        // The text goes to the same control that was just shown for the player; the enemy's text
        // below takes the mirrored one.
        SetLabelPlainText(comparison > 0 ? MyIncreaseText : comparison < 0 ? MyDecreaseText : MyNormalText, mine);
        SetLabelPlainText(comparison > 0 ? EnemyDecreaseText : comparison < 0 ? EnemyIncreaseText : EnemyNormalText, theirs);
    }

    /// <summary>The enemy's value alone under a plain title: a ratio below 10 as a percentage, else with two decimals.</summary>
    public void SetData(string title, float enemyValue)
    {
        SetLabelPlainText(TitleText, title);
        SetActive(MyTroopBuffItems, false);
        SetActive(EnemyArrowUp, false);
        SetActive(EnemyArrowDown, false);
        // The value 0.25 is written as 25%, while 12.5 is written with two decimals. The limit
        // itself, 10, already falls to the decimal form.
        SetLabelPlainText(EnemyNormalText, enemyValue < 10f
            ? string.Format(CultureInfo.CurrentCulture, "{0}%", enemyValue * 100f)
            : enemyValue.ToString("N2", CultureInfo.CurrentCulture));
    }

    protected override void OnInitialize()
    {
    }
}
