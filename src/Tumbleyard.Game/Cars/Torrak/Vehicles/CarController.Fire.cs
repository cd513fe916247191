using Tumbleyard.Cars;
using Tumbleyard.Tools;

namespace Torrak;

// Catching fire, burning down to a wreck, and being put out.
public partial class CarController : IFlammable
{
    /// <summary>What fire must burn away to wreck the car.</summary>
    public float health = 100f;

    /// <summary>Whether burning costs health.</summary>
    public bool burnable;

    /// <summary>The flames. Unless there is a <see cref="steamFx"/>, their first child is the steam.</summary>
    public SceneObject? fireFx;

    public SceneObject? steamFx;
    public CarExplosion? carExplosion;

    private readonly Burning _burning = new();

    public bool burned => _burning.burned;

    SceneObject? IFlammable.Flames => fireFx;

    public void Burn() => _burning.Expose(this);

    public bool PutOutFire() => _burning.PutOut(this, ref steamFx);

    void IFlammable.Scorch(float damage)
    {
        if (burnable) health -= damage;
        if (health <= 0f) carExplosion?.SetActive(true);
    }
}
