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
        game.Tap("Right_Btn").Tap("Right_Btn").Wait(1);
        Snap("garage_locked");
    }
}
