namespace Kuvo.Engine;

/// <summary>What the engine needs of the system it runs on.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    string Clipboard { get; set; }

    /// <summary>Asks for composed text (and an on-screen keyboard) while a text field has the focus.</summary>
    void SetTextInput(bool wanted);
}
