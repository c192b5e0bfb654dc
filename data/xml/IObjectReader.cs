namespace Varnis.Data;

/// <summary>An object reader whose members are bound after it is registered, so that a type may hold itself.</summary>
internal interface IObjectReader
{
    void Bind(MemberBinder[] members);
}
