using System.Numerics;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The tiles a test crowd of marches starts from: within 50 of the monster's tile, yet clear of it.</summary>
public static class CrowdStartTiles
{
    public static List<Hex> Around(Vector3 monsterPosition, float clearRadius)
    {
        var centre = new Hex(Hex.TranslateWorld3DToCoordinate3D(monsterPosition.ToCoreForm()));
        var centreWorld = centre.World3D.ToEngineForm();
        return [.. centre.GetRange(50, 50).Where(h => Vector3.Distance(h.World3D.ToEngineForm(), centreWorld) > clearRadius)];
    }
}
