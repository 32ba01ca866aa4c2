/*
 * Plays effects through the running game's Audios and reads clips, volumes and options straight
 * from its AudioSources. Source 0 carries the music and effects take the sources after it, so the
 * first effect is found in source 1. Each test launches a game of its own, which starts the music
 * unless the saved switches are off.
 */
namespace PipThrow.Tests;

public sealed class AudiosTests : IDisposable
{
    private readonly TestGame game = new();

    private static Audios Audios => GameMgr.Instance.Audios;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_fruit_has_the_thud_of_its_kind()
    {
        game.Launch();
        var thuds = Enumerable.Range(0, 14).Select(fruit =>
        {
            // Poke is read after the fruit order is set, because its clip depends on the current
            // fruit.
            GameStatus.Db.nowFruitOrder = fruit;
            return Audios.Poke.Name["poke-".Length..];
        });

        Assert.Equal(
            "watermelon kiwi orange apple mangosteen watermelon lemon mangosteen orange watermelon lemon apple apple watermelon",
            string.Join(' ', thuds));
    }

    [Fact]
    public void Options_come_in_pairs_and_last_for_one_effect()
    {
        game.Launch();
        var source = Audios.AudioSources[1];
        Audios.SetSFXVolume(0.8f);
        // An option name without its value keeps the effect from playing at all.
        Audios.PlaySfx(Audios.Shot, "volume");
        Assert.False(source.IsPlaying);

        Audios.PlaySfx(Audios.CoinFall, "volume", 0.5f, "pitch", 2f, "loop", true, "pan", -1f);
        Assert.Equal((0.5f, 2, true, -1), (source.Volume, source.Pitch, source.IsLooping, source.Pan));

        Audios.StopSFX(Audios.CoinFall);
        Audios.PlaySfx(Audios.Shot);
        Assert.Equal((0.8f, 1, false, 0), (source.Volume, source.Pitch, source.IsLooping, source.Pan));
    }

    [Fact]
    public void A_sixteenth_effect_cuts_off_the_first_and_never_the_music()
    {
        game.Launch();
        // Fifteen effects fill sources 1 to 15, so the next one takes source 1 again and Fail
        // stands right after the music.
        for (var i = 0; i < 15; i++)
        {
            Audios.PlaySfx(Audios.Success);
        }

        Audios.PlaySfx(Audios.Fail);
        Assert.Equal(
            [Audios.BGM, Audios.Fail, .. Enumerable.Repeat(Audios.Success, 14)],
            Audios.AudioSources.Select(source => source.Clip));

        Audios.EnabledSfx(false);
        Audios.PlaySfx(Audios.Shot);
        Assert.Equal(Audios.BGM, Assert.Single(Audios.AudioSources, source => source.IsPlaying).Clip);
    }

    [Fact]
    public void The_saved_switches_keep_the_game_silent_until_they_are_turned_on()
    {
        game.StartAtStage(2, record => record.enableBgm = record.enableSfx = false).ClearStage();
        Assert.Empty(game.Sounds);

        Audios.EnabledAll(true);
        Audios.PlayButton();
        Assert.Equal(["music", "button"], game.Sounds);
        Assert.True(Audios.AudioSources[0].IsLooping);
        Assert.Equal(0.6f, Audios.AudioSources[0].Volume);
    }
}
