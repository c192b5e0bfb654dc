/*
 * Follows the input state from a fresh center through pressing, holding, releasing and registering
 * keys. A press counts as down until SetPressing turns it into a hold, and the two queries do not
 * overlap. Keys are looked up by exact name among the registered ones, and unknown names change
 * nothing. Unset tile indexes are int.MaxValue and unset positions are negative infinity, so
 * neither can be mistaken for a real zero.
 */
using Core;

namespace Varnis.Shared.Tests.Input;

public sealed class InputCenterTests
{
    [Fact]
    public void A_new_center_has_the_five_numbered_keys_up_and_nothing_set()
    {
        var center = new InputCenter();

        Assert.Equal(["1", "2", "3", "4", "5"], center.KeyInfos.Select(info => info.KeyName));
        Assert.False(center.IsAnyKeyDown());
        Assert.All(new[] { center.AttackTileIndex, center.BeginTileIndex, center.PickTileIndex }, index => Assert.Equal(int.MaxValue, index));
        Assert.All(
            new[] { center.CurrentCenter, center.CurrentLeftBottom, center.CurrentLeftTop, center.CurrentRightBottom, center.CurrentRightTop, center.PickPosition },
            AssertUnset);
    }

    [Fact]
    public void Pressing_and_holding_a_key()
    {
        var center = new InputCenter();

        center.SetPressed("1");
        Assert.True(center.IsKeyDown("1"));
        Assert.True(center.IsAnyKeyDown());
        Assert.False(center.IsPressing("1"));
        Assert.False(center.IsKeyDown("2"));

        // Holding ends the down state, so IsAnyKeyDown is false again while the key is still held;
        // code that asks whether anything is in use must also ask IsPressing.
        center.SetPressing("1");
        Assert.False(center.IsKeyDown("1"));
        Assert.True(center.IsPressing("1"));
        Assert.False(center.IsAnyKeyDown());

        center.ResetKeyInfo("1");
        Assert.False(center.IsPressing("1"));
    }

    [Fact]
    public void Reset_releases_every_key()
    {
        var center = new InputCenter();
        // One key is left in each state, so a reset that cleared only presses or only holds would
        // fail.
        center.SetPressed("1");
        center.SetPressing("3");

        center.Reset();

        Assert.False(center.IsAnyKeyDown());
        Assert.All(center.KeyInfos, info => Assert.False(info.Down || info.Pressed || info.Pressing));
    }

    /// <summary>
    /// Names are matched without trimming, so " 1" is not the key "1", and an unknown name is
    /// neither registered by being pressed nor an error.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData(" 1")]
    [InlineData("")]
    public void A_name_that_is_not_registered_is_ignored(string key)
    {
        var center = new InputCenter();

        center.SetPressed(key);
        center.SetPressing(key);

        Assert.False(center.IsKeyDown(key));
        Assert.False(center.IsPressing(key));
        Assert.False(center.IsAnyKeyDown());
    }

    [Fact]
    public void A_registered_key_joins_and_a_duplicate_name_acts_on_the_first()
    {
        var center = new InputCenter();
        center.RegistKey("space");
        center.RegistKey("1");

        center.SetPressed("space");
        center.SetPressed("1");

        Assert.True(center.IsKeyDown("space"));
        // New keys join at the end, so index 0 is the built-in "1" and the last entry is its
        // duplicate. Lookup stops at the first match, which leaves the duplicate untouched.
        Assert.True(center.KeyInfos[0].Pressed);
        Assert.False(center.KeyInfos[^1].Pressed);
    }

    [Fact]
    public void Reset_pick_position_forgets_the_last_pick()
    {
        var center = new InputCenter { PickPosition = new Vector3df(1, 2, 3) };

        center.ResetPickPosition();

        AssertUnset(center.PickPosition);
    }

    private static void AssertUnset(Vector3df vector)
    {
        Assert.Equal(float.NegativeInfinity, vector.x);
        Assert.Equal(float.NegativeInfinity, vector.y);
        Assert.Equal(float.NegativeInfinity, vector.z);
    }
}
