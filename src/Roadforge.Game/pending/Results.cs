/*
 * Declares a gain screen and a toast, whose Init methods take their arguments and change nothing.
 */
namespace Roadforge.Game;

public sealed class QZ_Gain : QZ_UIParent
{
    public void Init(RewardType _type, string _num, int _ishave = 0, int _gainType = 0, bool _isConfirm = true) { }
    public void Init_2(string _awardTypes, string _awardNums) { }
}

public sealed class QZ_Gain_3 : QZ_UIParent
{
    public void Init(int _info) { }
}
