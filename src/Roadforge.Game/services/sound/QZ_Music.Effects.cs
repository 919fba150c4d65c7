/*
 * Gives callers one method for each sound, so that clip paths and volumes stay here. Play and
 * PlayAgain pass the path to QZ_Config.PlaySound with m_PlaySound_Obj as host, while the looping
 * beam hum goes through PlaySound_1. Methods with a spent parameter let a caller hand back the
 * source it got from an earlier call. A caller must accept null from any of them. A new clip needs
 * its name in Clips, without the "SFX/" that the paths here carry.
 */
namespace Roadforge.Game;

// The sound effects. Each returns its source, or null while sound is off or an advert is open.
public sealed partial class QZ_Music
{
    /// <summary>
    /// Holds the four explosions below the other effects, which play at 1.
    /// </summary>
    const float BoomVolume = 0.4f;

    /// <summary>Every clip under "SFX/", so that a missing one stops the launch and not some later fight.</summary>
    internal static readonly string[] Clips =
    [
        "bg_game1", "bg_game2", "bg_game3", "bg_game4", "bg_boss", "bg_ui",
        "ui_click", "ui_skillup", "ui_get1", "ui_get2", "ui_get3", "ui_banner", "ui_number", "ui_button1", "ui_button2",
        "ui_turntable1", "ui_turntable2", "ui_icon", "ui_stage_start",
        "game_boss1", "game_drop1", "game_drop2", "game_bullet1", "game_bullet2", "game_laser_hit", "game_laser2",
        "game_warning", "game_stage_clear", "game_count_down", "game_boom1", "game_boom2", "game_boom3", "game_boom4",
    ];

    public AudioSource? OnPlay_UI_Click() => Play("SFX/ui_click");
    public AudioSource? OnPlay_UI_SkillUp() => Play("SFX/ui_skillup");
    public AudioSource? OnPlay_UI_Get_1() => Play("SFX/ui_get1");
    public AudioSource? OnPlay_UI_Get_2() => Play("SFX/ui_get2");
    public AudioSource? OnPlay_UI_Get_3() => Play("SFX/ui_get3");
    public AudioSource? OnPlay_UI_Banner() => Play("SFX/ui_banner");
    public AudioSource? OnPlay_UI_Number() => Play("SFX/ui_number");
    public AudioSource? OnPlay_UI_Button_1() => Play("SFX/ui_button1");
    public AudioSource? OnPlay_UI_Button_2() => Play("SFX/ui_button2");
    public AudioSource? OnPlay_UI_Turntable_1() => Play("SFX/ui_turntable1");
    public AudioSource? OnPlay_UI_Turntable_2() => Play("SFX/ui_turntable2");
    public AudioSource? OnPlay_Icon() => Play("SFX/ui_icon");
    public AudioSource? OnPlay_Stage_Start() => Play("SFX/ui_stage_start");

    public AudioSource? OnPlay_Game_Boss_1() => Play("SFX/game_boss1");
    /// <summary>
    /// The caller keeps the returned source and passes it in next time; leaving spent out is valid,
    /// as on a first call.
    /// </summary>
    public AudioSource? OnPlay_Game_Drop_1(AudioSource? spent = null) => PlayAgain("SFX/game_drop1", spent);
    public AudioSource? OnPlay_Game_Drop_2(AudioSource? spent = null) => PlayAgain("SFX/game_drop2", spent);
    public AudioSource? OnPlay_Game_Bullet_1(AudioSource? spent = null) => PlayAgain("SFX/game_bullet1", spent);
    public AudioSource? OnPlay_Game_Bullet_2() => Play("SFX/game_bullet2");
    public AudioSource? OnPlay_Game_Laser_Hit() => Play("SFX/game_laser_hit");
    public AudioSource? OnPlay_Game_Warning() => Play("SFX/game_warning");
    public AudioSource? OnPlay_Game_Stage_Clear() => Play("SFX/game_stage_clear");
    public AudioSource? OnPlay_Game_Count_Down() => Play("SFX/game_count_down");
    /// <summary>
    /// The numbers of method and clip cross over here: Boom_1 plays game_boom2 and Boom_2 plays
    /// game_boom1. Go by the path when replacing a clip.
    /// </summary>
    public AudioSource? OnPlay_Game_Boom_1() => Play("SFX/game_boom2", BoomVolume);
    public AudioSource? OnPlay_Game_Boom_2() => Play("SFX/game_boom1", BoomVolume);
    public AudioSource? OnPlay_Game_Boom_3() => Play("SFX/game_boom3", BoomVolume);
    public AudioSource? OnPlay_Game_Boom_4() => Play("SFX/game_boom4", BoomVolume);

    /// <summary>The hum of a beam, which loops until the caller removes it.</summary>
    public AudioSource? OnPlay_Game_Laser_2(AudioSource? spent = null) =>
        QZ_Config.PlaySound_1("SFX/game_laser2", m_PlaySound_Obj, 1, spent);

    // These are silent.
    public AudioSource? OnPlay_Game_Bullet_3() => null;
    /// <summary>
    /// Returns the same null as a sound that is switched off, so callers need no special case for a
    /// silent effect.
    /// </summary>
    public AudioSource? OnPlay_Game_Bullet_Hit_1() => null;
    public AudioSource? OnPlay_Game_Bullet_Hit_2() => null;
    public AudioSource? OnPlay_Game_Bullet_Hit_3() => null;
    public AudioSource? OnPlay_Game_Missile_1() => null;
    public AudioSource? OnPlay_Game_Missile_2() => null;
    public AudioSource? OnPlay_Game_Laser_1() => null;
    public AudioSource? OnPlay_Game_Saw() => null;
    public AudioSource? OnPlay_Game_Saw_Hit() => null;
    public AudioSource? OnPlay_Game_Sprint() => null;

    /// <summary>
    /// Passes no spent source, so it suits callers that drop the result. The volume is a factor
    /// where 1 is the clip's own default here.
    /// </summary>
    AudioSource? Play(string path, float volume = 1) => QZ_Config.PlaySound(path, m_PlaySound_Obj, volume);

    /// <summary>For a caller that keeps its source.</summary>
    /// <param name="spent">See <see cref="QZ_Config.PlaySound(string, Node, float, AudioSource?)"/>.</param>
    AudioSource? PlayAgain(string path, AudioSource? spent) => QZ_Config.PlaySound(path, m_PlaySound_Obj, 1, spent);
}
