namespace Roadforge.Game;

/// <summary>The tuning constants. Times are in seconds.</summary>
public static partial class StaticData
{
    // Tags, which are also the names of the contact layers
    public const string Enemy = "Enemy";
    public const string Player = "Player";
    public const string Skill = "Skill";
    public const string EnemyBullet = "EnemyBullet";
    public const string PlayerBullet = "PlayerBullet";
    public const string PlayerCollect = "PlayerCollect";
    public const string Blast = "Blast";

    // Tables
    public const string EnemysUrl = "Config/Enemys";
    public const string EquipsUrl = "Config/Equips";
    public const string BulletsUrl = "Config/Bullets";
    public const string SkillsUrl = "Config/Skills";
    public const string AchievesUrl = "Config/Achieves";
    public const string LevelsUrl = "Config/Levels";
    public const string EnemyEventsUrl = "Config/EnemyEvents";
    public const string TimeEventsUrl = "Config/TimeEvents";
    public const string ChangeCarUrl = "Config/ChangeCars";
    public const string SignInUrl = "Config/SignIn";
    public const string TunetableUrl = "Config/Tunetable";
    public const string NewbieGuideUrl = "Config/NewbieGuide";
    public const string CompoundUrl = "Config/Compound";
    public const string CompoundLevelUr = "Config/CompoundLevel";
    public const string UpgradeUrl = "Config/Upgrade";
    public const string JewelShopUrl = "Config/JewelShop";
    public const string GoldShopUrl = "Config/GoldShop";
    public const string FreeGiftUrl = "Config/FreeGift";
    public const string UAVGiftUrl = "Config/UAVGift";
    public const string AnnouncementUrl = "Config/Announcement";
    public const string FirstFlushUrl = "Config/FirstFlush";
    public const string UAVTaskUrl = "Config/UAVTask";

    // Web pages, from the settings
    public static string privacyUrl => Settings.privacyUrl;
    public static string siteUrl => Settings.siteUrl; // contact
    public static string serveUrl => Settings.serveUrl; // terms of service
    public static string rateUrl => Settings.rateUrl;

    // Switches, from the settings, where 1 is on
    public static int deleteall => Settings.deleteall; // wipes the stored progress at every launch
    public static int detectionNetwork => Settings.detectionNetwork; // shows a notice while the device is offline
    public static int defaultLang => Settings.defaultLang; // for a system language that has no texts
    public static int isInPurchasing => Settings.isInPurchasing; // shows the real-money offers
    public static int isOpenNewbieGuide => Settings.isOpenNewbieGuide;
    public static int isOpenRate => Settings.isOpenRate;
    public static int appearRateVar => Settings.appearRateVar; // the rate offer replaces the free gift up to this draw of 10000
    public static int isPrompt => Settings.isPrompt;
    public static int promptCoolTime => Settings.promptCoolTime;
    public static int isAppearFreeGift => Settings.isAppearFreeGift;

    // Combat and upgrade factors
    public const float playerBaseAttack = 100;
    public const float uayBaseAttack = 100;
    public const float mainAttackVar = 0.02f;
    public const float mainForceVar = 0.25f;
    public const float mainCritVar = 0.005f;
    public const float uayAttackVar = 0.02f;
    public const float uayForceVar = 0.15f;
    public const float uayCritVar = 0.005f;
    public const float incomeVar = 0.05f;
    public const float skillVar = 0.02f;
    public const float critVar = 3; // damage of a critical hit
    public const float launchVar = 1; // scales enemy health and rates of fire
    public const float baseAttackVar = 1;

    // The battle scene
    public static readonly Vector2 startCarPos = new(0, -3.5f);
    public const float cameraSize_Game = 5.8f;
    public const float cameraSize_Init = 3.6f;
    public const float cameraSize_Sprint = 7.2f;
    public const float camerMoveSpeed = 0.5f;
    public const float carOffset = 4;
    public const float gameMinSpeed = 3;
    public const float gameMaxSpeed = 6.5f;
    public const float gameMaxSpeedUp = 8; // gained on top of gameMaxSpeed over gameSpeedUpTime seconds
    public const float gameSpeedUpTime = 60;
    public const float gameNewbieSpeed = 12;
    public const int goldRateVar_1 = 4; // a small coin
    public const int goldRateVar_2 = 12; // a large coin
    public const float uayStartPos_y = -7;
    public const float uayEndPos_x = 4.5f;
    public const int winTxtNum = 9;
    public const int failTxtNum = 6;

    // Reviving, and the seconds of each power-up that a revived car gets
    public const float sprintTime = 0;
    public const float uayTime = 20;
    public const float intensifyTime = 20;
    public const float doubleTime = 0;
    public const float adsorbTime = 10;
    public const float invincibleTime = 10;
    public const int reviveNum = 6;
    public static readonly int[] reliveJewelPrices = [6, 12, 18, 24, 30, 36];

    // Equipment and drones
    public const int defalutCarID = 101;
    public const int defalutUAYID = 1;
    public const int defalutLiftID = 0;
    public const int defalutRightID = 0;
    public const int uaySum = 10;
    public const int buyUAVGiftPrice = 100; // in gear
    public const int uavGiftAddGear = 30;
    public const int uavTaskUnlockStage = 8;

    // Decimals of the short number text
    public const int decimalPart = 2;

    // Reserved: no rule reads these
    public const string Bullet = "Bullet", Anim = "Anim";
    public const int compoundOffLineDouble = 2, compoundEquipLevelInterval = 1, compoundEquipJewelInterval = 2;
    public const int firstFlushCoolTime = 14400, freeUpdateLevel = 1, taskTargetSum = 6;
    public const float unitLength = 2.7f, starCollectVar = 0.2f, AD_OfflineNoAD = 0;
    public const float freeUpgradeTime = 300, showFreeUpgradeTime = 3600, advertCoolTime = 60;

    static GameSettings Settings => GameSettings.Current;
}
