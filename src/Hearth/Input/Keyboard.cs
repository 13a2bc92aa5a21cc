namespace Hearth.Input;

/// <summary>
/// The keyboard. Each <see cref="Key"/> is a button control named in lower camel case ("space", "upArrow",
/// "leftShift"); digits are "0".."9". A path "#(a)" names a key by the character it types, on a US layout.
/// "shift", "ctrl" and "alt" are down while either key of the pair is, "anyKey" while any key is.
/// </summary>
public sealed class Keyboard : InputDevice
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly ButtonControl[] keys;

    public Keyboard() : base("Keyboard")
    {
        keys = new ButtonControl[AllKeys.Length];
        foreach (var key in AllKeys) keys[(int)key] = AddButton(ControlName(key), key.ToString());
        keys[(int)Key.Escape].AddUsage("Cancel");
        keys[(int)Key.Enter].AddUsage("Submit");
        keys[(int)Key.NumpadEnter].AddUsage("Submit");
        AddControl(new AnyButtonControl(this, "shift", "Shift", [keys[(int)Key.LeftShift], keys[(int)Key.RightShift]]));
        AddControl(new AnyButtonControl(this, "ctrl", "Control", [keys[(int)Key.LeftCtrl], keys[(int)Key.RightCtrl]]));
        AddControl(new AnyButtonControl(this, "alt", "Alt", [keys[(int)Key.LeftAlt], keys[(int)Key.RightAlt]]));
        AddControl(new AnyButtonControl(this, "anyKey", "Any Key", keys));
    }

    public ButtonControl this[Key key] => keys[(int)key];

    /// <summary>Backend feed: a key went down or up.</summary>
    public void SetKey(Key key, bool down) => keys[(int)key].Set(down);

    public bool IsDown(Key key) => keys[(int)key].IsPressed;

    public bool WasPressedThisFrame(Key key) => keys[(int)key].WasPressedThisFrame;

    public bool WasReleasedThisFrame(Key key) => keys[(int)key].WasReleasedThisFrame;

    /// <summary>Whether any key is held this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in keys)
                if (k.IsPressed) return true;
            return false;
        }
    }

    public bool AnyKeyPressedThisFrame
    {
        get
        {
            foreach (var k in keys)
                if (k.WasPressedThisFrame) return true;
            return false;
        }
    }

    public override InputControl? FindControl(string name)
    {
        // "#(a)": the key that types this character.
        if (name.Length == 4 && name.StartsWith("#(", StringComparison.Ordinal) && name[3] == ')')
            return KeyForCharacter(name[2]) is Key k ? keys[(int)k] : null;
        return base.FindControl(name);
    }

    /// <summary>The key that types a character on a US layout, or null.</summary>
    public static Key? KeyForCharacter(char c)
    {
        c = char.ToLowerInvariant(c);
        if (c is >= 'a' and <= 'z') return Key.A + (c - 'a');
        if (c is >= '0' and <= '9') return Key.Digit0 + (c - '0');
        return c switch
        {
            ' ' => Key.Space,
            '-' => Key.Minus,
            '=' => Key.Equals,
            '[' => Key.LeftBracket,
            ']' => Key.RightBracket,
            '\\' => Key.Backslash,
            ';' => Key.Semicolon,
            '\'' => Key.Quote,
            ',' => Key.Comma,
            '.' => Key.Period,
            '/' => Key.Slash,
            '`' => Key.Backquote,
            _ => null,
        };
    }

    /// <summary>The control name of a key: "a", "1", "space", "upArrow", "numpad1".</summary>
    public static string ControlName(Key key)
    {
        if (key is >= Key.Digit0 and <= Key.Digit9) return ((char)('0' + (key - Key.Digit0))).ToString();
        string s = key.ToString();
        return char.ToLowerInvariant(s[0]) + s[1..];
    }
}
