using System.Globalization;
using Engine.Graphics;

namespace Varnis.Client.UI;

/// <summary>One compared line: a title and the player's and the enemy's value.</summary>
public sealed class ArticleMailBenefitCompareItem : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string MyValueText = "sys_my_value_txt";
    public const string EnemyValueText = "sys_enemy_value_txt";

    public void SetData(string title, Color mainColor, long myValue, long enemyValue) =>
        SetData(title, mainColor, myValue.ToString(CultureInfo.CurrentCulture), enemyValue.ToString(CultureInfo.CurrentCulture));

    // The colour is taken for the line's look but no control of the line is coloured by it.
    public void SetData(string title, Color mainColor, string myValue, string enemyValue)
    {
        _ = mainColor;
        SetLabelPlainText(TitleText, title);
        SetLabelPlainText(MyValueText, myValue);
        SetLabelPlainText(EnemyValueText, enemyValue);
    }

    protected override void OnInitialize()
    {
    }
}
