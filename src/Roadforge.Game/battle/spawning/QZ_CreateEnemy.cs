namespace Roadforge.Game;

/// <summary>The spawner at the top of a lane. It draws enemies from the level's list, and places others on request.</summary>
public sealed class QZ_CreateEnemy : Component
{
    public const int NoEnemy = -1;

    const int OddsTotal = 10000;
    const float FirstTrySeconds = 1;

    /// <summary>Each enemy that can be drawn, with the running sum of the list's odds up to and including its own.</summary>
    public readonly OrderedDictionary<int, int> enemyDic = [];

    public int wayid;

    // A list without a boss or a missile keeps those of an earlier one.
    public int bossid;
    public int feidanid;

    float unitLength = 2;
    float time;
    bool isStart;

    static QZ_Game Game => QZ_Game.instance;

    /// <summary>The first enemy whose running sum is above a roll.</summary>
    public static int GetEnemyDicKey(int num, OrderedDictionary<int, int> enemyDic) => QZ_Game.GetEquipDicKey(num, enemyDic);

    public void Init(string enemydata, int wayid)
    {
        this.wayid = wayid;
        unitLength = Game.enemyInterval;
        isStart = enemydata != "";
        if (!isStart)
            return;
        OnLoadEnemyOdd(enemydata.Ints());
        time = FirstTrySeconds;
    }

    public void OnLoadEnemyOdd(int[] data)
    {
        enemyDic.Clear();
        var sum = 0;
        foreach (var id in data)
        {
            var enemy = QZ_Config.GetEnemyData(id)!;
            sum += enemy.odds;
            if (enemy.enemyType == EnemyKind.Boss)
                bossid = id;
            else if (enemy.odds != 0)
                enemyDic[id] = sum;
            if (enemy.enemyType == EnemyKind.Missile)
                feidanid = id;
        }
    }

    /// <summary>Places an enemy of a formation, <paramref name="posY"/> units of spacing up the road.</summary>
    public void OnCreateEnemy_1(int id, float posY)
    {
        var length = QZ_Config.GetEnemyData(id)!.length;
        Place(id, unitLength * posY + unitLength * length * 0.5f);
        time = unitLength * (length + posY) * 0.25f;
    }

    public void OnCreateBoss() => Place(bossid, unitLength);

    public void OnCreateFeiDan()
    {
        if (IsHasFeiDan())
            Place(feidanid, unitLength);
    }

    public bool IsHasFeiDan() => feidanid != 0;

    protected override void Step()
    {
        if (!isStart || !Game.IsUndecided || Game.isBoss || (Game.isPause && Game.isNewbie))
            return;
        if (time < 0)
            OnCreateEnemy();
        else
            time -= Time.StepSeconds;
    }

    void OnCreateEnemy()
    {
        var id = GetEnemyDicKey(Chance.Range(0, OddsTotal + 1), enemyDic);
        if (id == NoEnemy || !Game.OnCurCreateEnemyNum(wayid))
        {
            time = unitLength;
            return;
        }
        var length = QZ_Config.GetEnemyData(id)!.length;
        Place(id, unitLength * (length - 1) + unitLength * length * 0.5f);
        time = unitLength * length;
    }

    void Place(int id, float height)
    {
        var template = QZ_Config.LoadObj(QZ_Config.GetEnemyData(id)!.prefab);
        template.Instantiate(Game.m_Enemy_Tra, Node.Position + new Vector2(0, height)).Get<QZ_Enemy>().Init(id, 0, wayid);
    }
}
