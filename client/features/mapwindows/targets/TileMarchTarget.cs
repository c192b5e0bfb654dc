using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A bare tile as the target of a march that occupies it.</summary>
public sealed class TileMarchTarget(Tile tile) : IHeroSqaudBuilder
{
    public const string TitleKey = "$str_ui_occupy_tile";

    public bool EnsureTargetHex(Hex hex) => tile.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
    {
        DescritionType = ValueDescriptionType.Empty,
        Hex = tile.Hex,
        iBuilder = this,
        Title = LocaleStringSystem.Text(TitleKey),
    };

    public void PlayAttackCommand() => CommandSystem.Instance?.ForcedPlay<TileOccupation>(tile.Hex);
}
