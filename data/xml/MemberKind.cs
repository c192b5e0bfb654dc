namespace Varnis.Data;

/// <summary>How a member of a row is laid out in its element.</summary>
internal enum MemberKind
{
    /// <summary>One element holding the value.</summary>
    Value,

    /// <summary>An array as a wrapper element holding its items.</summary>
    WrappedArray,

    /// <summary>A list as a wrapper element holding its items.</summary>
    WrappedList,

    /// <summary>An array whose items repeat in the row without a wrapper.</summary>
    FlatArray,

    /// <summary>A list whose items repeat in the row without a wrapper.</summary>
    FlatList,
}
