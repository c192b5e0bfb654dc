/*
 * Checks which model path a gathering site shows. The path comes from the table row under the
 * site's data key and from the terrain colour beneath it, unless a rescue mission is set on the
 * site, which overrides both. The constructor enters the city and imports three rows, and the
 * terrain test then paints a one-coloured map before it reads the path.
 */
using System.Text;
using Engine.Graphics;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class TreasureTests : IDisposable
{
    private readonly GameHost _game = new();

    public TreasureTests()
    {
        _game.EnterCity();
        // The levels are there to differ from the model numbers: the Iron row has level 2 but
        // gives re_ironmine_03 on red ground, so the suffix follows the terrain.
        DataManager.Instance!.DataCaches.Treasure.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfTreasureData>"
            + "<TreasureData><Key>1</Key><Group>Food</Group><Level>1</Level></TreasureData>"
            + "<TreasureData><Key>2</Key><Group>Iron</Group><Level>2</Level></TreasureData>"
            + "<TreasureData><Key>3</Key><Group>Wood</Group><Level>3</Level></TreasureData>"
            + "</ArrayOfTreasureData>"));
    }

    public void Dispose() => _game.Dispose();

    // Terrain by the picture's colour: green World1, blue World2, red World3, green and blue World4, black none.
    [Theory]
    [InlineData(1, 0, 255, 0, "field_building/small/re_farm_01")]
    [InlineData(1, 0, 0, 255, "field_building/small/re_farm_02")]
    [InlineData(2, 255, 0, 0, "field_building/small/re_ironmine_03")]
    [InlineData(3, 0, 255, 255, "field_building/small/re_lumberyard_04")]
    [InlineData(1, 0, 0, 0, "field_building/small/re_farm_01")]
    [InlineData(99, 0, 255, 0, "")]
    public void ASitesModel_FollowsItsKindAndTheGroundItStandsOn(long dataKey, byte r, byte g, byte b, string path)
    {
        // Black ground has no terrain of its own and falls back to the 01 model, while key 99 has
        // no row and yields an empty path.
        TerrainMap.Initialize(Picture(r, g, b));
        var site = new Treasure(SiteRecords.Treasure(1, new Hex(300, 300)), null);
        // The key is set after the site is built, so the path can't be settled in the constructor.
        site.Record.DataKey = dataKey;

        Assert.Equal(path, site.PrefabPath);
    }

    [Fact]
    public void ARescueCamp_UsesTheCampsModel_WhateverItsKind()
    {
        var site = new Treasure(SiteRecords.Treasure(1, new Hex(300, 300)), null);
        // Setting the mission is the one thing that turns this site into a camp; its record stays
        // as the builder made it.
        site.SecretOperationMissionCenter.SetSecretOperationMission(new SecretOperationMission(new Varnis.Shared.DataRecords.SecretOperationMissionDataRecord { InstanceId = 5 }, null));

        Assert.Equal(Treasure.RescueCampPath, site.PrefabPath);
    }

    private static Texture2D Picture(byte r, byte g, byte b)
    {
        // Four bytes per pixel in the order red, green, blue, alpha. One colour fills the picture,
        // so it doesn't matter which pixel the site's hex maps to.
        var rgba = new byte[1000 * 1000 * 4];
        for (var at = 0; at < rgba.Length; at += 4)
        {
            (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (r, g, b, 255);
        }

        return new Texture2D("terrain", 1000, 1000, rgba);
    }
}
