/*
 * Turns contacts into welds. OnContactEnter filters what was touched, and Join puts both objects
 * into one JointedGroup, ties them with a FixedJoint and takes gravity off the other body. The
 * filter depends on whether stickiness is on and whether the object is being carried, which
 * Welding and JointedGroup switch from outside.
 */
namespace Tumbleyard.Tools;

/// <summary>Welds its object to every body that it runs into.</summary>
public sealed class StickyObject : Component
{
    /// <summary>Seconds after it became sticky in which what it was touching already counts as well.</summary>
    private const float Fresh = 0.1f;

    private static readonly LayerMask s_ignoreLayers = LayerMask.Of(
        Layers.Asteroid, Layers.Debris, Layers.Ragdoll, Layers.FirstPerson, Layers.Garbage, Layers.Default, Layers.Preview);

    internal Colour _outlineColor = new(0f, 0f, 1f);
    internal Colour _outlineColorForSeparatedObject = JointedElement.SeparatedColour;
    internal int _outlineWidth = Welding.OutlineWidth;
    internal float _stickBreakForce = float.PositiveInfinity;   // N

    private bool _isObjectMoving;
    private bool _activeStickiness = true;
    private bool _separatedState;
    private float _createdAt;

    public bool GetSeparatedState() => _separatedState;

    /// <summary>A piece that was divided off does not stick, so that it can be carried clear.</summary>
    public void SetSeparatedState(bool active)
    {
        _separatedState = active;
        _activeStickiness = !active;
        SetOutlineColor(active ? _outlineColorForSeparatedObject : _outlineColor);
    }

    /// <summary>Only while it is carried does it stick to other sticky things.</summary>
    public void SetMoving(bool active) => _isObjectMoving = active;

    /// <summary>
    /// Leaves the outline and the separated state alone, as JointedGroup uses it to quiet the rest
    /// of a group while a piece is carried clear.
    /// </summary>
    public void SetStickiness(bool active) => _activeStickiness = active;

    public void SetOutlineColor(Colour colour) => Welding.Mark(SceneObject, colour, _outlineWidth);

    public void RemoveSticky() => Welding.Mark(SceneObject, null);

    public void CreateAndPlayParticles(Vector3 position) => EffectsManager.Required?.ShowStickyEffect(position);

    protected override void OnCreate()
    {
        _createdAt = Time.Now;
        SetOutlineColor(_outlineColor);
        Get<JointedElement>()?.DestroyComponentNow();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (!_activeStickiness || contact.Body is not { } other || s_ignoreLayers.Contains(other.SceneObject.Layer)) return;
        // When both are sticky the carried one does the joining, so a resting partner adds no
        // second joint from its side.
        if (_isObjectMoving || other.Get<StickyObject>() is null) Join(other, contact.Point);
    }

    protected override void OnContactStay(in Contact contact)
    {
        // A component made at 12 s accepts lasting contacts until just before 12.1 s. Repeats do
        // no harm, because Join looks for an existing joint first.
        if (Time.Now - _createdAt < Fresh) OnContactEnter(contact);
    }

    private void Join(Body other, Vector3 point)
    {
        // Both must be in the group, because JointedGroup finds the joints it has to cut by
        // searching its own members.
        JointedGroup.Unite(SceneObject, other.SceneObject);
        var isJoined = GetAll<FixedJoint>().Exists(joint => joint.ConnectedBody == other);
        if (!isJoined) SceneObject.Add(new FixedJoint { ConnectedBody = other, BreakForce = _stickBreakForce });

        if (other.Get<InteractableGravyObject>() is { } grabbable)
        {
            grabbable.fixKinematic = false;
            grabbable.Loosen();
        }

        (other.UseGravity, other.IsKinematic) = (false, false);

        CreateAndPlayParticles(point);
        Log.Info($"Body connected {other.SceneObject.Name}");
    }
}
