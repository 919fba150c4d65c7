using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

/// <summary>Every screen of the game and the layout that builds it.</summary>
static class Screens
{
    static readonly (QZ_Config.UIs Id, Func<Node, Node> Build)[] All =
    [
        // The lobby
        (UI_Main, LobbyLayout.Build),
        (UI_Prompt, PromptLayout.Build),
        (UI_Rate, RateLayout.Build),
        (UI_SteedUp, SpeedUpLayout.Build),
        (UI_OffLine, OfflineLayout.Build),
        (UI_ChangeCar, ChangeCarLayout.Build),
        (UI_Upgrade, UpgradeLayout.Build),

        // The merge board's screens
        (UI_UnLockAward, UnlockAwardLayout.Build),
        (UI_Handbook, HandbookLayout.Build),

        // The battle
        (UI_LevelUI, HudLayout.Build),
        (UI_Pause, PauseLayout.Build),
        (UI_Relive, ReliveLayout.Build),

        // Results and rewards
        (UI_Win, WinLayout.Build),
        (UI_Fail, FailLayout.Build),
        (UI_Gain, GainLayout.Build),
        (UI_Gain_2, GotoPromptLayout.Build),
        (UI_Gain_3, ToastLayout.Build),
        (UI_AwardGain, AwardGainLayout.Build),

        // Shops and offers
        (UI_Shop, ShopLayout.Build),
        (UI_PromptFreeBuy, NotEnoughLayout.Build),
        (UI_FreeGift, BigGiftLayout.Build),
        (UI_FreeUpdateGift, FreeUpgradeLayout.Build),
        (UI_VIP, VipLayout.Build),
        (UI_FirstFlush, FirstGiftLayout.Build),

        // Reasons to come back
        (UI_Tunetable, WheelLayout.Build),
        (UI_SignIn, SignInLayout.Build),
        (UI_Announ, AnnounLayout.Build),

        // Drones and tasks
        (UI_UAVGift, DronesLayout.Build),
        (UI_UAVTask, DroneTasksLayout.Build),
        (UI_Achieve, AchieveLayout.Build),

        // The tutorial
        (UI_NewGuide, GuideLayout.Build),

        // Services
        (UI_Setting, SettingLayout.Build),
        (UI_Network, NetworkLayout.Build),
        (UI_Logo, LogoLayout.Build),
    ];

    /// <summary>Panels that have no id and that no button leads to.</summary>
    static readonly Func<Node, Node>[] Panels = [ShopLayout.BuildJewelPanel, ShopLayout.BuildGoldPanel, NoAdvertsLayout.Build];

    /// <summary>Lays all screens out under their common root and returns them by id. The logo shows over the lobby.</summary>
    public static Node?[] Build(Node root)
    {
        var screens = new Node?[(int)UI_None];
        foreach (var (id, build) in All)
        {
            var screen = screens[(int)id] = build(root);
            screen.Get<QZ_UIParent>().goldpage = GoldBarLayout.BarOf(screen)?.Hidden();
            screen.SetActive(id is UI_Main or UI_Logo);
        }
        foreach (var build in Panels)
            build(root);
        return screens;
    }
}
