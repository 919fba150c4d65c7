using System.Runtime.CompilerServices;

namespace Roadforge.Game;

/// <summary>Finds faults in the tables, language files and clips before a game starts and could store anything.</summary>
public static class GameContent
{
    /// <summary>
    /// Most of a check's time is the first use of the code that reads each kind of table, which threads share: beyond a
    /// few, more of them only contend for it, and for the processor with the thread that makes the window.
    /// </summary>
    const int MostTasks = 4;

    static readonly Func<string, int> Integer = NumberTexts.ToInt;
    static readonly Func<string, int[]> Integers = NumberTexts.Ints;
    static readonly Func<string, double[]> Numbers = NumberTexts.Doubles;
    static readonly Func<string, Vector2[]> Points = NumberTexts.Points;

    /// <summary>One for each table, in the order in which faults are told.</summary>
    static readonly Action<Tables>[] TableChecks =
    [
        // The battle
        tables => Open<Enemys>(tables, StaticData.EnemysUrl).Rows(table => table.enemys, (row, check) =>
            check.Parallel(check.Read(row.skillsType, Integers), check.Read(row.skillOdds, Integers))),
        tables => Open<Equips>(tables, StaticData.EquipsUrl).Rows(table => table.equips, (row, check) =>
        {
            check.Parallel(check.Read(row.bulletStyle, Integers), check.Read(row.positions, Points));
            check.Parallel(check.Read(row.IBulletStyle, Integers), check.Read(row.positions_2, Points));
            check.Sprite(row.sprite);
        }),
        tables => Open<Bullets>(tables, StaticData.BulletsUrl).Rows(table => table.bullets, (row, check) =>
        {
            check.Sprite(row.sprite);
            check.Sprite(row.anim);
        }),
        tables => Open<Skills>(tables, StaticData.SkillsUrl).Rows(table => table.skills),
        tables => Open<Levels>(tables, StaticData.LevelsUrl).Rows(table => table.levels, (row, check) =>
        {
            check.Read(row.enemyDatas, Integers);
            check.Parallel(check.Read(row.timeEvents, Integers), check.Read(row.times, Numbers));
            check.Number(row.passAward);
            check.Reward(row.awardType);
            check.Read(row.awardNum, Integer);
        }),
        tables => Open<EnemyEvents>(tables, StaticData.EnemyEventsUrl).Rows(table => table.events),
        tables => Open<TimeEvents>(tables, StaticData.TimeEventsUrl).Rows(table => table.timeEvents, (row, check) =>
            check.Parallel(check.Read(row.eventIDs, Integers), check.Read(row.posYs, Numbers))),

        // The lobby
        tables => Open<ChangeCars>(tables, StaticData.ChangeCarUrl).Rows(table => table.changes),
        tables => Open<NewbieGuides>(tables, StaticData.NewbieGuideUrl).Rows(table => table.newbieGuide),
        tables => Open<Compound>(tables, StaticData.CompoundUrl)
            .Rows(table => table.compounds, (row, check) => check.Number(row.unlockPrice)),
        tables => Open<CompoundLevel>(tables, StaticData.CompoundLevelUr).Rows(table => table.levelDatas, (row, check) =>
        {
            check.Number(row.createGold);
            check.Number(row.buyprice);
            check.Read(row.freeGiftLevels, Integers);
            check.Read(row.advertGiftLevels, Integers);
            check.Reward(row.unlockAwardType);
            check.Number(row.unlockAwardNum);
        }),
        tables => Open<Upgrade>(tables, StaticData.UpgradeUrl).Rows(table => table.upgrades, (row, check) =>
        {
            check.Number(row.basicsPrices);
            var levels = check.Read(row.jewelLevels, Integers);
            check.Parallel(levels, check.Read(row.jewelPrices, Numbers));
            check.Parallel(levels, check.Read(row.goldPrices, Numbers));
            check.Read(row.otherJewelPrices, Numbers);
        }),

        // Rewards, shops and offers
        tables => Open<Achieves>(tables, StaticData.AchievesUrl).Rows(table => table.achieves, CheckGoal),
        tables => Open<UAVTaskConfig>(tables, StaticData.UAVTaskUrl)
            .Rows(table => table.taskDatas, CheckGoal)
            .Rows(table => table.uavAwardIds, (id, check) => check.Read(id, Integer)),
        tables => Open<SignIn>(tables, StaticData.SignInUrl)
            .Rows(table => table.signin, (row, check) => check.Rewards(row.itemType, row.num)),
        tables => Open<Tunetable>(tables, StaticData.TunetableUrl)
            .Rows(table => table.awardPool, (row, check) => check.Rewards([row.itemType], [row.num], "num")),
        tables => Open<JewelShop>(tables, StaticData.JewelShopUrl)
            .Rows(table => table.freeshop, CheckPack)
            .Rows(table => table.shop_1, CheckPack)
            .Rows(table => table.shop_2, CheckPack),
        tables => Open<GoldShop>(tables, StaticData.GoldShopUrl).Rows(table => table.shops, (row, check) =>
        {
            check.Read(row.itemNum, Integer);
            check.Sprite(row.spcript);
        }),
        tables => Open<FreeGift>(tables, StaticData.FreeGiftUrl)
            .Rows(table => table.freeGifts, (row, check) => check.Rewards([row.type], [row.num], "num")),
        tables => Open<UAVGiftConfig>(tables, StaticData.UAVGiftUrl).Rows(table => table.giftDatas, (row, check) =>
            check.Parallel(check.Read(row.goldPrices, Numbers), check.Read(row.jewelPrices, Numbers))),
        tables => Open<AnnouncementConfig>(tables, StaticData.AnnouncementUrl).Rows(table => table.datas),
        tables => Open<FirstFlushConfig>(tables, StaticData.FirstFlushUrl)
            .Rows(table => table.flushDatas, (row, check) => check.Rewards([row.awardType], [row.awardNum], "awardNum")),
    ];

    /// <summary>The kinds of table that <see cref="TableChecks"/> read.</summary>
    static readonly Type[] Kinds =
    [
        typeof(Enemys), typeof(Equips), typeof(Bullets), typeof(Skills), typeof(Levels), typeof(EnemyEvents),
        typeof(TimeEvents), typeof(ChangeCars), typeof(NewbieGuides), typeof(Compound), typeof(CompoundLevel),
        typeof(Upgrade), typeof(Achieves), typeof(UAVTaskConfig), typeof(SignIn), typeof(Tunetable), typeof(JewelShop),
        typeof(GoldShop), typeof(FreeGift), typeof(UAVGiftConfig), typeof(AnnouncementConfig), typeof(FirstFlushConfig),
    ];

    /// <summary>
    /// Makes, on the calling thread, what reading each kind of table needs: its first making is most of what a check costs,
    /// and a start can have it made while it reads the content.
    /// </summary>
    public static void ReadyReading()
    {
        foreach (var kind in Kinds)
            TableFile.Ready(kind);
    }

    /// <param name="everyField">Every field of every table must be given, as in the shipped content.</param>
    /// <exception cref="ContentException">The first fault found, with its file and place.</exception>
    public static void Check(IContent content, bool everyField = true)
    {
        var tables = new Tables(content, everyField, null);
        Action[] checks =
        [
            .. Array.ConvertAll(TableChecks, check => (Action)(() => check(tables))),
            .. Enum.GetValues<QZ_Config.Lang>().Select(language => (Action)(() => CheckLanguage(content, language))),
        ];
        // A few runs of files, one after another in each, side by side. Each run stops at its first fault, and the runs
        // are waited for in order, so the fault told is the one that checking them one after another would have met first.
        var tasks = Math.Clamp(Environment.ProcessorCount, 1, MostTasks);
        var each = (checks.Length + tasks - 1) / tasks;
        var checking = new Task[tasks];
        for (var task = 0; task < tasks; task++)
        {
            var run = checks.AsMemory(Math.Min(checks.Length, task * each)..Math.Min(checks.Length, (task + 1) * each));
            checking[task] = Task.Run(() =>
            {
                foreach (var check in run.Span)
                    check();
            });
        }
        foreach (var task in checking)
            task.GetAwaiter().GetResult();
        if (Array.Find(QZ_Music.Clips, name => content.FindClip("SFX/" + name) is null) is { } clip)
            throw new ContentException($"The clip \"SFX/{clip}\" is missing.");
    }

    /// <summary>The tables with every field that they leave out written in, for a program that wants them all.</summary>
    public static Dictionary<string, string> WithEveryField(IContent content)
    {
        var tables = new Tables(content, EveryField: false, []);
        foreach (var check in TableChecks)
            check(tables);
        return tables.Completed!;
    }

    static void CheckLanguage(IContent content, QZ_Config.Lang language)
    {
        var path = LanguageFile.PathOf(language);
        _ = LanguageFile.Entries(path, Read(content, path, "txt")).Count();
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
