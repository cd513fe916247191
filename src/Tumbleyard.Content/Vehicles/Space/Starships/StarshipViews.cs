using Zanthor.CameraSystem;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The views that every ship of the flight kit offers, in the order that the camera cycles them.</summary>
internal static class StarshipViews
{
    public static readonly CameraView Chase = new("Chase") { ID = "Chase" };
    public static readonly CameraView Cockpit = new("Cockpit") { ID = "Cockpit" };
    public static readonly CameraView Wide = new("Wide") { ID = "Wide" };
}
