namespace Tumbleyard.Actors;

/// <summary>Switches between the alternatives for one part of a character.</summary>
internal static class PartSwitching
{
    /// <summary>Hides all but the one with that id. A negative id hides them all.</summary>
    public static void ShowOnly<T>(this T[] alternatives, int id) where T : SceneEntity
    {
        for (var i = 0; i < alternatives.Length; i++) alternatives[i].Transform.SetActive(i == id);
    }
}
