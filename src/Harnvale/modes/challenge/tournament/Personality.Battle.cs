/*
 * Plays an entrant's part in the match, frame by frame. While time runs, the game is ready and
 * nobody has won, OnFrame first sees to the unit in hand, then to the one-time taunts, and last to
 * the spells. Waits are measured against Clock.Time, from timeOfNextUserControlAction and each
 * ability's lastCastTime, both of which Init sets for a new battle.
 */
namespace Harnvale;

// What an entrant does during its match: it talks, casts its spells, and takes a unit in hand as a player would.
public sealed partial class Personality
{
    private const float TauntHealth = 0.4f;
    private const float FirstSelectionTime = 5;

    /// <summary>How far behind its foremost unit it looks for one to control.</summary>
    private const float FrontDepth = 7;

    private readonly List<Unit> listOfEligableUnits = [];
    private bool hasSaidStartOfBattle;
    private bool hasSaidAiWinning;
    private bool hasSaidAiLosing;
    /// <summary>
    /// Init replaces this according to userControlSkill: 60 for LIMITED, 10 for PRO and 30
    /// otherwise.
    /// </summary>
    private float timeBetweenUnitSelections = 20;
    private float timeOfNextUserControlAction;
    /// <summary>
    /// Starting as passive makes a battle without barricades count as a change of mode on its first
    /// frame, which can bring the first selection forward.
    /// </summary>
    private bool wasInPassiveMode = true;

    /// <summary>One of the sayings in the player's language, or null when there is none.</summary>
    public static string? Pick(string[]? sayings) => sayings is [_, ..] ? Terms.Get(sayings[Dice.Cosmetic.Next(sayings.Length)]) : null;

    /// <summary>A taunt that cannot be shown is logged, and the battle goes on without it.</summary>
    public void Say(string[]? sayings)
    {
        try
        {
            if (Hud.instance?.personalityMessage is not { } bubble || Pick(sayings) is not { } words)
                return;
            bubble.Active = false;
            // The bubble is reused for each saying, so the last face has to go before the new one
            // is added.
            bubble.Face.DestroyChildren();
            bubble.Face.Add(Kit.Icon(smallProfilePicture, 76).Floating(Anchor.Centre));
            bubble.Speaker.Term = name;
            bubble.Words.Text = words;
            bubble.Active = true;
        }
        catch (Exception problem)
        {
            Log.Fault("Personality saying messed up: " + problem);
        }
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale == 0 || Game.instance is not { IsReady: true, winningTeam: null } game)
            return;
        ControlUnits(game.enemyTeam, isPassive: game.barricades.Count > 0);
        SayOnce(startOfBattle, ref hasSaidStartOfBattle, !game.tutorialMessage.Active);
        SayOnce(aiHasAdvantage, ref hasSaidAiWinning, IsCrumbling(game.friendlyStatue));
        SayOnce(aiHasJustLostAFairBitOfStatueHealth, ref hasSaidAiLosing, IsCrumbling(game.enemyStatue));
        CastSpells(game.enemyTeam);
    }

    /// <summary>
    /// A statue with a maxHealth of 1000 counts from just under 400; one that does not exist never
    /// does.
    /// </summary>
    private static bool IsCrumbling(Statue statue) => statue.Exists() && statue.health < TauntHealth * statue.maxHealth;

    private void SayOnce(string[] sayings, ref bool hasSaid, bool isDue)
    {
        if (hasSaid || !isDue)
            return;
        // Set before speaking, so that a taunt with no sayings or a failed display is not tried
        // again on each frame.
        hasSaid = true;
        Say(sayings);
    }

    private void CastSpells(Team team)
    {
        foreach (var ability in specialAbilities)
        {
            // Only a cast restarts the wait, so a spell that AiShouldCast turns down is considered
            // again on the next frame.
            var isReady = Clock.Time - ability.lastCastTime > ability.timeToWaitBetweenCasts && !team.IsSpellActive(ability.spell);
            // A missing prefab or Spell yields null, which is not true and so counts as a refusal.
            if (!isReady || AssetCache.GetSpellPrefab(ability.spell)?.Prototype.Get<Spell>()?.AiShouldCast(team) != true)
                continue;
            Spell.Cast(ability.spell, team);
            ability.lastCastTime = Clock.Time;
            Say(whenUsingGlobalSpells);
        }
    }

    /// <param name="isPassive">While a barricade stands there is nobody to fight, so it helps with the mining.</param>
    private void ControlUnits(Team team, bool isPassive)
    {
        // A hurt unit is let go unless the team is attacking. With a percentage of 0.3 and a
        // maxHealth of 200, that happens below 60.
        if (team.UnitSelected is { } held && !held.IsDead() && !team.IsStanceAttack() &&
            held.health < held.healthPercentageToSkirmishUntil * held.maxHealth)
            team.UnitSelected = null;
        if (isPassive != wasInPassiveMode)
        {
            wasInPassiveMode = isPassive;
            // A change of mode can only bring the next selection forward. With 30 between
            // selections and a roll of 0.4 it comes at most 6 from now.
            timeOfNextUserControlAction =
                MathF.Min(timeOfNextUserControlAction, Clock.Time + 0.5f * timeBetweenUnitSelections * Dice.Value);
        }
        if (team.units.Count == 0 || Clock.Time <= timeOfNextUserControlAction
            || (isPassive && userControlSkill == UserControlSkill.LIMITED))
            return;

        listOfEligableUnits.Clear();
        foreach (var unit in team.units)
        {
            var isAtTheFront = team.mostForwardUnit is { } front && MathF.Abs(unit.X - front.X) < FrontDepth;
            // In passive mode only miners qualify; otherwise it is units near the foremost one,
            // without miners and statues.
            if (isPassive ? unit.type == Unit.Type.MINER : isAtTheFront && unit.type is not (Unit.Type.MINER or Unit.Type.STATUE))
                listOfEligableUnits.Add(unit);
        }
        if (listOfEligableUnits.Count > 0)
            team.UnitSelected = Dice.Pick(listOfEligableUnits);
        // With 30 between selections and a roll of 0.2 the next comes 21 later. It is set even
        // when nobody was eligible, so the search is not repeated on each frame.
        timeOfNextUserControlAction = Clock.Time + timeBetweenUnitSelections * (0.5f + Dice.Value);
    }
}
