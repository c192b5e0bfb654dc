namespace Varnis.Data;

/// <summary>One row of a keyed static table.</summary>
public abstract class BaseData
{
    /// <summary>The row's data key, unique within its table.</summary>
    public long Key { get; set; }
}
