/*
 * Compares the resources that are used with those that exist, mostly in both directions, so that a
 * missing one and a forgotten one both fail. Uses come from three places: what WatchedContent was
 * asked for, what GameSource finds quoted in the code, and what the tables name. Names that the
 * code composes at run time are found by none of these and are listed here by hand, through
 * Numbered and ComposedKeys.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

/// <summary>All that the tables, the layouts and the code name is there, and nothing else.</summary>
public class ResourceTests : ContentTests
{
    /// <summary>Not keys themselves: the code adds a number to each.</summary>
    static readonly string[] KeyStems = ["txt_hud_win", "txt_hud_fail", "txt_prompt_info", "txt_freegift_info_"];

    static IEnumerable<RewardType> RewardTypes => Enum.GetValues<RewardType>();

    [Fact]
    public void The_sprites_are_exactly_those_in_use()
    {
        // Called for its effect: building the templates asks Content for their sprites. This and
        // the check below must run before AskedSprites is read.
        BuildEverything();
        GameContent.Check(Content);
        // The code may quote a path without its root, so each folder name becomes a prefix to
        // search for: "Sprites/ui/app_icon" gives "ui/".
        var folders = GameSource.Sprites.Select(path => path.Split('/')[1] + "/").Distinct();
        string[] used =
        [
            .. Content.AskedSprites,
            .. GameSource.WholeTexts("Sprites/"),
            .. folders.SelectMany(GameSource.WholeTexts).Select(path => "Sprites/" + path),
            .. GameSource.WholeArguments("Art.Ui").Select(name => "Sprites/ui/" + name),
            .. GameSource.WholeArguments("Art.Icon").Select(name => "Sprites/icons/" + name),
            .. Enum.GetValues<ButtonStyle>().Select(style => Art.Button(style).Path),
            .. Numbered("Sprites/icons/jewel_pile_", 1, 6),
            .. Numbered("Sprites/effects/spark_", 1, 4),
            "Sprites/ui/app_icon", // the bake makes the window's icon of it
        ];

        AssertNone(used.Except(GameSource.Sprites), "Missing");
        AssertNone(GameSource.Sprites.Except(used), "Never drawn");
    }

    [Fact]
    public void The_english_texts_are_exactly_those_in_use()
    {
        string[] used =
        [
            .. GameSource.WholeTexts("txt_").Except(KeyStems),
            .. BuildEverything().OfType<TextNode>().Select(text => text.Node.Name),
            .. TableKeys().Where(key => key != ""),
            .. ComposedKeys(),
        ];

        // A missing key and an empty text look alike here, as both give "".
        AssertNone(used.Where(key => GetTxt(key) == ""), "Missing or empty");
        AssertNone(QZ_Config.instance.langtxt.Keys.Except(used), "Never shown");
    }

    [Fact]
    public void Every_clip_exists_and_is_looked_for_at_launch()
    {
        string[] played = [.. GameSource.WholeTexts("SFX/"), .. Numbered("SFX/bg_game", 1, 4)];
        // Building the scene may have asked for clips already; only those that the check asks for
        // shall count.
        Content.AskedClips.Clear();

        GameContent.Check(Content);

        Assert.Equal(played.Order(), Content.AskedClips.Order());
    }

    [Fact]
    public void Each_row_names_a_template_of_its_own_kind()
    {
        // The component is not used: the test relies on Get to fail when the template has none of
        // that kind.
        Assert.All(enemys.enemys, row => Make(row.prefab).Get<QZ_Enemy>());
        Assert.All(bullets.bullets, row => Make(row.prefab).Get<QZ_Bullet>());
        // The equipment table holds two kinds, told apart by id: cars from the default car
        // upwards, and below it those whose template needs a QZ_UAY.
        Assert.All(equips.equips.Where(row => row.id >= StaticData.defalutCarID), row => Make(row.prefab).Get<QZ_Player>());
        Assert.All(equips.equips.Where(row => row.id < StaticData.defalutCarID), row => Make(row.prefab).Get<QZ_UAY>());

        static Node Make(string path) => Resources.Template(path).Instantiate(new Node("Shelf"));
    }

    /// <summary>
    /// Both ends are included: 1 to 4 gives four names.
    /// </summary>
    static IEnumerable<string> Numbered(string stem, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => stem + number);

    /// <summary>
    /// Some rows leave a text empty, so the caller filters out "".
    /// </summary>
    static IEnumerable<string> TableKeys() =>
    [
        .. equips.equips.Select(row => row.name),
        .. upgrade.upgrades.Select(row => row.name),
        .. achieves.achieves.Concat(uavTaskConfig.taskDatas).SelectMany(row => new[] { row.name, row.info }),
        .. freeGift.freeGifts.SelectMany(row => new[] { row.title, row.info, row.tag }),
        .. jewelShop.shop_1.Select(row => row.oldPrice),
        .. announConfig.datas.Select(row => row.info),
        .. newbie.newbieGuide.Select(row => row.infoText),
    ];

    /// <summary>
    /// A new composed key must be added here, or its text is reported as never shown.
    /// </summary>
    static IEnumerable<string> ComposedKeys() =>
    [
        "txt_main_start_1", // the start button before a boss
        .. Numbered("txt_hud_win_", 1, StaticData.winTxtNum),
        .. Numbered("txt_hud_fail_", 1, StaticData.failTxtNum),
        .. Numbered("txt_equip_details_explain_", 1, compoundLevel.levelDatas.Length),
        .. Numbered("txt_prompt_info_", 0, QZ_UIManager.GetUi(UIs.UI_Prompt)!.Get<QZ_Prompt>().m_Feature_Sprites.Length - 1),
        .. Numbered("txt_gain_info_", 3, 5), // the go-to prompt's three places
        .. Numbered("txt_gold_name_", 0, 6), // by award icon; equipment has its own name
        .. Enum.GetValues<Toast>().Select(toast => $"txt_game_info_{(int)toast}"),
        .. RewardTypes.Except([RewardType.EightGifts]).Select(type => $"txt_freegift_info_{(int)type}"),
    ];
}
