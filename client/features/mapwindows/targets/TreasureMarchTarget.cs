using System.Globalization;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A resource site as the target of a gathering march, with the march gathering there when its panel opened.</summary>
public sealed class TreasureMarchTarget(Treasure site) : IHeroSqaudBuilder
{
    private readonly long _beforeTreasureInstanceId = site.Record.InstanceId;
    private readonly long _beforeHeroSquadInstanceId = site.Record.OwnerHeroSquadInstanceId;
    private readonly long _beforeHeroSquadAllianceInstanceId = site.HeroSquadCenter.Active?.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
    private readonly Hex _beforeTargetHex = site.Hex;

    public bool EnsureTargetHex(Hex hex) => site.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
    {
        DescritionType = ValueDescriptionType.Loadage,
        Hex = _beforeTargetHex,
        iBuilder = this,
        IsBattle = _beforeHeroSquadInstanceId != 0,
        PresentValue = site.Quantity,
        ThumbNailPath = PicturePath(site.ResourceType),
        TargetValueDescrition = site.Quantity.ToString("N0", CultureInfo.CurrentCulture),
        Title = site.DisplayLevelAndName,
        TroopSettingType = TroopSettingType.Loadage,
    };

    /// <summary>The resource's own picture, the one its bar and prices show; none for a site of no known resource.</summary>
    public static string? PicturePath(ResourceType resource) => resource switch
    {
        ResourceType.Gold => "icon/point/gold",
        ResourceType.Food => "icon/point/food",
        ResourceType.Wood => "icon/point/wood",
        ResourceType.Iron => "icon/point/iron",
        ResourceType.Stone => "icon/point/stone",
        ResourceType.ElementalOre => "icon/point/elemental_ore",
        _ => null,
    };

    public void PlayAttackCommand() =>
        CommandSystem.Required.ForcedPlay<TreasureVisit>(_beforeTreasureInstanceId, _beforeHeroSquadInstanceId, _beforeHeroSquadAllianceInstanceId, _beforeTargetHex);
}
