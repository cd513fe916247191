using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// The ships of the flight kit: a nimble fighter and a raider to fight it, a capital ship that keeps itself level, and a
/// gunship of the raiders bristling with turrets.
/// </summary>
internal static class Starships
{
    public static readonly VehicleClass Fighter = new("Space Fighter");
    public static readonly VehicleClass CapitalShip = new("Capital Ship");

    public static readonly StarshipRecord Kestrel = new(
        Caption: "Swallow Fighter",
        Class: Fighter,
        Shapes:
        [
            "loft paint -3 1.1 -.35 .45, -1.2 1.6 -.55 .7, 1.4 1.2 -.45 .45, 3.4 .5 -.25 .1, 4.2 .1 -.15 -.1 bevel .2",
            "sphere glass .55 .7 1.2 at 0 .5 1",
            "loft trim -3.02 .4 .25 .5, -1.2 .55 .35 .74, -.2 .5 .35 .8 bevel .08",
            "prism paint .18 .7 .8 3.8 -1.2 3.8 -2.4 .7 -2.2 turn 90 0 0 at 0 -.1 0 mirror",
            "prism trim .22 3.2 -1.1 3.86 -1.25 3.86 -2.45 3.2 -2.4 turn 90 0 0 at 0 -.1 0 mirror",
            "capsule slate .5 2.8 turn 90 0 0 at 1 0 -1.7 mirror",
            "torus trim .5 .07 turn 90 0 0 at 1 0 -.6 mirror",
            "taper trim .12 1.1 1.3 .08 .5 turn -25 0 0 at 0 .9 -2.3",
            "sphere cyan .14 at 3.86 -.1 -1.8 mirror glow",
            "box ink .5 .03 .7 turn 10 0 0 at 0 .31 2.2",
        ],
        Palette: new() { ["paint"] = "white", ["trim"] = "teal" },
        Nozzles: [new(1f, 0f, -3.1f), new(-1f, 0f, -3.1f)],
        NozzleSize: 0.42f,
        Muzzles: [new(3.5f, -0.15f, 0.6f), new(-3.5f, -0.15f, 0.6f)],
        Glow: Colour.Hex(0x55E4F5),
        Mass: 10_000f,
        Thrust: new(260f, 260f, 400f),
        Boost: new(0f, 0f, 800f),
        Turning: new(5f, 4.5f, 9f),
        AngularDrag: 4f,
        Health: 400f,
        FireInterval: 0.12f,
        View: new(0f, 3f, -12.5f),
        Cockpit: new(0f, 0.95f, 0.7f),
        Trails: [new(3.86f, -0.1f, -1.8f), new(-3.86f, -0.1f, -1.8f)],
        Rails: [new(2.2f, -0.45f, -1.2f), new(-2.2f, -0.45f, -1.2f)],
        Description: "A nimble fighter that turns on a coin and rolls into its turns.");

    /// <summary>
    /// A long flight deck over a keeled hull, a hangar mouth under its bow, the bridge tower on the starboard edge and three
    /// engines below the stern, so that it reads as a carrier from any side.
    /// </summary>
    public static readonly StarshipRecord Harbour = new(
        Caption: "Harbour Carrier",
        Class: CapitalShip,
        Shapes:
        [
            "loft paint -25 8 -4.6 1.4, -12 10 -5.6 1.6, 10 9.6 -5.2 1.6, 20 8.4 -4.2 1.5, 24.5 7 -3.2 1.4 bevel .6",
            "loft trim -25.1 8.2 -4.9 -3.7, -12 10.2 -5.9 -4.5, 10 9.8 -5.5 -4.1, 20 8.6 -4.5 -3.3 bevel .3",
            "loft slate -27.5 13 1.3 2.1, 16 14 1.3 2.1, 24 12 1.3 2.1, 29 6 1.3 2 bevel .25",
            "box charcoal 5 .06 50 at 0 2.12 .5",
            "box yellow .35 .05 2 at 0 2.16 -21 repeat 9 0 0 5 glow",
            "sphere sky .22 at 6.55 2.1 -25 repeat 9 0 0 5.5 mirror glow",
            "box paint 3 5.6 10 bevel .4 at 5.3 4.9 -7",
            "box trim 3.8 1.7 5.2 bevel .25 at 5.3 8.5 -6",
            "box sky 3.9 .5 .12 at 5.3 8.6 -3.38 glow",
            "rod silver .14 5.3 9.3 -7.5 5.3 13.6 -7.5",
            "rod silver .1 5.3 11.6 -7.5 5.3 11.6 -5.6",
            "sphere coral .38 at 5.3 13.8 -7.5 glow",
            "box ink 6.2 3 .3 at 0 -.9 24.4",
            "box sky 5.4 .22 .1 at 0 .45 24.5 glow",
            "box trim 1.2 1.5 26 bevel .2 at 5.2 -1.4 -1 mirror",
            "sphere yellow .3 at 5.05 -3 -16 repeat 8 0 0 4.5 mirror glow",
            "capsule slate 1.8 10 turn 90 0 0 at 4.3 -2.4 -21 mirror",
            "capsule slate 1.5 8 turn 90 0 0 at 0 -4.2 -22",
            "sphere slate .8 at 4.4 -4.6 14 mirror",
        ],
        Palette: new() { ["paint"] = "cream", ["trim"] = "navy" },
        Nozzles: [new(4.3f, -2.4f, -27f), new(-4.3f, -2.4f, -27f), new(0f, -4.2f, -26.9f)],
        NozzleSize: 1.5f,
        Muzzles: [new(3.4f, -3f, 25.8f), new(-3.4f, -3f, 25.8f)],
        Glow: Colour.Hex(0xFF9B3D),
        Mass: 1_500_000f,
        Thrust: new(90f, 90f, 150f),
        Boost: new(0f, 0f, 300f),
        Turning: new(0.9f, 0.7f, 0.9f),
        AngularDrag: 2f,
        Health: 12000f,
        FireInterval: 0.35f,
        View: new(0f, 18f, -75f),
        Cockpit: new(5.3f, 8.7f, -3.1f),
        Description: "A slow, heavy carrier that keeps itself level, with guns on its bow.");

    /// <summary>The raiders' fighter: the same frame in their colours, with a red glow.</summary>
    public static readonly StarshipRecord Raider = Kestrel with
    {
        Caption = "Raider Fighter",
        Palette = new() { ["paint"] = "charcoal", ["trim"] = "red" },
        Glow = Colour.Hex(0xFF5A4A),
        Health = 260f,
        FireInterval = 0.16f,
        Description = "The raiders' fighter: lighter than ours, and quicker on the trigger.",
    };

    /// <summary>The raiders' capital ship, which turns its side to a foe so that all its turrets bear.</summary>
    public static readonly StarshipRecord Bastion = Harbour with
    {
        Caption = "Raider Gunship",
        Palette = new() { ["paint"] = "slate", ["trim"] = "maroon" },
        Glow = Colour.Hex(0xFF5A4A),
        Health = 2400f,
        Description = "The raiders' gunship, its deck set with turrets.",
        Turrets = [new(-4f, 2.1f, 20f), new(-4f, 2.1f, 8f), new(-4f, 2.1f, -4f), new(-2f, 2.1f, -18f), new(4.5f, 2.1f, 14f)],
    };
}
