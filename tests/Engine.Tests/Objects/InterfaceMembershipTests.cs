/*
 * Takes a chain of holder, child and grandchild through changes of parent, added and destroyed
 * rect transforms and destroyed objects, then reads which of them count as inside an interface. A
 * row's steps are phrases that Do turns into calls, and Flags writes the outcome as "+" and "-". A
 * second theory uses the same phrases to check which moves reach the interface's own change log,
 * and the last test covers copies.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.Objects;

/// <summary>
/// Whether an object stands in an interface tree (a rect transform on it or above it) is kept on the object as trees
/// come into an interface and leave it; each change must reach everything below it, and only that.
/// </summary>
public sealed class InterfaceMembershipTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas = UiFactory.CreateCanvas().SceneObject;
    /// <summary>
    /// A plain object in the world, used as a parent outside any interface until a step moves it
    /// under the canvas.
    /// </summary>
    private readonly SceneObject _elsewhere = new("elsewhere");
    private readonly SceneObject _holder = new("holder");
    private readonly SceneObject _child;
    private readonly SceneObject _grandchild;

    /// <summary>
    /// The chain is built here because a field initialiser cannot refer to another instance field,
    /// and each object needs its parent to exist first.
    /// </summary>
    public InterfaceMembershipTests()
    {
        _child = new SceneObject("child", _holder);
        _grandchild = new SceneObject("grandchild", _child);
    }

    // The flags of the holder, its child and its grandchild, "+" inside an interface.
    [Theory]
    [InlineData("", "- - -")]
    [InlineData("holder under the canvas", "+ + +")]
    [InlineData("holder under the canvas, holder to the root", "- - -")]
    [InlineData("holder under the canvas, holder under elsewhere", "- - -")]
    [InlineData("holder under the canvas, holder to the root, holder under the canvas", "+ + +")]
    [InlineData("child under elsewhere", "- - -")]
    [InlineData("elsewhere under the canvas, child under elsewhere", "- + +")]
    [InlineData("elsewhere under the canvas, child under elsewhere, child under holder", "- - -")]
    [InlineData("grandchild under the canvas", "- - +")]
    [InlineData("rect on child", "- + +")]
    [InlineData("rect on child, child's rect destroyed", "- - -")]
    [InlineData("rect on child, rect on holder, child's rect destroyed", "+ + +")]
    [InlineData("rect on child, child's rect destroyed, rect on child", "- + +")]
    [InlineData("holder under the canvas, rect on child, holder to the root", "- + +")]
    [InlineData("holder under the canvas, child destroyed", "+ - -")]
    public void EveryObjectBelowAChangeTakesItsPlace(string steps, string expected)
    {
        // Steps run from left to right and an empty string gives none. In "rect on child, rect on
        // holder, child's rect destroyed" the holder's rect still covers the whole chain at the
        // end, so the flags are "+ + +".
        foreach (var step in steps.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            Do(step);
        }

        Assert.Equal(expected, Flags(_holder, _child, _grandchild));
    }

    // Whether a move of the holder, then of the grandchild, is told to the interface apart from the world's moves.
    [Theory]
    [InlineData("", "- -")]
    [InlineData("holder under the canvas", "+ +")]
    [InlineData("holder under the canvas, holder to the root", "- -")]
    [InlineData("rect on child", "- +")]
    [InlineData("rect on child, child's rect destroyed", "- -")]
    public void OnlyTheMovesInsideAnInterfaceAreToldToIt(string steps, string expected)
    {
        foreach (var step in steps.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            Do(step);
        }

        // Only the count of this log is compared: if Latest differs after a move, the move was
        // told to the interface.
        var told = _holder.Changes.Interface;
        var before = told.Latest;
        _holder.LocalPosition += Vector3.UnitX;
        var holderTold = told.Latest != before;
        // Read again so that the grandchild's move is measured apart from the holder's. With a
        // rect on the child the result is "- +": the holder itself stands outside, even though
        // part of its subtree is inside.
        before = told.Latest;
        _grandchild.LocalPosition += Vector3.UnitX;

        Assert.Equal(expected, $"{(holderTold ? "+" : "-")} {(told.Latest != before ? "+" : "-")}");
    }

    [Fact]
    public void ACopyTakesItsPlaceFromWhereItIsMade()
    {
        _child.AddComponent<RectTransform>();

        // The source's own flags are "- + +". Under the canvas the copied holder must become "+"
        // as well, so a copy cannot simply take over the flags of its source.
        var copyInCanvas = SceneObject.Instantiate(_holder, _canvas);
        var copyInWorld = SceneObject.Instantiate(_holder, _elsewhere);

        Assert.Equal("+ + +", Flags(copyInCanvas, copyInCanvas.GetChild(0), copyInCanvas.GetChild(0).GetChild(0)));
        Assert.Equal("- + +", Flags(copyInWorld, copyInWorld.GetChild(0), copyInWorld.GetChild(0).GetChild(0)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives one sign for each object in the order passed, so callers list them from the top of the
    /// chain down.
    /// </summary>
    private static string Flags(params SceneObject[] objects) => string.Join(' ', objects.Select(o => o.InInterface ? "+" : "-"));

    private void Do(string step)
    {
        switch (step)
        {
            case "holder under the canvas": _holder.SetParent(_canvas, false); break;
            case "holder under elsewhere": _holder.SetParent(_elsewhere, false); break;
            case "holder to the root": _holder.SetParent(null, false); break;
            case "elsewhere under the canvas": _elsewhere.SetParent(_canvas, false); break;
            case "child under elsewhere": _child.SetParent(_elsewhere, false); break;
            case "child under holder": _child.SetParent(_holder, false); break;
            case "grandchild under the canvas": _grandchild.SetParent(_canvas, false); break;
            case "rect on child": _child.AddComponent<RectTransform>(); break;
            case "rect on holder": _holder.AddComponent<RectTransform>(); break;
            case "child's rect destroyed":
                // Destruction takes effect at the end of a frame, so the step below is needed
                // before the flags are read.
                _child.GetComponent<RectTransform>()!.Destroy();
                _host.Step();
                break;
            case "child destroyed":
                // The flags are still read from the destroyed child and grandchild afterwards; the
                // expected "+ - -" says that they have left the interface while the holder stays
                // in it.
                _child.Destroy();
                _host.Step();
                break;
            // A misspelt phrase in a row fails the test here instead of being skipped and leaving
            // the row to pass by chance.
            default: throw new ArgumentException(step, nameof(step));
        }
    }
}
