using Core;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The marches the map around the camera carries: every march out, the seeded players' and the others', whose current
/// leg passes within the radius of a centre, so a march crossing the view is seen even when it neither left nor
/// arrives there. Each comes with its division, the title its owner holds, and the battle it is in while that battle
/// stands, a march of a rally with the castle it came from; its owner, unless the viewer, joins the caller's owners,
/// whose users the caller adds.
/// </summary>
internal static class MarchesInView
{
    public static void AddTo(RecordSet records, IReadOnlyList<Hex> centres, WorldStore world, int radius, ISet<long> owners, long viewerUserInstanceId)
    {
        var view = (centres, world, radius, owners, viewerUserInstanceId);
        AddTo(records, world.Marches.All, view);
        AddTo(records, world.Raids.All, view);
        AddTo(records, world.Staged.Marches.All, view);
        AddTo(records, world.Others.Marches.All, view);
        AddTo(records, world.CampHolders.All, view);
    }

    // Plain walks: the map's sync asks for the viewport every 6 s.
    private static void AddTo(RecordSet records, IReadOnlyList<SampleMarch> marches, (IReadOnlyList<Hex> Centres, WorldStore World, int Radius, ISet<long> Owners, long Viewer) view)
    {
        var (centres, world, radius, owners, viewer) = view;
        for (var i = 0; i < marches.Count; i++)
        {
            var march = marches[i];
            if (!InView(march, centres, radius))
            {
                continue;
            }
            var record = march.Record();
            record.UserTitleDataKey = TitleHandovers.TitleOf(world, march.OwnerUserInstanceId);
            records.Add(record);
            records.Add(march.Division());
            if (march.Rally is { } rally)
            {
                records.Add(rally);
            }
            if (IsOfARally(march.Purpose) && FarHomeCastle(world, march, centres, radius) is { } home)
            {
                // A rally's windows show where each of its marches came from, however far that lies from the view.
                home.AddTo(records);
            }
            if (world.Battles.Find(march.BattleInstanceId) is { } battle)
            {
                records.Add(battle);
            }
            // Another player's march brings that player's user, as its castle does; the caller adds each owner's once.
            if (march.OwnerUserInstanceId != viewer)
            {
                owners.Add(march.OwnerUserInstanceId);
            }
        }
    }

    private static bool IsOfARally(SchedulePlayPurposeType purpose) => purpose is SchedulePlayPurposeType.RallyCastleBattle or SchedulePlayPurposeType.RallyCastleJoin
        or SchedulePlayPurposeType.RallyStrongholdBattle or SchedulePlayPurposeType.RallyStrongholdJoin
        or SchedulePlayPurposeType.RallyAllianceBuildingBattle or SchedulePlayPurposeType.RallyAllianceBuildingJoin;

    // The owner's castle the march set out from, when it lies outside every centre's square (those inside come with the view).
    private static CastleSite? FarHomeCastle(WorldStore world, SampleMarch march, IReadOnlyList<Hex> centres, int radius)
    {
        for (var i = 0; i < centres.Count; i++)
        {
            if (Math.Abs(march.Home.X - centres[i].X) <= radius && Math.Abs(march.Home.Y - centres[i].Y) <= radius)
            {
                return null;
            }
        }

        foreach (var site in world.Map.Tiles.Within(march.Home, 0))
        {
            if (site is CastleSite castle && castle.Hex == march.Home && castle.OwnerUserInstanceId == march.OwnerUserInstanceId)
            {
                return castle;
            }
        }

        return null;
    }

    private static bool InView(SampleMarch march, IReadOnlyList<Hex> centres, int radius)
    {
        for (var i = 0; i < centres.Count; i++)
        {
            if (!FarFromBox(centres[i], march.LegFrom, march.LegTo, radius) && DistanceToLeg(centres[i], march.LegFrom, march.LegTo) <= radius)
            {
                return true;
            }
        }

        return false;
    }

    // Most marches of the kingdom are far from the view, and this integer test spares them the float work: the line
    // distance is the coordinates' distance divided by the square root of 2, so a leg whose bounding box lies more than
    // 1.5 radii off along an axis is out of reach.
    internal static bool FarFromBox(Hex centre, Hex from, Hex to, int radius) =>
        2 * Math.Max(Gap(centre.X, from.X, to.X), Gap(centre.Y, from.Y, to.Y)) > 3 * radius;

    private static int Gap(int at, int a, int b) => Math.Max(0, Math.Max(Math.Min(a, b) - at, at - Math.Max(a, b)));

    /// <summary>The line distance, in tiles, from the centre to the nearest point of the leg.</summary>
    internal static float DistanceToLeg(Hex centre, Hex from, Hex to)
    {
        var (a, b, p) = (from.Coordinate3D, to.Coordinate3D, centre.Coordinate3D);
        var leg = b - a;
        var length = Vector3df.Dot(leg, leg);
        var share = length == 0f ? 0f : Math.Clamp(Vector3df.Dot(p - a, leg) / length, 0f, 1f);
        return Vector3df.Distance(p, a + leg * share) / Hex.UnitDistance;
    }
}
