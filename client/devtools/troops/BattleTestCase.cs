/// <summary>One battle set-up: which units of each side stand on which tiles at which level.</summary>
public sealed class BattleTestCase
{
    public string Name { get; set; } = string.Empty;

    public List<PlaceInfo> MyPlaceInfos { get; } = [];

    public List<PlaceInfo> EnemyPlaceInfos { get; } = [];

    public static BattleTestCase Add(string name) => new() { Name = name };

    public BattleTestCase AddMy(long unitKey, int tileIndex, int level)
    {
        MyPlaceInfos.Add(new PlaceInfo(unitKey, tileIndex, level));
        return this;
    }

    public BattleTestCase AddEnemy(long unitKey, int tileIndex, int level)
    {
        EnemyPlaceInfos.Add(new PlaceInfo(unitKey, tileIndex, level));
        return this;
    }

    public sealed record PlaceInfo(long UnitKey, int PlaceTileIndex, int Level);
}
