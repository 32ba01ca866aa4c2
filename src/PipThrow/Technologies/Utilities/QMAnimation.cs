namespace PipThrow;

/// <summary>Shakes scene objects, one shake to an object, and puts each back where it was.</summary>
public sealed class QMAnimation : Singleton<QMAnimation>
{
    private readonly Dictionary<SceneObject, ShakeObj> shakeObjDic = [];

    /// <param name="target">An object that is shaking already starts again from its place of rest.</param>
    /// <param name="magnitude">The largest offset, in world units.</param>
    /// <param name="duration">In seconds of game time.</param>
    /// <param name="isLockX">Shakes up and down only.</param>
    public void Shake(SceneObject target, float magnitude, float duration, bool isLockX)
    {
        StopShake(target);
        var shake = shakeObjDic[target] = new ShakeObj(target, target.Position);
        shake.Routine = StartRoutine(ShakeRoutine(target, magnitude, duration, isLockX));
    }

    public void StopShake(SceneObject target)
    {
        if (shakeObjDic.Remove(target, out var shake))
        {
            shake.Routine?.Stop();
            if (target.Exists)
            {
                target.Position = shake.position;
            }
        }
    }

    private IEnumerator<Wait> ShakeRoutine(SceneObject target, float magnitude, float duration, bool isLockX)
    {
        var rest = shakeObjDic[target].position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Clock.Delta;

            // Full strength for three quarters of the time, then dying away.
            var damper = 1 - Math.Clamp((4 * elapsed / duration) - 3, 0, 1);
            var x = ((2 * Rng.Float(0, 1)) - 1) * magnitude * damper;
            var y = ((2 * Rng.Float(0, 1)) - 1) * magnitude * damper;
            if (!target.Exists)
            {
                break;
            }

            target.Position = rest + new Vector2(isLockX ? 0 : x, y);
            yield return Wait.NextFrame;
        }

        // Also forgets a shake whose object has gone.
        StopShake(target);
    }

    private sealed record ShakeObj(SceneObject target, Vector2 position)
    {
        public Routine? Routine { get; set; }
    }
}
