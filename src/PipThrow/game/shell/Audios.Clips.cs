/*
 * Loads the game's sounds into instance fields, so they are fetched when an Audios is constructed,
 * before Init has made sources to play them. Poke reads the fruit order from the saved record
 * whenever it is asked, so a change of fruit takes effect at the next knife. PlayButton reaches
 * the player through GameMgr.Instance, and needs its sources to exist.
 */
namespace PipThrow;

public sealed partial class Audios
{
    public readonly SoundClip BGM = Assets.Sound("music");
    public readonly SoundClip Button = Assets.Sound("button");
    public readonly SoundClip Fail = Assets.Sound("fail");
    public readonly SoundClip Success = Assets.Sound("success");
    public readonly SoundClip Shot = Assets.Sound("shot");
    public readonly SoundClip CoinGet = Assets.Sound("coin-get");
    public readonly SoundClip CoinSet = Assets.Sound("coin-set");
    public readonly SoundClip CoinPlace = Assets.Sound("coin-place");
    public readonly SoundClip CoinFall = Assets.Sound("coin-fall");

    /// <summary>The factor by which each further bounce of a coin is quieter.</summary>
    public readonly float coinFallVolumeReduce = 0.5f;
    public readonly SoundClip Unlock = Assets.Sound("unlock");
    public readonly SoundClip PhotoShot = Assets.Sound("photo-shot");
    public readonly SoundClip EatFruit = Assets.Sound("eat-fruit");
    /// <summary>
    /// Poke chooses among these six: orders 2 and 8 give Poke_Orange, while 0, 5, 9 and others
    /// without a case of their own fall through to Poke_Watermelon.
    /// </summary>
    public readonly SoundClip Poke_Watermelon = Assets.Sound("poke-watermelon");
    public readonly SoundClip Poke_Orange = Assets.Sound("poke-orange");
    public readonly SoundClip Poke_Mangosteen = Assets.Sound("poke-mangosteen");
    public readonly SoundClip Poke_Lemon = Assets.Sound("poke-lemon");
    public readonly SoundClip Poke_Kiwi = Assets.Sound("poke-kiwi");
    public readonly SoundClip Poke_Apple = Assets.Sound("poke-apple");

    /// <summary>A knife sticking in the selected fruit. Fruits with like flesh share a clip.</summary>
    public SoundClip Poke => TechMgr.Datastore.GameDb.nowFruitOrder switch
    {
        1 => Poke_Kiwi,
        2 or 8 => Poke_Orange,
        3 or 11 or 12 => Poke_Apple,
        4 or 7 => Poke_Mangosteen,
        6 or 10 => Poke_Lemon,
        _ => Poke_Watermelon,
    };

    /// <summary>The sound of every button.</summary>
    public static void PlayButton() => GameMgr.Instance.Audios.PlaySfx(GameMgr.Instance.Audios.Button);
}
