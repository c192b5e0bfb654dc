namespace Varnis.StandInServer;

/// <summary>The map objects of the kingdom, by tile and by (family, id), and the people who own them.</summary>
internal sealed class KingdomMap
{
    private readonly Dictionary<(string Family, long InstanceId), MapSite> _byId = [];

    public KingdomMap(string summary)
    {
        Summary = summary;
    }

    public TileIndex Tiles { get; } = new();

    public KingdomPeople People { get; } = new();

    /// <summary>One line saying what the kingdom holds.</summary>
    public string Summary { get; set; }

    /// <summary>A kingdom with nothing on it but the sample player's castle.</summary>
    public static KingdomMap WithOnly(IReadOnlyList<SamplePlayer> players)
    {
        var map = new KingdomMap(players.Count == 1 ? "an empty kingdom: the sample player's castle only" : "an empty kingdom: the seeded players' castles only");
        foreach (var player in players)
        {
            map.Add(new SampleCastleSite(player));
        }

        return map;
    }

    public void Add(MapSite site)
    {
        _byId.Add((site.Family, site.InstanceId), site);
        Tiles.Add(site);
    }

    /// <summary>Takes an object off the map, as when a camp is struck.</summary>
    public void Remove(MapSite site)
    {
        if (_byId.Remove((site.Family, site.InstanceId), out var held))
        {
            Tiles.Remove(held);
        }
    }

    /// <summary>Puts <paramref name="moved"/> in the place of the object of its family and id, wherever that stood.</summary>
    public void Replace(MapSite moved)
    {
        if (_byId.Remove((moved.Family, moved.InstanceId), out var old))
        {
            Tiles.Remove(old);
        }

        Add(moved);
    }

    public IEnumerable<MapSite> Sites => _byId.Values;

    public MapSite? Find(string family, long instanceId) => _byId.GetValueOrDefault((family, instanceId));
}
