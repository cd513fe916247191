namespace Tumbleyard.Tanks;

/// <summary>Bends a track's mesh, so that each of its corners rises and falls with the wheel that it is wrapped round.</summary>
public sealed class TrackBelt : Component
{
    private const float LeastMove = 0.004f;     // m that are worth a new mesh

    /// <summary>Each rests at the origin of its parent.</summary>
    public Transform[] Bones = [];

    /// <summary>For each corner of the mesh, the index of its bone.</summary>
    public int[] BoneOfCorner = [];

    [Transient] private Vector3[] _corners = [];
    private float[] _rises = [];
    private MeshRenderer _view = null!;
    private Mesh? _restShape;

    protected override void OnCreate()
    {
        _view = Require<MeshRenderer>();
        _restShape ??= _view.Mesh!;
        _view.Mesh = _restShape.EditableCopy();
        (_corners, _rises) = ([.. _restShape.Positions], new float[Bones.Length]);
    }

    protected override void OnLateFrame()
    {
        if (!FollowBones()) return;

        for (var i = 0; i < _corners.Length; i++) _corners[i] = _restShape!.Positions[i] + Vector3.Up * _rises[BoneOfCorner[i]];
        _view.Mesh!.SetPositions(_corners);
    }

    private bool FollowBones()
    {
        var moved = false;
        for (var i = 0; i < Bones.Length; i++)
        {
            var rise = Bones[i].LocalPosition.Y;
            if (MathF.Abs(rise - _rises[i]) >= LeastMove) (_rises[i], moved) = (rise, true);
        }

        return moved;
    }
}
