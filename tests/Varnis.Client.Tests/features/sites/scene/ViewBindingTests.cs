/*
 * Checks that a ViewBinding keeps its handler on one source at a time, whether it is moved through
 * ViewBindings or directly with To. The nested Source counts its listeners, and _heard collects
 * what reached the handler.
 */
namespace Varnis.Client.Tests.Features.Sites;

public sealed class ViewBindingTests
{
    private sealed class Source
    {
        public event Action<int>? Changed;

        /// <summary>
        /// The event is null without handlers, which counts as 0.
        /// </summary>
        public int Listeners => Changed?.GetInvocationList().Length ?? 0;

        public void Raise(int value) => Changed?.Invoke(value);
    }

    private readonly List<int> _heard = [];

    [Fact]
    public void ABindingMovedToTheNextSource_HearsThatSourceAlone_AndItsUndoTakesItOffOnce()
    {
        var first = new Source();
        var next = new Source();
        var bindings = new ViewBindings();
        var binding = Binding();

        bindings.Add(binding, first);
        first.Raise(1);
        bindings.Clear();
        bindings.Add(binding, next);
        first.Raise(2);
        next.Raise(3);
        // Undo here and Clear on the next line both release the binding; the second must do no
        // harm. Of the values raised, 1 and 3 arrive, while 2 and 4 come from a source already let
        // go.
        binding.Undo();
        bindings.Clear();
        next.Raise(4);

        Assert.Equal([1, 3], _heard);
        Assert.Equal(0, first.Listeners);
        Assert.Equal(0, next.Listeners);
        Assert.Null(binding.Source);
    }

    [Fact]
    public void BindingToAnotherSourceWithoutAnUndo_TakesTheHandlerOffTheSourceBefore()
    {
        var first = new Source();
        var next = new Source();
        var binding = Binding();

        binding.To(first);
        binding.To(next);

        Assert.Equal(0, first.Listeners);
        Assert.Equal(1, next.Listeners);
        Assert.Same(next, binding.Source);
    }

    /// <summary>
    /// An event cannot be passed as a value, so the binding gets one function to add the handler
    /// and one to remove it.
    /// </summary>
    private ViewBinding<Source, Action<int>> Binding() =>
        new(static (source, h) => source.Changed += h, static (source, h) => source.Changed -= h, _heard.Add);
}
