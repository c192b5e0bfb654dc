/*
 * Checks how AnimatorPlaceholder turns the state of an Animator into a simple figure with a
 * rotation, a colour and a text. Figure builds a controller with one layer per compass direction,
 * and the tests then change layer weights or the "attacking" flag and step the host before reading
 * the figure. The last test uses a controller with just a base layer, where no direction can be
 * read from a layer name.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class AnimatorPlaceholderTests : IDisposable
{
    /// <summary>
    /// Layer names are angles in degrees, so the expected turn of the figure can be read straight
    /// from the name of the layer with full weight.
    /// </summary>
    private static readonly string[] Directions = ["0", "45", "90", "135", "180", "225", "270", "315"];

    private readonly HeadlessHost _host = new(0.1f);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("0", 0f, 0f, 1f)]
    [InlineData("90", 90f, 1f, 0f)]
    [InlineData("180", 180f, 0f, -1f)]
    [InlineData("270", 270f, -1f, 0f)]
    public void The_figure_turns_to_the_direction_layer_at_full_weight_and_shows_its_state(string active, float angle, float forwardX, float forwardZ)
    {
        var model = Figure(out var animator);
        for (var i = 0; i < animator.LayerCount; i++)
        {
            // The controller starts with "0" at full weight, so the loop has to clear the other
            // layers as well as raise the chosen one; otherwise two directions would compete.
            animator.SetLayerWeight(i, animator.GetLayerName(i) == active ? 1f : 0f);
        }

        animator.SetBool("attacking", true);
        _host.StepFrames(2);

        // The figure's forward axis is +Z and a positive angle turns it towards +X: 90 degrees
        // gives (1, 0, 0) and 270 gives (-1, 0, 0). The comparison allows a small distance for
        // rounding.
        var forward = Vector3.Transform(Vector3.UnitZ, model.Figure.Rotation);
        Assert.Equal(angle, model.ShownAngle);
        Assert.Equal("attack_1", model.ShownState);
        Assert.Equal("attack_1", model.Figure.GetComponentInChildren<TextRenderer>()!.Text);
        Assert.True(Vector3.Distance(new Vector3(forwardX, 0f, forwardZ), forward) < 1e-4f, $"faces {forward}");
    }

    [Fact]
    public void Each_state_has_a_colour_of_its_own_and_keeps_it()
    {
        var model = Figure(out var animator);
        _host.Step();
        var moving = model.Figure.GetComponent<ShapeRenderer>()!.Color;

        animator.SetBool("attacking", true);
        _host.StepFrames(2);
        var attacking = model.Figure.GetComponent<ShapeRenderer>()!.Color;

        // The exact values are pinned, so a change in how a colour is derived from a state fails
        // here even if the two colours still differ.
        Assert.Equal(new Color(0.75f, 0.45f, 0.9f), moving);
        Assert.Equal(new Color(0.3f, 0.85f, 0.85f), attacking);
        Assert.NotEqual(moving, attacking);
    }

    [Fact]
    public void Without_direction_layers_the_first_layer_is_shown_facing_forward()
    {
        var model = new SceneObject("guard").AddComponent<AnimatorPlaceholder>();
        var animator = model.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.Create("guard", c => c.BaseLayer(l => l.State("stay", 1f, loop: true)));
        _host.Step();

        Assert.Equal(("stay", 0f), (model.ShownState, model.ShownAngle));
        // With no layer named after a direction, the result falls back to layer index 0 and angle
        // 0.
        Assert.Equal((0, 0f), AnimatorPlaceholder.ActiveDirection(animator));
    }

    /// <summary>A figure with the eight direction layers, each moving until it attacks; "0" at full weight.</summary>
    private static AnimatorPlaceholder Figure(out Animator animator)
    {
        var controller = AnimatorController.Create("soldier", c =>
        {
            // One flag is shared by the eight layers, so they change state together and the shown
            // state doesn't depend on which direction has the weight.
            c.Bool("attacking");
            foreach (var direction in Directions)
            {
                c.Layer(direction, l => l
                    .State("move", 1f, loop: true)
                    .State("attack_1", 0.5f, loop: true)
                    .Transition("move", "attack_1", t => t.On("attacking")), weight: direction == "0" ? 1f : 0f);
            }
        });
        var model = new SceneObject("soldier").AddComponent<AnimatorPlaceholder>();
        animator = model.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        return model;
    }
}
