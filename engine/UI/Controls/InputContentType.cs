namespace Engine.UI.Controls;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,

    /// <summary>Any characters, shown as asterisks.</summary>
    Password,
}
