namespace Tumbleyard.Tools;

/// <summary>Welds its object to every body that it runs into.</summary>
public sealed class StickyObject : Component
{
    /// <summary>Seconds after it became sticky in which what it was touching already counts as well.</summary>
    private const float Fresh = 0.1f;

    private static readonly Colour s_outlineColor = new(0f, 0f, 1f);

    private static readonly LayerMask s_ignoreLayers = LayerMask.Of(
        Layers.Asteroid, Layers.Debris, Layers.Ragdoll, Layers.FirstPerson, Layers.Loose, Layers.Default, Layers.Preview);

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
        SetOutlineColor(active ? JointedElement.SeparatedColour : s_outlineColor);
    }

    /// <summary>Only while it is carried does it stick to other sticky things.</summary>
    public void SetMoving(bool active) => _isObjectMoving = active;

    public void SetStickiness(bool active) => _activeStickiness = active;

    public void SetOutlineColor(Colour colour) => Welding.Mark(SceneObject, colour);

    public void RemoveSticky() => Welding.Mark(SceneObject, null);

    protected override void OnCreate()
    {
        _createdAt = Time.Now;
        SetOutlineColor(s_outlineColor);
        Get<JointedElement>()?.DestroyComponentNow();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (!_activeStickiness || contact.Body is not { } other || s_ignoreLayers.Contains(other.SceneObject.Layer)) return;
        if (_isObjectMoving || other.Get<StickyObject>() is null) Join(other, contact.Point);
    }

    protected override void OnContactStay(in Contact contact)
    {
        if (Time.Now - _createdAt < Fresh) OnContactEnter(contact);
    }

    private void Join(Body other, Vector3 point)
    {
        JointedGroup.Unite(SceneObject, other.SceneObject);
        var isJoined = GetAll<FixedJoint>().Exists(joint => joint.ConnectedBody == other);
        if (!isJoined) SceneObject.Add(new FixedJoint { ConnectedBody = other });

        if (other.Get<InteractableGravyObject>() is { } grabbable)
        {
            grabbable.fixKinematic = false;
            grabbable.Loosen();
        }

        (other.UseGravity, other.IsKinematic) = (false, false);

        EffectsManager.Instance?.ShowStickyEffect(point);
        Log.Info($"Body connected {other.SceneObject.Name}");
    }
}
