using System.Runtime.CompilerServices;

namespace Roadforge.Game;

/// <summary>Finds faults in the tables, language files and clips before a game starts and could store anything.</summary>
public static class GameContent
{
    static readonly Func<string, int> Integer = NumberTexts.ToInt;
    static readonly Func<string, int[]> Integers = NumberTexts.Ints;
    static readonly Func<string, double[]> Numbers = NumberTexts.Doubles;
    static readonly Func<string, Vector2[]> Points = NumberTexts.Points;

    /// <param name="everyField">Every field of every table must be given, as in the shipped content.</param>
    /// <exception cref="ContentException">The first fault found, with its file and place.</exception>
    public static void Check(IContent content, bool everyField = true)
    {
        var tables = new Tables(content, everyField, null);
        CheckBattle(tables);
        CheckLobby(tables);
        CheckRewards(tables);
        foreach (var path in Enum.GetValues<QZ_Config.Lang>().Select(LanguageFile.PathOf))
            _ = LanguageFile.Entries(path, Read(content, path, "txt")).Count();
        if (Array.Find(QZ_Music.Clips, name => content.FindClip("SFX/" + name) is null) is { } clip)
            throw new ContentException($"The clip \"SFX/{clip}\" is missing.");
    }

    /// <summary>The tables with every field that they leave out written in, for a program that wants them all.</summary>
    public static Dictionary<string, string> WithEveryField(IContent content)
    {
        var tables = new Tables(content, EveryField: false, []);
        CheckBattle(tables);
        CheckLobby(tables);
        CheckRewards(tables);
        return tables.Completed!;
    }

    static void CheckBattle(Tables content)
    {
        Open<Enemys>(content, StaticData.EnemysUrl).Rows(table => table.enemys, (row, check) =>
            check.Parallel(check.Read(row.skillsType, Integers), check.Read(row.skillOdds, Integers)));
        Open<Equips>(content, StaticData.EquipsUrl).Rows(table => table.equips, (row, check) =>
        {
            check.Parallel(check.Read(row.bulletStyle, Integers), check.Read(row.positions, Points));
            check.Parallel(check.Read(row.IBulletStyle, Integers), check.Read(row.positions_2, Points));
            check.Sprite(row.sprite);
        });
        Open<Bullets>(content, StaticData.BulletsUrl).Rows(table => table.bullets, (row, check) =>
        {
            check.Sprite(row.sprite);
            check.Sprite(row.anim);
        });
        Open<Skills>(content, StaticData.SkillsUrl).Rows(table => table.skills);
        Open<Levels>(content, StaticData.LevelsUrl).Rows(table => table.levels, (row, check) =>
        {
            check.Read(row.enemyDatas, Integers);
            check.Parallel(check.Read(row.timeEvents, Integers), check.Read(row.times, Numbers));
            check.Number(row.passAward);
            check.Reward(row.awardType);
            check.Read(row.awardNum, Integer);
        });
        Open<EnemyEvents>(content, StaticData.EnemyEventsUrl).Rows(table => table.events);
        Open<TimeEvents>(content, StaticData.TimeEventsUrl).Rows(table => table.timeEvents, (row, check) =>
            check.Parallel(check.Read(row.eventIDs, Integers), check.Read(row.posYs, Numbers)));
    }

    static void CheckLobby(Tables content)
    {
        Open<ChangeCars>(content, StaticData.ChangeCarUrl).Rows(table => table.changes);
        Open<NewbieGuides>(content, StaticData.NewbieGuideUrl).Rows(table => table.newbieGuide);
        Open<Compound>(content, StaticData.CompoundUrl)
            .Rows(table => table.compounds, (row, check) => check.Number(row.unlockPrice));
        Open<CompoundLevel>(content, StaticData.CompoundLevelUr).Rows(table => table.levelDatas, (row, check) =>
        {
            check.Number(row.createGold);
            check.Number(row.buyprice);
            check.Read(row.freeGiftLevels, Integers);
            check.Read(row.advertGiftLevels, Integers);
            check.Reward(row.unlockAwardType);
            check.Number(row.unlockAwardNum);
        });
        Open<Upgrade>(content, StaticData.UpgradeUrl).Rows(table => table.upgrades, (row, check) =>
        {
            check.Number(row.basicsPrices);
            var levels = check.Read(row.jewelLevels, Integers);
            check.Parallel(levels, check.Read(row.jewelPrices, Numbers));
            check.Parallel(levels, check.Read(row.goldPrices, Numbers));
            check.Read(row.otherJewelPrices, Numbers);
        });
    }

    static void CheckRewards(Tables content)
    {
        Open<Achieves>(content, StaticData.AchievesUrl).Rows(table => table.achieves, CheckGoal);
        Open<UAVTaskConfig>(content, StaticData.UAVTaskUrl)
            .Rows(table => table.taskDatas, CheckGoal)
            .Rows(table => table.uavAwardIds, (id, check) => check.Read(id, Integer));
        Open<SignIn>(content, StaticData.SignInUrl)
            .Rows(table => table.signin, (row, check) => check.Rewards(row.itemType, row.num));
        Open<Tunetable>(content, StaticData.TunetableUrl)
            .Rows(table => table.awardPool, (row, check) => check.Rewards([row.itemType], [row.num], "num"));
        Open<JewelShop>(content, StaticData.JewelShopUrl)
            .Rows(table => table.freeshop, CheckPack)
            .Rows(table => table.shop_1, CheckPack)
            .Rows(table => table.shop_2, CheckPack);
        Open<GoldShop>(content, StaticData.GoldShopUrl).Rows(table => table.shops, (row, check) =>
        {
            check.Read(row.itemNum, Integer);
            check.Sprite(row.spcript);
        });
        Open<FreeGift>(content, StaticData.FreeGiftUrl)
            .Rows(table => table.freeGifts, (row, check) => check.Rewards([row.type], [row.num], "num"));
        Open<UAVGiftConfig>(content, StaticData.UAVGiftUrl).Rows(table => table.giftDatas, (row, check) =>
            check.Parallel(check.Read(row.goldPrices, Numbers), check.Read(row.jewelPrices, Numbers)));
        Open<AnnouncementConfig>(content, StaticData.AnnouncementUrl).Rows(table => table.datas);
        Open<FirstFlushConfig>(content, StaticData.FirstFlushUrl)
            .Rows(table => table.flushDatas, (row, check) => check.Rewards([row.awardType], [row.awardNum], "awardNum"));
    }

    static void CheckGoal(AchieveData row, RowCheck check)
    {
        var (targets, rewards) = (check.Read(row.target, Integers), check.Read(row.reward, Integers));
        check.That(targets.Length > 0, "target has no step.");
        check.Parallel(targets, rewards);
        check.Rewards(Array.ConvertAll(rewards, reward => (RewardType)reward), row.rewardnum.Entries(), "rewardnum");
    }

    static void CheckPack(JewelShopData row, RowCheck check) => check.Rewards(row.itemTypes, row.itemNums);

    static Table<T> Open<T>(Tables tables, string path) where T : class
    {
        var json = Read(tables.Content, path, "json");
        tables.Completed?.Add(path, TableFile.WithEveryField<T>(json));
        return new(tables.Content, path, TableFile.Prepare<T>(path, json, tables.EveryField));
    }

    static string Read(IContent content, string path, string extension) =>
        content.FindText(path) ?? throw new ContentException($"{path}.{extension} is missing.");

    /// <param name="Completed">Where each table goes with every field written in, if anywhere.</param>
    readonly record struct Tables(IContent Content, bool EveryField, Dictionary<string, string>? Completed);

    sealed class Table<T>(IContent content, string path, T root)
    {
        public Table<T> Rows<TRow>(
            Func<T, TRow[]> rows,
            Action<TRow, RowCheck>? checkRow = null,
            [CallerArgumentExpression(nameof(rows))] string selector = "")
        {
            var array = selector[(selector.LastIndexOf('.') + 1)..];
            foreach (var (index, row) in rows(root).Index())
            {
                var check = new RowCheck(content, path, array, index);
                check.That(row is not null, "the row is null.");
                checkRow?.Invoke(row, check);
            }
            return this;
        }
    }
}
