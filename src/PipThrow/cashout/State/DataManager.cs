namespace PipThrow;

/// <summary>The reward layer's one state holder. Every change goes to the preference store at once.</summary>
public sealed partial class DataManager : Component
{
    /// <summary>The redeem mode in which the gate opens for players that the publisher has marked.</summary>
    public const int ModeMarkedPlayers = 1;
    public const int ModeEveryone = 2;
    public const int ModeCoinsOnly = 3;

    public int redeemModeControl = ModeMarkedPlayers;

    private float gemCount;
    private float goldCount;
    private float videoCount;
    private float successTimes;

    public event Action<float>? gemCountChangeEvent;

    public event Action<float>? goldCountChangeEvent;

    public event Action<float>? videoCountChangeEvent;

    public event Action<float>? successTimesChangeEvent;

    public static DataManager Instance { get; private set; } = null!;

    /// <summary>The diamonds, to two decimals.</summary>
    public float GemCount
    {
        get => gemCount;
        set
        {
            gemCount = Amount.Cut(value, workedOutFrom: gemCount);
            gemCountChangeEvent?.Invoke(gemCount);
            Store.SetFloat(nameof(PrefsKeyTavik.GemCount), gemCount);
        }
    }

    /// <summary>The reward coins, to two decimals. They have nothing to do with the game's own coins.</summary>
    public float GoldCount
    {
        get => goldCount;
        set
        {
            goldCount = Amount.Cut(value, workedOutFrom: goldCount);
            goldCountChangeEvent?.Invoke(goldCount);
            Store.SetFloat(nameof(PrefsKeyTavik.GoldCount), goldCount);
        }
    }

    /// <summary>The videos that have paid out. Setting it shortens the partner games' deadlines.</summary>
    public float VideoCount
    {
        get => videoCount;
        set
        {
            videoCount = value;
            GameExchangeDataMinusTime();
            videoCountChangeEvent?.Invoke(videoCount);
            Store.SetFloat(nameof(PrefsKeyTavik.VideoCount), videoCount);
        }
    }

    /// <summary>The stages cleared; exactly 1 marks a new player.</summary>
    public float SuccessTimes
    {
        get => successTimes;
        set
        {
            successTimes = value;
            successTimesChangeEvent?.Invoke(successTimes);
            Store.SetFloat(nameof(PrefsKeyTavik.SuccessTimes), successTimes);
        }
    }

    private static SaveDataManger Store => SaveDataManger.Instance;

    /// <summary>Whether the player is shown diamonds, the gift, the flip cards and the ways to redeem.</summary>
    public static bool IsRedeemGateOpen() => Instance.redeemModeControl switch
    {
        ModeEveryone => true,
        ModeMarkedPlayers => Store.GetString(nameof(PrefsKeyTavik.UserState), "0") == "1",
        _ => false,
    };

    protected override void OnCreate()
    {
        Instance = this;
        LoadRecords();
        LoadCards();
        LoadPartnerGames();
        gemCount = Store.GetFloat(nameof(PrefsKeyTavik.GemCount), 0);
        goldCount = Store.GetFloat(nameof(PrefsKeyTavik.GoldCount), 0);
        videoCount = Store.GetFloat(nameof(PrefsKeyTavik.VideoCount), 0);
        successTimes = Store.GetFloat(nameof(PrefsKeyTavik.SuccessTimes), 0);
        if (videoCount == 1)
        {
            DuvarOdiVadirir.Instance.UmEvent.Umnew_user_video_ad_complete();
        }
    }
}
