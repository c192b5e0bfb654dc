/*
 * Builds a march target for alliance building 77 at (420, 380) and checks which tile it accepts
 * and how it turns a march away. A refusal shows in two places, the static locale key for the
 * message and the host's log, and the target must still report its tile afterwards.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>An alliance building as a march target: it knows its tile, and sending to it is refused where the player sees it.</summary>
public sealed class AllianceBuildingMarchTargetTests : IDisposable
{
    private static readonly Hex Site = new(420, 380);

    private readonly GameHost _game = new();
    private readonly AllianceBuildingMarchTarget _target = new(new AllianceBuilding(new AllianceBuildingDataRecord { InstanceId = 77, AllianceInstanceId = 5, Hex = Site }, null));

    public AllianceBuildingMarchTargetTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(420, 380, true)]
    [InlineData(421, 380, false)]
    public void It_accepts_only_its_own_tile(int x, int y, bool accepted) => Assert.Equal(accepted, _target.EnsureTargetHex(new Hex(x, y)));

    [Fact]
    public void Sending_is_refused_with_a_log_line_and_the_content_not_ready_message()
    {
        // The key is static and may hold a value from earlier use, so it is cleared to prove that
        // the refusal set it.
        UiParameterContainer.LocaleStringKey = null;

        _target.PlayAttackCommand();

        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
        Assert.Contains(_game.LinesOf(nameof(AllianceBuildingMarchTarget)), line => line.Contains("NO MARCH COMMAND FOR AN ALLIANCE BUILDING : 77", StringComparison.Ordinal));
        Assert.Equal(Site, _target.GetHeroSqaudBuilderDisplayInfo().Hex);
    }
}
