using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>What all fires share in going out.</summary>
internal static class Dousing
{
    /// <summary>Metres within which water reaches a fire field, and within which one keeps a thing burning.</summary>
    public const float Reach = 1f;

    /// <summary>What one splash takes from a fire.</summary>
    public const float Points = 10f;

    public static bool IsNearFireField(Vector3 place)
    {
        var fires = Nearby.Within(place, Reach, LayerMask.Of(Layers.FireField)).Length;
        LoggerHelper.Log($"{fires}");
        return fires > 0;
    }

    /// <summary>Hides flames and shows their steam, which starts out as their first child unless it is given.</summary>
    public static void SwapForSteam(SceneObject flames, ref SceneObject? steam)
    {
        if (flames.Transform.Children is [var first, ..]) steam ??= first.SceneObject;

        flames.Active = false;
        if (!steam.Exists) return;

        // Hidden first, so that it hisses again after every fire.
        steam.Active = false;
        if (steam.Transform.Parent == flames.Transform) steam.Transform.SetParent(flames.Transform.Parent);
        steam.Active = true;
    }
}
