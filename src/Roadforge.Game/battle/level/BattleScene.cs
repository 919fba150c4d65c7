namespace Roadforge.Game;

/// <summary>The level controller's share of the scene: the field's measures and its templates.</summary>
static class BattleScene
{
    /// <summary>
    /// The field's layers, each with room for about four times what the busiest fight holds in it at once, so that no
    /// moment of a fight makes room for one more.
    /// </summary>
    static readonly (string Name, int Room)[] Containers =
    [
        ("Road", 16), ("Player", 4), ("Enemies", 64), ("PlayerBullets", 256), ("EnemyBullets", 256), ("Spawners", 16),
        ("Effects", 256), ("PickUps", 256),
    ];

    /// <summary>Makes the level controller, for an ancestor of all screens.</summary>
    public static QZ_Game Build()
    {
        QZ_Game.RegisterCast();

        // The standing car at the bottom, and five units of road for its shots.
        var handbookCamera = World.Current.Field.AddChild("Handbook Camera", 0, -1.5f);
        handbookCamera.Add(new Camera { Size = 3.1f });

        var game = new QZ_Game
        {
            m_Game_Tra_Obj = new("Battle", root => Array.ForEach(Containers, layer => root.AddChild(layer.Name).MakeRoomForChildren(layer.Room))),
            m_Map_Objs = Roads.Build(),
            m_CreateEnemyTool_Obj = new("Spawner", spawner => spawner.Add(new QZ_CreateEnemy())),
            m_EnemyStart_Pos = [-2.2f, -1.1f, 0, 1.1f, 2.2f],
            m_Car_Range = new(new(-2.4f, -4.2f), new(2.4f, 3)),
            m_Camera_Range = (-0.6f, 0.6f),
            m_Camera_Obj_2 = handbookCamera,
            m_ExperienceCar_Anim_Prefab = new("TrialSwap", effect => effect.Add(new QZ_ExperienceCar_Anim
            {
                m_OldEquip_Obj = effect.AddChild("Old").Add(new SpriteRenderer()),
                m_NewEquip_Obj = effect.AddChild("New").Add(new SpriteRenderer()),
            })),
        };
        game.LevelStarted += game.OnShowLevelGain;
        return game;
    }
}
