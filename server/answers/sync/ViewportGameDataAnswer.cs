using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The map around the camera: every object whose anchor lies within <see cref="Radius"/> tiles of an
/// asked centre, each once, and the marches passing through, with the user records of their owners and those
/// users' alliances and marks.
/// The sample player's own user record is left out: the client holds it from the sign-in and the updates.
/// </summary>
internal sealed class ViewportGameDataAnswer : Answer<ViewportGameData>
{
    public const int Radius = 45;

    // The client asks for one centre; a few more are allowed, a request for a whole map of them is not.
    private const int MaxCentres = 9;

    protected override Packet Reply(ViewportGameData request, AnswerContext context)
    {
        context.World.Bosses.Refresh(context);
        return Records(request.Hexes ?? [], context.World, context.Player) is { } records
            ? records.ToReply()
            : AnswerContext.Refusal(request.Hexes?.Length > MaxCentres ? RefusalCodes.TooManyTiles : RefusalCodes.TileOutOfRange);
    }

    /// <summary>The records of the viewport as the sample player sees it, or null when a centre is off the map or there are too many.</summary>
    public static RecordSet? Records(IReadOnlyList<Hex> centres, WorldStore world) => Records(centres, world, world.Player);

    /// <summary>The records of the viewport as <paramref name="viewer"/> sees it: the other seeded players' castles bring their users.</summary>
    public static RecordSet? Records(IReadOnlyList<Hex> centres, WorldStore world, SamplePlayer viewer)
    {
        if (centres.Count > MaxCentres || centres.Any(c => !MapBounds.IsOnMap(c)))
        {
            return null;
        }
        var records = new RecordSet();
        var owners = new HashSet<long>();
        // One centre finds each object once; only several centres need the set that drops repeats.
        var seen = centres.Count == 1 ? null : new HashSet<MapSite>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < centres.Count; i++)
        {
            foreach (var site in world.Map.Tiles.Within(centres[i], Radius))
            {
                if (seen?.Add(site) == false)
                {
                    continue;
                }
                site.AddTo(records);
                if (site.OwnerUserInstanceId is not 0 && site.OwnerUserInstanceId != viewer.UserId)
                {
                    owners.Add(site.OwnerUserInstanceId);
                }
            }
        }
        MarchesInView.AddTo(records, centres, world, Radius, owners, viewer.UserId);

        // Each owner's user once, however many of its castles and marches are in view: a seeded player's user record
        // is made anew at each call.
        foreach (var owner in owners)
        {
            if (world.SeededPlayer(owner) is { } seeded)
            {
                records.Add(seeded.User());
            }
        }
        world.Map.People.AddOwnersTo(records, owners);
        StrongholdPatrols.AddTo(records, centres, world, Radius);
        foreach (var building in world.AllianceBuildings.All)
        {
            if (centres.Any(centre => building.Hex.GetCubeDistance(centre) <= Radius))
            {
                records.Add(building);
            }
        }

        return records;
    }
}
