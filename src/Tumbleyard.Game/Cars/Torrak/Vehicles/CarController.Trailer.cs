namespace Torrak;

// The tow hook.
public partial class CarController
{
    /// <summary>Raised after a trailer is hitched or let go.</summary>
    public readonly Signal OnConnectTrailer = new();

    /// <summary>The layers of the triggers on trailers' drawbars.</summary>
    public LayerMask TrailerConnectorMask;

    /// <summary>The hook. A car without one tows nothing.</summary>
    public Transform? TrailerConnectorPosition;

    public bool CanConnectTrailer => NearestTrailer is not null;

    public TrailerController? ConnectedTrailer { get => field.Exists ? field : null; private set; }

    public TrailerController? NearestTrailer { get => field.Exists ? field : null; private set; }

    public virtual void TryConnectDisconnectTrailer()
    {
        if ((ConnectedTrailer ?? NearestTrailer) is not { } trailer) return;
        if (trailer.ConnectedToCar.Exists && trailer.ConnectedToCar != this) return;

        ConnectedTrailer = ConnectedTrailer is null ? trailer : null;
        trailer.ConnectVehicle(ConnectedTrailer is null ? null : this);
        OnConnectTrailer.Raise();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TrailerOf(other) is { } trailer) NearestTrailer = trailer;
    }

    // Any one of the car's colliders may leave while another is still in reach.
    protected override void OnTriggerStay(Collider other)
    {
        if (NearestTrailer is null) OnTriggerEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Exists && TrailerOf(other) == NearestTrailer) NearestTrailer = null;
    }

    private TrailerController? TrailerOf(Collider other) =>
        TrailerConnectorPosition is not null && TrailerConnectorMask.Contains(other.SceneObject.Layer)
            ? other.Body?.Get<TrailerController>()
            : null;
}
