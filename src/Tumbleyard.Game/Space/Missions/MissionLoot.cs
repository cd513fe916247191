namespace Tumbleyard.Space;

/// <summary>A booster afloat in space. Flying into it uses it up, whether or not its advertisement is watched.</summary>
public sealed class MissionLoot : Component
{
    internal Type _type;

    /// <summary>A member's name is also a key in the advertisement's report.</summary>
    public enum Type { Speed, Invisibility, Ship }

    public Type Kind => _type;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Ship || SceneObject.IsDoomed) return;

        SceneObject.Destroy();
        ShipBoosters.Required?.ActivateBooster(_type);
    }
}
