using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A map site's march target as its panel offers it, naming itself to the march window: the march to the site, or
/// the attack on the player whose camp or gathering march holds it, described by that player's name, power and
/// picture. The holder is the one there when the panel's button was pressed.
/// </summary>
public sealed class SiteMarchTarget : IHeroSqaudBuilder
{
    private readonly IHeroSqaudBuilder _target;
    private readonly bool? _battle;
    private readonly User? _holder;
    private readonly ValueDescriptionType? _holderDescription;

    private SiteMarchTarget(IHeroSqaudBuilder target, bool? battle, User? holder = null, ValueDescriptionType? holderDescription = null)
    {
        _target = target;
        _battle = battle;
        _holder = holder;
        _holderDescription = holderDescription;
    }

    /// <summary>A bare tile, to be occupied.</summary>
    public static SiteMarchTarget TileDeploy(Tile tile) => new(new TileMarchTarget(tile), battle: null);

    /// <summary>
    /// A tile on which another player's camp stood up since the panel opened, the march fighting the camp. The march
    /// still expects the bare tile: the deployment refuses it while a camp stands there.
    /// </summary>
    public static SiteMarchTarget TileUserAttack(Tile tile) =>
        new(new TileMarchTarget(tile), battle: true, tile.OccupationSquadCenter.Active?.UserCenter.Active, ValueDescriptionType.Battle);

    /// <summary>A free resource site, to be gathered.</summary>
    public static SiteMarchTarget TreasureDeploy(Treasure site) => new(new TreasureMarchTarget(site), battle: false);

    /// <summary>A resource site another player's march gathers, the march attacking the gatherer.</summary>
    public static SiteMarchTarget TreasureUserAttack(Treasure site) =>
        new(new TreasureMarchTarget(site), battle: true, site.HeroSquadCenter.Active?.UserCenter.Active);

    public bool EnsureTargetHex(Hex hex) => _target.EnsureTargetHex(hex);

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var info = _target.GetHeroSqaudBuilderDisplayInfo();
        info.iBuilder = this;
        if (_battle is { } battle)
        {
            info.IsBattle = battle;
        }

        if (_holder is { } holder)
        {
            if (_holderDescription is { } description)
            {
                info.DescritionType = description;
            }

            info.Title = holder.Name.NickNameWithAllianceCode;
            info.PresentValue = holder.LordPower;
            info.ThumbNailPath = holder.DefaultProfilePath;
        }

        return info;
    }

    public void PlayAttackCommand() => _target.PlayAttackCommand();
}
