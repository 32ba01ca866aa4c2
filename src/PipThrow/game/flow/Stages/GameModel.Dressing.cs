namespace PipThrow;

// The knives, coins and diamonds that a stage begins with.
public sealed partial class GameModel
{
    /// <summary>How many times farther out than its place a knife waits for its fly-in.</summary>
    private const float ParkingDistance = 6;

    /// <summary>From a knife to its shadow, in world units.</summary>
    private static readonly Vector2 ShadowOffset = new(0.08f, -0.1f);

    /// <summary>Sticks the knives in from below, turning the fruit between them. The first few get a coin or a diamond.</summary>
    public void SetStageStaticObj(int max)
    {
        var (coins, diamonds) = (RewardSetting("spinCoinCount"), RewardSetting("spinDiamondCount"));
        var pieces = DataManager.Instance.redeemModeControl is >= 1 and <= 3 ? coins + diamonds : 0;
        for (var i = 0; i < max; i++)
        {
            var knife = View.knifeStaticList[Db.nowKnifeOrder].CopyUnder(targetGroup.self);
            newKnifeList.Add(knife);
            targetGroup.rotateTransform.Rotation = AngleOfKnife(i);
            if (_newCoinCounter < pieces)
            {
                _newCoinCounter++;
                SetPiece(DataManager.IsRedeemGateOpen() && i < diamonds ? View.gemObj : View.coinObj, knife.LocalPosition);
            }

            Stick(knife);
            newKnifeCounter++;
        }
    }

    public void SetKnifeShadow(SceneObject knife)
    {
        var shadow = View.playerKnifeStaticShadow.CopyUnder(View.playerKnifeStaticShadow.Parent!);
        newShadow.Add(shadow);
        shadow.Name = Knife.ShadowName;
        shadow.Active = true;
        shadow.Rotation = knife.Rotation;
        shadow.Position = knife.Position + ShadowOffset;
        shadow.MoveUnder(targetGroup.shadowImgGroup);
    }

    /// <summary>Parks the pre-stuck knives out of sight, for <see cref="ShotStaticKnifeWhenEnterStage"/>.</summary>
    public void SetShotStaticKnife()
    {
        foreach (var item in newKnifeList.Concat(newShadow.Take(newKnifeList.Count)))
        {
            item.LocalPosition *= ParkingDistance;
            item.Active = false;
        }

        isReadyForShotStaticKnife = true;
    }

    /// <summary>Flies the parked knives in, one after the other.</summary>
    public IEnumerator<Wait> ShotStaticKnifeWhenEnterStage()
    {
        if (isReadyForShotStaticKnife)
        {
            isReadyForShotStaticKnife = false;
            isShottingStaticKnife = true;
            var wasLocked = Scenes.IsLockTaken;
            Scenes.ScreenLock(true);

            var seconds = nowParam.staticKnifeCount switch
            {
                < 4 => 0.5f,
                <= 6 => 0.4f,
                _ => 0.3f,
            };
            for (var i = 0; i < newKnifeList.Count; i++)
            {
                if (i > 0)
                {
                    yield return Wait.Seconds(0.2f * seconds);
                }

                FlyIn(newKnifeList[i], seconds);
                FlyIn(newShadow[i], seconds).Then(Thud);
            }

            yield return Wait.Seconds(0.8f * seconds);
            if (!wasLocked)
            {
                Scenes.ScreenLock(false);
            }
        }

        yield return Wait.While(() => isScaleCoins);
        isShottingStaticKnife = false;
    }

    /// <summary>Shows a new player the coins, large, before they take their places on the fruit.</summary>
    public IEnumerator<Wait> CoinScale(float coinSize)
    {
        isScaleCoins = true;
        foreach (var (index, piece) in newCoin.Index())
        {
            piece.obj.Active = true;
            piece._position = piece._transform.LocalPosition;
            piece._transform.Position = new Vector2(0, -5 - (2.2f * index));
            piece._transform.Scale = new Vector2(5 * coinSize);
            piece._transform.Rotation = 0;
        }

        foreach (var piece in newCoin)
        {
            yield return WaitFor.s0_2;
            Sounds.PlaySfx(Sounds.CoinSet);
            piece.obj.MoveLocal(piece._position, 0.6f, Ease.InOutQuad);
            piece.obj.ScaleTo(coinSize, 0.6f, Ease.InCubic);
        }

        yield return Wait.Seconds(0.5f);
        View.playerKnife.Parent!.Active = true;
        yield return WaitFor.s0_1;
        View.leftCountText.Object.Active = true;
        isScaleCoins = false;
    }

    private static int RewardSetting(string key) => DataManager.Instance.GeneralValue(key, fallback: 1);

    /// <summary>Even spreads are in whole degrees.</summary>
    private float AngleOfKnife(int index)
    {
        if (nowParam.space >= 1)
        {
            return index * 360 / maxPlayer;
        }

        return nowParam.angleList.Count < 2
            ? index * 360 / nowParam.staticKnifeCount
            : targetGroup.rotateTransform.Rotation + nowParam.angleList[index];
    }

    private void SetPiece(SceneObject template, Vector2 knifePlace)
    {
        var piece = template.CopyUnder(targetGroup.self);
        newCoin.Add(new Coin(piece));
        // With an angle list, the piece stays where the template lies.
        if (nowParam.angleList.Count < 2)
        {
            // The fewer the knives, the closer to one of them the piece lies.
            var (aside, lift) = GameStatus.KnivesWithCoins(nowParam) switch
            {
                < 3 => (_coinHardPos.X, 140),
                3 => (_coinNormalPos.X, 150),
                _ => (_coinEasyPos.X, 160),
            };
            piece.LocalPosition = knifePlace + new Vector2(aside, lift - (180 * nowParam.targetSize));
        }

        piece.MoveUnder(targetGroup.rotateTransform);
        piece.Active = !GameStatus.canShowCoinEnterAnimation;
    }

    private void Stick(SceneObject knife)
    {
        knife.LocalPosition = new Vector2(0, -Knife.StuckDistance(nowParam.targetSize));
        knife.Active = true;
        knife.MoveUnder(targetGroup.rotateTransform);
        knife.MakeFirstSibling();
        targetGroup.shadowImgGroup.Rotation = targetGroup.rotateTransform.Rotation;
        SetKnifeShadow(knife);
    }

    private static Tween FlyIn(SceneObject parked, float seconds)
    {
        parked.Active = true;
        return parked.MoveLocal(parked.LocalPosition / ParkingDistance, seconds, Ease.InSine);
    }

    private void Thud()
    {
        Sounds.PlaySfx(Sounds.Poke);
        View.ShakeOnce(targetGroup.imgGroup, 2, 0.02f);
    }
}
