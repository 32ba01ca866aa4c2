namespace PipThrow;

/// <summary>Adds to a balance, with a shower that flies to its counter.</summary>
internal static class Payout
{
    public const string DiamondEffect = "CashEffect";
    public const string CoinEffect = "GoldEffect";

    private static readonly Vector2 CounterOffset = new(0.1f, 0);

    public static void Diamonds(float amount)
    {
        Fly(DiamondEffect, "Top Canvas/Gem Group/Gem Count Img");
        DataManager.Instance.GemCount += amount;
    }

    public static void Coins(float amount)
    {
        Fly(CoinEffect, "Top Canvas/Gold Group/Gold Count Img");
        DataManager.Instance.GoldCount += amount;
    }

    /// <summary>Counts a video that has paid out, which brings the redeem requests nearer, and reports it.</summary>
    public static void CountVideo()
    {
        DataManager.Instance.VideoCount += 1;
        DataManager.Instance.GoldItemsVideoAdd();
        DuvarOdiVadirir.Instance.ReportVideoComplete();
    }

    private static void Fly(string effect, string counterPath) =>
        MoneyUi.Make(effect).Need<CashEffect>().PlayAni(SceneObject.Named(counterPath)!.Position + CounterOffset);
}
