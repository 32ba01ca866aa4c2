namespace PipThrow;

/// <summary>The stage features that have an intro screen.</summary>
public enum IntroType
{
    SpdSwitchTime,
    ShotSpdSwitch2,
    ShotSpdSwitch1,
    Timer,
    ExtraKnife,
    Hiding,
    ShotLight2,
    ShotLight1,
    ShotTop,
}
