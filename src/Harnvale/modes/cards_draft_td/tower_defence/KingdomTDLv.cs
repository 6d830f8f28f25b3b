/*
 * Drives the battle from a list of waves, each with a delay on a wave clock. The first frame on
 * which the game is ready loads the waves and resets the clock; each later frame advances it,
 * releases the current wave when its delay has passed, and then checks for a win or a loss. The
 * wave clock can jump forward when the field is empty, while the win is timed on the scene's own
 * clock. Ending the battle stops this loop and raises the event on which the houses stop working.
 */
namespace Harnvale;

/// <summary>A tower-defence battle: waves march on the statue while the hero pays the houses that raise its guard.</summary>
public sealed class KingdomTDLv : Level
{
    private const float UsualGameTime = 120;
    private const float CountdownSeconds = 10;
    private const float HurryPause = 15;
    private const float HintDelay = 1.5f;
    /// <summary>How far from where an enemy falls its coins may lie.</summary>
    public static readonly Vector2 CoinScatter = new(0.8f, 0.5f);

    public List<LevelWaveGroup> spawnGroups = [];

    /// <summary>From this time on, a field without enemies is a win.</summary>
    public float gameTime = UsualGameTime;

    public string[] endlessLevelMusic = [];
    public int currentGroup;

    /// <summary>The wave clock.</summary>
    public float nextSpawnAt = -1;

    public bool isStart;

    /// <summary>
    /// On the wave clock: until this moment has passed, an empty field does not bring the next wave
    /// forward.
    /// </summary>
    private float timeNextWave;
    /// <summary>
    /// Lets Begin run only once, on the first ready frame.
    /// </summary>
    private bool _isGameReadly;
    private bool _isWin;
    private bool _isLose;
    private bool _countdownShown;

    /// <summary>
    /// Asking also stores the type in gameType, which OnDestroy sets back to NONE.
    /// </summary>
    public override GAME_TYPE GetGameType() => gameType = GAME_TYPE.KINGDOM_TD;

    public override void KillEnemy(Unit.Type type, int cost, Node dieTransform)
    {
        base.KillEnemy(type, cost, dieTransform);
        var coins = KingdomTDUtils.GetGoldByUnit(type);
        // Played once for the whole drop, and not at all for a kind that leaves no coins.
        if (coins > 0)
            SoundManager2.instance?.Play(SoundKey.GOLD_DROP);
        for (var i = 0; i < coins; i++)
            KingdomTDGoldDropItem.Drop(dieTransform.XY + CoinScatter * new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)));
    }

    public override void LoadBackground()
    {
        base.LoadBackground();
        // The camera looks below the foot of the ground here, to keep the field clear of the hero's buttons.
        if (foregroundObject?.GetAllBelow<TileStrip>().FirstOrDefault(strip => strip.Layer == Layer.Ground) is { Parent: { } land } ground)
            land.Add(ground.Mirrored());
        // The day picks the track in rotation: day 7 with 3 tracks plays index 1. The list needs
        // at least one entry, since the remainder divides by its length.
        Game.instance?.backgroundMusic.Play(Sounds.Get(endlessLevelMusic[EndlessGrulksData._currentDay % endlessLevelMusic.Length]));
    }

    public override void DestroyBackground()
    {
        base.DestroyBackground();
        Stage.FindTagged("Sun")?.DestroyNow();
    }

    public override void OnLose()
    {
        base.OnLose();
        EndGame();
    }

    /// <summary>The camera stays with the hero.</summary>
    public override void EndOfGameCheeringAndStatueFall() { }

    public override void UpdateWinCondition()
    {
        if (Game.instance is not { IsReady: true } game)
            return;
        if (game.friendlyTeam.IsStatueDead())
            game.Lose();
        // Waits on the scene's clock, so jumps of the wave clock do not bring the win nearer. A
        // field that is cleared earlier is not yet a win.
        if (Clock.SceneTime > gameTime && game.enemyTeam.population == 0)
            game.Win();
    }

    public void Begin()
    {
        // Gold comes only from what the hero carries, and the team's gold merely displays it, so
        // income is off and the counter starts at 0.
        Battle.friendlyStatue.isPassiveIncomeEnabled = false;
        Battle.enemyTeam.Attack();
        Battle.friendlyTeam.gold = 0;
        spawnGroups = KingdomLevelService.LoadOrGenerate(Game.levelToPlay);
        FirstSight.ShowKinds(Battle.enemyTeam, spawnGroups.SelectMany(group => group.units ?? []).Select(entry => entry.unitType));
        (nextSpawnAt, timeNextWave, currentGroup) = (0, CountdownSeconds, 0);
        (isStart, _isWin, _isLose) = (true, false, false);
        // A last wave at 170 gives 180. With no waves at all, the usual 120 holds.
        gameTime = spawnGroups is [.., var last] ? last.delay + CountdownSeconds : UsualGameTime;
        Log.Info($"gameTime: {gameTime}");
        KingdomTdUI.instance?.SetWave(0, spawnGroups.Count);

        // A finished campaign puts every kind on sale, but here the gold is the hero's to carry.
        Hud.instance?.buildTray.Active = false;
        // Asked again when the delay is over, so the hint stays hidden if the tutorial has ended
        // in the meantime. Unscaled, it does not depend on the game's speed.
        if (KingdomTdHelper.IsShowTutorial)
            Tween.Delay(HintDelay, () => Hud.instance?.swipeAnimation.Active = KingdomTdHelper.IsShowTutorial).Unscaled().OwnedBy(this);
    }

    public void SpawnGroupNow(LevelWaveGroup? group)
    {
        // A group without units spawns nothing and leaves the wave display alone, but AwaitWave
        // still moves past it.
        if (group?.units == null)
            return;
        // currentGroup counts from 0 and is raised only after this call, hence the 1 added for
        // display.
        KingdomTdUI.instance?.SetWave(currentGroup + 1, spawnGroups.Count);
        foreach (var entry in group.units)
        {
            for (var i = 0; i < entry.count; i++)
                BuildUnit(entry.unitType, -1);
        }
    }

    public Unit? BuildUnit(Unit.Type type, int level) => SpawnUnit(type, Battle.enemyTeam, level);

    public void EndGame()
    {
        isStart = false;
        EventDispatcher.RaiseEvent(EventList.EndGame_Event, true);
    }

    public void Win() => EndOnce(ref _isWin, Battle.Win);

    public void Lose() => EndOnce(ref _isLose, Battle.Lose);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Game.instance is not { IsReady: true })
            return;
        if (!_isGameReadly)
        {
            _isGameReadly = true;
            Begin();
        }
        if (!isStart)
            return;
        nextSpawnAt += Clock.Delta;
        if (currentGroup < spawnGroups.Count)
            AwaitWave(spawnGroups[currentGroup]);
        UpdateWinCondition();
    }

    protected override void OnDestroy() => gameType = GAME_TYPE.NONE;

    private void AwaitWave(LevelWaveGroup wave)
    {
        // Say the next wave is due at 60 and the field is empty at 21. The clock jumps to 50,
        // which leaves a full countdown of 10, and timeNextWave becomes 65. If the clock is
        // already within the countdown it is not moved, so a jump never sets it back.
        if (Battle.enemyTeam.units.Count == 0 && nextSpawnAt > timeNextWave)
        {
            if (nextSpawnAt < wave.delay - CountdownSeconds)
                (nextSpawnAt, _countdownShown) = (wave.delay - CountdownSeconds, false);
            timeNextWave = nextSpawnAt + HurryPause;
        }
        // A jump lands exactly 10 before the delay, which the range includes, so the countdown
        // shows on that same frame. The flag keeps it from restarting on each frame after.
        if (wave.delay - nextSpawnAt is > 0 and <= CountdownSeconds && !_countdownShown)
        {
            _countdownShown = true;
            KingdomTdUI.instance?.SetTime(CountdownSeconds);
        }
        if (nextSpawnAt <= wave.delay)
            return;
        // Cleared so that the next wave can show its own countdown.
        _countdownShown = false;
        SpawnGroupNow(wave);
        currentGroup++;
    }

    private void EndOnce(ref bool hasEnded, Action decide)
    {
        if (hasEnded)
            return;
        // Set before decide runs, so a call that comes back here through it stops at the check.
        hasEnded = true;
        EndGame();
        decide();
    }
}
