/*
 * Holds the named colours and resolves the colour words of records to them. The name table is
 * filled by reflection when the class is initialised, so a new public colour field becomes a word
 * in records without further code. Parse strips the trailing signs, looks the name up among the
 * caller's aliases, then in the table, then as hex, and applies the signs to what it found.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Tumbleyard.Content.Modelling;

/// <summary>The game's colours: a sunlit toy box. Records call them by the same names, in lower case.</summary>
public static class Palette
{
    public static readonly Colour White = Colour.Hex(0xF7F5F0);
    public static readonly Colour Cream = Colour.Hex(0xFBEBC8);
    public static readonly Colour Silver = Colour.Hex(0xCBD3DE);
    public static readonly Colour Grey = Colour.Hex(0x9AA3B2);
    public static readonly Colour Steel = Colour.Hex(0x6C7A91);
    public static readonly Colour Slate = Colour.Hex(0x474F66);
    public static readonly Colour Charcoal = Colour.Hex(0x2F3345);
    /// <summary>
    /// SketchLine draws its inked edges in this colour.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex(0x1B1A2B);

    public static readonly Colour Red = Colour.Hex(0xE8483F);
    public static readonly Colour Maroon = Colour.Hex(0x9C2B3B);
    public static readonly Colour Coral = Colour.Hex(0xFF8570);
    public static readonly Colour Orange = Colour.Hex(0xFA8F2D);
    public static readonly Colour Gold = Colour.Hex(0xF2B632);
    public static readonly Colour Yellow = Colour.Hex(0xFFDB4A);
    public static readonly Colour Lime = Colour.Hex(0xA9DE4B);
    public static readonly Colour Green = Colour.Hex(0x55B859);
    public static readonly Colour Forest = Colour.Hex(0x2C7D52);
    public static readonly Colour Olive = Colour.Hex(0x7A8748);
    public static readonly Colour Mint = Colour.Hex(0x93E6C1);
    public static readonly Colour Teal = Colour.Hex(0x22ADA5);
    public static readonly Colour Cyan = Colour.Hex(0x55E4F5);
    public static readonly Colour Sky = Colour.Hex(0x8CCBF7);
    public static readonly Colour Blue = Colour.Hex(0x3B82E8);
    /// <summary>
    /// SketchLine also tints its shading with this, so a change here shows in shaded sketches.
    /// </summary>
    public static readonly Colour Navy = Colour.Hex(0x2A3F87);
    public static readonly Colour Purple = Colour.Hex(0x7B4FCF);
    public static readonly Colour Lilac = Colour.Hex(0xBBA2F2);
    public static readonly Colour Magenta = Colour.Hex(0xDE4BAA);
    public static readonly Colour Pink = Colour.Hex(0xFFA6C4);

    public static readonly Colour Peach = Colour.Hex(0xF8C69E);
    public static readonly Colour Sand = Colour.Hex(0xE8CC8F);
    public static readonly Colour Wood = Colour.Hex(0xD09A5B);
    public static readonly Colour Brown = Colour.Hex(0x94603A);
    public static readonly Colour Cocoa = Colour.Hex(0x5C3B2C);
    public static readonly Colour Brick = Colour.Hex(0xC8644A);
    public static readonly Colour Rust = Colour.Hex(0xA9532F);
    public static readonly Colour Stone = Colour.Hex(0xBDB6AC);

    /// <summary>The one colour that can be seen through.</summary>
    public static readonly Colour Glass = Colour.Hex(0xA8E4FA) with { A = 0.4f };

    /// <summary>
    /// Must stay below the colours: static fields are initialised in the order written, and a
    /// colour further down would be stored as its default value. Public static fields must all be
    /// of type Colour, or the cast throws and the class cannot be used.
    /// </summary>
    private static readonly FrozenDictionary<string, Colour> s_byName = typeof(Palette)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToFrozenDictionary(colour => colour.Name.ToLowerInvariant(), colour => (Colour)colour.GetValue(null)!);

    /// <summary>
    /// Reads a name from <paramref name="own"/> or from this palette, or "#RRGGBB" or "#RRGGBBAA".
    /// Each "+" after it makes it a step lighter, and each "-" a step darker.
    /// </summary>
    /// <exception cref="FormatException">The text names no colour.</exception>
    public static Colour Parse(string text, IReadOnlyDictionary<string, string>? own = null)
    {
        const float step = 0.16f;

        var name = text.TrimEnd('+', '-');
        // The alias is parsed without the caller's names, so aliases cannot refer to one another
        // or loop. It may have signs of its own, applied first: with "skin" as "peach-", "skin+"
        // is peach darkened, then lightened.
        if (own?.GetValueOrDefault(name) is { } alias) return Shade(Parse(alias));
        if (s_byName.TryGetValue(name, out var colour) || Colour.TryParse(name, out colour)) return Shade(colour);
        throw new FormatException($"\"{text}\" is not a colour");

        // Signs act in turn, each on the last result; "red--" darkens red twice, and no signs
        // leave the colour as it is.
        Colour Shade(Colour plain) =>
            text[name.Length..].Aggregate(plain, (shade, sign) => sign == '+' ? shade.Lighter(step) : shade.Darker(step));
    }
}
