namespace Tumbleyard.Engine.Animation;

/// <summary>
/// Moves the bones below its object by a controller's state machines. Disabled, it keeps its place and leaves the bones
/// alone; when its object is hidden, the machines go back to their first states.
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly PerRun<Roster<Animator>> s_live = new(() => []);

    public float Speed = 1f;
    public bool UnscaledTime;

    /// <summary>Multiplies the distances in clips, to fit them to longer or shorter legs.</summary>
    public float MoveScale = 1f;

    /// <summary>
    /// Beyond these metres from the camera it runs every second frame; twice as far, or well behind it, every third.
    /// </summary>
    public float DetailDistance = float.PositiveInfinity;

    private readonly List<BoundBone> _everBound = [];
    private readonly List<ClipEvent> _passed = [];
    private BoundBone?[] _bones = [];
    private LayerPlayer[]? _players;
    private AnimatorController? _boundTo;
    private float _skippedTime;

    /// <summary>A new controller starts in its first states. Parameters keep their values.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            _players = null;
            foreach (var (name, number) in value?.Defaults ?? []) _parameters.TryAdd(name, number);
        }
    }

    private LayerPlayer[] Players => _players ?? Start();

    /// <summary>The layer's index, or -1.</summary>
    public int LayerIndex(string name) => Array.FindIndex(Controller?.Layers ?? [], layer => layer.Name == name);

    public void SetLayerWeight(int layer, float weight) => PlayerOf(layer)?.Weight = Maths.Clamp01(weight);

    /// <summary>During a fade, the current state is the one being faded to.</summary>
    public AnimationState? CurrentState(int layer = 0) => PlayerOf(layer)?.State;

    public bool IsInState(AnimationId state, int layer = 0) => CurrentState(layer)?.IsNamed(state) ?? false;

    /// <summary>The current state's clip; of a blend, the one that weighs most.</summary>
    public Clip? CurrentClip(int layer = 0) => PlayerOf(layer)?.Clip;

    /// <summary>Jumps to a state, and starts it again if it is playing. False if the layer has no such state.</summary>
    public bool Play(AnimationId state, int layer = 0, float progress = 0f) => CrossFade(state, 0f, layer, progress);

    /// <summary>As <see cref="Play"/>, fading from the present pose.</summary>
    public bool CrossFade(AnimationId state, float seconds, int layer = 0, float progress = 0f)
    {
        if (PlayerOf(layer) is not { } player || player.Layer.Find(state) is not { } found) return false;

        player.Enter(found, seconds, progress);
        return true;
    }

    /// <summary>Moves on by a span and poses the bones now. The engine does this each frame; call it to pose a draft.</summary>
    public void Advance(float seconds)
    {
        var players = Players;
        Span<BonePose> pose = stackalloc BonePose[_bones.Length];
        pose.Fill(BonePose.Rest);

        _passed.Clear();
        foreach (var player in players)
        {
            player.Advance(seconds * Speed, _passed);
            if (players != _players) return;

            player.LayOnto(pose);
        }

        Apply(pose);
        AnnounceEvents();
    }

    internal static void AdvanceAll()
    {
        var (delta, unscaledDelta) = (Time.Delta, Time.UnscaledDelta);
        Ray? viewer = Camera.Main?.Transform is { } eye ? new Ray(eye.Position, eye.Forward) : null;
        var turn = Time.Frame;
        foreach (var animator in s_live.Value)
        {
            animator._skippedTime += animator.UnscaledTime ? unscaledDelta : delta;
            if (turn++ % animator.FramesPerPose(viewer) != 0) continue;

            try
            {
                animator.Advance(animator._skippedTime);
            }
            catch (Exception exception)
            {
                Log.Fault(exception, animator);
            }

            animator._skippedTime = 0f;
        }
    }

    internal override void RestoreFrom(Component original)
    {
        base.RestoreFrom(original);
        var animator = (Animator)original;
        Controller = animator.Controller;
        (Speed, MoveScale, _skippedTime, _players) = (animator.Speed, animator.MoveScale, 0f, null);

        _parameters.Clear();
        foreach (var (name, value) in animator._parameters) _parameters[name] = value;
    }

    // Binding comes before any rule's first hook can disturb the rest pose.
    protected override void OnCreate() => _ = Players;

    protected override void OnEnable() => s_live.Value.Add(this);

    protected override void OnDisable()
    {
        s_live.Value.Remove(this);
        if (!SceneObject.ActiveInHierarchy) _players = null;
    }

    // Rules follow a guarded state closely, so it always runs at the full rate.
    private int FramesPerPose(Ray? viewer)
    {
        const float OutOfSight = 0.2f;  // of the detail distance: far enough back that no limb reaches into the view

        if (viewer is not { } eye || float.IsInfinity(DetailDistance)) return 1;

        var offset = (Transform.Position - eye.Origin) / DetailDistance;
        var steps = Vector3.Dot(offset, eye.Direction) < -OutOfSight ? 2 : (int)MathF.Min(offset.Length(), 2f);
        return steps == 0 || CurrentState() is { IsGuarded: true } ? 1 : 1 + steps;
    }

    private LayerPlayer? PlayerOf(int layer) => (uint)layer < Players.Length ? Players[layer] : null;

    private LayerPlayer[] Start()
    {
        if (_boundTo != Controller)
        {
            Apply([.. _bones.Select(_ => BonePose.Rest)]);
            _bones = Array.ConvertAll(Controller?.Bones ?? [], bone => Bind(bone.Name));
            _boundTo = Controller;
        }

        return _players = [.. (Controller?.Layers ?? []).Select((_, layer) => new LayerPlayer(this, Controller!, layer))];
    }

    private BoundBone? Bind(string name)
    {
        if ((name.Length == 0 ? Transform : Transform.FindBelow(name)) is not { } found) return null;
        if (_everBound.Find(bone => bone.Transform == found) is { } known) return known;

        _everBound.Add(new BoundBone(found));
        return _everBound[^1];
    }

    private void Apply(ReadOnlySpan<BonePose> pose)
    {
        for (var slot = 0; slot < pose.Length; slot++)
        {
            var (name, channels) = _boundTo!.Bones[slot];
            if ((channels & Channels.Parameter) == 0) _bones[slot]?.Apply(pose[slot], channels, MoveScale);
            else SetFloat(name, pose[slot].Offset.X + (1f - pose[slot].Offset.Y) * _boundTo.DefaultOf(name));
        }
    }

    private void AnnounceEvents()
    {
        for (var i = 0; i < _passed.Count; i++)
        {
            foreach (var component in SceneObject.Components)
            {
                if (IsLive && component is IClipListener listener) listener.OnClipEvent(_passed[i]);
            }
        }
    }
}
