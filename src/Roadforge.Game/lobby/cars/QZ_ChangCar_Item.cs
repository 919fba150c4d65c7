/*
 * Holds what one garage page knows about its car and draws it as a picture or a locked silhouette.
 * QZ_ChangeCar calls Init for each page whenever the screen is enabled, which renews the flags. It
 * then reads the public fields to fill the texts and the button.
 */
namespace Roadforge.Game;

/// <summary>A page of the garage: the car of one merge level.</summary>
public sealed class QZ_ChangCar_Item : Component
{
    public int levelid;
    public int equipId;
    public bool isCur;
    public bool isUnlock;
    public string equipName = "";
    public string showAttack = "";

    public required Image Picture { get; init; }
    public required Image Silhouette { get; init; }
    public required Node LockMark { get; init; }

    public void Init(int id)
    {
        var level = QZ_Config.GetCompoundLevelData(id)!;
        var car = QZ_Config.GetEquipData(level.equipId)!;
        (levelid, equipId, showAttack) = (id, level.equipId, level.showAttack);
        equipName = QZ_Config.GetTxt(car.name);
        // With level 7 reached, pages 1 to 7 show the car and page 8 its silhouette.
        isUnlock = UserData.GetEquipCompoundLevel() >= levelid;
        isCur = equipId == UserData.GetCurCarEquip();

        Picture.Sprite = Silhouette.Sprite = QZ_Config.LoadSprite(car.sprite);
        Picture.Node.DrawnScale = Silhouette.Node.DrawnScale = PieceKit.Growth(levelid);
        Picture.Node.SetActive(isUnlock);
        Silhouette.Node.SetActive(!isUnlock);
        LockMark.SetActive(!isUnlock);
    }
}
