/*
 * Maps a key to a label short enough for a button; keys without an arm of their own show their
 * enum name.
 */
using Sortie.Engine.Input;

namespace Sortie.Engine.Widgets;

/// <summary>Short names of keys for hints on buttons.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit arm adds the key's distance from Digit0 to '0', so Digit7 gives "7"; it relies on
    /// the digit keys having consecutive values in Key.
    /// </summary>
    public static string Short(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };
}
