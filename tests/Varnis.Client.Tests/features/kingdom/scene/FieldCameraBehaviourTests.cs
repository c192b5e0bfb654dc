using System.Numerics;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class FieldCameraBehaviourTests
{
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Moves => new()
    {
        { "along the way to the seen point", new Vector3(10f, 0f, 10f), new Vector3(13f, 7f, 14f), new Vector3(10f, 0f, 10f), new Vector3(13f, 0f, 14f) },
        { "by the seen point's distance from the tile", new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 2f), new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, 6f) },
        { "a seen point at the centre stays there", new Vector3(10f, 0f, 10f), new Vector3(10f, 3f, 10f), new Vector3(12f, 0f, 10f), new Vector3(10f, 0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheCameraCentre_MovesTowardTheSeenPoint(string name, Vector3 centre, Vector3 seen, Vector3 world, Vector3 expected)
    {
        var moved = FieldCameraBehaviour.CentreToward(centre, seen, world);

        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, name + ": " + moved);
    }
}
