/*
 * Builds units and strikes blows in a campaign battle, and checks that each achievement unlocks at
 * its exact threshold or kill.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class AchievementTests
{
    [GameFact]
    public void ArmiesAndKillsUnderControlEarnTheirAchievements()
    {
        Driver.Play("campaign 12");
        var (ours, theirs) = (Game.Required.friendlyTeam, Game.Required.enemyTeam);
        foreach (var (type, count, name) in new[] { (MINER, 8, "EIGHT_MINERS"), (TASKAR, 8, "PHALANX"), (ARCHER, 12, "ARCHER_CLAN") })
        {
            // The lock is checked before every unit, so an achievement that comes one unit early
            // fails too.
            while (ours.NumberOfUnitsOfType(type) < count)
            {
                Assert.False(AchievementsData.IsUnlocked(name), name);
                ours.BuildUnit(type);
            }
            Assert.True(AchievementsData.IsUnlocked(name), name);
        }

        CampaignData.Upgrade(CampaignData.U_KELVORN_SWORD);
        foreach (var type in new[] { KELVORN, ARCHER, TASKAR, WYZZOR, GIANT })
        {
            var (killer, victim) = (ours.BuildUnit(type)!, theirs.BuildUnit(MINER)!);
            // A kill counts for its type only under the player's control, so the killer is
            // selected first.
            UserInterface.Required.UnitSelected = killer;
            killer.SelectedUnit();
            // The blow follows the victim's own facing, which makes it a hit from behind.
            victim.Damage(1e6f, victim.directionFacing, killer);
            Assert.True(AchievementsData.IsUnlocked($"FIRST_KILL_AS_{type}"), $"{type}");
        }
        Assert.True(AchievementsData.IsUnlocked("DAMAGE_FROM_BEHIND"));
    }
}
