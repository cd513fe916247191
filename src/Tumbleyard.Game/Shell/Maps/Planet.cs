namespace Tumbleyard.Shell;

/// <summary>A planet's trigger volume. Its sky opens out while the player is inside.</summary>
public sealed class Planet : Component
{
    private const float OpenSkyScale = 1.5f;

    internal Transform _skyRoot = null!;
    internal float _enemyJumpArea;      // m from the centre

    /// <summary>Follows the last coming or going of the player or a ship; it is not a count.</summary>
    public bool PlayerInside { get; private set; }

    public void ResizeSky() => _skyRoot.LocalScale = new Vector3(PlayerInside ? OpenSkyScale : 1f);

    public bool TargetInJumpArea(Vector3 point) => Vector3.Distance(Transform.Position, point) <= _enemyJumpArea;

    protected override void OnTriggerEnter(Collider other) => Notice(other, inside: true);

    protected override void OnTriggerExit(Collider other) => Notice(other, inside: false);

    private void Notice(Collider other, bool inside)
    {
        if (other.SceneObject.Tag is not (Tags.Ship or Tags.Player)) return;

        PlayerInside = inside;
        ResizeSky();
    }
}
