namespace Pelarvo.Ruskwind;

/// <summary>Hands the lean axis, -1 for left to 1 for right, to the arms' animator.</summary>
public sealed class LeaningInput : Component
{
    public CharacterBehaviour characterBehaviour = null!;
    public Animator characterAnimator = null!;

    private float _leaning;

    public void Lean(float value) => _leaning = characterBehaviour.IsCursorLocked() ? value : 0f;

    protected override void OnFrame()
    {
        characterAnimator.SetFloat(AHashes.LeaningInput, _leaning);
        characterAnimator.SetBool(AHashes.Leaning, _leaning != 0f);
    }
}
