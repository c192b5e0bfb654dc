namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>One value a building's level gives, at the present level and at the next, with the formats it is written in.</summary>
public sealed record LevelEffect(string NameKey, double Current, double Next, string ValueFormat, string IncreaseFormat)
{
    public const string Count = "{0:N0}";
    public const string CountIncrease = "{0:+#,#;-#,#;+0,0}";
    public const string SmallIncrease = "{0:+#;-#;+0}";
    public const string Share = "{0:0.0%;-#.0%}";
    public const string ShareIncrease = "{0:+0.0%;-#.0%}";

    /// <summary>The increase text: empty when the two values are equal, else the difference in the increase format.</summary>
    public string IncreaseText => Next - Current == 0 ? string.Empty : BuildingLevelUp.Formatted(IncreaseFormat, Next - Current);

    public string CurrentText => BuildingLevelUp.Formatted(ValueFormat, Current);

    public string NextText => BuildingLevelUp.Formatted(ValueFormat, Next);
}
