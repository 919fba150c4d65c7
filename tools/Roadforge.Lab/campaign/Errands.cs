/*
 * Works through the lobby's buttons in rounds that start at least 50 seconds apart by the game's
 * clock. FollowDot and Call tap a button, pass the screen that opens to an errand, and then have
 * PopUps lead back to the lobby for the next one. Errands tap mainly through Use and
 * UseWhileOffered, which deal with pop-ups after a tap and stop once the screen has closed. The
 * style decides whether adverts are watched and whether anything is bought.
 */
namespace Roadforge.Lab;

/// <summary>Follows the lobby's red dots, about once a minute: claims rewards, opens drone boxes and buys upgrades.</summary>
sealed class Errands(HeadlessGame game, PopUps popUps, Style style)
{
    /// <summary>Jewels beyond these are traded for gold.</summary>
    const int JewelsKept = 100;

    const float ScreenOpensSeconds = 0.4f, BoxOpensSeconds = 1.5f;

    /// <summary>From the tap on an advert's button until its reward shows.</summary>
    const float AdvertPaysSeconds = 1.2f;

    // What a player will pay for one upgrade, in prices of the next piece for the board.
    const double DroneWorth = 0.3;

    /// <summary>
    /// Tried in this order, so attack has first call on the gold. With the next piece at 1000 gold,
    /// attack may cost up to 2000 and the others up to 700 each.
    /// </summary>
    static readonly (UpgradeLine Line, double Worth)[] Upgrades =
        [(UpgradeLine.CarAttack, 2), (UpgradeLine.CarCrit, 0.7), (UpgradeLine.Income, 0.7)];

    static readonly TimeSpan BetweenRounds = TimeSpan.FromSeconds(50);

    readonly Hand hand = new(game);
    /// <summary>
    /// Starts at the earliest date there is, so the first Run does a full round.
    /// </summary>
    DateTimeOffset nextRound;

    static bool LacksDrones => QZ_Config.uavGiftConfig.giftDatas.Any(row => UserData.GetEquip(row.equipid) < DroneBox.MostCopies);

    public void Run()
    {
        // Stands before the clock check, so the gift is tried on every Run, not once a round.
        if (style.WatchesAdverts && hand.Tap("FreeGift_Btn"))
            popUps.BackToLobby();
        if (game.Clock.GetUtcNow() < nextRound)
            return;
        nextRound = game.Clock.GetUtcNow() + BetweenRounds;

        FollowDot("QZ_Main/SignIn_Btn");
        if (style.WatchesAdverts || UserData.IsTunetableLotto())
            FollowDot("Tunetable_Btn");
        FollowDot("Achieve_Btn", ClaimGoals);
        FollowDot("UAVTask_Btn", ClaimRows);
        if (!style.Upgrades)
            return;
        if (style.WatchesAdverts)
            FollowDot("OpenShop_Btn", TakeFreeGoods);
        // Needs no red dot. With a cheapest price of 50, the shop is opened only above 150 jewels;
        // rows without a positive price are kept out of the minimum.
        if (UserData.Jewel > JewelsKept + QZ_Config.goldShop.shops.Min(row => row.buyPrice > 0 ? row.buyPrice : int.MaxValue))
            Call("OpenShop_Btn", BuyGold);
        FollowDot("Upgrade_Btn", BuyUpgrades);
        FollowDot("UAV_Btn", TendDrones);
    }

    static bool IsClaimable(Node button) => button.Get<Image>().Sprite == QZ_Game.instance.ClaimSprite(true);

    /// <summary>The most that a button's shortened price, such as "1.25K", can stand for.</summary>
    static double PriceOn(Node button)
    {
        var text = button.GetAllInTree<Text>().First().Value;
        var thousands = "KMBT".IndexOf(text[^1]) + 1;
        // A shortened price has lost digits, so one hundredth is added before scaling: "1.25K"
        // counts as 1260. Without a suffix IndexOf gives -1, thousands is 0 and the text is read
        // as it stands.
        return thousands == 0 ? text.ToDouble() : (text[..^1].ToDouble() + 0.01) * Math.Pow(1000, thousands);
    }

    void FollowDot(string button, Action<Node>? errand = null)
    {
        // The red dot is the button's first child; a button that is not shown is passed over.
        if (game.FindAll(button) is [var node, ..] && node[0].IsActive)
            Call(button, errand);
    }

    void Call(string button, Action<Node>? errand)
    {
        if (hand.Tap(button) && PopUps.TopScreen is { } screen)
        {
            game.Wait(ScreenOpensSeconds);
            errand?.Invoke(screen);
        }
        popUps.BackToLobby();
    }

    /// <summary>Taps a button of a screen, and answers what that brings up.</summary>
    bool Use(Node screen, Node? button, float watchSeconds = Hand.ReactionSeconds)
    {
        if (button is null || !hand.Tap(button))
            return false;
        game.Wait(watchSeconds);
        popUps.AnswerUntil(() => !screen.IsActive || PopUps.TopScreen == screen);
        // False ends UseWhileOffered, as the screen's buttons went with it.
        return screen.IsActive;
    }

    void UseWhileOffered(Node screen, string path, Predicate<Node> isWanted, float watchSeconds = Hand.ReactionSeconds)
    {
        // Searches again after each tap, because a tap can change which buttons are shown and
        // wanted.
        while (Use(screen, game.FindAll($"{screen.Name}/{path}").Find(isWanted), watchSeconds))
            continue;
    }

    void ClaimGoals(Node screen)
    {
        foreach (var tab in (string[])["txt_tasks_daily_Btn", "txt_tasks_achievements_Btn"])
        {
            hand.Tap(tab);
            ClaimRows(screen);
        }
    }

    void ClaimRows(Node screen)
    {
        // Doubling comes first, while the plain claim has not yet been tapped.
        if (style.WatchesAdverts)
            UseWhileOffered(screen, "Double_Btn", _ => true, AdvertPaysSeconds);
        UseWhileOffered(screen, "Draw_Btn", IsClaimable);
        UseWhileOffered(screen, "DrawUAVAward_Btn", IsClaimable);
    }

    void TakeFreeGoods(Node shop)
    {
        // Tried only while the board has an empty slot.
        if (QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count > 0)
            Use(shop, game.FindAll("QZ_Shop/FreeBuy_Btn").FirstOrDefault(), AdvertPaysSeconds);
        if (!QZ_Config.goldShop.shops.Any(row => row.buyType == GoldShopData.ForAdverts && row.AdvertsLeft > 0))
            return;
        foreach (var tab in (int[])[QZ_Shop.JewelTab, QZ_Shop.GoldTab])
        {
            ChooseTab(tab);
            Use(shop, game.FindAll("QZ_Shop/FreeDraw_Btn").FirstOrDefault(), AdvertPaysSeconds);
        }
    }

    void BuyGold(Node shop)
    {
        ChooseTab(QZ_Shop.GoldTab);
        // Takes the last button in tree order whose price leaves JewelsKept untouched.
        Use(shop, game.FindAll("QZ_Shop/JewelDraw_Btn").FindLast(button => PriceOn(button) <= UserData.Jewel - JewelsKept));
    }

    void ChooseTab(int tab) => hand.Tap(QZ_Shop.instance.m_Btn_List_Obj.Node[tab]);

    void BuyUpgrades(Node screen)
    {
        var rows = screen.GetAllInTree<QZ_Upgrade_Item>().ToList();
        foreach (var (line, worth) in Upgrades)
        {
            // The enum's number serves as the row index, so UpgradeLine must keep the order of the
            // rows on screen.
            var button = rows[(int)line].m_GoldUpgrade_Btn_Obj.Node;
            UseWhileOffered(screen, button.Name, shown => shown == button && IsBargain(button, worth));
        }
    }

    void TendDrones(Node screen)
    {
        // A failed tap also ends the loop, so a covered button cannot hold it up.
        while (DroneBox.IsAffordable && LacksDrones && hand.Tap("GearBuyGift_Btn"))
        {
            game.Wait(BoxOpensSeconds);
            popUps.AnswerUntil(() => !game.Shows("Close_Gift_Btn"));
        }
        UseWhileOffered(screen, "GoldUpgrade_Btn", button => IsBargain(button, DroneWorth));
    }

    static bool IsBargain(Node button, double worth) =>
        PriceOn(button) <= Math.Min(UserData.Gold, worth * QZ_EquipCompound.instance.buyPrice);
}
