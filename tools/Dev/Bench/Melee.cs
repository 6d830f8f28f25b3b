using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>A battle of mixed armies in the middle of the view, in which the fallen are replaced, so that it never thins or ends.</summary>
internal sealed class Melee
{
    private static readonly Unit.Type[] Mix =
    [
        KELVORN, ARCHER, TASKAR, KELVORN, ARCHER, MINER, KELVORN, TASKAR, ARCHER, KELVORN, WYZZOR, TASKAR, ARCHER, KELVORN, MINER, GIANT,
    ];

    private readonly KeyValuePair<Unit.Type, int>[] army;
    private readonly Team[] sides;
    private readonly Node muster = new();
    private readonly int[] standing = new int[(int)Enum.GetValues<Unit.Type>().Max() + 1];

    /// <summary>Where on the field the armies meet.</summary>
    public float front;

    public Melee(int units)
    {
        army = [.. Enumerable.Range(0, units / 2).CountBy(i => Mix[i % Mix.Length])];
        OpenField();
        Driver.Until(() => Game.Required.hasStarted);
        sides = [Game.Required.friendlyTeam, Game.Required.enemyTeam];
        Game.Required.SetCameraPosition(0, 1);
    }

    /// <summary>Opens an ordinary campaign battle and runs its first frame.</summary>
    public static void OpenField()
    {
        SceneUtils.SaveLevelInfo("Level3", 3, Level.GAME_TYPE.CAMPAIGN);
        Driver.Open(StringConfig.Scene_Game);
    }

    /// <summary>A frame of the game with its replacements, which a battle of that size would spawn too.</summary>
    public void Frame()
    {
        Reinforce();
        Loop.RunFrame();
    }

    public void Reinforce()
    {
        foreach (var side in sides)
        {
            side.Attack();
            side.statue.health = side.statue.maxHealth;
            Array.Clear(standing);
            foreach (var unit in side.units)
            {
                if (unit.Exists() && !unit.IsDead())
                    standing[(int)unit.type]++;
            }
            // Each fallen unit is replaced by its own kind, or the armies would soon be all archers.
            foreach (var (kind, wanted) in army)
            {
                for (var missing = wanted - standing[(int)kind]; missing > 0; missing--)
                {
                    muster.Position = new Vector3(front - side.direction * Dice.Range(3f, 12f), Game.DepthAt(Dice.Value), 0);
                    side.BuildUnit(kind, transSpawn: muster);
                }
            }
        }
        // Effects are only made in view, so the view stays on the fighting.
        Game.Required.SetCameraPosition((sides[0].averageMilitaryPositionX + sides[1].averageMilitaryPositionX) / 2, 0.1f);
    }
}
