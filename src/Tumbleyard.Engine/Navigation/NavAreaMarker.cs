namespace Tumbleyard.Engine.Navigation;

/// <summary>Kinds of walkable ground. A floor has one; a query takes several.</summary>
[Flags]
public enum NavAreas : byte
{
    /// <summary>Solid, but no place to stand.</summary>
    None = 0,
    Walkable = 1,
    Road = 2,
    All = Walkable | Road,
}

/// <summary>Says what kind of ground the colliders on and below its object are. Unmarked ground is plainly walkable.</summary>
public sealed class NavAreaMarker : Component
{
    public NavAreas Area;
}
