using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A tile as the target of a march that occupies it, with what held it when its window opened: nothing (ids 0), or
/// another player's camp, whose march the occupying one fights (the march window then faces the camp's owner). The
/// march command checks the snapshot against the map.
/// </summary>
public sealed class TileMarchTarget(Tile tile, long beforeTargetInstanceId, long beforeTargetAllianceInstanceId) : IHeroSqaudBuilder
{
    public const string TitleKey = "$str_ui_occupy_tile";

    /// <summary>A bare tile's picture in the march window: the camp the march pitches there.</summary>
    public const string CampPicture = "building/movable/militarycamp_01";

    /// <summary>A bare tile.</summary>
    public TileMarchTarget(Tile tile)
        : this(tile, 0, 0)
    {
    }

    public long BeforeTargetInstanceId => beforeTargetInstanceId;

    public long BeforeTargetAllianceInstanceId => beforeTargetAllianceInstanceId;

    public bool EnsureTargetHex(Hex hex) => tile.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var owner = beforeTargetInstanceId == 0 ? null : tile.OutpostCenter.Active?.UserCenter.Active;
        return new HeroSqaudBuilderDisplayInfo
        {
            DescritionType = owner is null ? ValueDescriptionType.Empty : ValueDescriptionType.Battle,
            Hex = tile.Hex,
            iBuilder = this,
            IsBattle = owner is not null,
            PresentValue = owner?.LordPower ?? 0,
            ThumbNailPath = owner is null ? CampPicture : owner.DefaultProfilePath,
            Title = owner?.Name.NickNameWithAllianceCode ?? LocaleStringSystem.Text(TitleKey),
        };
    }

    public void PlayAttackCommand() =>
        CommandSystem.Required.ForcedPlay<TileDeploy>(tile, My.User, beforeTargetInstanceId, beforeTargetAllianceInstanceId);
}
