namespace Engine.Objects;

/// <summary>An event source that a behaviour can listen to by naming it once: <c>Listen(source, handler)</c>.</summary>
public interface IListenable<in TDelegate>
    where TDelegate : Delegate
{
    void Add(TDelegate handler);

    void Remove(TDelegate handler);
}
