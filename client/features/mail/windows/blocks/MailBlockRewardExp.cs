using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The experience a battle gave the lord, the guardian and the heroes together.</summary>
public sealed class MailBlockRewardExp : SubUiBehaviour
{
    public const string LordText = "sys_lord_exp_txt";
    public const string GuardianText = "sys_guardian_exp_txt";
    public const string HeroesText = "sys_hero_exp_txt";

    public MailRewardExp? RewardExp { get; set; }

    public void Clear() => RewardExp = null;

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelPlainText(LordText, Exp(RewardExp?.Lord ?? 0f));
        SetLabelPlainText(GuardianText, Exp(RewardExp?.Guardian ?? 0f));
        SetLabelPlainText(HeroesText, Exp(RewardExp?.SumOfHeroes ?? 0f));
    };

    private static string Exp(float value) => "+" + value.ToString("N0", CultureInfo.CurrentCulture);
}
