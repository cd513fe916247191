/*
 * Builds tweens that read a property of the transform when they begin and write the blended value
 * back as they advance. The transform is also passed as the target, which ends the tween once it
 * no longer exists.
 */
namespace Tumbleyard.Engine.Tweening;

/// <summary>Tweens of a pose.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.Position, to => transform.Position = to, end, seconds, Vector3.Lerp);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.LocalPosition, to => transform.LocalPosition = to, end, seconds, Vector3.Lerp);

        public Tween TweenLocalRotation(Quaternion end, float seconds) =>
            Tween.To(transform, () => transform.LocalRotation, to => transform.LocalRotation = to, end, seconds,
                Quaternion.Slerp);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.LocalScale, to => transform.LocalScale = to, end, seconds, Vector3.Lerp);

        public Tween TweenScale(float end, float seconds) => transform.TweenScale(new Vector3(end), seconds);

        /// <summary>Leaps to a point in one arc that rises <paramref name="height"/> above the straight line.</summary>
        public Tween TweenJump(Vector3 end, float height, float seconds)
        {
            // Without a fixed easing the jump would inherit one, Ease.Out by default, and the arc
            // would no longer rise and fall evenly in time.
            return Tween.To(transform, () => transform.Position, to => transform.Position = to, end, seconds, Arc)
                .Eased(Ease.Linear);

            // The added height is zero at both ends and full at t = 0.5; a height of 2 adds 1.5 at
            // t = 0.25.
            Vector3 Arc(Vector3 from, Vector3 to, float t) =>
                Vector3.Lerp(from, to, t) + Vector3.Up * (4f * height * t * (1f - t));
        }
    }
}
