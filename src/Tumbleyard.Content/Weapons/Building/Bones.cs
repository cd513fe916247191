namespace Tumbleyard.Content.Weapons;

/// <summary>The objects that the clips of the arms and of the weapons move.</summary>
internal static class Bones
{
    /// <summary>Both cameras and all that they carry.</summary>
    public const string View = "View";

    /// <summary>The weapon with the hands on it.</summary>
    public const string Item = "Item";

    // Where a hand goes when it lets go of the weapon.
    public const string LeftFree = "Left Free";
    public const string RightFree = "Right Free";

    // On a weapon.
    public const string LeftHold = "Left Hold";
    public const string RightHold = "Right Hold";
    public const string Magazine = "Magazine";
    public const string Slide = "Slide";
    public const string Spinner = "Spinner";
}
