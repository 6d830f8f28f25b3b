/*
 * Runs a draft battle from the loaded scene to the verdict. The first frame on which the game is
 * ready starts Muster, which loads the draft data, raises both armies on the defensive and then
 * opens the scroll with the enemy army. StartGame sends both sides into the attack, at once or
 * after the countdown, while the later frames look for a winner. LoadedLevel resets the two flags
 * that steer these frames, so a level loaded again musters and is judged afresh.
 */
namespace Harnvale;

/// <summary>A battle of two drafted armies. Both stand on the field from the start, and the last one standing wins.</summary>
public sealed class DraftArmyLv : Level
{
    private const float StatueHealthFactor = 20;
    private const float GraceSeconds = 2;
    private const float LoadingPatience = 15;
    private const int SettlingFrames = 5;

    public string[] levelMusic = [];

    /// <summary>
    /// Set with the first verdict, so that the frames after it cannot count the same win or loss
    /// again.
    /// </summary>
    private bool hasCheckedWin;
    private bool _isGameReady;

    public static void ApplyDraftBuffs(Unit? unit, List<DraftBuff>? buffs)
    {
        foreach (var buff in buffs ?? [])
            unit?.TakeDraftBuff(buff);
    }

    public static void SpawnArmy(DraftArmy? army, Team team)
    {
        foreach (var group in army?.unitGroups ?? [])
        {
            for (var i = 0; i < group.count; i++)
            {
                if (team.BuildUnit(group.unitType) is { } unit)
                    ApplyBuffs(unit, group);
            }
        }
    }

    public static void ApplyBuffs(Unit unit, DraftUnitGroup group)
    {
        if (!group.HasBuffs())
            return;
        // The unit gets a list of its own, but the buff objects in it are still those of the
        // group, so a change to one of them reaches the whole group.
        unit.draftBuffs = [.. group.buffs];
        ApplyDraftBuffs(unit, group.buffs);
    }

    public override GAME_TYPE GetGameType() => gameType = GAME_TYPE.DRAFT_ARMY;

    public override void StartGame()
    {
        if (DraftArmyInGameUI.instance is { } display)
            display.StartCountdown(Charge, DraftArmyData.currentStreak);
        else
            Charge();
    }

    public override void LoadedLevel()
    {
        base.LoadedLevel();
        hasCheckedWin = _isGameReady = false;

        // A finished campaign puts every kind on sale, but here there is no gold to buy with.
        Hud.instance?.buildTray.Active = false;
    }

    public override void LoadBackground()
    {
        base.LoadBackground();
        if (levelMusic.Length > 0)
            Game.instance?.backgroundMusic.Play(Sounds.Get(Dice.Pick(levelMusic)));
    }

    public override void UpdateWinCondition()
    {
        // A population of zero counts as defeat below, so no verdict may fall in the first two
        // seconds of the scene.
        if (Clock.SceneTime < GraceSeconds || hasCheckedWin)
            return;
        // The player's side is tested first: if both armies are gone in the same frame, the battle
        // is lost and the streak does not grow.
        if (Battle.friendlyTeam.militaryPopulation <= 0)
        {
            hasCheckedWin = true;
            Battle.Lose();
        }
        else if (Battle.enemyTeam.militaryPopulation <= 0)
        {
            hasCheckedWin = true;
            DraftArmyData.OnWin();
            Battle.Win();
        }
    }

    protected override void OnFrame()
    {
        if (Game.instance is not { IsReady: true })
            return;
        if (_isGameReady)
        {
            UpdateWinCondition();
            return;
        }
        _isGameReady = true;
        Run(Muster());
    }

    protected override void OnDestroy() => gameType = GAME_TYPE.NONE;

    private static void Charge()
    {
        Battle.friendlyTeam.Attack();
        Battle.enemyTeam.Attack();
    }

    private static void DrawUp(Team team, DraftArmy? army)
    {
        if (team.statue.Exists())
        {
            team.statue.isPassiveIncomeEnabled = false;
            // The maximum is raised first and its new value is then copied into the health, so the
            // statue starts full: 500 becomes 10000 of 10000.
            team.statue.health = team.statue.maxHealth *= StatueHealthFactor;
        }
        SpawnArmy(army, team);
        team.Defend();
    }

    private static IEnumerable<Wait> Muster()
    {
        DraftArmyData.Load();
        DrawUp(Battle.friendlyTeam, DraftArmyData.GetPlayerArmy());
        DrawUp(Battle.enemyTeam, DraftArmyData.GetEnemyArmy());
        DraftArmyInGameUI.instance?.UpdateCounts();
        // Real time is counted here, and the wait ends after 15 seconds even if the overlay stays.
        // With no loading screen the loop ends at once.
        for (var waited = 0f; LoadingScreen.instance?.overlay is { IsLive: true }; waited += Clock.RealDelta)
        {
            if (waited > LoadingPatience)
            {
                Log.Warning("[DraftArmyLv] LoadingScreen timeout!");
                break;
            }
            yield return Wait.Frame;
        }
        for (var i = 0; i < SettlingFrames; i++)
            yield return Wait.Frame;
        if (DraftArmyData.GetEnemyArmy() is { } enemy)
            Hud.instance?.startOfGameScroll.Load(enemy, null);
    }
}
