namespace Tumbleyard.Content.Maps;

/// <summary>Places by bearing, in degrees clockwise from +z, and distance from the middle of the map.</summary>
public static class Compass
{
    public static Vector3 Point(float bearing, float distance, float height = 0f) =>
        Quaternion.Euler(0f, bearing, 0f) * new Vector3(0f, height, distance);
}
