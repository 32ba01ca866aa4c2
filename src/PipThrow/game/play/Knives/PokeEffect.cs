namespace PipThrow;

/// <summary>The two lines that flash out from where a knife enters the fruit.</summary>
public sealed class PokeEffect : Component
{
    private const float HalfSeconds = 0.1f;

    /// <summary>The two lines, then the two holders that turn them round so that they shrink towards their far ends.</summary>
    public SceneObject[] lineObjArray = [];
    public float knifeEffectLocalEulerAngles = 180;

    public void PlayEffect()
    {
        lineObjArray[0].ScaleY(1, HalfSeconds, Ease.InSine);
        lineObjArray[1].ScaleY(1, HalfSeconds, Ease.InSine).Then(Vanish);
    }

    private void Vanish()
    {
        lineObjArray[2].LocalRotation = lineObjArray[3].LocalRotation = knifeEffectLocalEulerAngles;
        lineObjArray[0].ScaleY(0, HalfSeconds, Ease.OutSine);
        lineObjArray[1].ScaleY(0, HalfSeconds, Ease.InSine).Then(() => Object.Active = false);
    }
}
