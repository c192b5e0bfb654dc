using System.Numerics;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.City;

public sealed class LobbyCameraAreaTests
{
    [Theory]
    // A 10 x 6 view in a 40 x 28 box around (0, -3): the rig may stand from -15 to 15 and from -14 to 8.
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(30f, 20f, 15f, 8f)]
    [InlineData(-30f, -20f, -15f, -14f)]
    // The cameras' offset moves the whole range back.
    [InlineData(30f, 20f, 13f, 9f, 2f, -1f)]
    public void Clamp_KeepsTheViewInsideTheBox(float x, float z, float expectedX, float expectedZ, float offsetX = 0f, float offsetZ = 0f)
    {
        var area = LobbyCameraArea.Of(new Vector2(0f, -3f), new Vector2(40f, 28f), new Vector2(10f, 6f), new Vector2(offsetX, offsetZ));

        Assert.Equal(new Vector2(expectedX, expectedZ), area.Clamp(new Vector2(x, z)));
    }

    [Theory]
    [InlineData(50f, 6f, 0f, 3f)]
    [InlineData(10f, 40f, 4f, -3f)]
    [InlineData(50f, 40f, 0f, -3f)]
    public void AViewLargerThanTheBox_IsCentredOnIt(float viewX, float viewZ, float expectedX, float expectedZ)
    {
        var area = LobbyCameraArea.Of(new Vector2(0f, -3f), new Vector2(40f, 28f), new Vector2(viewX, viewZ), Vector2.Zero);

        Assert.Equal(new Vector2(expectedX, expectedZ), area.Clamp(new Vector2(4f, 3f)));
    }
}
