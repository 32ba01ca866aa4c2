/*
 * Shakes objects and turns lights. Both shakes run a sideways and an upright chain of Jolt steps
 * on the same object at once, and each step swings out and returns before the next begins. A light
 * turns in a routine that runs until StopLightRotate ends it by name.
 */
namespace PipThrow;

public sealed partial class GameView
{
    private const float LightDegreesPerSecond = 100;

    /// <summary>Rattles an object, ever less. With the screen locked, it also ends exactly where it began.</summary>
    public void Shake(SceneObject obj, float value, float second, bool isScreenLock)
    {
        var home = obj.LocalPosition;
        var (slow, quick) = (second / 8, second / 16);
        if (isScreenLock)
        {
            Scenes.ScreenLock(true);
        }

        Jolt(obj, isUpright: false, [(value, quick), (-value, slow), (value / 2, quick), (-value / 2, quick)]);
        // The step times add up to 6/16 of the given seconds here and to 5/16 sideways, so this
        // chain ends last and is the one to unlock the screen and put the object home.
        Jolt(obj, isUpright: true, [(value, slow), (-value, slow), (value / 2, quick), (-value / 2, quick)], () =>
        {
            if (isScreenLock)
            {
                Scenes.ScreenLock(false);
                obj.LocalPosition = home;
            }
        });
    }

    public void ShakeOnce(SceneObject obj, float value, float second)
    {
        Jolt(obj, isUpright: true, [(value, second / 4), (-value, second / 4)]);
        Jolt(obj, isUpright: false, [(value, second / 6), (-value, second / 4)]);
    }

    public void StartLightRotate(SceneObject objTransform) => StartRoutine(LightRotate(objTransform));

    public void StopLightRotate() => StopRoutine(nameof(LightRotate));

    public IEnumerator<Wait> LightRotate(SceneObject objTransform)
    {
        while (true)
        {
            // Scaled by the frame's time: a frame of 0.02 s turns 2 degrees, and a full turn takes
            // 3.6 s at any frame rate.
            objTransform.Turn(LightDegreesPerSecond * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Goes out and back along one axis, once for each of the steps.</summary>
    private static void Jolt(SceneObject obj, bool isUpright, (float Distance, float Seconds)[] steps, Action? ended = null)
    {
        // Takes off the first step and leaves the rest for the next call; with none left, the
        // chain is over.
        if (steps is not [var (distance, seconds), .. var rest])
        {
            ended?.Invoke();
            return;
        }

        // Aims from where the object stands as this step starts, so a negative distance swings to
        // the other side.
        var move = isUpright
            ? obj.MoveLocalY(obj.LocalY + distance, seconds, Ease.OutSine)
            : obj.MoveLocalX(obj.LocalX + distance, seconds, Ease.OutSine);
        move.ThereAndBack().Then(() => Jolt(obj, isUpright, rest, ended));
    }
}
