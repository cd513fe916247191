namespace Tumbleyard.SpawnMenu;

/// <summary>The free space that a template needs around it when it is made from a ship.</summary>
public sealed class SpawnRadius : Component
{
    public float Radius;   // m
}
