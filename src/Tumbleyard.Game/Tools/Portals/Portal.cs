using Pelarvo.Ruskwind;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>
/// One of a pair of gates: who touches it comes out at the other. It lies on a surface, with its up axis along the normal.
/// </summary>
public sealed class Portal : Component
{
    public const string TemplatePath = "Prefabs/Weapons/Portal";

    private const float ReturnDelay = 0.2f;     // s of real time
    private const float AlongZ = 0.9f;
    private const float LevelEnough = 0.9f;     // upward part of a floor's normal
    private const int PreviewPixels = 256;
    private const float EyeHeight = 1.6f;       // m
    private const float Elbowroom = 0.5f;       // m that an arrival keeps from walls
    private const float StepDown = 2.5f;        // m within which an arrival is put on the ground

    internal ColorPreset _entryColors;
    internal ColorPreset _exitColors;
    internal ParticleEmitter _ringRenderer = null!;
    internal ParticleEmitter _dustRenderer = null!;
    internal SpriteRenderer _deepRenderer = null!;
    internal SpriteRenderer _previewRenderer = null!;
    internal Camera _previewCamera = null!;
    internal Transform _portalDefaultPoint = null!;
    internal Transform _portalSidePoint = null!;

    /// <summary>The solid rim, which has the ring's colour.</summary>
    internal MeshRenderer _rim = null!;

    internal Template? _arrivalFx;

    /// <summary>Makes this a portal of the map, which links itself on its first frame.</summary>
    internal bool _loadOnStartup;

    internal Portal _startupRelatedPortal = null!;
    internal PortalType _startupPortalType;

    private Portal? _relatedPortal;

    public enum PortalType { Entry = 0, Exit = 1 }

    /// <summary>The real time of the last arrival here.</summary>
    public float LastTeleportTime { get; set; } = float.NegativeInfinity;

    public bool IsLinked => _relatedPortal.Exists;

    /// <summary>True on a floor or a ceiling.</summary>
    public bool NeedUseSidePoint => MathF.Abs(Transform.Forward.Z) >= AlongZ;

    public Camera PreviewCamera => _previewCamera;
    public Transform PortalDefaultPoint => _portalDefaultPoint;
    public Transform PortalSidePoint => _portalSidePoint;
    public Transform ArrivalPoint => NeedUseSidePoint ? PortalSidePoint : PortalDefaultPoint;

    public static Quaternion LyingOn(Vector3 normal) => Quaternion.Facing(normal) * Quaternion.Euler(90f, 0f, 0f);

    public void Set(PortalType portalType)
    {
        var colours = portalType == PortalType.Exit ? _exitColors : _entryColors;

        _ringRenderer.StartColour = _rim.Tint = colours.Ring;
        _dustRenderer.StartColour = colours.Dust;
        _deepRenderer.Tint = colours.Deep;
    }

    /// <summary>Makes this portal lead to another, and shows here what is seen from there at this moment.</summary>
    public void CreatePreview(Portal portal)
    {
        _relatedPortal = portal;
        portal.FindFooting();

        // From a floor the camera would see only sky, so it stands where a traveller will.
        var arrival = portal.ArrivalPoint;
        portal.PreviewCamera.Transform.SetPose(arrival.Position + Vector3.Up * EyeHeight, HeadingOf(arrival));

        _previewRenderer.Sprite = new Sprite(CutRound(portal.PreviewCamera.Photograph(PreviewPixels, PreviewPixels)));
        _previewRenderer.SetActive(true);
        if (Transform.Up.Y >= LevelEnough) TurnPreviewToPlayer();
        portal.PreviewCamera.SceneObject.Destroy();
    }

    public void UpdateLastRelatedTeleportTime() => _relatedPortal?.LastTeleportTime = Time.RealNow;

    protected override void OnFirstFrame()
    {
        if (!_loadOnStartup) return;

        Set(_startupPortalType);
        CreatePreview(_startupRelatedPortal);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_relatedPortal.Exists || Time.RealNow - LastTeleportTime < ReturnDelay) return;

        var arrival = _relatedPortal.ArrivalPoint;
        if (!TrySend(other, arrival)) return;

        UpdateLastRelatedTeleportTime();
        _arrivalFx?.Clone(arrival.Position, Quaternion.Identity);
    }

    private static Quaternion HeadingOf(Transform arrival) => Quaternion.Euler(0f, arrival.EulerAngles.Y, 0f);

    private static bool TrySend(Collider traveller, Transform arrival)
    {
        switch (traveller.SceneObject.Tag)
        {
            case Tags.Player when traveller.Get<Character>() is { } player:
                Send(player, arrival);
                return true;

            case Tags.Ship when traveller.GetInParents<StartShip_Vehicle>() is { } ship:
                Send(ship, arrival);
                return true;

            case Tags.Allies or Tags.Enemy when traveller.GetInChildren<InteractableGravyObject>() is { IsAloft: false } fighter:
                fighter.TeleportTo(arrival);
                return true;

            default:
                return false;
        }
    }

    private static void Send(Character player, Transform arrival)
    {
        player.MovementController.Velocity = Vector3.Zero;
        player.Transform.Position = arrival.Position;
        player.GetInChildren<CameraLook>()?.Face(HeadingOf(arrival));
    }

    /// <summary>
    /// The point is meant for feet, so a ship is moved on from it until it is clear of the ground and the wall.
    /// </summary>
    private static void Send(StartShip_Vehicle ship, Transform arrival)
    {
        ship.ForceMoveTo(arrival);

        var reach = ship.Require<Collider>().Bounds.Extents;
        ship.Transform.Position += Vector3.Up * (reach.Y + Elbowroom) + arrival.Forward * reach.Flat.Length();
    }

    private static Picture CutRound(Picture view)
    {
        var middle = new Vector2(view.Width - 1, view.Height - 1) / 2f;

        for (var y = 0; y < view.Height; y++)
        {
            for (var x = 0; x < view.Width; x++)
            {
                if (Vector2.Distance(new Vector2(x, y), middle) > middle.X) view[x, y] = Colour.Clear;
            }
        }

        view.MarkChanged();
        return view;
    }

    /// <summary>A floor has no up of its own, so the picture's sky is put at the far side.</summary>
    private void TurnPreviewToPlayer()
    {
        if (Camera.Main is not { } eye) return;

        var picture = _previewRenderer.Transform;
        picture.Rotation = Quaternion.Facing(picture.Forward, Transform.Position - eye.Transform.Position);
    }

    /// <summary>A portal can be put in any corner, so the point is moved out of walls and onto the ground.</summary>
    private void FindFooting()
    {
        var (mouth, place) = (Transform.Position + Transform.Up * Elbowroom, ArrivalPoint.Position);

        if (Probe.Line(mouth, place, out var wall, Layers.Scenery, triggers: false)) place = wall.Point + wall.Normal * Elbowroom;
        if (Probe.Ray(new Ray(place, Vector3.Down), out var ground, StepDown, Layers.Scenery, triggers: false))
        {
            place = ground.Point + ground.Normal * (Elbowroom / 5f);
        }

        ArrivalPoint.Position = place;
    }

    /// <summary>The colours of the ring, the dust about it, and the surface within it.</summary>
    public readonly record struct ColorPreset(Colour Ring, Colour Dust, Colour Deep);
}
