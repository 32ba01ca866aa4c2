using System.Runtime.CompilerServices;

namespace PipThrow;

/// <summary>Mends a saved game that reads well but names a stage, skin or colour that does not exist, or owes coins.</summary>
public static class GameDbRepair
{
    /// <summary>Logs each value that it changes, and keeps everything else.</summary>
    /// <param name="db">The saved game.</param>
    /// <param name="tuning">The tuning set in use.</param>
    /// <param name="unread">The members whose stored values could not be read and were replaced.</param>
    public static void BringIntoRange(GameDb db, GlobalParameters tuning, IReadOnlySet<string>? unread = null) =>
        new Repair(db, tuning, found: null).Run(unread ?? new HashSet<string>());

    /// <summary>
    /// The fields whose values <see cref="BringIntoRange"/> would have to change, the record being left as it is: values
    /// that the game cannot use, which an older copy of the record may hold usable.
    /// </summary>
    public static IReadOnlySet<string> OutOfRange(GameDb db, GlobalParameters tuning)
    {
        var found = new HashSet<string>();
        new Repair(db, tuning, found).Run(new HashSet<string>());
        return found;
    }

    /// <summary>Changes and logs each value out of range, or, given where, only notes the field there.</summary>
    private sealed class Repair(GameDb db, GlobalParameters tuning, HashSet<string>? found)
    {
        public void Run(IReadOnlySet<string> unread)
        {
            var fresh = new GameDb();
            FollowUnreadValues(unread);
            MendStages(tuning.stageMaxNum - 1);
            Mend(ref db.nowBgColorOrder, Scenes.NewColor.Bg.Count - 1, fresh.nowBgColorOrder);
            Mend(ref db.coinHoldCount, int.MaxValue, 0);

            // Once the first run is over, a skip price below 0 is the mark of a record never played, lost or unreadable: the
            // skip button would show it as "x-1" and charge it.
            if (db.ShareShowFailCount != -1)
            {
                Mend(ref db.SkipPriceCoins, int.MaxValue, tuning.SkipBasePriceCoins);
            }

            var fruits = ItemCatalogue.CountItems(tuning.fruitItemList);
            var knives = ItemCatalogue.CountItems(tuning.knifeItemList);
            var walls = ItemCatalogue.CountItems(tuning.wallItemList);
            Mend(ref db.nowFruitOrder, fruits - 1, fresh.nowFruitOrder);
            Mend(ref db.nowKnifeOrder, knives - 1, fresh.nowKnifeOrder);
            Mend(ref db.nowWallOrder, walls - 1, fresh.nowWallOrder);

            // Frame 0 is the hidden Random frame, which is never selected.
            Mend(ref db.selectedFruitFrame, fruits, db.nowFruitOrder + 1, lowest: 1);
            Mend(ref db.selectedKnifeFrame, knives, db.nowKnifeOrder + 1, lowest: 1);
            Mend(ref db.selectedWallFrame, walls, db.nowWallOrder + 1, lowest: 1);

            // The store lengthens its own lists of frames.
            if (db.bossRewardUnlockList.Count < fresh.bossRewardUnlockList.Count
                && Report(nameof(db.bossRewardUnlockList), "was too short"))
            {
                db.bossRewardUnlockList.AddRange(fresh.bossRewardUnlockList[db.bossRewardUnlockList.Count..]);
            }

            if (db.isStoreTagActived.Length < fresh.isStoreTagActived.Length
                && Report(nameof(db.isStoreTagActived), "was too short"))
            {
                Array.Resize(ref db.isStoreTagActived, fresh.isStoreTagActived.Length);
            }
        }

        /// <summary>
        /// A default that stands for something else in the game is made to follow the rest of the record: a selection
        /// defaults to the first skin, which would replace the skin in use, and a share threshold to the mark of a record
        /// never played, which would set the prices afresh.
        /// </summary>
        private void FollowUnreadValues(IReadOnlySet<string> unread)
        {
            Follow(ref db.selectedFruitFrame, db.nowFruitOrder + 1);
            Follow(ref db.selectedKnifeFrame, db.nowKnifeOrder + 1);
            Follow(ref db.selectedWallFrame, db.nowWallOrder + 1);
            Follow(ref db.ShareShowFailCount, tuning.ShareShowFromFailCount);

            void Follow(ref int value, int replacement, [CallerArgumentExpression(nameof(value))] string name = "")
            {
                var field = name.Split('.')[^1];
                if (unread.Contains(field) && value != replacement
                    && Report(field, FormattableString.Invariant($"could not be read, and is now {replacement}")))
                {
                    value = replacement;
                }
            }
        }

        private void MendStages(int lastStage)
        {
            Mend(ref db.highestStageOrderStay, lastStage, Math.Clamp(db.highestStageOrderStay, 0, lastStage));
            Mend(ref db.nowStageOrder, lastStage, db.highestStageOrderStay);
            if (db.nowStageOrder > db.highestStageOrderStay && Report(nameof(db.highestStageOrderStay), "was below the current stage"))
            {
                db.highestStageOrderStay = db.nowStageOrder;
            }
        }

        private void Mend(
            ref int value,
            int highest,
            int replacement,
            int lowest = 0,
            [CallerArgumentExpression(nameof(value))] string name = "")
        {
            if ((value < lowest || value > highest)
                && Report(name, FormattableString.Invariant($"was {value}, and is now {replacement}")))
            {
                value = replacement;
            }
        }

        /// <summary>Whether the value is to be changed.</summary>
        private bool Report(string field, string fault)
        {
            field = field.Split('.')[^1];
            if (found is not null)
            {
                found.Add(field);
                return false;
            }

            Log.Warning($"[GameDb] Repaired: {field} {fault}.");
            return true;
        }
    }
}
