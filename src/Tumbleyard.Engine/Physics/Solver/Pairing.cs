using Jitter2.Collision;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// What the collision rules ask of a shape in the solver, taken when the shape is made. The solver asks about every pair of
/// shapes near each other in every step, and a shape is made anew whenever any of this changes.
/// </summary>
internal readonly struct Pairing(Collider collider, Compound? compound)
{
    public readonly Collider Collider = collider;

    /// <summary>The compound that the shape is part of; the landscape's shapes have none.</summary>
    public readonly Compound? Compound = compound;

    /// <summary>The collider's, which it keeps for life, so that a contact is told apart without a visit to the collider.</summary>
    public readonly int Number = collider.Number;
    public readonly Body? Owner = collider.Owner;

    /// <summary>The topmost bone, if this is part of a ragdoll.</summary>
    public readonly Body? Ragdoll = collider.Owner is { IsBone: true } bone ? bone.TopBone : null;

    public readonly int Layer = collider.Layer;
    public readonly bool IsDynamic = compound is { IsDynamic: true };

    /// <summary>Neither ignores another collider nor belongs to a character, so only a joint can exempt it.</summary>
    public readonly bool IsPlain = !collider.IgnoresAny && collider.Owner is { IsBone: false };

    // The solver's tree holds nothing but these two, and the exact type tests cost less than asking through the interface.
    public static ref readonly Pairing Of(IDynamicTreeProxy proxy) =>
        ref proxy is SolverPart part ? ref part.Pairing : ref ((SolverFacet)proxy).Pairing;
}
