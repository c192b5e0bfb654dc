namespace Varnis.Client;

/// <summary>The three places of a squad preset on the hero setting stage.</summary>
public enum HeroSettingPosition
{
    Captain,
    LeftAide,
    RightAide,
}
