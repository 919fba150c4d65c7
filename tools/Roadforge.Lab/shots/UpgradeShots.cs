/*
 * Photographs the upgrade window, the garage and three bottom popups. The veteran's upgrade lines
 * are set to different levels first, so that one picture shows several button states.
 */
namespace Roadforge.Lab;

public sealed class UpgradeShots : ShotSet
{
    protected override void Take()
    {
        var game = InLobby(() =>
        {
            LobbyShots.Veteran();
            UserData.SetMainAttackLevel(QZ_Config.upgrade.upgrades[(int)UpgradeLine.CarAttack].JewelLevels[0]);
            UserData.SetMainCritLevel(4);
            UserData.SetSkillLevel(QZ_Config.upgrade.upgrades[(int)UpgradeLine.Skill].maxLevel);
        });
        game.Tap("Upgrade_Btn").Wait(0.5f);
        Snap("upgrades");

        game.Tap("Close_Btn").Tap("ChangeCar_Btn").Wait(1.5f);
        Snap("garage_current");
        game.Tap("Left_Btn").Wait(1);
        Snap("garage_owned");
        // The garage now stands one to the left of the current car, so two taps end one to its
        // right.
        game.Tap("Right_Btn").Tap("Right_Btn").Wait(1);
        Snap("garage_locked");
        game.Tap("Close_Btn");

        UserData.SetEquip(StaticData.defalutUAYID, 1);
        UserData.SetEquip(StaticData.defalutUAYID + 2, 1);
        UserData.SetMainAttackMaxLevel();
        UserData.SetMainAttackMaxLevel();
        game.MoveClock(TimeSpan.FromMinutes(1));
        SnapPopup<QZ_BottomPopup_1>("popup_car", 10, 5);
        SnapPopup<QZ_BottomPopup_2>("popup_drones", 1, 1, () => game.Tap("Drone_Btn/lock"));
        SnapPopup<QZ_BottomPopup_3>("popup_bonuses", 1, 3, () => game.Tap("Row_2/Extra_Btn"));

        // Fills the popup directly instead of earning it in play. Single demands exactly one
        // TPopup in the tree. The optional act runs a frame step after Init, when the popup's
        // buttons can be tapped, and closing it clears the way for the next.
        void SnapPopup<TPopup>(string name, int level_1, int level_2, Action? act = null) where TPopup : BottomPopup
        {
            game.World.Canvas.GetAllInTree<TPopup>().Single().Init(0, level_1, level_2, UserData.GetCurCarEquip());
            game.Frames();
            act?.Invoke();
            game.Wait(1);
            Snap(name);
            game.Tap("Close_Btn");
        }
    }
}
