using Tumbleyard.Content.Characters.Wardrobe;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Bodies;

/// <summary>
/// Puts a look's parts onto each other's sockets. Parts are modelled for the right side and mirrored for the left.
/// </summary>
internal sealed class Tailor
{
    private const float ArmSpread = 14f;        // degrees
    private const float ElbowBend = 55f;        // degrees
    private const float CrawlerArmLift = 55f;   // degrees

    /// <summary>Degrees by which a held thing leans out, clear of the face.</summary>
    public const float GripSplay = 32f;

    private static readonly string[] s_pairedSockets = ["arm", "leg", "foreleg", "wing", "eye", "muzzle"];

    private readonly Dictionary<string, List<Mount>> _sockets;
    private readonly Dictionary<string, Mount> _markers = [];
    private int _handsFilled;

    /// <exception cref="FormatException">The look cannot be worn.</exception>
    public Tailor(Look look)
    {
        _sockets = new() { ["body"] = [new Mount(null, Vector3.Zero, look.Size)] };
        foreach (var garment in look.ListGarments()) PutOn(garment);
        ShareMeshesOfPairs();
    }

    /// <summary>The hips first, and each bone after its parent.</summary>
    public List<Bone> Bones { get; } = [];

    /// <summary>The places where more parts could go, by the socket's name.</summary>
    public IReadOnlyDictionary<string, List<Mount>> Sockets => _sockets;

    /// <summary>An eye or muzzle of one side; failing that, of the other side, the middle or the face.</summary>
    public Mount? Marker(string socket, string side) =>
        _markers.GetValueOrDefault(socket + side)
        ?? _markers.GetValueOrDefault(socket + "R")
        ?? _markers.GetValueOrDefault(socket)
        ?? _sockets.GetValueOrDefault("eyes")?[0];

    private void PutOn(Garment garment)
    {
        var shapes = garment.Cut();
        var mounts = MountsFor(garment.Part);
        foreach (var socket in garment.Part.Sockets!.Keys) _sockets[socket] = [];

        foreach (var mount in mounts)
        {
            var scaled = mount with { Scale = mount.Scale * garment.Scale };
            Attach(garment.Part, shapes, garment.Part.Slot.Moves ? AddBone(garment.Part.Slot, scaled) : scaled);
        }
    }

    private Mount[] MountsFor(Part part)
    {
        if (!_sockets.TryGetValue(part.On!, out var mounts)) throw new FormatException($"\"{part.Name}\" has nothing to go on");

        return part.Slot switch
        {
            Slot.Held => [mounts[_handsFilled++ % mounts.Count]],
            Slot.Leg => [.. mounts, .. _sockets.GetValueOrDefault("foreleg") ?? []],
            _ => [.. mounts],
        };
    }

    private Mount AddBone(Slot slot, Mount mount)
    {
        var name = slot == Slot.Body ? "Hips" : $"{mount.Prefix}{slot}{mount.SideLetter}";
        var angles = slot switch
        {
            Slot.Arm => new Vector3(_sockets.ContainsKey("foreleg") ? -CrawlerArmLift : 0f, 0f, ArmSpread * mount.Side),
            Slot.Hand => new Vector3(-ElbowBend, 0f, 0f),
            _ => Vector3.Zero,
        };

        Bones.Add(new Bone(name, slot, mount.Side, mount.Bone, mount.Position, Quaternion.Euler(angles)));
        return mount with { Bone = Bones[^1], Position = Vector3.Zero };
    }

    private void Attach(Part part, Model shapes, Mount mount)
    {
        var scale = new Vector3(Maths.Sign(mount.Side), 1f, 1f) * mount.Scale;
        var tilt = Quaternion.Euler(part.Tilt!.Value, part.Slot == Slot.Held ? GripSplay * mount.Side : 0f, 0f);

        Merge(mount.Bone!.Model);
        if (part.Slot.Moves || part.Slot == Slot.Base) Merge(mount.Bone.Core);

        foreach (var (socket, place) in part.Sockets!)
        {
            var offset = tilt * (new Vector3(place) * scale);
            var opened = mount with { Position = mount.Position + offset, Scale = mount.Scale * place[3] };
            if (socket == "foreleg") opened = opened with { Prefix = "Fore" };

            var isPair = mount.Side == 0 && place[0] != 0f && s_pairedSockets.Contains(socket);
            Open(socket, isPair ? opened with { Side = 1 } : opened);
            if (isPair) Open(socket, opened with { Side = -1, Position = mount.Position + offset with { X = -offset.X } });
        }

        void Merge(Model into) => into.Add(shapes).Scaled(scale.X, scale.Y, scale.Z).Turned(tilt).At(mount.Position);
    }

    private void Open(string socket, Mount mount)
    {
        _sockets[socket].Add(mount);
        _markers[socket + mount.SideLetter] = mount;
    }

    /// <summary>Limbs that look the same either way round are drawn from one mesh, and so in one call.</summary>
    private void ShareMeshesOfPairs()
    {
        foreach (var limbs in Bones.GroupBy(bone => (bone.Slot, bone.Model.TriangleCount)))
        {
            var model = limbs.First().Model;
            if (!limbs.All(limb => Vector3.Distance(limb.Model.Bounds.Max, model.Bounds.Max) < 1e-3f)) continue;

            foreach (var limb in limbs) limb.Model = model;
        }
    }
}
