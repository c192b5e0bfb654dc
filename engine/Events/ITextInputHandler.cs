namespace Engine.Events;

/// <summary>The selected object takes the characters typed this frame ('\b' backspace, '\n' return).</summary>
public interface ITextInputHandler : IEventHandler
{
    void OnTextInput(string text);
}
