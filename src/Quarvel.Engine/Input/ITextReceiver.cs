namespace Quarvel.Engine.Input;

/// <summary>What takes the keyboard's typing while it has the focus: a text field.</summary>
public interface ITextReceiver
{
    /// <summary>False once it is gone or hidden; the focus then lapses.</summary>
    bool CanType { get; }

    /// <summary>This frame's typed characters, and how many times Backspace was pressed after them.</summary>
    void Receive(IReadOnlyList<char> typed, int backspaces);
}
