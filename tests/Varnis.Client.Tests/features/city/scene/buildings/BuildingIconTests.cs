/*
 * Enters the city, imports a two-row building table and checks which placeholder models get their
 * icon board switched on. One test covers three cases: a kind whose picture loads, one whose
 * picture does not exist and one with no row. Boards are looked up by the name of the object above
 * them.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.City.Buildings;

/// <summary>The icon boards of the city's placeholder building models.</summary>
public sealed class BuildingIconTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABuildingModel_CarriesItsKindsIcon_LeavingItForTheWindowsPictures_AndOneWithoutARowOrAPicture_ItsNameAlone()
    {
        _game.EnterCity();
        DataManager.Instance!.DataCaches.Building.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfBuildingData>"
            + Row(1, BuildingLevelType.Hall, "lobby/hall_01")
            + Row(2, BuildingLevelType.Bank, "lobby/no_such_bank")
            + "</ArrayOfBuildingData>"));

        Assert.True(_game.RunUntil(() => Board("hall").Enabled));
        // The bank and the academy give nothing to wait for, so ten further frames pass before
        // their boards are asserted to be off.
        _game.Host.StepFrames(10);

        Assert.Equal("ui/dynamic/lobby/hall_01", (Board("hall").Material.MainTexture as Texture2D)?.Name);
        Assert.NotNull(AssetLoader.Load<Sprite>("ui/dynamic/lobby/hall_01"));
        Assert.False(Board("bank").Enabled);
        Assert.False(Board("academy").Enabled);
    }

    /// <summary>
    /// Inactive objects are searched too, and Single throws unless exactly one board sits under a
    /// parent of that name.
    /// </summary>
    private static ShapeRenderer Board(string building) =>
        SceneObject.FindAllOfType<BuildingIconBehaviour>(includeInactive: true).Single(board => board.SceneObject.Parent!.Name == building).GetComponent<ShapeRenderer>()!;

    private static string Row(long key, BuildingLevelType kind, string sprite) =>
        $"<BuildingData><Key>{key}</Key><BuildingLevelType>{kind}</BuildingLevelType><ImageSprite0>{sprite}</ImageSprite0></BuildingData>";
}
