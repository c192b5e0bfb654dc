namespace Engine.Scheduling;

/// <summary>An asynchronous operation that yields a result (null when there is nothing, e.g. a missing resource).</summary>
public class AsyncOperation<T> : AsyncOperation
{
    public T? Result { get; private set; }

    protected internal void Complete(T? result)
    {
        Result = result;
        Complete();
    }
}
