/*
 * Lays out the battle HUD and hands its pieces to QZ_LevelUI. Build makes the bars, counters,
 * banners and timers under one screen node, sets them as fields of that component, and ties its
 * Won and Failed events to the routines that follow a win or a loss. The helpers below it make the
 * parts that repeat: groups that pop in, rows of health cells and the power-up timers. What Build
 * returns is the screen node, not the component.
 */
namespace Roadforge.Game;

/// <summary>Nothing on the HUD takes the pointer, so a drag may begin anywhere.</summary>
public static class HudLayout
{
    const float TopY = Theme.TopBarY;
    const float BottomY = -790;
    const int CarCells = 10;
    const int BossCells = 20;

    /// <summary>The pick-ups' pictures, by <see cref="TimerSlot"/>.</summary>
    static readonly string[] TimerIcons = ["sprint", "drone", "drone", "intensify", "double_gold", "magnet", "shield"];

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_LevelUI");
        var flash = screen.AddImage(Art.Ui("vignette"), 0, 0, Screen.Width, Screen.Height, "Hit_Flash");
        var gold = screen.AddCounter("Gold", "gold", -375, TopY, 270);

        var progress = AddGroup(screen, "Progress", 155, TopY);
        var bar = progress.AddBar(Theme.Green, 0, 0, 600, 52);
        var level = progress.AddRoadLevel(-298, 0, 124, 84, withFlag: false);
        level.Node.Parent!.Name = "Level";

        // The boss bar has the same place as the level progress, so the two overlap if both are
        // shown.
        var bossBar = AddGroup(screen, "Boss_Bar", 155, TopY);
        var bossCells = AddCells(bossBar, BossCells, Theme.Red, x: 28, pitch: 30);
        bossBar.AddIcon("boss", -305, 0, 116).Node.Add(new Breathe(0.05f, 0.8f));

        // The bottom strip, below the car, holds the car's bar, the power-up timers and, at its end, the boss countdown:
        // where the player is looking and the boss never is, and off the lanes that enemies and shots come down.
        var countdown = screen.AddCounter("Boss_Time", "clock", 446, BottomY, 180);
        countdown.Node.Add(new PopIn());
        (countdown.Text.Node.LocalPosition, countdown.Text.Node.Size) = (new(38, 0), new(100, 56));

        var carBar = AddGroup(screen, "Car_Bar", -288, BottomY);
        var carCells = AddCells(carBar, CarCells, Theme.Green, x: 30, pitch: 30);
        var carBadge = carBar.AddImage(Art.Ui("badge"), -200, 8, 96, 96).Node;

        var win = HudBanners.AddSaying(screen, "banner_win", "txt_hud_win");
        var fail = HudBanners.AddSaying(screen, "banner_lose", "txt_hud_fail");
        var award = HudBanners.AddNotice(screen, "Award_Level", "lotto", y: 410);
        HudBanners.AddNoticeText(award, "txt_hud_award_level");
        // This notice gets two texts in the same place, one for all skills and one for the trial
        // car, and the HUD holds each as its own field to show the one that applies.
        var trial = HudBanners.AddNotice(screen, "Trial_Level", "skill", y: 270);

        // The initializer fills the fields before Add attaches the component, so none of its
        // callbacks can run with these references still unset.
        var hud = screen.Add(new QZ_LevelUI
        {
            m_PlayerInjuredPrompt_Anim_Obj = flash,
            m_Gold_Text = gold.Text,
            m_CurLevel_Obj = progress,
            m_CurLevel_Slider_Obj = bar,
            m_CurLevel_Text_Obj = level,
            m_CurLevel_Progress_Text = progress.AddText("Progress_Text", 0, 0, 200, 46, 34),
            m_FinishTarget_Obj = progress.AddIcon("finish", 312, 4, 104).Node,
            m_BossTarget_Obj = progress.AddIcon("boss", 305, 0, 104).Node,
            m_BossBlood_Obj = bossBar,
            m_BossCells = bossCells,
            m_Time_Obj = countdown.Node,
            m_Time_Text_Obj = countdown.Text,
            m_PlayerBlood_Obj = carCells,
            m_PlayerCar_Img = carBadge.AddImage(null, 0, 0, 78, 96, "Car"),
            m_Skill_Time_List_Obj = AddTimers(screen),
            BossPrompt_Prefab = HudBanners.BossWarning(),
            m_Game_Win_Obj = win.Node.Parent!,
            m_Game_Win_Text = win,
            m_Game_Fail_Obj = fail.Node.Parent!,
            m_Game_Fail_Text = fail,
            m_Award_Level_Obj = award,
            m_Experience_Level_Obj = trial,
            m_AllSkill_Text_Obj = HudBanners.AddNoticeText(trial, "txt_hud_all_skills"),
            m_TrialCar_Text_Obj = HudBanners.AddNoticeText(trial, "txt_hud_trial_car"),
        });
        // The routines run on the HUD component itself, which raises the events.
        hud.Won += () => hud.Run(hud.IOnGameWin());
        hud.Failed += () => hud.Run(hud.IOnGameFail());
        return screen;
    }

    static Node AddGroup(Node screen, string name, float x, float y) => screen.AddChild(name, x, y).Add(new PopIn()).Node;

    /// <summary>A trough with a row of cells, each over the dark socket that it leaves behind.</summary>
    static CellBar AddCells(Node group, int count, Color color, float x, float pitch)
    {
        // The trough sits 20 left of the cells and leaves room at both ends: 10 cells at a pitch
        // of 30 make it 372 wide, 20 cells 672.
        var trough = group.AddImage(Art.Ui("bar_back"), x - 20, 0, count * pitch + 72, 60).Node;
        var cells = group.AddChild("Cells", x);
        for (var i = 0; i < count; i++)
        {
            // Centres the row on zero: 10 cells at a pitch of 30 run from -135 to 135. The 2f
            // matters, since whole division would shift an even row by half a cell.
            var offset = (i - (count - 1) / 2f) * pitch;
            // The extra 20 makes up for the trough's own shift, so the socket lies exactly under
            // its cell and shows once that is hidden.
            AddCell(trough, offset + 20, Theme.Pale.WithAlpha(0.14f));
            AddCell(cells, offset, color).Add(new PopIn(from: 0.3f));
        }
        // CellBar counts its node's children as cells, so nothing else may be added under this
        // node. The last child is the rightmost, which is why harm empties the bar from the right.
        return cells.Add(new CellBar());

        Node AddCell(Node parent, float cellX, Color tint) => parent.AddChild("Cell", cellX, 0, pitch - 4, 36)
            .Add(new Image(Art.Ui("bar_cell")) { Color = tint, Stretches = true }).Node;
    }

    static SkillTimer[] AddTimers(Node screen)
    {
        const float Size = 58;
        const float Spacing = 2;
        const float Left = -96;
        // Seven icons of 58 with 2 between them take 420, so the row's centre is at -96 + 210 =
        // 114 and it ends at 324, short of the boss countdown. Another icon would lengthen it by
        // 60 to the right.
        var width = TimerIcons.Length * (Size + Spacing);
        var column = screen.AddChild("Timers", Left + width / 2, BottomY, width, Size);
        column.Add(new LineLayout { IsHorizontal = true, Spacing = Spacing });
        // The result keeps the order of TimerIcons, so a timer's index is its TimerSlot. The drone
        // picture stands twice because two slots share it; a new slot needs its picture at the
        // matching index.
        return Array.ConvertAll(TimerIcons, name =>
        {
            var icon = column.AddImage(Resources.Sprite("Sprites/pickups/" + name), 0, 0, Size, Size, name).Node.Hidden();
            icon.Add(new PopIn(from: 1.8f));
            var shade = icon.AddImage(Art.Ui("circle"), 0, 0, Size * 0.78f, Size * 0.78f, "Shade")
                .Tinted(Theme.Ink.WithAlpha(0.7f));
            // A radial fill lets the shade cover a sector of the icon instead of the whole circle.
            shade.Fill = Fill.Radial;
            return new SkillTimer(icon, shade);
        });
    }
}
