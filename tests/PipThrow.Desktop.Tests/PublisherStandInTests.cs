/*
 * Launches the whole game on a TestDevice with a chosen UserState setting and checks the video
 * that DuvarOdiVadirir plays and the gem group that the setting switches. Launch has to come first
 * in each test, as it builds the scene and runs its first step; Run then lets game time pass
 * without real waiting.
 */
namespace PipThrow.Desktop.Tests;

public sealed class PublisherStandInTests : IDisposable
{
    private readonly TestDevice rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_video_pauses_the_game_for_three_seconds_and_closes_once()
    {
        Launch(userState: "");
        var rewards = 0;
        using (rig.Device.Game.Enter())
        {
            DuvarOdiVadirir.Instance.RequestVideo(() => rewards++);
            // Asked for while the first is pending, this second video must be neither shown nor
            // rewarded.
            DuvarOdiVadirir.Instance.RequestVideo(() => rewards++);
        }

        Run(seconds: 2.9f);
        Assert.Equal((true, 0), (rig.Device.Game.IsPaused, rewards));

        Run(seconds: 0.2f);
        Assert.Same(rig.Device.Game, rig.Device.Front);
        // Four seconds would be enough for a second video of three to end and pay its reward.
        Run(seconds: 4);
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("", false)]
    public void The_setting_opens_the_gate_in_time_for_the_first_launchs_display(string userState, bool isOpen)
    {
        Launch(userState);

        Assert.Equal(isOpen, GameScene.view.gemGroup.Active);
    }

    private void Launch(string userState)
    {
        // The scene is reached through static members, which outlive a single test, so the reset
        // comes before the launch.
        ClassState.Reset();
        var settings = new Settings(new Dictionary<string, string> { ["UserState"] = userState });
        Game.Launch(rig.Device.Game, settings, DesktopPhone.Create(rig.Device, settings, _ => false), Game.GameSceneIndex);
        rig.Step();
    }

    private void Run(float seconds)
    {
        // A fraction of a step counts as a whole one, so the time run is never shorter than asked
        // for.
        for (var step = 0; step < seconds / Clock.StepSeconds; step++)
        {
            rig.Step();
        }
    }
}
