/*
 * Photographs the drone window and its tasks, first for a new player without drones, then for a
 * veteran with several. The second lobby gets its drones, gear and task progress before it opens,
 * and later changes go straight to the user data.
 */
namespace Roadforge.Lab;

public sealed class DroneShots : ShotSet
{
    protected override void Take()
    {
        var game = InLobby().Wait(1).Tap("UAV_Btn").Wait(0.5f);
        Snap("drones_none");
        game.Tap("Close_Btn").Tap("UAVTask_Btn").Wait(0.5f);
        Snap("drone_tasks_locked");

        game = InLobby(() =>
        {
            LobbyShots.Veteran();
            UserData.SetGear(160);
            foreach (var (drone, copies, level) in new[] { (1, 10, 50), (2, 4, 17), (3, 2, 10), (5, 1, 0) })
            {
                UserData.SetEquip(drone, copies);
                UserData.SetUAVLevel(drone, level);
            }
            foreach (var (i, task) in QZ_Config.uavTaskConfig.taskDatas.Index())
                UserData.SetUAVTaskProgress(task.id, task.Steps[0].Target / Math.Max(i, 1));
        });
        game.Wait(1).Tap("UAV_Btn").Wait(0.5f);
        Snap("drones");
        game.Tap("GearBuyGift_Btn").Wait(0.8f);
        Snap("drones_box_opening");
        game.Wait(0.8f);
        Snap("drones_box_open");

        game.Tap("Close_Gift_Btn").Tap("Close_Btn").Tap("UAVTask_Btn").Tap("Draw_Btn").TapWhenReady("Confirm_Btn").Wait(1.2f);
        Snap("drone_tasks");
        foreach (var task in QZ_Config.uavTaskConfig.taskDatas)
        {
            UserData.SetUAVTaskProgress(task.id, task.Steps[0].Target);
            UserData.SetUAVTaskIsDraw(task.id, 0, 1);
        }
        // The window is already open when the progress and drawn marks change, so it is
        // initialised again before the picture.
        QZ_UAVTask.instance.Init();
        game.Wait(0.5f);
        Snap("drone_tasks_prize");
    }
}
