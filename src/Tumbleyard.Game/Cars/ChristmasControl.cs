/*
 * Runs a timed show of sounds, year figures and fireworks that the player starts from a shared
 * screen button. Entering the trigger borrows the button and adds Launch to its clicks; leaving,
 * launching or disabling gives it back through Withdraw. Launch then runs Show as a routine, and
 * _launched bars a second show and a new offer until it ends.
 */
using Tumbleyard.Hud;

namespace Tumbleyard.Cars;

/// <summary>The New-Year show. Its trigger offers a button, which turns the year over and sets off the fireworks.</summary>
public sealed class ChristmasControl : Component
{
    private const int Volleys = 6;
    private const float VolleyInterval = 4.66f;     // s

    internal SceneObject _fourNumber = null!;
    internal SceneObject _fiveNumber = null!;
    internal ParticleEmitter[] _particles = [];
    internal SoundSource _audioSource = null!;
    internal SoundClip _button = null!;
    internal SoundClip _happyNewYear = null!;
    internal SoundClip _numbers = null!;
    internal SoundClip _fireworks = null!;

    [Transient] private bool _launched;
    /// <summary>
    /// Set only while Launch is among the button's clicks, which lets Withdraw be called at any
    /// time.
    /// </summary>
    [Transient] private Button? _offer;

    public void Launch()
    {
        if (_launched) return;

        _launched = true;
        Withdraw();
        Run(Show());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The check of _offer keeps a second collider of the player from adding Launch twice.
        if (_launched || _offer.Exists || other.SceneObject.Layer != Layers.PlayerTrigger) return;

        _offer = MainUIManager.Instance?.ChristmasControlButton;
        _offer?.OnClick.Add(Launch);
        _offer?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Layer == Layers.PlayerTrigger) Withdraw();
    }

    protected override void OnDisable()
    {
        Withdraw();
        StopRoutines();
        // The stopped routine never reaches its own last line, so the flag is cleared here, or no
        // later show could start.
        _launched = false;
    }

    private void Withdraw()
    {
        if (!_offer.Exists) return;

        _offer.OnClick.Remove(Launch);
        _offer.SetActive(false);
        _offer = null;
    }

    private IEnumerator<Wait> Show()
    {
        // An earlier show leaves the new year standing, so the old one is put back first.
        ShowYear(isNew: false);
        yield return Play(_button);
        yield return Play(_happyNewYear);

        ShowYear(isNew: true);
        yield return Play(_numbers);

        _audioSource.PlayOnce(_fireworks);
        for (var volley = 0; volley < Volleys; volley++)
        {
            foreach (var firework in _particles) firework.Play();
            // The wait also follows the last volley, so the six take 6 × 4.66 = 27.96 s before
            // another show is possible.
            yield return Wait.Seconds(VolleyInterval);
        }

        _launched = false;
    }

    private void ShowYear(bool isNew) => (_fourNumber.Active, _fiveNumber.Active) = (!isNew, isNew);

    /// <summary>
    /// The sound starts at once, and the returned wait holds the show back only if the caller
    /// yields it.
    /// </summary>
    private Wait Play(SoundClip clip)
    {
        _audioSource.PlayOnce(clip);
        return Wait.Seconds(clip.Length);
    }
}
