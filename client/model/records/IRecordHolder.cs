namespace Varnis.Client;

/// <summary>A model object over one server record, as its manager sees it.</summary>
public interface IRecordHolder<TRecord>
    where TRecord : class
{
    TRecord Record { get; set; }

    /// <summary>Raises the object's own change event.</summary>
    void Shout();
}
