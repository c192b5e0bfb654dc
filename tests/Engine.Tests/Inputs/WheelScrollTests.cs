using System.Numerics;
using Engine.Inputs;

namespace Engine.Tests.Inputs;

public sealed class WheelScrollTests
{
    // A list row of the game's windows is about a hundred pixels high (the inventory's is 104).
    private const float ListRow = 104f;

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    public void One_notch_scrolls_about_one_row_either_way(float y, float x)
    {
        var delta = WheelScroll.Delta(new Vector2(x, y));

        var moved = Math.Abs(delta.X + delta.Y);
        Assert.InRange(moved, ListRow * 0.75f, ListRow * 1.25f);
        Assert.Equal(Math.Sign(x + y), Math.Sign(delta.X + delta.Y));
    }

    [Fact]
    public void Notches_add_up_and_a_smooth_wheels_fraction_scrolls_its_share() =>
        Assert.Equal(WheelScroll.Delta(Vector2.UnitY) * 3.5f, WheelScroll.Delta(new Vector2(0f, 3.5f)));
}
