/*
 * Fades the stuck knives and their shadows out and in, by the stage's showing and hiding times.
 * ShowHide is the cycle that Init starts, while ShotShow is a single glimpse that RunFeaturesOf
 * restarts through RestartGlimpse. Both wait out a pause before each fade and leave the fading to
 * FadeStuckKnives.
 */
namespace PipThrow;

// The features that take the stuck knives out of sight.
public sealed partial class MainGame
{
    /// <summary>Hides and shows the stuck knives in turn; a negative hiding time leaves them hidden.</summary>
    public IEnumerator<Wait> ShowHide()
    {
        while (true)
        {
            yield return waitWhilePause;
            yield return Wait.Seconds(nowParam.showingTime);
            yield return waitWhilePause;
            FadeStuckKnives(0, 0.5f);
            if (nowParam.hidingTime < 0)
            {
                yield break;
            }

            yield return Wait.Seconds(nowParam.hidingTime);
            yield return waitWhilePause;
            FadeStuckKnives(1, 0.5f);
        }
    }

    /// <summary>Gives a glimpse of the stuck knives.</summary>
    public IEnumerator<Wait> ShotShow()
    {
        yield return waitWhilePause;
        // While this is false, RunFeaturesOf starts no glimpse for a throw, though a stick still
        // restarts it.
        GameStatus.canShotLight = false;
        FadeStuckKnives(1, 0.2f);
        yield return Wait.Seconds(nowParam.showingTime);
        yield return waitWhilePause;
        FadeStuckKnives(0, 0.4f);
        GameStatus.canShotLight = true;
    }

    private void RestartGlimpse()
    {
        StopRoutine(nameof(ShotShow));
        // Stopping the routine does not end the fades it has begun, which would compete with the
        // new ones.
        foreach (var fading in targetGroup.KnifeShadows().Concat(targetGroup.StuckKnives()))
        {
            fading.CancelTweens();
        }

        StartRoutine(ShotShow());
    }

    private void FadeStuckKnives(float alpha, float seconds)
    {
        // A shadow in full view stands at Knife.ShadowAlpha, not at 1.
        Fade(targetGroup.KnifeShadows(), alpha * Knife.ShadowAlpha);
        Fade(targetGroup.StuckKnives(), alpha);

        void Fade(IEnumerable<SceneObject> pictures, float to)
        {
            foreach (var picture in pictures)
            {
                picture.FadeTo(to, seconds);
                tweenObjList.Add(picture);
            }
        }
    }
}
