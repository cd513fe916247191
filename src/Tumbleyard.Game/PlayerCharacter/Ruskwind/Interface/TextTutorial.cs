namespace Pelarvo.Ruskwind.Interface;

/// <summary>Swaps a short prompt for the full instructions while the player asks for them.</summary>
public sealed class TextTutorial : Element
{
    public Label prompt = null!;
    public Label tutorial = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Show(instructions: false);
    }

    protected override void Tick() => Show(characterBehaviour.IsTutorialTextVisible());

    private void Show(bool instructions) => (prompt.Enabled, tutorial.Enabled) = (!instructions, instructions);
}
