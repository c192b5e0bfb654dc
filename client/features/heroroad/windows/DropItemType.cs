namespace Varnis.Client.UI;

/// <summary>The kinds of token that drop from a battle on the hero road into the chapter-reward box.</summary>
public enum DropItemType
{
    HeroSilver = 0,
    HeroExp = 1,
    HeroVip = 2,
}
