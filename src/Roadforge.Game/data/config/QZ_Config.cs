/*
 * Runs the launch of the game's configuration and keeps it fresh afterwards. Created publishes the
 * instance, loads the tables and then prepares the stored progress and the language, each step
 * relying on those before it. FreshData follows in Started, and again on a return to the
 * foreground outside the newbie stage.
 */
using System.Globalization;

namespace Roadforge.Game;

/// <summary>
/// The tables, texts, formulas and daily refresh. It sits above the whole interface, and is created before anything
/// reads a table, a text or the stored progress.
/// </summary>
public sealed partial class QZ_Config : Component
{
    public static QZ_Config instance = null!;
    public static ThemeNode[] themenods = [];
    public static TextNode[] textnodes = [];

    public readonly TemporaryData temporary = new();
    public readonly SteadyClock clock = new();
    public readonly RewardTrail rewardTrail = new();

    public static Sprite? LoadSprite(string path) => GameTools.LoadSprite(path);

    /// <summary>The picture of a car or a drone.</summary>
    public static Sprite? LoadEquipSprite(int equipid) => LoadSprite(GetEquipData(equipid)!.sprite);

    public static Template LoadObj(string path) => GameTools.getObj(path);

    protected override void Created()
    {
        // Comes first because static members such as Now, GetTxt and SetLang work through the
        // instance.
        instance = this;
        // Keeps number texts the same on every system: under a culture with a decimal comma, 1.5
        // would otherwise be written "1,5".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        LoadTables();
        themenods = [.. Node.GetAllInTree<ThemeNode>()];
        // The wipe has to precede the steps below, which read and write the stored progress.
        if (StaticData.deleteall == 1)
            World.Current.Store.Wipe();
        OwedBook.Launch();
        OnFirstGame();
        OnFirstFunction();
    }

    protected override void Started() => FreshData();

    /// <summary>The clock is saved with every frame, whether or not anything asked for the time.</summary>
    protected override void Frame() => _ = clock.Now;

    protected override void BackgroundChanged(bool inBackground)
    {
        if (!inBackground && !QZ_Game.instance.isNewbie)
            FreshData();
    }

    static void OnFirstGame()
    {
        UserData.SetFirstGame();
        if (UserData.IsFirstGame())
            WelcomeNewPlayer();
        else
            SetLang(UserData.GetLang());
        newbie = GameTools.readJson<NewbieGuides>(StaticData.NewbieGuideUrl);
    }

    static void WelcomeNewPlayer()
    {
        // SetLang stores the language that GetLang reads back on the next line, so the two cannot
        // change places.
        SetLang((int)LanguageFor(World.Current.Host.Device.SystemLanguage));
        UserData.SetNewbieGuideLang(GetLang());
        UserData.SetTodayTime(Stamps.OffLine);
        UserData.SetTodayTime(Stamps.MainFreeUpgrade);
        UserData.SetTodayTime(Stamps.CreatGift);
        foreach (var announcement in announConfig.datas.Where(row => row.type == AnnouncementData.Compensation))
            UserData.SetIsDrawAnnounAward(announcement.id);
    }

    /// <summary>
    /// The flag is set along with the stamp, so later launches return early and the stamp keeps the
    /// time of the first.
    /// </summary>
    static void OnFirstFunction()
    {
        if (UserData.GetFirstFunction(Stamps.FirstFlush) != 0)
            return;
        UserData.SetFirstFunction(Stamps.FirstFlush, 1);
        UserData.SetTodayTime(Stamps.FirstFlush);
    }

    /// <summary>
    /// Only the first two parts of the name count: "zh-TW" and "zh-Hant-HK" give Traditional
    /// Chinese, "zh-Hans-HK" gives Chinese, and "fr-FR" falls to the default.
    /// </summary>
    static Lang LanguageFor(CultureInfo system) => system.Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Lang.TraditionalChinese,
        ["zh", ..] => Lang.Chinese,
        ["en", ..] => Lang.English,
        ["es", ..] => Lang.Spain,
        _ => (Lang)StaticData.defaultLang,
    };
}
