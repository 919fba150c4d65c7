/*
 * Init stores the total and the number of steps and shows zero; Frame then adds one equal share
 * each time more than 0.05 seconds have built up.
 */
namespace Roadforge.Game;

/// <summary>Counts its node's text up from "+0" to an amount.</summary>
public sealed class QZ_AddGoldAnim : Component
{
    const float timeInterval = 0.05f;

    bool isAnim;
    int animSum;
    int animNum;
    double goldSum;
    double goldInterval;
    float time;

    public void Init(double _goldsum, int _animsum)
    {
        (animSum, animNum, goldSum, isAnim) = (_animsum, 0, _goldsum, true);
        goldInterval = goldSum / animSum;
        Show(0);
    }

    protected override void Frame()
    {
        if (!isAnim || (time += Time.Delta) <= timeInterval)
            return;
        time = 0;
        // An amount of 100 in 4 steps shows 25, 50, 75 and 100, and the fifth tick only ends the
        // count. With zero steps the first tick ends it, and the text stays at zero.
        isAnim = ++animNum <= animSum;
        if (isAnim)
            Show(goldInterval * animNum);
    }

    void Show(double amount) => Node.Get<Text>().ShowNumber(amount, NumberForms.Gain);
}
