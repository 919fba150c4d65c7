/*
 * Builds the whole lobby screen and hands its nodes to one QZ_Main component. Children added later
 * draw over earlier ones, so the order of the calls sets the depth, and a node that must lie
 * elsewhere gets its SiblingIndex set. The side columns, the top bar, the bottom row and the
 * floating layer are parents of their own, so each can be treated as a group. The showroom, the
 * board and the windows come from other layout classes, and some clicks are bound at the end, once
 * QZ_Main exists to take them.
 */
namespace Roadforge.Game;

/// <summary>From back to front: the showroom, the buttons, the board, the hand, the slide-in icons and the two windows.</summary>
public static class LobbyLayout
{
    const float ColumnX = 460;
    const float ColumnTop = 748;
    const float ColumnPitch = 142;
    const float LevelRowY = 166;

    // The slide-ins drift over the showroom, below the top row's tiles and between the columns of buttons.
    const float DriftY = 520;
    const float DriftNarrowing = 0.5f;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Main");
        var background = screen.AddBackdrop().Node;
        var (effect, car) = ShowroomLayout.Build(background);

        // The columns carry the x position, so the tiles inside them stand at x 0.
        var left = screen.AddChild("Left", -ColumnX);
        var right = screen.AddChild("Right", ColumnX);
        var vip = AddToColumn(left, 2, "VIP_Btn", "vip", "txt_main_vip");
        var droneTasks = AddToColumn(left, 3, "UAVTask_Btn", "drones", "txt_main_drone_tasks");
        droneTasks.Icon.Node.AddGlow(Theme.Gold, 0, 0, 170).Node.DrawsBehindParent = true;

        // The tutorial hides the columns but leads to the drones, so their button hangs on the top bar.
        var top = screen.AddChild("Top");
        // Place 2 is the gap that the right column leaves between its places 1 and 3, so this tile
        // looks like part of that column.
        var drones = AddToColumn(top.AddChild("Drones", ColumnX), 2, "UAV_Btn", "drones", "txt_main_drones");
        var power = top.AddCounter("Power", "power", -385, Theme.TopBarY, 250);
        var (gold, jewel) = GoldBarLayout.AddCounters(top);
        var firstGift = top.AddTileButton("FirstFlush_Btn", "first_gift", "txt_main_first_gift", -306, ColumnTop).Node;
        firstGift.Add(new PurchaseOnly());

        // At -336 and 190, with widths of 360 and 652, the challenge and start buttons reach from
        // -516 to -156 and from -136 to 516: a centred row with a gap of 20. A change to one width
        // means moving both.
        var challenge = ChallengeLayout.BuildButton(screen, -336, LevelRowY);
        var start = AddStartButton(screen, 190, LevelRowY);

        var board = BoardLayout.Build(screen);

        // These leave with the board during a level, and lie under its panels and the piece being dragged.
        var bottom = board.AddChild("Bottom", 0, BoardLayout.BottomRowY);
        bottom.SiblingIndex = 0;
        var shop = bottom.AddTileButton("OpenShop_Btn", "shop", "txt_main_shop", -460, 0);
        var upgrade = bottom.AddTileButton("Upgrade_Btn", "upgrade", "txt_main_upgrade", -300, 0);
        var speedUp = bottom.AddTileButton("SpeedUp_Btn", "speed_up", "txt_main_speed_up", 300, 0);

        // Right above the board, and so under the window that the board has added for its locked slots.
        var floating = screen.AddChild("Floating");
        // Taken from the board's own index, since a fixed number would go wrong as soon as another
        // node was added before the board.
        floating.SiblingIndex = board.SiblingIndex + 1;
        var hint = floating.AddChild("Hint");
        var hand = hint.AddChild("Hand");
        var drift = floating.AddChild("Drift", 0, DriftY);
        // Halves x positions below this node, so the same local movement carries a slide-in half
        // as far sideways. AddSlideIn undoes the scale for the buttons themselves.
        drift.LocalScale = new(DriftNarrowing, 1);
        var freeGift = AddSlideIn(drift, "FreeGift_Btn", "gift_advert", "txt_main_free_gift", Theme.Cyan);
        var rate = AddSlideIn(drift, "Rate_Btn", "rate", "txt_main_rate", Theme.Gold);
        var wipeNotice = floating.AddLabel("txt_main_wipe", 0, 806, 620, 44, 32).Tinted(Theme.Red).Node;
        BottomPopupLayout.Build(screen);
        // Added after the floating layer, so the windows open over it.
        var powerWindow = PowerLayout.BuildWindow(screen);
        var coolWindow = ChallengeLayout.BuildWindow(screen);

        // A new required member in QZ_Main must be set here too, or this does not compile.
        var main = screen.Add(new QZ_Main
        {
            m_BG_Img_Obj = background,
            m_Effect_Obj = effect,
            m_Equip_Img_Obj = car,
            m_TopUI_Tra = top,
            m_LeftUI_Tra = left,
            m_RightUI_Tra = right,
            m_EquipCompound_Obj = board,
            m_StartGame_Btn_Obj = start.Node,
            m_StartGame_Text = start.Label,
            m_StartGame_BossMark_Obj = start.BossMark,
            deleteall_Prompt_Obj = wipeNotice,

            m_SignIn_Btn_Obj = AddToColumn(left, 0, "SignIn_Btn", "sign_in", "txt_main_sign_in"),
            m_Tunetable_Btn_Obj = AddToColumn(left, 1, "Tunetable_Btn", "wheel", "txt_main_wheel"),
            m_UAVTask_Btn_Obj = droneTasks,
            m_UAVTask_Award_Img = droneTasks.Icon,
            m_Achieve_Btn_Obj = AddToColumn(right, 0, "Achieve_Btn", "tasks", "txt_main_tasks"),
            m_Handbook_Btn_Obj = AddToColumn(right, 1, "Handbook_Btn", "handbook", "txt_main_handbook"),
            m_UAVGift_Btn_Obj = drones,
            m_ChangeCar_Btn_Obj = AddToColumn(right, 3, "ChangeCar_Btn", "garage", "txt_main_garage").Node,
            m_Rank_Btn_Obj = top.AddButton("Rank_Btn", Art.Icon("star"), 306, ColumnTop, 104, 104).Hidden(),
            m_Setting_Btn_Obj = top.AddButton("Setting_Btn", Art.Icon("settings"), 468, Theme.TopBarY, 100, 100),
            m_FisrtFlush_Btn_Obj = firstGift,
            m_OpenShop_Btn_Obj = shop,
            m_Upgrade_Btn_obj = upgrade,
            m_SpeedUp_Btn_Obj = speedUp.Node,
            m_SpeedUp_Label_Obj = speedUp.Caption.Node,
            m_SpeedUp_Time_Text = Readout.Minutes(speedUp.Node.AddText("Time", 0, -54, 156, 40, 34).Tinted(Theme.Cyan)),

            m_Gold_Obj = gold.Node,
            m_Gold_Text = Readout.Amount(gold.Text),
            m_Jewel_Obj = jewel.Node,
            m_Jewel_Text = Readout.Amount(jewel.Text),
            m_Btn_Sprite_1 = Art.Button(ButtonStyle.Grey),
            m_Btn_Sprite_2 = Art.Button(ButtonStyle.Green),
            m_Text_Colors = [Color.White, Theme.Gold],

            m_Power_Obj = power.Node,
            m_Power_Text = power.Text,
            m_RecoverPower_Obj = PowerLayout.BuildCountdown(power.Node),
            m_RecoverPower_UI_Obj = powerWindow.Panel,
            m_RecoverPower_Free_Btn_Obj = powerWindow.Offer.Free,
            m_RecoverPower_Jewel_Btn_Obj = powerWindow.Offer.Jewels,

            m_ChallengeGame_Btn_Obj = challenge.Button,
            m_ChallengeGame_Info_1 = challenge.Locked,
            m_ChallengeGame_Info_2 = challenge.Runs,
            m_Challenge_Num_Text = challenge.RunsLeft,
            m_Challenge_CoolTime_Text = challenge.CoolTime,
            m_RecoverChallengeCool_UI_Obj = coolWindow.Node,
            m_RecoverChallengeCool_Time_Text = coolWindow.Time,
            m_RecoverChallengeCool_Free_Btn_Obj = coolWindow.Offer.Free,
            m_RecoverChallengeCool_Jewel_Btn_Obj = coolWindow.Offer.Jewels,

            m_FreeGift_Obj = freeGift,
            m_Rate_Obj = rate,
            m_PromptAnim_Obj = hint,
            m_PromptHand_Obj = hand,
            m_PromptHand_Img = hand.AddImage(null, 0, -96, 160, 160),
        });
        // The handlers are instance methods of main, so they can be bound only after the component
        // is made.
        vip.Node.OnClick(main.OnClick_VIP_Btn);
        power.AddPlus().OnClick(main.OnClick_Open_RecoverPower_UI);
        gold.AddPlus().OnClick(main.OnClick_OpenGoldShop);
        jewel.AddPlus().OnClick(main.OnClick_OpenJewelShop);
        freeGift.OnClick(main.OnClick_OpenFreeGift);
        rate.OnClick(main.OnClick_OpenRate);
        powerWindow.Offer.Close.OnClick(main.OnClick_Close_RecoverPower_UI);
        coolWindow.Offer.Close.OnClick(main.OnClick_Close_RecoverChallengeCool_UI);
        return screen;
    }

    static TileButton AddToColumn(Node column, int place, string name, string icon, string key)
    {
        // Places count downwards from 0 at the top: place 2 stands at 748 - 2 * 142 = 464.
        var tile = column.AddTileButton(name, icon, key, 0, ColumnTop - place * ColumnPitch);
        tile.Node.SetScale(0.94f);
        return tile;
    }

    static (Node Node, Text Label, Node BossMark) AddStartButton(Node screen, float x, float y)
    {
        const float Width = 652;
        const float Height = 146;
        // Puts the emblem's centre 90 from the button's left edge: 90 - 652 / 2 = -236.
        const float EmblemX = 90 - Width / 2;
        var button = screen.AddButton("StartGame_Btn", Art.Button(ButtonStyle.Gold), x, y, Width, Height);
        // Added before the label and the icon, so the light passes beneath them.
        Glint.Add(button, 0, Kit.FaceY, Width - 40, Height - 28);
        // The text is 442 wide around 68 and so begins at -153. That keeps it clear of the flag,
        // which ends at -184, and of the boss mark, which reaches from the button's left edge at
        // -326 to -162.
        var label = button.AddText("txt_main_start", 68, Kit.FaceY, Width - 210, 100, 72);
        button.AddIcon("finish", EmblemX, Kit.FaceY, 104);

        // The mark covers the flag.
        var bossMark = button.AddImage(Art.Button(ButtonStyle.Red), EmblemX - 8, 0, 164, Height, "Boss").Node;
        bossMark.AddIcon("boss", 0, Kit.FaceY + 2, 116).Node.Add(new Breathe(0.08f, 0.8f));
        return (button, label, bossMark);
    }

    static Node AddSlideIn(Node parent, string name, string icon, string key, Color glow)
    {
        // The button has no sprite of its own; its look comes from the children added below.
        var button = parent.AddButton(name, null, 0, 0, 160, 190);
        // Divides out the parent's scale: under Drift, (1, 1) / (0.5, 1) gives (2, 1), so the
        // button is not squeezed. The parent's scale must therefore be set before this call, and
        // neither part of it may be zero.
        button.LocalScale = Vector2.One / parent.LocalScale;
        button.AddRays(glow, 0, 10, 330);
        button.AddIcon(icon, 0, 10, 150).Node.Add(new Breathe(0.07f, 1.1f));
        button.AddImage(Art.Ui("tag"), 0, -78, 176, 56).Node.AddLabel(key, 0, 2, 150, 40, 30);
        return button;
    }
}
