namespace PipThrow;

public sealed partial class GameView
{
    /// <summary>The fruit. Its picture, its shadows and its knives are turned together.</summary>
    public sealed class TargetGroup
    {
        public SceneObject self = null!;
        public SceneObject shadowImgGroup = null!;
        public SceneObject target = null!;
        public SceneObject rotate = null!;
        public SceneObject imgGroup = null!;
        public SceneObject rotateTransform = null!;
        public SceneObject imgGroupTransform = null!;

        public IEnumerable<SceneObject> StuckKnives() => rotateTransform.Children.Where(child => child.Tag == Knife.StuckTag);

        public IEnumerable<SceneObject> KnifeShadows() => shadowImgGroup.Children.Where(child => child.Name == Knife.ShadowName);

        public void CopyFrom(TargetGroup other)
        {
            (self, shadowImgGroup, target) = (other.self, other.shadowImgGroup, other.target);
            (rotate, rotateTransform) = (other.rotate, other.rotateTransform);
            (imgGroup, imgGroupTransform) = (other.imgGroup, other.imgGroupTransform);
        }
    }

    /// <summary>The dials that count down to the fruit's next reversal and its next change of speed.</summary>
    public sealed class ClockGroup
    {
        public SceneObject speedObj = null!;
        public SceneObject speedBaseObj = null!;
        public SceneObject speedObj2 = null!;
        public SceneObject speedBaseObj2 = null!;
        public SceneObject fastTextObj = null!;
        public SceneObject rotateObj = null!;
        public SceneObject leftTextObj = null!;
        public SceneObject rightTextObj = null!;
        public SceneObject rotateTextObj = null!;
        public Image speedObj1Img = null!;
        public Image speedObj1Img2 = null!;
        public Image speedObj2Img = null!;
        public Image speedObj2Img2 = null!;
        public Image rotateImg = null!;
    }

    /// <summary>A knife model in the hand, in each of its colours.</summary>
    public sealed class KnifeSet
    {
        public SceneObject shadow = null!;
        public SceneObject[] color = [];
        public SceneObject group = null!;
    }

    /// <summary>A fruit skin, and the objects that show it.</summary>
    public sealed class TargetSet
    {
        public Sprite mainSprite = null!;
        public Sprite? shadowSprite;
        public SceneObject mainObj = null!;
        public SceneObject shadowObj = null!;
    }

    /// <summary>The two halves of the clear effect's backdrop.</summary>
    public sealed class SuccessEffectGroup
    {
        public SceneObject obj0 = null!;
        public SceneObject obj1 = null!;
    }

    /// <summary>A light bar of the clear effect.</summary>
    public sealed class EffectIn
    {
        public SceneObject obj = null!;
        public SceneObject _transform = null!;
        public SceneObject _rectTransform = null!;
    }

    /// <summary>A character that comments on a fail, and the pieces that it is animated in.</summary>
    public sealed class Sticker
    {
        public SceneObject objGroup = null!;
        public SceneObject[] Item = [];
    }

    /// <summary>The hand that shows a new player where to tap.</summary>
    public sealed class TutorialGroup
    {
        public SceneObject self = null!;
        public SceneObject shadowObj = null!;
        public SceneObject handObj = null!;
        public SceneObject effectObj = null!;
    }
}
