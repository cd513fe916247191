namespace Tumbleyard.Engine.Physics;

/// <summary>Carries the solver's poses to the transforms: exact ones for the fixed steps, blended ones for the frames.</summary>
internal sealed class Presenter
{
    private const float Unnoticeable = 1e-3f;   // m, and half-radians

    private readonly List<Compound> _moving = [];

    /// <summary>Those whose pose changed in the step. In a heap most lie exactly where they lay, as their transforms show.</summary>
    private readonly List<Compound> _shifted = [];

    /// <summary>Those that move far enough in a step for blending to show.</summary>
    private readonly List<Compound> _blending = [];
    private readonly List<Body> _dragged = [];
    private Body? _showing;
    private int _pass;
    private bool _isBlended;

    /// <summary>How many dynamic compounds were awake in the last step.</summary>
    public int MovingCount => _moving.Count;

    /// <summary>Takes over a transform's move if the presenter itself caused it.</summary>
    public bool Explains(Body moved)
    {
        if (_showing is null) return false;
        if (moved == _showing) return true;

        // A dynamic body stays where the solver has it when the body above it moves. A kinematic one rides along.
        if (moved.Compound!.IsDynamic) _dragged.Add(moved);
        return moved.Compound.IsDynamic;
    }

    public void BeginStep()
    {
        foreach (var compound in _moving)
        {
            if (compound.Rigid.IsValid && !compound.Rigid.IsActive) compound.NoteAsleep();
        }

        _moving.Clear();
        _shifted.Clear();
        _blending.Clear();
    }

    /// <summary>How far a compound moved in its step. Nothing is changed, so threads may ask.</summary>
    public static Stride StrideOf(Compound compound)
    {
        var (from, to) = (compound.Previous, compound.Place);
        if (from == to) return Stride.None;

        var change = MathF.Max(Vector3.Distance(from.Position, to.Position), (from.Rotation - to.Rotation).Length());
        return change > Unnoticeable ? Stride.Noticeable : Stride.Slight;
    }

    public void Add(Compound compound, Stride stride)
    {
        _moving.Add(compound);
        if (stride != Stride.None) _shifted.Add(compound);
        if (stride == Stride.Noticeable) _blending.Add(compound);
    }

    public void ShowExact() => ShowAll(_shifted, 1f);

    public void UndoBlend()
    {
        if (_isBlended) ShowAll(_blending, 1f);
        _isBlended = false;
    }

    public void ShowBlended(float fraction)
    {
        ShowAll(_blending, fraction);
        _isBlended = true;
    }

    /// <summary>Shows a change to a compound at the moment that everything else is being shown at.</summary>
    public void ShowAgain(Compound compound) => Show(compound, _isBlended ? Time.StepFraction : 1f);

    public void Show(Compound compound, float fraction = 1f)
    {
        _pass++;
        foreach (var member in compound.Members) Show(member, fraction);
        ShowDragged(fraction);
    }

    private void ShowAll(List<Compound> compounds, float fraction)
    {
        _pass++;
        foreach (var compound in compounds)
        {
            foreach (var member in compound.Members)
            {
                if (member.Compound is { IsDynamic: true }) ShowInOrder(member, fraction);
            }
        }

        ShowDragged(fraction);
    }

    /// <summary>Moving a transform moves those below it, so the bodies above one are shown first.</summary>
    private void ShowInOrder(Body body, float fraction)
    {
        if (body.LastShowing == _pass) return;

        body.LastShowing = _pass;
        if (body.Above is { Compound.IsDynamic: true } above) ShowInOrder(above, fraction);
        Show(body, fraction);
    }

    private void ShowDragged(float fraction)
    {
        for (var i = 0; i < _dragged.Count; i++) ShowInOrder(_dragged[i], fraction);
        _dragged.Clear();
    }

    private void Show(Body body, float fraction)
    {
        var compound = body.Compound!;
        var blends = fraction < 1f && body.Interpolate;

        _showing = body;
        body.Show((blends ? RigidPose.Blend(compound.Previous, compound.Place, fraction) : compound.Place) * body.Offset);
        _showing = null;
    }
}

/// <summary>How far a compound moved in a step, as the presenter sees it.</summary>
internal enum Stride : byte
{
    None,
    Slight,

    /// <summary>Far enough for blending between steps to show.</summary>
    Noticeable,
}
