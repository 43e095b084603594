/*
 * Keys that act rather than type; characters travel as text instead.
 */
namespace Kuvo.Engine;

public enum KeyCode
{
    Enter,
    Escape,
    Tab,
    BackTab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
