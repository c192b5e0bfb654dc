using Engine.Graphics;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>What a march target hands to the march window, set once before the window opens.</summary>
public sealed class HeroSqaudBuilderDisplayInfo
{
    /// <summary>The action point cost before the march's discount.</summary>
    public long ActionPointCost { get; set; }

    public ValueDescriptionType DescritionType { get; set; }

    /// <summary>The target's tile; the march time is computed to it.</summary>
    public Hex Hex { get; set; }

    public IHeroSqaudBuilder? iBuilder { get; set; }

    /// <summary>The march fights: the window shows its versus layout and asks before a march that drops the castle's shield.</summary>
    public bool IsBattle { get; set; }

    /// <summary>The target is a monster.</summary>
    public bool IsPvE { get; set; }

    /// <summary>When not 0, the most troops this march may carry; 0 keeps the player's own limit.</summary>
    public long MarchLimitCount { get; set; }

    /// <summary>The target's value (power, resource amount, durability); nothing is shown for 0.</summary>
    public long PresentValue { get; set; }

    public string? TargetValueDescrition { get; set; }

    public string? ThumbNailPath { get; set; }

    public Sprite? ThumbNailSprite { get; set; }

    public string? Title { get; set; }

    public TroopSettingType TroopSettingType { get; set; }

    /// <summary>Shows the difficulty estimate.</summary>
    public bool UsedEstimation { get; set; }
}
