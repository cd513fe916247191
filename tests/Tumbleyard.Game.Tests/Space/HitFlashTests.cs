/*
 * Strikes a ship's hull and shield and checks the colour and strength of the tint that a
 * HitEffectImageController gives a HUD image. The one test builds a scene with both damageables
 * and the flash, deals damage by hand and reads the image's colour after each stretch of play.
 * Strength is the damage over maxEffectDamageValue, scaled by a curve over the animation time.
 */
using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class HitFlashTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Hits_tint_the_screen_in_the_colour_of_the_latest_as_strongly_as_it_struck_and_the_tint_fades()
    {
        HitEffectImageController flash = null!;
        Damageable hull = null!, shield = null!;
        _game.EnterScene("Cockpit", scene =>
        {
            var ship = scene.Add("Ship");
            hull = ship.Add(new Damageable { healthType = new HealthType("Hull", Palette.Red), healthCapacity = 1000f, startingHealth = 1000f });
            shield = ship.AddChild("Shield").Add(new Damageable { healthType = new HealthType("Shield", Palette.Blue), healthCapacity = 1000f, startingHealth = 1000f });
            var hud = Canvas.On(scene.Add("HUD"));
            flash = ship.Add(new HitEffectImageController
            {
                hitEffectImage = hud.AddChild("Tint").Add(new WidgetImage()),
                maxEffectDamageValue = 100f,
                colorAmountAnimationCurve = Curve.Linear((0f, 1f), (1f, 0.5f)),
                animationTime = 0.5f,
            });
        });

        // Both are heard from the first frame, being below the flash.
        hull.Damage(80f, Vector3.Zero, null, null);
        shield.Damage(40f, Vector3.Zero, null, null);
        _game.Frame();
        // The shield was struck last, so its blue shows although the hull's hit was harder. Its
        // alpha is 40 / 100 times the curve's opening value of 1, which is 0.4.
        Assert.Equal((Palette.Blue with { A = 0.4f }).ToVector4(), flash.hitEffectImage!.Colour.ToVector4(), new Vector4Comparer(0.001f));

        // A later hit's animation starts afresh; the one further on is fainter, and the stronger amount shows.
        _game.Play(0.25f);
        hull.Damage(80f, Vector3.Zero, null, null);
        _game.Frame();
        // The shield's hit is halfway through its 0.5 s, where the curve gives 0.75 and so 0.4 *
        // 0.75 = 0.3. The new hit opens at 80 / 100 = 0.8.
        Assert.Equal((Palette.Red with { A = 0.8f }).ToVector4(), flash.hitEffectImage.Colour.ToVector4(), new Vector4Comparer(0.001f));

        _game.Play(0.6f);
        // The curve ends at 0.5, not at 0, so the tint must be cleared by the animation running
        // out after 0.5 s.
        Assert.Equal(0f, flash.hitEffectImage.Colour.A, 0.001f);
    }

    private sealed class Vector4Comparer(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector4 value) => 0;
    }
}
