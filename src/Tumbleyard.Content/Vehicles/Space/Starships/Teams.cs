using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The sides of the flight kit's fights, in the colours that their boxes and holograms show.</summary>
internal static class Teams
{
    public static readonly Team Wardens = new() { name = "Wardens", defaultColor = Colour.Hex(0x5FE3C8) };

    public static readonly Team Raiders = new() { name = "Raiders", defaultColor = Colour.Hex(0xFF5A4E), hostileTeams = [Wardens] };
}
