using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>Swaps the player between the arena's ships with a key. The camera rig follows whichever is flown.</summary>
internal sealed class ArenaPilot : Component
{
    public const Key SwapKey = Key.C;

    public GameAgent Agent = null!;
    public List<Vehicle> Ships = [];

    public void Swap()
    {
        var next = (Ships.IndexOf(Agent.Vehicle!) + 1) % Ships.Count;
        Agent.EnterVehicle(Ships[next]);
    }

    protected override void OnFrame()
    {
        if (Keys.WasPressed(SwapKey)) Swap();
    }
}
