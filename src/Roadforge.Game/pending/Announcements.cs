/*
 * A panel whose Init accepts an id and changes nothing.
 */
namespace Roadforge.Game;

public sealed class QZ_Announ : QZ_UIParent
{
    public void Init(int id) { }
}
