/*
 * Fills two reward lists and an optional note from a report's hero points and stackables. Set and
 * Clear only store or drop the values; nothing is drawn until OnUpdate runs the handler added in
 * OnInitialize. That handler reads both properties afresh, so a later Set shows with the next
 * update.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The items and hero points a report gave, with its own note.</summary>
public sealed class MailBlockRewardStackables : SubUiBehaviour
{
    public const string HeroPointList = "sys_reward_hero_points";
    public const string StackableList = "sys_reward_stackables";
    public const string DescriptionText = "sys_description_text";

    public MailRewardHeroPoints? HeroPoints { get; private set; }

    public MailRewardStackables? Stackables { get; private set; }

    public void Clear()
    {
        HeroPoints = null;
        Stackables = null;
    }

    public void Set(MailRewardHeroPoints? heroPoints, MailRewardStackables stackables)
    {
        HeroPoints = heroPoints;
        Stackables = stackables;
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        MailRewardRows.Fill(this, HeroPointList, HeroPoints?.Entries);
        MailRewardRows.Fill(this, StackableList, Stackables?.Entries);
        // The note comes from the stackables alone, and a null Stackables or a null Text hides it.
        SetActive(DescriptionText, Stackables?.Text is not null);
        SetLabelPlainText(DescriptionText, Stackables?.Text);
    };
}
