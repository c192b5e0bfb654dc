using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// An alliance building as the target of a garrison march. The world-boss party command takes a world boss, not a
/// building, and no command to station a march at an alliance building exists yet, so sending is refused: the reason
/// is logged and the player is told the content is not ready rather than seeing nothing happen.
/// </summary>
public sealed class AllianceBuildingMarchTarget(AllianceBuilding building) : IHeroSqaudBuilder
{
    public const string RefusedLine = "NO MARCH COMMAND FOR AN ALLIANCE BUILDING : {0}";

    private readonly Logging _logger = new(nameof(AllianceBuildingMarchTarget), Log.Instance);

    public bool EnsureTargetHex(Hex hex) => building.Record.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
    {
        ActionPointCost = 0,
        DescritionType = ValueDescriptionType.Empty,
        Hex = building.Record.Hex,
        iBuilder = this,
        IsBattle = false,
        IsPvE = false,
        PresentValue = 0,
        ThumbNailPath = building.Data?.IconPath,
        Title = building.Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty,
        UsedEstimation = false,
    };

    public void PlayAttackCommand()
    {
        _logger.WriteWarningLine(RefusedLine, building.Record.InstanceId);
        UiSystem.Instance?.ShowContentNotReadyMessage();
    }
}
