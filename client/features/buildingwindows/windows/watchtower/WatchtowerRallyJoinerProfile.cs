using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>Who joined a rally the watchtower sees: the joiner's picture and name, with links to his castle.</summary>
public sealed class WatchtowerRallyJoinerProfile : SubUiBehaviour
{
    public const string LordThumbnail = "base_lord_thumbnail";
    public const string CoordinateLink = "base_coordinate_link";
    public const string NameText = "sys_enemy_lord_name_txt";

    /// <summary>The joining march.</summary>
    public HeroSquad? HeroSquad { get; set; }

    /// <summary>The instance id of the march leading the rally.</summary>
    public long LeaderInstanceId { get; set; }

    protected override void OnInitialize() => OnActivated += () =>
    {
        var owner = HeroSquad?.UserCenter.Active;
        var castle = owner?.CastleCenter.Active;
        if (Find<BaseLordThumbnail>(LordThumbnail) is { } thumbnail)
        {
            thumbnail.Set(owner);
            if (castle is not null)
            {
                thumbnail.AddFocusButtonListener(castle.Hex);
            }
        }

        if (castle is not null)
        {
            Find<BaseCoordinateLink>(CoordinateLink)?.Set(castle.Hex);
        }

        SetLabelPlainText(NameText, owner?.Name.NickNameWithAllianceCode ?? string.Empty);
        return true;
    };
}
