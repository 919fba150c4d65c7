namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    /// <summary>The screens. The tutorial's table holds their numbers.</summary>
    public enum UIs
    {
        UI_Main,
        UI_Pause,
        UI_SignIn,
        UI_Relive,
        UI_Tunetable,
        UI_Achieve,
        UI_OffLine,
        UI_ChangeCar,
        UI_Setting,
        UI_Win,
        UI_Fail,
        UI_LevelUI,
        UI_Gain,
        UI_Gain_2,
        UI_Gain_3,
        UI_Logo,
        UI_Shop,
        UI_SteedUp,
        UI_FreeUpdateGift,
        UI_Upgrade,
        UI_VIP,
        UI_FreeGift,
        UI_NewGuide,
        UI_Rate,
        UI_UnLockAward,
        UI_AwardGain,
        UI_PromptFreeBuy,
        UI_UAVGift,
        UI_Announ,
        UI_Prompt,
        UI_FirstFlush,
        UI_UAVTask,
        UI_Network,
        UI_Handbook,

        /// <summary>No screen; as a return id, the main screen.</summary>
        UI_None,
    }

    /// <summary>The languages, named as their files are. The number is stored.</summary>
    public enum Lang
    {
        Chinese,
        English,
        TraditionalChinese,
        Spain,
        Portugal,
        Russian,
        Japanese,
    }

    public enum Theme
    {
        Theme1,
        Theme2,
    }
}
